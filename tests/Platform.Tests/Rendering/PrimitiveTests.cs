/*
 * Checks the built-in shapes: their size, the components they come with, the direction of their
 * faces and the cube's second UV set. The Shapes table feeds two theories, one looking at finished
 * scene objects and one at the raw meshes from Primitives.MeshOf. The face tests compare corner
 * order, stored normals and position, because a triangle can be wrong in one and right in the
 * others.
 */
namespace Platform.Tests.Rendering;

public class PrimitiveTests
{
    public PrimitiveTests() => Engine.Reset();

    /// <summary>
    /// Sizes are full extents of the mesh bounds, so the flat shapes have a 0 on one axis. The
    /// cylinder shares the capsule's collider type.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3, Type> Shapes => new()
    {
        { PrimitiveType.Cube, new Vector3(1f, 1f, 1f), typeof(BoxCollider) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f), typeof(SphereCollider) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f), typeof(CapsuleCollider) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f), typeof(CapsuleCollider) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f), typeof(MeshCollider) },
        { PrimitiveType.Quad, new Vector3(1f, 1f, 0f), typeof(MeshCollider) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_have_their_size_a_renderer_and_a_collider(PrimitiveType type, Vector3 size, Type collider)
    {
        var go = GameObject.CreatePrimitive(type);
        var mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.True(Vector3.Distance(size, mesh.bounds.size) < 1e-3f, $"{type} is {mesh.bounds.size}");
        Assert.True(mesh.bounds.center.Length() < 1e-3f);
        Assert.NotNull(go.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.NotNull(go.GetComponent(collider));
        // The mesh is centred on its origin, so after the move the renderer's bounds centre must
        // sit at x = 5, which shows that it follows the transform.
        go.transform.position = new Vector3(5f, 0f, 0f);
        Assert.Equal(5f, go.GetComponent<MeshRenderer>()!.bounds.center.X, 3);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_fronts_outwards_along_its_normals(PrimitiveType type, Vector3 size, Type collider)
    {
        // Each row of Shapes carries three values, so the method must accept all three although it
        // needs just the type.
        _ = (size, collider);
        var mesh = Primitives.MeshOf(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Left unnormalised: its length is twice the triangle's area, which exposes a
            // collapsed triangle, and the dot products below depend only on its sign.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.Length() > 1e-7f, $"{type} triangle {i / 3} is degenerate");
            // Also serves as the direction out from the middle, as the shapes are centred on the
            // origin. For a plane or quad it lies in the face itself and the dot product would be
            // 0, so they skip that check.
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var shading = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, shading) > 0f, $"{type} triangle {i / 3} faces against its normals");
            // Closed shapes: the front side looks away from the middle.
            if (type is not (PrimitiveType.Plane or PrimitiveType.Quad))
                Assert.True(Vector3.Dot(face, centre) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void The_second_uv_set_of_a_cube_gives_every_face_its_own_patch()
    {
        var mesh = Primitives.MeshOf(PrimitiveType.Cube);
        var uv2 = mesh.uv2;
        var patches = new List<Rect>();
        for (int face = 0; face < 6; face++)
        {
            // Relies on the cube storing its vertices face by face, four to a face.
            var corners = uv2.Skip(face * 4).Take(4).ToArray();
            var patch = Rect.MinMax(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
            // Comparing with the earlier patches covers each pair once. The patch is added
            // afterwards, or it would overlap itself.
            Assert.DoesNotContain(patches, p => p.Overlaps(patch));
            patches.Add(patch);
        }
    }
}
