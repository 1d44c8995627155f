/*
 * Tests the player's walking, footsteps, looking and being kicked on small bodies built by hand.
 * Movement tests go through Player and Hold, which feed a key and step the engine at 50 frames per
 * second, while look tests go through Look and write the drag straight into the touch field.
 * Preferences that a component reads are stored after the fixture is created, because the fixture
 * switches to an empty save folder.
 */
namespace Game.Tests.Story;

public class PlayerTests
{
    static controller Player()
    {
        controller body;
        using (Engine.Building())
        {
            var go = new GameObject("Player") { tag = "Player", layer = 2 };
            body = go.AddComponent<controller>();
            var eye = new GameObject("eye");
            eye.transform.SetParent(go.transform, false);
            eye.transform.localPosition = new Vector3(0f, 1.6f, 0f);
            body.cameraT = eye;
        }
        return body;
    }

    /// <summary>
    /// The key is set again after each BeginFrame so that it counts as held in every step. At 1/50
    /// s a step, 50 frames make one second.
    /// </summary>
    static void Hold(KeyCode key, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            InputFeed.SetKey(key, true);
            Engine.Step(1f / 50f);
        }
    }

    [Theory]
    // key, sprint toggled, expected speed along the body's forward and right axes (units per second)
    [InlineData(KeyCode.W, false, 4f, 0f)]
    [InlineData(KeyCode.S, false, -2f, 0f)]
    [InlineData(KeyCode.D, false, 0f, 4f)]
    [InlineData(KeyCode.A, false, 0f, -4f)]
    [InlineData(KeyCode.W, true, 9.6f, 0f)]
    public void Moves_at_walking_backwards_sideways_and_sprint_speeds(KeyCode key, bool sprint, float forward, float right)
    {
        using var _ = new StoryFixture();
        var body = Player();
        if (sprint) body.toggleSprint();
        Hold(key, 60); // the keys ramp the input up over a second

        // Measuring starts only after the ramp. The next 50 frames last exactly one second, so the
        // distance moved equals the speed in units per second and can be compared directly, to one
        // decimal.
        var from = body.transform.position;
        Hold(key, 50);
        var moved = body.transform.position - from;

        Assert.Equal(forward, moved.Z, 1);
        Assert.Equal(right, moved.X, 1);
    }

    [Fact]
    public void Walls_stop_the_player_and_the_player_slides_along_them()
    {
        using var _ = new StoryFixture();
        var body = Player();
        using (Engine.Building())
            Blocks.Box(new GameObject("room").transform, "wall", new Vector3(0f, 1.5f, 2f), new Vector3(40f, 3f, 0.2f), Palette.Trim);
        // Turned 30 degrees, the body pushes mostly into the wall (+z) and partly along it (+x),
        // so the blocked part and the sliding part can be checked separately.
        body.transform.rotation = Quaternion.Euler(0f, 30f, 0f);

        Hold(KeyCode.W, 200);

        var at = body.transform.position;
        // The wall's near face is at 2 - 0.1 = 1.9, and the body's centre must stay one radius
        // short of it; 0.01 is tolerance.
        Assert.True(at.Z < 2f - 0.1f - CollideAndSlide.radius + 0.01f, $"walked into the wall: {at}");
        Assert.True(at.X > 1f, $"did not slide along the wall: {at}");
    }

    [Fact]
    public void Footsteps_follow_the_sound_setting_and_are_silent_when_crouching()
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("sound", 0);
        var body = Player();
        body.footSteps = body.gameObject.AddComponent<AudioSource>();
        Hold(KeyCode.W, 5);
        Assert.Equal(0f, body.footSteps.volume);

        // The setting is changed while the same body keeps walking, and one frame later the volume
        // must follow, so it cannot be read only at the start.
        PlayerPrefs.SetInt("sound", 1);
        Hold(KeyCode.W, 1);
        Assert.Equal(1f, body.footSteps.volume);

        body.crouching = true;
        Hold(KeyCode.W, 1);
        Assert.Equal(0f, body.footSteps.volume);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Footsteps_use_the_running_step_when_sprinting_forward(bool sprint, int clip)
    {
        using var _ = new StoryFixture();
        var body = Player();
        body.footSteps = body.gameObject.AddComponent<AudioSource>();
        // Slot 0 is the walking step and slot 2 the running one. Each clip has 10 samples at 1000
        // Hz, or 10 ms, so many steps play during the 2.4 s of walking.
        body.steps = [AudioClip.Create("walk", 10, 1, 1000), null, AudioClip.Create("run", 10, 1, 1000)];
        if (sprint) body.toggleSprint();

        Hold(KeyCode.W, 120);

        Assert.Same(body.steps[clip], body.footSteps.clip);
    }

    static (look view, FixedTouchField area, GameObject player) Look()
    {
        look view;
        FixedTouchField area;
        using (Engine.Building())
        {
            var player = new GameObject("player");
            var eye = new GameObject("eye");
            eye.transform.SetParent(player.transform, false);
            area = new GameObject("area").AddComponent<FixedTouchField>();
            view = player.AddComponent<look>();
            view.player = player;
            view.cameraT = eye;
            view.fixedTouch = area;
        }
        // This first step lets the components start while the touch field is still enabled; only
        // then is the field switched off, so that it leaves the drag written by the test alone.
        Engine.Step(1f / 60f);
        area.enabled = false; // the test sets the drag itself
        area.Pressed = true;
        return (view, area, view.player!);
    }

    /// <summary>
    /// The thresholds differ by direction: a drag of 0.1 pixel to the left turns the body, while
    /// the same drag to the right does not.
    /// </summary>
    [Theory]
    // drag of one frame in pixels at 60 frames per second, whether the body turns
    [InlineData(-0.1f, true)]
    [InlineData(0.1f, false)]
    [InlineData(6f, true)]
    public void Small_drags_turn_only_past_the_thresholds(float drag, bool turns)
    {
        using var _ = new StoryFixture();
        var (_, area, player) = Look();
        area.TouchDist = new Vector2(drag, 0f);

        Engine.Step(1f / 60f);

        // An unturned body faces straight along +z, so any x in its forward vector means it has
        // turned.
        Assert.Equal(turns, player.transform.forward.X != 0f);
    }

    [Theory]
    [InlineData(-5000f, look.maxPitch)]
    [InlineData(5000f, look.minPitch)]
    public void Pitch_stays_within_its_limits(float drag, float limit)
    {
        using var _ = new StoryFixture();
        var (view, area, _) = Look();
        area.TouchDist = new Vector2(0f, drag);

        // Such a drag held for 120 frames goes far past either limit, so the pitch must rest
        // exactly on it. Negative vertical drag leads to the upper limit.
        StoryFixture.Frames(120);

        Assert.Equal(limit, view.pitch);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1.5f, 4.5f)]
    public void Look_speed_follows_the_sensitivity_and_never_drops_to_zero(float sensitivity, float speed)
    {
        using var _ = new StoryFixture();
        // Stored before Look builds the view and runs its first frame, so the speed is worked out
        // from this value.
        PlayerPrefs.SetFloat("sensitivity", sensitivity);
        var (view, _, _) = Look();

        Assert.Equal(speed, view.speed, 3);
    }

    [Fact]
    public void Being_kicked_knocks_the_player_down_and_fails_the_level_once()
    {
        using var _ = new StoryFixture();
        var flow = StoryFixture.Flow(2);
        var body = Player();
        Engine.Step(1f / 60f);

        // The second kick comes while the first is still playing out and must not log another
        // failure.
        body.getKicked();
        body.getKicked();
        // After 2 s the player counts as failed but the panel is still hidden; it has to show by 4
        // s. The logged level number is the index plus one, so level 2 appears as 3.
        StoryFixture.Frames(100, 1f / 50f);
        Assert.True(body.failed);
        Assert.False(flow.failPanel!.activeSelf);

        StoryFixture.Frames(100, 1f / 50f);

        Assert.True(flow.failPanel.activeSelf);
        Assert.Single(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Failed  3"));
    }
}
