namespace Game.Tests.Tools.Water;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;
using static WaterBelt;

/// <summary>The water gun on the tool belt, fired with the left mouse button: what the stream wets, counts, stuns and pushes.</summary>
public class WaterGunTests
{
    [Theory]
    // The panel's distance from the eye (the muzzle is about 0.8 m ahead of it), so 2.5 is within the spray's 2 m and 3.5 beyond.
    [InlineData(Surface.MarkedMesh, 2.5f, true, true)]
    [InlineData(Surface.Mesh, 2.5f, true, false)]
    [InlineData(Surface.Box, 2.5f, false, false)]
    [InlineData(Surface.ConvexMesh, 2.5f, false, false)]
    [InlineData(Surface.PaintTagged, 2.5f, false, false)]
    [InlineData(Surface.MarkedMesh, 3.5f, false, false)]
    public void Held_fire_wets_only_concave_mesh_surfaces_near_and_counts_a_marked_one_per_spot(Surface kind, float distance, bool wets, bool counts)
    {
        using var _ = new StoryFixture();
        var body = Start(3, KeyCode.Alpha2);
        var level = gameplayControllerStoryMode.instance!.levelControllers[3]!.GetComponent<levelController>()!;
        var ahead = StandInTheOpen(body);
        var panel = Panel(body, ahead, distance, kind);
        Wait(2);

        HoldLeftMouse(60);

        var spots = panel.GetComponentsInChildren<DecalFade>();
        Assert.Equal(wets, spots.Length > 0);
        Assert.Equal(counts ? spots.Length : 0, level.currentObjective);
        if (!wets) return;
        // A second press on the same surface opens a second group; the spots sit a centimetre off it, facing into it.
        HoldLeftMouse(20);
        var groups = panel.GetComponentsInChildren<Transform>().Where(t => t.name == "paint").ToList();
        Assert.Equal(2, groups.Count);
        Assert.Equal("1", groups[1].GetChild(0).name);
        var spot = groups[0].GetChild(0);
        var face = panel.transform.position - ahead * 0.05f;
        Assert.Equal(DecalPool.lift, Vector3.Dot(spot.position - face, -ahead), 3);
        Assert.True(Vector3.Dot(spot.forward, ahead) > 0.999f);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(12f, false)]
    public void The_stream_stuns_her_and_shoves_loose_things_within_ten_metres_and_not_beyond(float distance, bool reached)
    {
        using var _ = new StoryFixture();
        var body = Start(3, KeyCode.Alpha2, withTheNeighbour: true);
        var her = Object.FindObjectOfType<neighbourAI>()!;
        // She stands where she is put and neither sees nor hears the player meanwhile.
        (her.visualRange, her.audioRange) = (0f, 0f);
        her.agent!.enabled = false;
        var ahead = StandInTheOpen(body);
        var eye = body.cameraT!.transform.position;
        her.transform.position = (eye + ahead * distance) with { Y = 0f };
        var crate = new GameObject("crate");
        crate.transform.position = eye + ahead * distance + new Vector3(0f, -0.9f, 1.5f);
        crate.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        var crateBody = crate.AddComponent<Rigidbody>();
        crateBody.useGravity = false;
        Wait(2);

        MouseAim(body.lookScript!, her.transform.position + Vector3.up * 1.2f);
        HoldLeftMouse(30);
        Assert.Equal(reached, her.currentState == neighbourAI.States.dizzyState);
        if (reached)
        {
            // While she is dizzy the stream leaves her be: no second stun on top of the first.
            var before = her.previousState;
            HoldLeftMouse(30);
            Assert.Equal(before, her.previousState);
        }

        MouseAim(body.lookScript!, crate.transform.position);
        HoldLeftMouse(30);
        Assert.Equal(reached, Vector3.Dot(crateBody.velocity, ahead) > 0.5f);
    }
}

public class WetSpotTests
{
    [Fact]
    public void A_long_spray_keeps_at_most_the_cap_of_spots_which_ride_with_their_body_and_go_with_it()
    {
        using var _ = new StoryFixture();
        var body = Start(3, KeyCode.Alpha2);
        var ahead = StandInTheOpen(body);
        var panel = Panel(body, ahead, 2.2f, Surface.Mesh);
        var carrier = panel.AddComponent<Rigidbody>();
        (carrier.isKinematic, carrier.useGravity) = (true, false);
        Wait(2);

        HoldLeftMouse(300); // five seconds: about 250 physics steps, each leaving a spot
        Assert.Equal(waterSpray.spotCap, WetSpots().Length);
        Assert.All(WetSpots(), s => Assert.True(s.transform.IsChildOf(panel.transform)));

        var spot = WetSpots()[0].transform;
        var before = spot.position;
        panel.transform.position += Vector3.up * 3f;
        Wait(1);
        Assert.True(Vector3.Distance(before + Vector3.up * 3f, spot.position) < 1e-4f, "the spot rides with its body");

        Object.Destroy(panel);
        Wait(1);
        Assert.Empty(WetSpots());

        // Spots dry off: half way through their fade they are half as dark, after it they are gone from view.
        var wall = Panel(body, ahead, 2.2f, Surface.Mesh);
        Wait(2);
        HoldLeftMouse(20);
        var wet = wall.GetComponentsInChildren<DecalFade>();
        Assert.NotEmpty(wet);
        var fade = wet[0];
        WaitReal(fade.holdSeconds + fade.fadeSeconds * 0.5f);
        float wetness = WaterEffects.WetSpot().GetComponent<Renderer>()!.sharedMaterial!.color.a;
        Assert.Equal(wetness * 0.5f, fade.GetComponent<Renderer>()!.material.color.a, 0.03f);
        WaitReal(fade.fadeSeconds * 0.5f + 0.5f);
        Assert.Empty(wall.GetComponentsInChildren<DecalFade>());
    }
}
