/*
 * Checks that collision shapes follow changes made to them: mesh colliders on moving bodies,
 * capsule heights, colliders joining and leaving a body, and colliders resized through their
 * transform. Each test resets the static engine before building its scene, directly or through
 * Pillar, then alternates changes with Steps and reads the result from body positions, ray casts
 * or recorded contacts. The floor's surface is at y = 0, so a resting body's height is half its
 * own height plus whatever it stands on.
 */
using static Platform.Tests.PhysicsTests.PhysicsFixture;

namespace Platform.Tests.PhysicsTests;

public class ShapeTests
{
    /// <summary>A unit cube mesh, faces outward.</summary>
    static Mesh Cube()
    {
        var corners = new Vector3[8];
        // The bits of the index choose the sides: bit 0 for x, bit 1 for y, bit 2 for z. Corner 5
        // is binary 101, giving (0.5, −0.5, 0.5). The triangle list depends on this numbering.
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

    /// <summary>
    /// With convex off, the moving crate still has to collide as the hull, and says so in one
    /// warning over all 120 steps; with convex on it stays silent. Either way the unit cube comes
    /// to rest with its centre at 0.5.
    /// </summary>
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
        // Without this the capsule could topple, and its centre would no longer stand at half its
        // height: 1.75 gives 0.875, and 1 gives 0.5.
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

        // No step runs between adding the box and this cast, so the box must already belong to the
        // stone's body when the query is made.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, out var hit));
        Assert.Same(stone, hit.rigidbody);

        // The variable holds the Rigidbody, so only that component goes. The box and its object
        // live on, and after the step the box must still be hit, now with no body attached.
        Object.Destroy(stone);
        Steps(1);

        Assert.Null(box.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, out hit));
        Assert.Same(box, hit.collider);
        Assert.Null(hit.rigidbody);
    }
}

/// <summary>
/// Pillar builds the scene for the two tests where a ball rides a reshaped collider, and SetHeight
/// does the reshaping; the last test scales a body itself.
/// </summary>
public class ScaledColliderTests
{
    /// <summary>A static pillar a metre high standing on y = 0, with a ball dropped on top.</summary>
    static (Transform pillar, Rigidbody ball) Pillar()
    {
        Engine.Reset();
        Floor();
        var pillar = Static<BoxCollider>("Pillar", new Vector3(0f, 0.5f, 0f)).transform;
        // The ball's centre is the pillar's top at 1 plus its radius of 0.5, so it starts out just
        // touching.
        var ball = Body<SphereCollider>("Ball", new Vector3(0f, 1.5f, 0f));
        return (pillar, ball);
    }

    /// <summary>
    /// Scaling works about the centre, so the pillar has to be moved as well to keep its base on y
    /// = 0. A height of 3 puts the centre at 1.5 and the top at 3.
    /// </summary>
    static void SetHeight(Transform pillar, float height)
    {
        pillar.localScale = new Vector3(1f, height, 1f);
        pillar.position = new Vector3(0f, height * 0.5f, 0f);
    }

    [Fact]
    public void A_collider_scaled_every_frame_carries_what_rests_on_it_without_breaking_the_contact()
    {
        var (pillar, ball) = Pillar();
        // Added before the first step so that the first contact is recorded too.
        var seen = ball.gameObject.AddComponent<Recorder>();
        Steps(30);
        for (int frame = 1; frame <= 60; frame++)
        {
            // Grows by 1/30 a frame, from 1 to 3 over the 60 frames, which lifts the ball to 3 +
            // 0.5.
            SetHeight(pillar, 1f + frame / 30f);
            Steps(1);
        }
        Steps(30);

        Assert.Equal(3.5f, ball.position.Y, 0.05f);
        // This corner lies about 0.64 from the axis, outside the ball's radius of 0.5 but inside
        // the pillar's half width, so the ray passes the ball and meets the pillar's top.
        Assert.True(Physics.Raycast(new Vector3(0.45f, 10f, 0.45f), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.point.Y, 0.001f);
        // One enter and no exit mean the contact lasted through every resize; rebuilding the shape
        // as a new one could show up here as an extra pair.
        Assert.Equal(1, seen.Count("enter Pillar"));
        Assert.Equal(0, seen.Count("exit Pillar"));

        // Shrinking back: the ball follows it down (a corner of the pillar clear of the ball is cast at).
        for (int frame = 1; frame <= 60; frame++)
        {
            SetHeight(pillar, 3f - frame / 30f);
            Steps(1);
        }
        // The extra steps let the ball settle. Only its height is checked on the way down, not its
        // contact events.
        Steps(60);
        Assert.Equal(1.5f, ball.position.Y, 0.05f);
        Assert.True(Physics.Raycast(new Vector3(0.45f, 10f, 0.45f), -Vector3.UnitY, out hit));
        Assert.Equal(1f, hit.point.Y, 0.001f);
    }

    /// <summary>
    /// The pillar swings between 1 and 2 m high by its scale with the ball riding on it; or its collider is given
    /// the size it already has, as a controller that sets it every frame does.
    /// </summary>
    [Theory]
    [InlineData("scale")]
    [InlineData("same size")]
    public void A_frame_of_reshaping_allocates_nothing(string how)
    {
        var (pillar, ball) = Pillar();
        var box = pillar.GetComponent<BoxCollider>()!;
        Steps(30);
        int frame = 0;
        float expected = 1f;
        // The frame counter lives outside, so the second call carries the sine on from where the
        // first stopped instead of jumping back to its start.
        void Swing(int frames)
        {
            for (int i = 0; i < frames; i++, frame++)
            {
                float height = 1.5f + 0.5f * MathF.Sin(frame * 0.02f);
                if (how == "scale")
                {
                    SetHeight(pillar, height);
                    expected = height;
                }
                else box.size = Vector3.One;
                Steps(1);
            }
        }
        // A whole swing up and down first: Jitter grows its own pools once as the contact shifts.
        const int swing = 315;
        Swing(swing);

        // The counter covers this thread only, and nothing but the swing may run between the two
        // readings, since any other allocation would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Swing(swing);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(expected + 0.5f, ball.position.Y, 0.05f);
    }

    [Fact]
    public void Scaling_a_body_moves_its_off_centre_collider_and_its_centre_of_mass_but_not_the_body()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var root = new GameObject("Root");
        var body = root.AddComponent<Rigidbody>();
        var arm = new GameObject("Arm");
        arm.transform.SetParent(root.transform, false);
        arm.transform.localPosition = new Vector3(0f, 0f, 2f);
        arm.AddComponent<BoxCollider>();
        Steps(2);

        // Doubling the root moves the arm from z = 2 to z = 4 and makes its box 2 wide, so it
        // spans z = 3 to 5 with its top at y = 1. The rays at 4.9 and 2.9 test just inside the far
        // face and just outside the near one.
        root.transform.localScale = new Vector3(2f, 2f, 2f);
        Steps(2);

        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 4.9f), -Vector3.UnitY, out var hit));
        Assert.Equal(1f, hit.point.Y, 0.001f);
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 2.9f), -Vector3.UnitY, out _));
        Assert.Equal(new Vector3(0f, 0f, 4f), body.worldCenterOfMass);
        // The centre of mass has moved by 2, but the root's position is its own origin and must
        // not be shifted along with it.
        Assert.Equal(Vector3.Zero, root.transform.position);
    }
}
