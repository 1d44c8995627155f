/*
 * Steps simulated frames by hand to check the timing of two light effects: a chain of lamps that
 * pass a signal along, and a trigger zone that switches cameras for a while. The chain tests build
 * three linked lamps through one helper, then sample each lamp's state after every frame and
 * compare the frame indices at which it changes. The camera test moves kinematic bodies into the
 * zone and reads which objects are active at chosen moments. Each test opens a story fixture
 * before it creates any object and holds it until the test ends.
 */
using Game.Tests.Story;

namespace Game.Tests.Tools;

/// <summary>The running-light chain and the indication camera's one-time cut.</summary>
public class LightIndicatorTests
{
    /// <summary>
    /// Lamps are linked in creation order, so the one before already exists when its successor
    /// points to it; lamp 0 has no predecessor and carries the first-node flag instead.
    /// </summary>
    static LEDNode[] Chain(bool slow)
    {
        var lamps = new LEDNode[3];
        using (Engine.Building())
            for (int i = 0; i < lamps.Length; i++)
            {
                var go = GameObject.CreatePrimitive(PrimitiveType.Sphere);
                go.name = "lamp " + i;
                lamps[i] = go.AddComponent<LEDNode>();
                lamps[i].prevNode = i > 0 ? lamps[i - 1] : null;
                lamps[i].isFirstNode = i == 0;
                lamps[i].slowProgress = slow;
            }
        return lamps;
    }

    /// <summary>The frame in which each lamp is first lit, stepping at 60 frames a second.</summary>
    static int[] FirstLit(LEDNode[] lamps, int frames)
    {
        // -1 means not lit yet. The check below writes only over a negative value, so the earliest
        // frame is kept, and a lamp that never lights stays at -1.
        var first = lamps.Select(_ => -1).ToArray();
        for (int f = 0; f < frames; f++)
        {
            StoryFixture.Frames(1);
            for (int i = 0; i < lamps.Length; i++)
                if (first[i] < 0 && lamps[i].lightState == LEDNode.LightState.INCR) first[i] = f;
        }
        return first;
    }

    [Fact]
    public void In_fast_progress_the_three_lamps_light_in_order_within_a_few_frames_after_the_first_lamps_wait()
    {
        using var _ = new StoryFixture();
        var lamps = Chain(slow: false);
        // At 60 frames a second the first lamp's wait takes about 60 of the 70 frames, which
        // leaves about ten for the signal to reach the last lamp.
        var first = FirstLit(lamps, 70);
        // The first lamp waits its second of dark (20 / 20), then the signal runs down the chain (a lamp that
        // updates after the one before it may catch the signal in the same frame).
        Assert.InRange(first[0], 55, 65);
        // A lamp that never lit holds -1 and so breaks this ordering too.
        Assert.True(first[0] <= first[1] && first[1] < first[2], string.Join(", ", first));
        Assert.InRange(first[2] - first[0], 1, 3);
        Assert.All(lamps, l => Assert.Equal(1f, l.intensity));
        var lit = lamps[0].rend!.material;
        // The gamma conversion maps 1 to 1, so at full intensity the expected emission is the
        // lamp's plain colour.
        Assert.Equal(lit.color * Mathf.LinearToGammaSpace(1f), lit.GetColor(LEDNode.emissionProperty));
    }

    [Fact]
    public void In_slow_progress_the_second_lamp_starts_as_the_first_lights_and_the_third_as_the_second_goes_out()
    {
        using var _ = new StoryFixture();
        var lamps = Chain(slow: true);
        int secondOut = -1;
        var first = lamps.Select(_ => -1).ToArray();
        // The sampling is written out here because the moment the second lamp goes out must come
        // from the same run as the lighting frames.
        for (int f = 0; f < 150; f++)
        {
            StoryFixture.Frames(1);
            for (int i = 0; i < lamps.Length; i++)
                if (first[i] < 0 && lamps[i].lightState == LEDNode.LightState.INCR) first[i] = f;
            // Dimming counts only once the lamp has been seen lit, so a falling state before that
            // cannot be taken for the end of its lit time.
            if (secondOut < 0 && first[1] >= 0 && lamps[1].lightState == LEDNode.LightState.DECR) secondOut = f;
        }
        Assert.InRange(first[1] - first[0], 0, 1);
        // Lit for half a second (onTimerSpeed 2 up to 1), then out; the third starts right after.
        Assert.InRange(secondOut - first[1], 28, 32);
        Assert.InRange(first[2] - secondOut, 0, 2);
        Assert.Equal(0f, lamps[2].minIntensity);
    }

    [Fact]
    public void The_indication_camera_cuts_in_once_for_the_player_only_and_back_after_four_seconds()
    {
        using var _ = new StoryFixture();
        IndicateToBulb zone;
        GameObject view, playerCam, screen, player, ball;
        CamSlerpToTheTarget ease;
        using (Engine.Building())
        {
            screen = new GameObject("controls");
            playerCam = new GameObject("player camera");
            view = new GameObject("indication camera");
            // The view starts switched off, so finding it active later shows that the zone turned
            // it on.
            view.SetActive(false);
            ease = view.AddComponent<CamSlerpToTheTarget>();
            var go = new GameObject("zone");
            go.AddComponent<BoxCollider>().isTrigger = true;
            zone = go.AddComponent<IndicateToBulb>();
            (zone.IndicationCamera, zone.PlayerCamera, zone.Playscreen, zone.SlerpToTheTargetOj) = (view, playerCam, screen, ease);
            ball = Mover("ball", "Untagged");
            player = Mover("player", "Player");
        }
        StoryFixture.Frames(2);

        // The ball has the same collider and body as the player and differs in its tag, so an
        // unchanged view here shows that the tag decides. It stays in the zone for the rest of the
        // test.
        ball.transform.position = Vector3.zero;
        StoryFixture.Frames(5);
        Assert.False(view.activeSelf);

        player.transform.position = Vector3.zero;
        StoryFixture.Frames(5);
        Assert.True(view.activeSelf);
        Assert.False(playerCam.activeSelf);
        Assert.False(screen.activeSelf);
        Assert.False(ease.SlerpNow);
        StoryFixture.Frames(60);
        Assert.True(ease.SlerpNow);
        // Counted from the player's move, this ends at 5 + 60 + 180 = 245 frames, just past the
        // 240 that make four seconds.
        StoryFixture.Frames(60 * 3);
        Assert.False(view.activeSelf);
        Assert.True(playerCam.activeSelf);
        Assert.True(screen.activeSelf);

        // Spent: walking out and in again plays nothing.
        player.transform.position = new Vector3(10f, 0f, 0f);
        // Frames must run while the player is outside, or the zone would never see an exit and the
        // return would not be a fresh entry.
        StoryFixture.Frames(5);
        player.transform.position = Vector3.zero;
        StoryFixture.Frames(5);
        Assert.False(view.activeSelf);
    }

    /// <summary>
    /// Starts ten units out, clear of the zone at the origin. The rigidbody is there because
    /// trigger events need one on at least one side, and being kinematic it stays where the test
    /// puts it.
    /// </summary>
    static GameObject Mover(string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(10f, 0f, 0f);
        go.AddComponent<SphereCollider>().radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        return go;
    }
}
