using static Platform.Tests.PhysicsTests.PhysicsFixture;

namespace Platform.Tests.PhysicsTests;

public class ShapeTests
{
    /// <summary>A unit cube mesh, faces outward.</summary>
    static Mesh Cube()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        var mesh = new Mesh();
        mesh.vertices = corners;
        // Each face as two triangles wound so (b − a) × (c − a) points out.
        mesh.triangles =
        [
            0, 2, 1, 1, 2, 3, // −z
            4, 5, 6, 5, 7, 6, // +z
            0, 4, 2, 2, 4, 6, // −x
            1, 3, 5, 3, 7, 5, // +x
            0, 1, 4, 1, 5, 4, // −y
            2, 6, 3, 3, 6, 7, // +y
        ];
        return mesh;
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_mesh_collider_on_a_simulated_body_collides_as_its_hull(bool convex, int warnings)
    {
        Engine.Reset();
        var said = new List<string>();
        Debug.sink = (type, line) => { if (type == LogType.Warning) said.Add(line); };
        try
        {
            Floor();
            var crate = new GameObject("Crate");
            crate.transform.position = new Vector3(0f, 2f, 0f);
            var collider = crate.AddComponent<MeshCollider>();
            collider.sharedMesh = Cube();
            collider.convex = convex;
            var body = crate.AddComponent<Rigidbody>();

            Steps(120);

            Assert.Equal(0.5f, body.position.Y, 0.03f);
            Assert.Equal(warnings, said.Count(line => line.Contains("convex hull")));
        }
        finally { Debug.Reset(); }
    }

    [Fact]
    public void Changing_a_capsules_height_at_run_time_changes_how_it_stands()
    {
        Engine.Reset();
        Floor();
        var runner = Body<CapsuleCollider>("Runner", new Vector3(0f, 1f, 0f));
        runner.constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = runner.GetComponent<CapsuleCollider>()!;
        capsule.height = 1.75f;
        Steps(80);
        Assert.Equal(0.875f, runner.position.Y, 0.03f);

        capsule.height = 1f;
        Steps(80);

        Assert.Equal(0.5f, runner.position.Y, 0.03f);
    }

    [Fact]
    public void A_collider_added_under_a_body_later_joins_it_and_one_removed_leaves_it()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var stone = Body<SphereCollider>("Stone", Vector3.Zero);
        Steps(1);
        var extra = new GameObject("Extra");
        extra.transform.SetParent(stone.transform, false);
        extra.transform.localPosition = new Vector3(0f, 0f, 3f);
        var box = extra.AddComponent<BoxCollider>();

        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, out var hit));
        Assert.Same(stone, hit.rigidbody);

        Object.Destroy(stone);
        Steps(1);

        Assert.Null(box.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, out hit));
        Assert.Same(box, hit.collider);
        Assert.Null(hit.rigidbody);
    }
}
