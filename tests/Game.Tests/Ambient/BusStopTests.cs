/*
 * Drives a bus towards a walker and checks that its stop zone reacts to the player only. Bus
 * builds the vehicle with the zone as a child trigger; each test then places a walker on the road,
 * runs frames at 1/60 s and reads the bus's stop flag, speed, position and clip. The frame counts
 * follow from the distances and speeds, so changing one means working out the others again.
 */
namespace Game.Tests.Ambient;

public class BusStopTests
{
    /// <summary>A bus driving along +x at speed 5 with a stop zone ahead of it, as the street's bus is set up.</summary>
    static Dino_MovethroughBridge Bus(out AudioSource bell)
    {
        using (Engine.Building())
        {
            var go = new GameObject("bus");
            var bus = go.AddComponent<Dino_MovethroughBridge>();
            bus.Dino_Path = [AmbientFixture.Point("far end", new Vector3(200f, 0f, 0f))];
            bus.Speed = 5f;
            bus.engine = AudioClip.Create("engine", 8000, 1, 8000);
            bus.horn = AudioClip.Create("horn", 8000, 1, 8000);
            bus.source = go.AddComponent<AudioSource>();
            // Turns local +z to world +x, so the zone's local z of 1.5 to 4.5 lies that far ahead
            // of the bus.
            go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            var zone = AmbientFixture.Trigger(go.transform, new Vector3(0f, 1f, 3f), new Vector3(2.5f, 2f, 3f));
            var own = go.AddComponent<BoxCollider>();
            (own.center, own.size, own.isTrigger) = (zone.center, zone.size, true);
            zone.gameObject.AddComponent<StopBus>();
            bell = zone.gameObject.AddComponent<AudioSource>();
            bell.playOnAwake = false;
            // 80000 samples at 8000 Hz last 10 s, so a bell rung on stopping is still sounding
            // when the test looks.
            bell.clip = AudioClip.Create("bell", 80000, 1, 8000);
            return bus;
        }
    }

    [Fact]
    public void The_bus_waits_while_the_player_stands_in_its_way_and_sets_off_1s_after_at_speed_8()
    {
        using var fixture = new AmbientFixture();
        var bus = Bus(out var bell);
        var player = AmbientFixture.Walker("Player", new Vector3(20f, 0f, 0f));
        AmbientFixture.Frames(30);
        Assert.False(bus.stop);
        Assert.Same(bus.engine, bus.source!.clip);

        // The zone meets the capsule's near side at 19.7 when the bus is at 15.2, about 3 s in at
        // speed 5; these frames bring the run to 4.5 s.
        AmbientFixture.Frames(240);
        float stoppedAt = bus.transform.position.X;
        AmbientFixture.Frames(60);

        Assert.True(bus.stop);
        Assert.Equal(0f, bus.Speed);
        Assert.Equal(stoppedAt, bus.transform.position.X);
        Assert.True(stoppedAt < 20f - 0.3f, $"the bus drove into the player: {stoppedAt}");
        Assert.Same(bus.horn, bus.source.clip);
        Assert.True(bell.isPlaying);

        player.transform.position = new Vector3(20f, 0f, 30f);
        // 54 frames are 0.9 s: the stop flag has cleared but the bus still waits. Ten more pass
        // the 1 s mark.
        AmbientFixture.Frames(54);
        Assert.False(bus.stop);
        Assert.Equal(0f, bus.Speed);
        Assert.Equal(stoppedAt, bus.transform.position.X);

        AmbientFixture.Frames(10);
        Assert.Equal(8f, bus.Speed);
        Assert.Same(bus.engine, bus.source.clip);
        AmbientFixture.Frames(30);
        Assert.True(bus.transform.position.X > stoppedAt + 3f);
    }

    [Fact]
    public void The_neighbour_does_not_stop_the_bus()
    {
        using var fixture = new AmbientFixture();
        var bus = Bus(out _);
        AmbientFixture.Walker("Neighbour", new Vector3(12f, 0f, 0f));

        // Four seconds at speed 5 cover about 20 m, so the zone has swept past the neighbour at
        // 12.
        AmbientFixture.Frames(240);

        Assert.False(bus.stop);
        Assert.Equal(5f, bus.Speed);
        Assert.True(bus.transform.position.X > 15f);
    }
}
