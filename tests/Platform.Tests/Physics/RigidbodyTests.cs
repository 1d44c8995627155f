/*
 * Checks how a rigid body answers forces, explosions, child colliders, kinematic switching, frozen
 * rotation, interpolation and a fall out of the world. Engine, Physics and Debug hold static state
 * shared between tests, so each test starts with Engine.Reset and only then sets gravity and
 * builds its objects. The fixture's Steps advances the simulation, and the results are read after
 * it. Expected values assume a fixed step of 0.02 s, so Steps(50) is one second.
 */
using static Platform.Tests.PhysicsTests.PhysicsFixture;

namespace Platform.Tests.PhysicsTests;

public class RigidbodyTests
{
    /// <summary>
    /// The share is 1 − distance / radius with a radius of 4, measured to the nearest face and not
    /// to the centre. A blast at x = −2.5 is 2 from the face at −0.5, giving 2/4; one at −4.6 is
    /// 4.1 away, past the radius, giving 0.
    /// </summary>
    public static TheoryData<Vector3, float> ExplosionCases => new()
    {
        // Body at the origin (a unit box, nearest face 0.5 away from the blast on the x axis).
        { new Vector3(-2.5f, 0f, 0f), 2f / 4f },
        { new Vector3(-1.5f, 0f, 0f), 3f / 4f },
        { new Vector3(-4.6f, 0f, 0f), 0f },
    };

    [Theory]
    [MemberData(nameof(ExplosionCases))]
    public void An_explosion_pushes_away_from_its_centre_falling_off_with_distance_to_the_body(Vector3 blast, float share)
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var body = Body<BoxCollider>("Crate", Vector3.Zero);
        Steps(1);

        // The upwards modifier is 0 here, so the push stays on the x axis and Y must remain 0.
        // VelocityChange leaves mass out of the expected speed.
        body.AddExplosionForce(10f, blast, 4f, 0f, ForceMode.VelocityChange);
        Steps(1);

        Assert.Equal(10f * share, body.velocity.X, 0.01f);
        Assert.Equal(0f, body.velocity.Y, 0.001f);
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_the_blast_pushes()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var body = Body<SphereCollider>("Ball", Vector3.Zero);
        Steps(1);

        body.AddExplosionForce(10f, new Vector3(-2f, 0f, 0f), 0f, 2f, ForceMode.VelocityChange);
        Steps(1);

        // Pushed from (−2, −2, 0): along (1, 1, 0) at full force, since a radius of 0 means no fall-off.
        Assert.Equal(10f / MathF.Sqrt(2f), body.velocity.X, 0.01f);
        Assert.Equal(10f / MathF.Sqrt(2f), body.velocity.Y, 0.01f);
    }

    /// <summary>
    /// Speeds a push of 4 gives a body of mass 2 in one step. Force uses both step and mass (4 ×
    /// 0.02 / 2 = 0.04), Acceleration the step alone (0.08), Impulse the mass alone (2) and
    /// VelocityChange neither (4).
    /// </summary>
    public static TheoryData<ForceMode, float> ForceModes => new()
    {
        { ForceMode.Force, 4f * 0.02f / 2f },
        { ForceMode.Acceleration, 4f * 0.02f },
        { ForceMode.Impulse, 4f / 2f },
        { ForceMode.VelocityChange, 4f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void Force_modes_scale_by_mass_and_step_as_documented(ForceMode mode, float speed)
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var body = Body<SphereCollider>("Ball", Vector3.Zero);
        body.mass = 2f;
        Steps(1);

        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        Steps(1);

        Assert.Equal(speed, body.velocity.X, 0.0005f);
    }

    [Fact]
    public void A_child_collider_joins_its_parents_body_and_moves_with_it()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var root = new GameObject("Dumbbell");
        var body = root.AddComponent<Rigidbody>();
        root.AddComponent<SphereCollider>();
        var end = new GameObject("End");
        end.transform.SetParent(root.transform, false);
        end.transform.localPosition = new Vector3(2f, 0f, 0f);
        var endBall = end.AddComponent<SphereCollider>();
        // One unit per second for the 50 steps below carries the body to z = 1, which is where the
        // ray is then aimed, at the end ball's x = 2.
        body.velocity = new Vector3(0f, 0f, 1f);

        Steps(50);

        Assert.Same(body, endBall.attachedRigidbody);
        // Two equal balls: the centre of mass is half way.
        Assert.Equal(1f, body.centerOfMass.X, 0.01f);
        Assert.Equal(1f, root.transform.position.Z, 0.02f);
        Assert.True(Physics.Raycast(new Vector3(2f, 5f, 1f), -Vector3.UnitY, out var hit));
        Assert.Same(endBall, hit.collider);
        Assert.Same(body, hit.rigidbody);
        // The hit reports the transform of the body's object, although the collider that was
        // struck sits on the child.
        Assert.Same(root.transform, hit.transform);
    }

    [Fact]
    public void Switching_kinematic_stops_and_restarts_the_simulation()
    {
        Engine.Reset();
        var body = Body<BoxCollider>("Box", new Vector3(0f, 10f, 0f));
        // Gravity is left on in this test: a kinematic body must hold its height of 10 through
        // half a second of it.
        body.isKinematic = true;
        Steps(25);
        Assert.Equal(10f, body.position.Y, 0.0001f);

        body.isKinematic = false;
        // Pushed right after the switch with no step between, so the body must accept forces at
        // once. The push runs along z to keep it apart from the fall on y, and an impulse of 3
        // gives a speed of 3 only for a mass of 1.
        body.AddForce(new Vector3(0f, 0f, 3f), ForceMode.Impulse);
        Steps(25);

        Assert.True(body.position.Y < 9f);
        Assert.Equal(3f, body.velocity.Z, 0.01f);
    }

    [Fact]
    public void Freezing_rotation_keeps_a_body_upright_when_pushed_off_centre()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var body = Body<CapsuleCollider>("Player", Vector3.Zero);
        body.constraints = RigidbodyConstraints.FreezeRotation;
        Steps(1);

        // Applied one unit above the centre, this push would turn a free body about z. The
        // rotation is compared exactly, so even a slight tilt over the ten steps fails.
        body.AddForceAtPosition(new Vector3(10f, 0f, 0f), new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        Steps(10);

        Assert.True(body.velocity.X > 1f);
        Assert.Equal(Quaternion.Identity, body.transform.rotation);
    }

    [Fact]
    public void Interpolation_draws_between_the_last_two_steps_without_touching_the_transform()
    {
        Engine.Reset();
        Physics.gravity = Vector3.Zero;
        var body = Body<SphereCollider>("Ball", Vector3.Zero);
        body.interpolation = RigidbodyInterpolation.Interpolate;
        body.velocity = new Vector3(1f, 0f, 0f);
        Steps(3);
        float stepped = body.transform.position.X;

        // Half a fixed step is too little time for another physics step, so the transform stays at
        // 0.06. The drawn pose lies half way between the last two steps, 0.04 and 0.06, which is
        // 0.05 or stepped − 0.01.
        Engine.Step(Time.fixedDeltaTime * 0.5f);
        body.GetInterpolatedPose(out var drawn, out _);

        Assert.Equal(stepped, body.transform.position.X);
        Assert.Equal(stepped - 0.01f, drawn.X, 0.0005f);
    }

    [Fact]
    public void A_body_falling_out_of_the_world_is_parked_with_one_warning_and_returns_when_moved_back()
    {
        Engine.Reset();
        var warnings = new List<string>();
        // The sink is static, so the finally block has to reset it or later tests would go on
        // writing to this list.
        Debug.sink = (type, line) => { if (type == LogType.Warning) warnings.Add(line); };
        try
        {
            var body = Body<SphereCollider>("Ball", new Vector3(0f, -99f, 0f));
            // At 20 units per second the ball passes y = −100 within three steps. Unparked it
            // would be below −119 after the 50 steps, so the range shows that it stopped, and the
            // single warning shows that it is not repeated every step.
            body.velocity = new Vector3(0f, -20f, 0f);
            Steps(50);

            Assert.InRange(body.position.Y, -101f, -100f);
            Assert.Single(warnings, w => w.Contains("Ball"));

            body.transform.position = new Vector3(0f, 5f, 0f);
            Steps(10);
            Assert.True(body.position.Y < 5f);
        }
        finally { Debug.Reset(); }
    }
}
