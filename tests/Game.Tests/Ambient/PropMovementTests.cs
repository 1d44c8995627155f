/*
 * Checks how a PropMovementScript drives between target points: when a target counts as reached,
 * how the route loops, and how turning, traffic ahead and the player change its behaviour. Prop
 * builds a moving, rotating object, and Car adds the body, sensing trigger and kinematic Rigidbody
 * that the traffic and horn tests need. A test opens an AmbientFixture first, builds its scene,
 * steps it with AmbientFixture.Frames and then reads the script's public state.
 */
namespace Game.Tests.Ambient;

public class PropMovementTests
{
    static PropMovementScript Prop(Vector3 at, float speed, params Transform?[] targets)
    {
        var go = new GameObject("prop");
        go.transform.position = at;
        var prop = go.AddComponent<PropMovementScript>();
        (prop.targets, prop.speed, prop.isMoving, prop.isRotating, prop.speedRotation) = (targets, speed, true, true, 2f);
        return prop;
    }

    /// <summary>A car's body and its sensing trigger ahead, on a kinematic body whose callbacks reach the prop.</summary>
    static void Car(PropMovementScript prop)
    {
        prop.gameObject.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        // The body ends at z 2 and the trigger, centred on z 5 and 6 long, covers z 2 to 8, so
        // sensing starts right at the front bumper.
        AmbientFixture.Trigger(prop.transform, new Vector3(0f, 0f, 5f), new Vector3(2f, 1.5f, 6f));
        var body = prop.gameObject.AddComponent<Rigidbody>();
        (body.isKinematic, body.useGravity) = (true, false);
        prop.rb = body;
    }

    [Theory]
    // A threshold under 0.15 is raised to it: per axis, 0.14 away is there, 0.16 is not.
    [InlineData(0.05f, 0.14f, true)]
    [InlineData(0.05f, 0.16f, false)]
    [InlineData(0.5f, 0.4f, true)]
    public void Arrives_within_its_threshold_on_each_axis(float threshold, float offset, bool arrived)
    {
        using var fixture = new AmbientFixture();
        // Speed 0 holds the prop at the origin, so the offset alone decides. Shifting x and z
        // alike tells a per-axis check from a distance check: 0.14 on both axes is 0.198 away, yet
        // counts as arrived.
        var prop = Prop(Vector3.Zero, 0f, AmbientFixture.Point("a", new Vector3(offset, 0f, offset)), AmbientFixture.Point("b", new Vector3(0f, 0f, 30f)));
        prop.threshhold = threshold;

        AmbientFixture.Frames(1);

        Assert.Equal(Math.Max(threshold, 0.15f), prop.threshhold);
        Assert.Equal(arrived ? 1 : 0, prop.index);
        Assert.Equal(arrived ? new Vector3(0f, 0f, 30f) : new Vector3(offset, 0f, offset), prop.targetPosition);
    }

    [Fact]
    public void Drives_round_its_targets_and_back_to_the_first()
    {
        using var fixture = new AmbientFixture();
        Transform?[] square = [AmbientFixture.Point("0", new Vector3(0f, 0f, 20f)), AmbientFixture.Point("1", new Vector3(20f, 0f, 20f)),
            AmbientFixture.Point("2", new Vector3(20f, 0f, 0f)), AmbientFixture.Point("3", Vector3.Zero)];
        var prop = Prop(new Vector3(0f, 0f, 1f), 6f, square);
        prop.speedRotation = 6f;
        var order = new List<int> { prop.index };
        // The sixth entry comes after 19 m to the first target and an 80 m lap, about 16.5 s at 6
        // m/s before any slowing. The cap allows 60 s; a stuck prop leaves a short list, which
        // fails the assertion below.
        for (int frame = 0; frame < 60 * 60 && order.Count < 6; frame++)
        {
            AmbientFixture.Frames(1);
            if (order[^1] != prop.index) order.Add(prop.index);
        }

        Assert.Equal([0, 1, 2, 3, 0, 1], order);
    }

    [Theory]
    // Heading +z; a target straight on, 1° off (inside the 1.5° a 0.15 threshold allows) and 2° and 90° off.
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    [InlineData(90f, true)]
    public void Slows_by_its_factor_while_turning(float bearing, bool turning)
    {
        using var fixture = new AmbientFixture();
        float rad = bearing * MathF.PI / 180f;
        var prop = Prop(Vector3.Zero, 9f, AmbientFixture.Point("t", new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * 40f));
        prop.slowDownOnTurnFactor = 3f;

        AmbientFixture.Frames(2);

        // A turn divides the speed by the factor, 9 / 3 = 3. Inside the tolerance the speed stays
        // 9 and the heading must still end on the bearing itself.
        Assert.Equal(turning ? 3f : 9f, prop.CurrentSpeed);
        if (!turning) Assert.Equal(bearing, prop.transform.eulerAngles.Y, 0.01f);
        else Assert.True(prop.rotationLerpFloat > 0f);
    }

    [Fact]
    public void Keeps_to_half_the_speed_of_a_prop_ahead_until_it_leaves()
    {
        using var fixture = new AmbientFixture();
        var end = AmbientFixture.Point("end", new Vector3(0f, 0f, 500f));
        PropMovementScript rear, front;
        using (Engine.Building())
        {
            rear = Prop(Vector3.Zero, 10f, end);
            Car(rear);
            front = Prop(new Vector3(0f, 0f, 6.5f), 4f, end);
            front.gameObject.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        }
        AmbientFixture.Frames(10);

        Assert.Equal(2f, rear.CurrentSpeed);
        float before = rear.transform.position.Z;
        // At 4 against 2 the front prop gains 2 m each second. Its tail starts at z 4.5 and the
        // trigger ends at z 8, so it stays sensed for about 1.75 s; these 70 frames last 1.17 s.
        AmbientFixture.Frames(60);
        Assert.Equal(2f, rear.transform.position.Z - before, 0.1f);

        front.transform.position = new Vector3(0f, 0f, 300f);
        AmbientFixture.Frames(3);
        Assert.Equal(10f, rear.CurrentSpeed);
    }

    [Fact]
    public void Honks_once_when_the_player_steps_into_its_trigger()
    {
        using var fixture = new AmbientFixture();
        var prop = Prop(Vector3.Zero, 0f, AmbientFixture.Point("end", new Vector3(0f, 0f, 50f)));
        Car(prop);
        prop.source = prop.gameObject.AddComponent<AudioSource>();
        // 8000 samples at 8000 Hz make a 1 s clip, so it is still playing when checked 5 frames
        // after the player appears.
        prop.horn = AudioClip.Create("horn", 8000, 1, 8000);
        AmbientFixture.Frames(5);
        Assert.False(prop.source.isPlaying);

        AmbientFixture.Walker("Player", new Vector3(0f, 0f, 5f));
        AmbientFixture.Frames(5);

        Assert.True(prop.source.isPlaying);
    }
}
