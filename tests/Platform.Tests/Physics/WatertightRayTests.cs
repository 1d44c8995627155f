namespace Platform.Tests.PhysicsTests;

/// <summary>
/// Rays at a cube's front face (local z = −0.5) through the middle of its triangles, the edge its two triangles
/// share, its outer edges and its corners, at several sizes and poses, straight on and slanted: every one hits the
/// face where it crosses it, through the scene query, the collider's own ray cast and a zero-radius sphere cast.
/// </summary>
public class WatertightRayTests
{
    const float Reach = 2f;

    public enum Shape { Mesh, Convex, Box }

    // Points inside the face's square (−0.5..0.5), on both diagonals so the shared edge is covered whichever way the face is split.
    static readonly Vector2[] inside =
    [
        new(0.2f, -0.2f), new(-0.2f, 0.2f), new(0.2f, 0.2f), new(-0.2f, -0.2f),
        new(0f, 0f), new(0.125f, 0.125f), new(0.125f, -0.125f), new(0.37f, 0.37f),
    ];

    // Points on its outer edges and corners: only rays that meet them exactly say anything, so these go straight on at upright walls.
    static readonly Vector2[] rim =
    [
        new(0.5f, 0f), new(0f, -0.5f), new(-0.5f, 0.25f), new(0.125f, 0.5f),
        new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f),
    ];

    static readonly (Vector3 scale, Vector3 euler)[] poses =
    [
        (new Vector3(4f, 4f, 0.1f), Vector3.Zero),
        (new Vector3(0.5f, 8f, 2f), Vector3.Zero),
        // Mirrored: the cooked triangles swap two corners to keep facing out.
        (new Vector3(-2f, 3f, 0.5f), Vector3.Zero),
        (new Vector3(1f, 1f, 1f), new Vector3(0f, 0f, 45f)),
        (new Vector3(0.3f, 7f, 2f), new Vector3(20f, 35f, 10f)),
        (new Vector3(13f, 2.5f, 0.5f), new Vector3(-60f, 180f, 90f)),
    ];

    public static TheoryData<Shape, int, Vector2, bool> Rays()
    {
        var data = new TheoryData<Shape, int, Vector2, bool>();
        foreach (var shape in Enum.GetValues<Shape>())
            for (int pose = 0; pose < poses.Length; pose++)
            {
                foreach (var point in inside)
                {
                    data.Add(shape, pose, point, false);
                    data.Add(shape, pose, point, true);
                }
                if (poses[pose].euler == Vector3.Zero)
                    foreach (var point in rim) data.Add(shape, pose, point, false);
            }
        return data;
    }

    static Collider Wall(Shape shape, int pose)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.transform.rotation = Quaternion.Euler(poses[pose].euler);
        go.transform.localScale = poses[pose].scale;
        if (shape == Shape.Box) return go.GetComponent<BoxCollider>()!;
        Object.DestroyImmediate(go.GetComponent<BoxCollider>());
        var mesh = go.AddComponent<MeshCollider>();
        mesh.convex = shape == Shape.Convex;
        return mesh;
    }

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_hits_a_face_wherever_it_crosses_it(Shape shape, int pose, Vector2 point, bool slanted)
    {
        Engine.Reset();
        var wall = Wall(shape, pose);
        var t = wall.transform;
        var onFace = t.TransformPoint(new Vector3(point.X, point.Y, -0.5f));
        var direction = t.rotation * Vector3.Normalize(slanted ? new Vector3(0.4f, -0.3f, 1f) : Vector3.UnitZ);
        var ray = new Ray(onFace - direction * Reach, direction);
        string where = $"{shape} pose {pose} point {point} slanted {slanted}";

        Assert.True(Physics.Raycast(ray, out var hit, 10f), where);
        AssertHitsAt(onFace, hit, where);
        Assert.True(wall.Raycast(ray, out var own, 10f), where);
        AssertHitsAt(onFace, own, where);
        Assert.True(Physics.SphereCast(ray, 0f, out var swept, 10f), where);
        AssertHitsAt(onFace, swept, where);
        Assert.Single(Physics.RaycastAll(ray, 10f));
        if (shape == Shape.Mesh) AssertOnItsTriangle((MeshCollider)wall, hit, where);
    }

    static void AssertHitsAt(Vector3 expected, RaycastHit hit, string where)
    {
        Assert.True(MathF.Abs(hit.distance - Reach) < 2e-3f, $"{where}: distance {hit.distance}");
        Assert.True(Vector3.Distance(hit.point, expected) < 2e-3f, $"{where}: at {hit.point}, not {expected}");
    }

    /// <summary>The hit names one triangle, and the point lies on it.</summary>
    static void AssertOnItsTriangle(MeshCollider wall, RaycastHit hit, string where)
    {
        int triangle = hit.triangleIndex;
        var mesh = wall.sharedMesh!;
        Assert.InRange(triangle, 0, mesh.triangleCount - 1);
        var m = wall.transform.localToWorldMatrix;
        var indices = mesh.triangles;
        var vertices = mesh.vertices;
        var corners = new[] { 0, 1, 2 }.Select(k => Vector3.Transform(vertices[indices[3 * triangle + k]], m)).ToArray();
        var b = hit.barycentricCoordinate;
        Assert.True(b.X >= -1e-4f && b.Y >= -1e-4f && b.Z >= -1e-4f, $"{where}: weights {b} on triangle {triangle}");
        var rebuilt = corners[0] * b.X + corners[1] * b.Y + corners[2] * b.Z;
        Assert.True(Vector3.Distance(rebuilt, hit.point) < 2e-3f, $"{where}: triangle {triangle} holds {rebuilt}, not {hit.point}");
    }

    public static TheoryData<Shape, Vector2> Misses => new()
    {
        { Shape.Mesh, new Vector2(0.52f, 0f) },
        { Shape.Mesh, new Vector2(0.51f, 0.51f) },
        { Shape.Convex, new Vector2(0f, -0.52f) },
        { Shape.Box, new Vector2(-0.51f, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_ray_just_past_the_outer_edge_misses(Shape shape, Vector2 point)
    {
        Engine.Reset();
        var wall = Wall(shape, pose: 3);
        var t = wall.transform;
        var beside = t.TransformPoint(new Vector3(point.X, point.Y, -0.5f));
        var direction = t.rotation * Vector3.UnitZ;

        Assert.False(Physics.Raycast(beside - direction * Reach, direction, 10f));
    }
}
