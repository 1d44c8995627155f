/*
 * Checks the physics queries: raycasts, sphere casts, overlap tests and closest points, including
 * their layer masks and trigger rules. Most ray tests look along +z from the origin at the row of
 * thin walls from ThreeWalls, so a hit's distance equals its z coordinate. Several queries run
 * without a physics step after the scene is built or changed, and must still see its current
 * state. Every test resets the engine first, as settings such as queriesHitTriggers are global.
 */
using static Platform.Tests.PhysicsTests.PhysicsFixture;

namespace Platform.Tests.PhysicsTests;

public class QueryTests
{
    const int Walls = 8;

    /// <summary>Three walls across the +z axis at z = 2, 4 and 6; the middle one is on layer 8.</summary>
    static (BoxCollider near, BoxCollider middle, BoxCollider far) ThreeWalls()
    {
        var near = Static<BoxCollider>("Near", new Vector3(0f, 0f, 2f));
        var middle = Static<BoxCollider>("Middle", new Vector3(0f, 0f, 4f));
        middle.gameObject.layer = Walls;
        var far = Static<BoxCollider>("Far", new Vector3(0f, 0f, 6f));
        // A thickness of 0.2 puts the near faces at z = 1.9, 3.9 and 5.9, the distances the tests
        // expect.
        foreach (var wall in new[] { near, middle, far }) wall.size = new Vector3(4f, 4f, 0.2f);
        return (near, middle, far);
    }

    /// <summary>
    /// The rows are the default mask, layer 8 alone, which lets the ray pass the nearer wall, and
    /// everything except layers 8 and 0, which leaves no wall to hit. An empty name marks the row
    /// that expects a miss.
    /// </summary>
    public static TheoryData<int, string, float> Masks => new()
    {
        { Physics.DefaultRaycastLayers, "Near", 1.9f },
        { 1 << Walls, "Middle", 3.9f },
        { ~(1 << Walls) & ~1, "", 0f },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void The_nearest_hit_on_the_masked_layers_wins(int mask, string expected, float distance)
    {
        Engine.Reset();
        ThreeWalls();

        bool hit = Physics.Raycast(new Vector3(0f, 0f, -1f) + Vector3.UnitZ, Vector3.UnitZ, out var info, 100f, mask);

        Assert.Equal(expected != "", hit);
        if (!hit) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 0.001f);
        Assert.Equal(new Vector3(0f, 0f, distance), info.point);
        Assert.Equal(-Vector3.UnitZ, info.normal);
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void Distance_limits_the_ray_and_rays_starting_inside_a_collider_pass_out_of_it()
    {
        Engine.Reset();
        ThreeWalls();
        var inside = Static<SphereCollider>("Around", Vector3.Zero);

        // The nearest wall face is at 1.9, beyond this limit. The origin lies inside the sphere
        // "Around", so a false result also shows that the ray doesn't hit the collider it starts
        // in.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 1.5f));
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 2f));
        Assert.Equal("Near", hit.collider.name);
        Assert.NotSame(inside, hit.collider);
    }

    /// <summary>
    /// Ignore and Collide override the global setting, as rows two and three show with the opposite
    /// global value; UseGlobal follows it.
    /// </summary>
    public static TheoryData<QueryTriggerInteraction, bool, string> TriggerCases => new()
    {
        { QueryTriggerInteraction.UseGlobal, false, "Far" },
        { QueryTriggerInteraction.Ignore, true, "Far" },
        { QueryTriggerInteraction.Collide, false, "Near" },
        { QueryTriggerInteraction.UseGlobal, true, "Near" },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Triggers_are_hit_only_when_asked(QueryTriggerInteraction interaction, bool global, string expected)
    {
        Engine.Reset();
        var (near, middle, _) = ThreeWalls();
        near.isTrigger = true;
        // With the middle wall off, Far is the next solid wall when the trigger Near is skipped.
        middle.enabled = false;
        Physics.queriesHitTriggers = global;

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, Physics.DefaultRaycastLayers, interaction));
        Assert.Equal(expected, hit.collider.name);
        // The sphere at z = 2 reaches only the wall Near, so the count shows that overlap queries
        // follow the same trigger rule as rays.
        Assert.Equal(expected == "Near" ? 1 : 0, Physics.OverlapSphere(new Vector3(0f, 0f, 2f), 0.5f, Physics.AllLayers, interaction).Length);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        Engine.Reset();
        Floor();

        Assert.True(Physics.SphereCast(new Vector3(1f, 5f, 2f), 0.5f, Vector3.down, out var hit, 10f));

        // The distance is how far the sphere's centre travels: from y = 5 down to 0.5, where its
        // underside touches the floor. The hit point is on the floor itself, at y = 0.
        Assert.Equal(4.5f, hit.distance, 0.01f);
        Assert.Equal(0f, hit.point.Y, 0.01f);
        Assert.Equal(1f, hit.normal.Y, 0.01f);
        Assert.Equal("Floor", hit.collider.name);
    }

    [Fact]
    public void A_colliders_own_raycast_sees_only_that_collider()
    {
        Engine.Reset();
        var (_, middle, far) = ThreeWalls();
        // Far stands behind two other walls and is a trigger here; its own Raycast must be stopped
        // by neither fact.
        far.isTrigger = true;

        Assert.True(far.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 10f));
        Assert.Same(far, hit.collider);
        Assert.Equal(5.9f, hit.distance, 0.001f);
        // The middle wall's face is at 3.9, past the limit of 3. Near is within reach at 1.9 but
        // doesn't count for another collider's own ray.
        Assert.False(middle.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, 3f));
    }

    [Fact]
    public void RaycastAll_lists_each_collider_once_nearest_first()
    {
        Engine.Reset();
        ThreeWalls();

        // Five units reach the faces at 1.9 and 3.9 but not the one at 5.9.
        var hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 5f);

        Assert.Equal(["Near", "Middle"], hits.Select(h => h.collider.name));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_mesh_collider_hit_gives_the_triangle_and_its_interpolated_second_uv_set(float mirror)
    {
        Engine.Reset();
        var go = new GameObject("Quad");
        go.transform.position = new Vector3(0f, 0f, 5f);
        // Mirrored, the cooked triangles swap two corners; hits still name the mesh's own triangle and weights.
        go.transform.localScale = new Vector3(2f * mirror, 2f, 1f);
        var mesh = new Mesh();
        // A unit quad facing −z (towards the ray), uv2 running 0..1 across it and uv elsewhere.
        mesh.vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f)];
        mesh.triangles = [0, 1, 2, 2, 1, 3];
        // The first uv set holds the same value at all corners, far outside 0..1, so a mix-up of
        // the two sets would show at once.
        mesh.uv = [new(5f, 5f), new(5f, 5f), new(5f, 5f), new(5f, 5f)];
        mesh.uv2 = [new(0f, 0f), new(0f, 1f), new(1f, 0f), new(1f, 1f)];
        go.AddComponent<MeshCollider>().sharedMesh = mesh;

        // World (0.4, −0.6) on a quad scaled 2 is local (0.2, −0.3): u = 0.7, v = 0.2, below the diagonal.
        Assert.True(Physics.Raycast(new Vector3(0.4f * mirror, -0.6f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(5f, hit.distance, 0.001f);
        Assert.Equal(0.7f, hit.textureCoord2.X, 0.001f);
        Assert.Equal(0.2f, hit.textureCoord2.Y, 0.001f);
        // The ray's x is mirrored together with the quad, so both rows hit the same local point
        // and expect the same triangle and coordinates.
        Assert.Equal(new Vector2(5f, 5f), hit.textureCoord);
        // Triangle 0 covers the half where u + v is below 1, and here the sum is 0.9. The next ray
        // lands on u = v = 0.75, a sum of 1.5, so it meets triangle 1.
        Assert.Equal(0, hit.triangleIndex);
        Assert.True(Physics.Raycast(new Vector3(0.5f * mirror, 0.5f, 0f), Vector3.UnitZ, out hit));
        Assert.Equal(1, hit.triangleIndex);
        // Concave meshes are one-sided: from behind the ray passes.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 10f), -Vector3.UnitZ));
    }

    [Fact]
    public void Moving_a_static_collider_moves_what_queries_see()
    {
        Engine.Reset();
        var wall = Static<BoxCollider>("Wall", new Vector3(0f, 0f, 3f));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var before));
        Assert.Equal(2.5f, before.distance, 0.001f);

        // No step runs between this move and the next ray, so the query itself has to pick up the
        // new position; the same goes for the scale below.
        wall.transform.position = new Vector3(0f, 0f, 8f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var after));
        Assert.Equal(7.5f, after.distance, 0.001f);
        wall.transform.localScale = new Vector3(1f, 1f, 3f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var scaled));
        // Scaled by 3 in depth, the wall reaches 1.5 to each side of z = 8, so its face is at 6.5.
        Assert.Equal(6.5f, scaled.distance, 0.001f);
        Steps(1);
        Assert.True(Physics.CheckSphere(new Vector3(0f, 0f, 8f), 0.1f));
        // Checks the old place as well, so that a copy of the wall left behind at z = 3 would be
        // found.
        Assert.False(Physics.CheckSphere(new Vector3(0f, 0f, 3f), 0.1f));
    }

    [Fact]
    public void Moving_a_static_wall_into_a_sleeping_body_wakes_it_and_pushes_it_out()
    {
        Engine.Reset();
        Floor();
        var box = Body<BoxCollider>("Box", new Vector3(0f, 0.5f, 0f));
        var wall = Static<BoxCollider>("Wall", new Vector3(5f, 1f, 0f));
        wall.size = new Vector3(1f, 2f, 4f);
        Steps(120);
        Assert.True(box.IsSleeping());

        // The wall's face moves to x = 0.3 while the box reaches 0.5, an overlap of 0.2. Pushed
        // clear, the box's centre ends near -0.2, and the check allows -0.15.
        wall.transform.position = new Vector3(0.8f, 1f, 0f);
        Steps(60);

        Assert.True(box.position.X < -0.15f, $"box at {box.position}");
    }

    /// <summary>
    /// The scale (2, 3, 2) makes the box's half sizes 1, 1.5 and 1. The sphere stays round and
    /// takes the largest factor, 0.5 × 3 = 1.5. A point inside a collider is its own closest point,
    /// as the second row shows.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ClosestPointCases => new()
    {
        { "box", new Vector3(3f, 4f, 0f), new Vector3(1f, 1.5f, 0f) },
        { "box", new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0.1f, 0.1f, 0.1f) },
        { "sphere", new Vector3(0f, 5f, 0f), new Vector3(0f, 1.5f, 0f) },
        // Height 2 × 3 = 6 with radius 0.5 × 2 = 1: caps end at y = ±3, the side is at x = 1.
        { "capsule", new Vector3(0f, 9f, 0f), new Vector3(0f, 3f, 0f) },
        { "capsule", new Vector3(5f, 1f, 0f), new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ClosestPointCases))]
    public void ClosestPoint_is_exact_on_scaled_primitives(string kind, Vector3 query, Vector3 expected)
    {
        Engine.Reset();
        var go = new GameObject(kind);
        go.transform.localScale = new Vector3(2f, 3f, 2f);
        Collider collider = kind switch
        {
            "box" => go.AddComponent<BoxCollider>(),
            "sphere" => go.AddComponent<SphereCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };

        var p = collider.ClosestPoint(query);

        Assert.Equal(expected.X, p.X, 0.001f);
        Assert.Equal(expected.Y, p.Y, 0.001f);
        Assert.Equal(expected.Z, p.Z, 0.001f);
    }
}
