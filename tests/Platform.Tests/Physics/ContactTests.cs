/*
 * Checks the collision and trigger callbacks and the motion that goes with them. Each test resets
 * the engine, builds a small scene from PhysicsFixture, puts a Recorder on the objects whose
 * callbacks matter, and runs fixed steps of 0.02 s. It then reads the Recorder's log, where each
 * callback is one string such as "enter Floor", together with positions and velocities. Default
 * boxes have sides of 1 and default spheres a radius of 0.5, and most expected numbers follow from
 * that. Tests that switch gravity off do so after the reset and don't restore it.
 */
using static Platform.Tests.PhysicsTests.PhysicsFixture;
using Platform.Tests.Navigation;

namespace Platform.Tests.PhysicsTests;

public class ContactTests
{
    [Fact]
    public void A_box_dropped_on_the_floor_comes_to_rest_on_it_and_sleeps()
    {
        Engine.Reset();
        Floor();
        var box = Body<BoxCollider>("Box", new Vector3(0f, 3f, 0f));
        var recorder = box.gameObject.AddComponent<Recorder>();

        // 150 steps are 3 s: enough to fall 2.5 m, settle and go to sleep.
        Steps(150);

        Assert.Equal(0.5f, box.transform.position.Y, 0.03f);
        Assert.True(box.IsSleeping());
        Assert.Equal(1, recorder.Count("enter Floor"));
        // Falling asleep must not look like leaving the floor, so the single enter stays without
        // an exit.
        Assert.Equal(0, recorder.Count("exit Floor"));
        Assert.InRange(recorder.contactPoints, 1, 8);
    }

    /// <summary>
    /// Three masses, three speeds and two detection modes give 18 rows, from a light slow ball to a
    /// 50 unit mass at 25 units/s.
    /// </summary>
    public static TheoryData<float, float, CollisionDetectionMode> Hits()
    {
        var data = new TheoryData<float, float, CollisionDetectionMode>();
        foreach (float mass in new[] { 0.2f, 1f, 50f })
            foreach (float speed in new[] { 1f, 6.5f, 25f })
                foreach (var mode in new[] { CollisionDetectionMode.Discrete, CollisionDetectionMode.Continuous })
                    data.Add(mass, speed, mode);
        return data;
    }

    /// <summary>
    /// By Enter the solver has already stopped the ball (its own velocity reads about 0); relativeVelocity and the
    /// impulse still tell how hard it hit. A continuous body is swept to a stop short of the wall before Jitter reports
    /// the contact, so reading the speed then gave a fraction of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void Enter_reports_the_speed_and_impulse_of_the_impact(float mass, float speed, CollisionDetectionMode mode)
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var wall = Static<BoxCollider>("Wall", new Vector3(0f, 0f, 2f));
        // A depth of 1 around z = 2 puts the near face at z = 1.5, so the ball's centre travels 1
        // unit before its surface touches. The slowest row needs 50 steps for that, within the 80
        // run below.
        wall.size = new Vector3(6f, 6f, 1f);
        var wallRecorder = wall.gameObject.AddComponent<Recorder>();
        var ball = Body<SphereCollider>("Ball", Vector3.Zero);
        ball.mass = mass;
        ball.collisionDetectionMode = mode;
        var recorder = ball.gameObject.AddComponent<Recorder>();
        ball.velocity = new Vector3(0f, 0f, speed);

        Steps(80);

        // The first entry has to be the enter, because the lists read below are filled only by
        // OnCollisionEnter and index 0 stands for this impact.
        Assert.Equal("enter Wall", recorder.log[0]);
        // This body minus the other: the ball closes on the wall along +z.
        Assert.Equal(new Vector3(0f, 0f, speed), recorder.relativeVelocities[0], new NearEnough(0.01f * speed));
        // The wall sees the same speed with the opposite sign. Tolerances grow with speed and
        // mass, so each row is held to 1%.
        Assert.Equal(new Vector3(0f, 0f, -speed), wallRecorder.relativeVelocities[0], new NearEnough(0.01f * speed));
        // The wall stops the ball: the push on the ball is its momentum, against its motion; the wall feels the opposite.
        Assert.Equal(new Vector3(0f, 0f, -mass * speed), recorder.impulses[0], new NearEnough(0.01f * mass * speed));
        // For mass 50 at speed 25 the ball's impulse is -1250 along z and the wall's +1250. The
        // two must be exact opposites, not just close.
        Assert.Equal(-recorder.impulses[0], wallRecorder.impulses[0]);
        // Where: at the wall's face (z = 1.5), or as deep in as one step carries the ball, facing the ball.
        var contact = Assert.NotNull(recorder.firstContact);
        // At 25 units/s one step carries the ball 0.5 units, so the point may lie as deep as z =
        // 2; at 1 unit/s the limit is 1.52.
        Assert.InRange(contact.point.Z, 1.45f, 1.5f + speed * Time.fixedDeltaTime);
        Assert.Equal(-Vector3.UnitZ, contact.normal, new NearEnough(0.01f));
    }

    [Fact]
    public void A_trigger_reports_enter_stay_while_overlapping_and_exit_once()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var zone = Static<BoxCollider>("Zone", new Vector3(0f, 0f, 3f));
        zone.isTrigger = true;
        var recorder = zone.gameObject.AddComponent<Recorder>();
        var ball = Body<SphereCollider>("Ball", Vector3.Zero);
        ball.velocity = new Vector3(0f, 0f, 5f);

        // The ball reaches the zone after about 20 steps and leaves after about 40, so 60 steps
        // leave room for a wrong second enter or exit to show up.
        Steps(60);

        Assert.Equal(1, recorder.Count("trigger enter Ball"));
        Assert.Equal(1, recorder.Count("trigger exit Ball"));
        // Overlapping from z = 2 to z = 4 at 5 units/s: 0.4 s, twenty steps.
        Assert.InRange(recorder.Count("trigger stay Ball"), 18, 21);
        int enter = recorder.log.IndexOf("trigger enter Ball"), exit = recorder.log.IndexOf("trigger exit Ball");
        // Stays may only lie between the enter and the exit. This catches a stay sent before the
        // enter or after the exit, which the counts alone would miss.
        Assert.All(recorder.log.Where((_, i) => i < enter || i > exit), e => Assert.DoesNotContain("stay", e));
        // The trigger did not stop the ball.
        Assert.Equal(5f, ball.velocity.Z, 0.05f);
    }

    public static TheoryData<string> TriggerVisitors => new() { "sleeping", "kinematic" };

    [Theory]
    [MemberData(nameof(TriggerVisitors))]
    public void A_static_trigger_sees_bodies_that_rest_in_it_or_are_carried_into_it(string visitor)
    {
        Engine.Reset();
        Floor();
        var zone = Static<BoxCollider>("Zone", new Vector3(0f, 1f, 0f));
        zone.size = new Vector3(4f, 2f, 4f);
        zone.isTrigger = true;
        var recorder = zone.gameObject.AddComponent<Recorder>();
        // The zone covers x from -2 to 2 and y from 0 to 2. One visitor starts inside it and is
        // left to fall asleep there; the other starts 10 units away.
        var box = Body<BoxCollider>("Box", visitor == "sleeping" ? new Vector3(0f, 0.5f, 0f) : new Vector3(10f, 0.5f, 0f));
        if (visitor == "kinematic")
        {
            // A few steps outside make sure the body is already simulated before it is moved. It
            // then enters through its transform, with no velocity.
            box.isKinematic = true;
            Steps(5);
            box.transform.position = new Vector3(0f, 0.5f, 0f);
        }

        Steps(150);

        Assert.Equal(1, recorder.Count("trigger enter Box"));
        Assert.Equal(0, recorder.Count("trigger exit Box"));
        // The log must still end in a stay after 3 s, so a body at rest goes on being reported.
        Assert.Equal("trigger stay Box", recorder.log[^1]);
    }

    [Theory]
    [InlineData("ignored layers")]
    [InlineData("detectCollisions off")]
    public void A_body_set_apart_neither_touches_nor_triggers(string how)
    {
        Engine.Reset();
        const int Ghosts = 9;
        Floor();
        // The zone lies under the floor, from y = -3.5 to -2.5. The ghost can only reach it by
        // falling through the floor, and has to pass through it to end below -3.
        var zone = Static<BoxCollider>("Zone", new Vector3(0f, -3f, 0f));
        zone.isTrigger = true;
        var recorder = zone.gameObject.AddComponent<Recorder>();
        var ghost = Body<SphereCollider>("Ghost", new Vector3(0f, 1f, 0f));
        if (how == "ignored layers")
        {
            // Floor and zone stay on layer 0, so ignoring the single pair of layers 0 and 9
            // separates the ghost from both.
            Physics.IgnoreLayerCollision(0, Ghosts);
            ghost.gameObject.layer = Ghosts;
        }
        else ghost.detectCollisions = false;

        Steps(60);

        // The height shows that the floor didn't hold the ghost and that it got as far as the
        // zone; the empty log then shows that the zone didn't notice it.
        Assert.True(ghost.position.Y < -3f, $"ghost at {ghost.position}");
        Assert.Empty(recorder.log);
    }

    [Fact]
    public void A_kinematic_body_pushes_dynamic_bodies_and_is_not_pushed()
    {
        Engine.Reset();
        Floor();
        var pusher = Body<BoxCollider>("Pusher", new Vector3(-2f, 0.5f, 0f));
        pusher.isKinematic = true;
        var crate = Body<BoxCollider>("Crate", new Vector3(0f, 0.5f, 0f));
        crate.mass = 50f;
        Steps(30);

        // 50 moves of 0.05 take the pusher from x = -2 to 0.5, with one physics step after each
        // move.
        for (int i = 0; i < 50; i++)
        {
            pusher.MovePosition(pusher.position + new Vector3(0.05f, 0f, 0f));
            Steps(1);
        }

        Assert.Equal(0.5f, pusher.position.X, 0.02f);
        // The tight tolerance shows that neither gravity nor the crate of mass 50 shifts a
        // kinematic body.
        Assert.Equal(0.5f, pusher.position.Y, 0.001f);
        // The pusher's front face ends at x = 1, which puts the centre of a crate touching it at
        // 1.5; 1.4 leaves some slack.
        Assert.True(crate.position.X > 1.4f, $"crate at {crate.position}");
    }

    public static TheoryData<string> Endings => new() { "destroy", "deactivate", "disable collider" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_an_object_in_contact_sends_exit_to_the_other_side(string ending)
    {
        Engine.Reset();
        var floor = Floor();
        var recorder = floor.gameObject.AddComponent<Recorder>();
        // Starting 0.01 inside the floor makes the contact begin at once, so five steps are enough
        // for the enter. The recorder sits on the floor because the box is what goes away.
        var box = Body<BoxCollider>("Box", new Vector3(0f, 0.49f, 0f));
        Steps(5);
        Assert.Equal(1, recorder.Count("enter Box"));

        switch (ending)
        {
            case "destroy": Object.Destroy(box.gameObject); break;
            case "deactivate": box.gameObject.SetActive(false); break;
            default: box.GetComponent<BoxCollider>()!.enabled = false; break;
        }
        Steps(3);

        Assert.Equal(1, recorder.Count("exit Box"));
        // Apart from stays, the exit must be the last entry, so no new enter may follow it.
        Assert.Equal("exit Box", recorder.log.Last(e => !e.StartsWith("stay")));
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_its_own_object_and_its_rigid_bodys_object_once_each()
    {
        Engine.Reset();
        Floor();
        var root = new GameObject("Root");
        root.transform.position = new Vector3(0f, 2f, 0f);
        // The root has the body but no collider, and the child has the collider but no body. One
        // contact has to reach both objects, and a double delivery would show as a count of 2.
        root.AddComponent<Rigidbody>();
        var onRoot = root.AddComponent<Recorder>();
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        child.AddComponent<BoxCollider>();
        var onChild = child.AddComponent<Recorder>();

        Steps(80);

        Assert.Equal(1, onRoot.Count("enter Floor"));
        Assert.Equal(1, onChild.Count("enter Floor"));
    }

    [Fact]
    public void A_concave_mesh_touches_as_one_collider_however_many_triangles_it_meets()
    {
        Engine.Reset();
        var ground = new GameObject("Ground");
        var mesh = new Mesh();
        // A 4 × 4 grid of quads facing up: a box resting on a corner of four quads touches several triangles.
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int z = 0; z <= 4; z++)
            for (int x = 0; x <= 4; x++) vertices.Add(new Vector3(x - 2f, 0f, z - 2f));
        for (int z = 0; z < 4; z++)
            for (int x = 0; x < 4; x++)
            {
                // Vertices are stored in rows of five. For z = 1, x = 2 the quad's corners are a =
                // 7, b = 12, c = 8 and d = 13. The order a, b, c makes both triangles face up,
                // which matters because concave meshes are hit from one side only.
                int a = z * 5 + x, b = a + 5, c = a + 1, d = b + 1;
                triangles.AddRange([a, b, c, c, b, d]);
            }
        mesh.vertices = vertices.ToArray();
        mesh.triangles = triangles.ToArray();
        ground.AddComponent<MeshCollider>().sharedMesh = mesh;
        var recorder = ground.AddComponent<Recorder>();
        // The box comes down over the grid's middle vertex, where four quads meet.
        var box = Body<BoxCollider>("Box", new Vector3(0f, 1f, 0f));

        Steps(120);

        Assert.Equal(0.5f, box.position.Y, 0.03f);
        Assert.Equal(1, recorder.Count("enter Box"));
        Assert.Equal(0, recorder.Count("exit Box"));
    }
}
