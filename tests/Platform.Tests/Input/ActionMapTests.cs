/*
 * Feeds simulated frames through InputFeed and checks what an ActionMap's actions and the pad's
 * connection flags read from them. A frame starts with BeginFrame and then sets the new states;
 * presses and releases are changes from one frame to the next, so that order matters. The input
 * state is shared and static, hence the engine reset around each test.
 */
namespace Platform.Tests.Inputs;

public class ActionMapTests : IDisposable
{
    public ActionMapTests() => Engine.Reset();
    public void Dispose() => Engine.Reset();

    static void Frame(KeyCode key, GamepadButtons buttons)
    {
        InputFeed.BeginFrame();
        // E is the one key fed here, so passing a different key simply lets E go.
        InputFeed.SetKey(KeyCode.E, key == KeyCode.E);
        InputFeed.SetGamepad(new GamepadState { connected = true, buttons = buttons });
    }

    [Theory]
    // frames of (E held, pad A held): what the action reads each frame as pressed / held / released
    [InlineData("k,k,-", "P H,H,R")]
    [InlineData("p,p,-", "P H,H,R")]
    [InlineData("k,kp,p,-", "P H,H,H,R")] // the pad takes over a held key: one press, one release
    [InlineData("p,-,k,-", "P H,R,P H,R")]
    public void An_action_answers_its_key_and_its_pad_button_through_the_feed(string frames, string expected)
    {
        var map = new ActionMap();
        var use = map.Add("Use", "play", KeyCode.E, GamepadButtons.South);
        var seen = new List<string>();
        foreach (var frame in frames.Split(','))
        {
            Frame(frame.Contains('k') ? KeyCode.E : KeyCode.None, frame.Contains('p') ? GamepadButtons.South : GamepadButtons.None);
            // A press reads as pressed and held in the same frame, giving "P H"; unset flags are
            // filtered out so that no stray spaces upset the comparison.
            seen.Add(string.Join(" ", new[] { use.pressed ? "P" : "", use.held ? "H" : "", use.released ? "R" : "" }.Where(s => s != "")));
        }
        Assert.Equal(expected.Split(','), seen);
    }

    [Fact]
    public void A_binding_another_action_of_the_group_holds_is_refused_and_other_groups_may_share_it()
    {
        var map = new ActionMap();
        var use = map.Add("Use", "play", KeyCode.E, GamepadButtons.South);
        var fire = map.Add("Fire", "play", KeyCode.Space, GamepadButtons.West);
        var confirm = map.Add("Confirm", "menus", KeyCode.Return, GamepadButtons.South);

        // Use and Fire share the "play" group, so E is taken: the refusal hands back its holder
        // and leaves Fire on Space.
        Assert.False(map.TryBindKey(fire, KeyCode.E, out var clash));
        Assert.Same(use, clash);
        Assert.Equal(KeyCode.Space, fire.key);
        Assert.False(map.TryBindButton(use, GamepadButtons.West, out clash));
        Assert.Same(fire, clash);

        Assert.True(map.TryBindKey(confirm, KeyCode.E, out _));
        Assert.True(map.TryBindKey(fire, KeyCode.Mouse1, out _));
        Frame(KeyCode.E, GamepadButtons.None);
        Assert.True(use.pressed && confirm.pressed);

        // Fire sits on Mouse1 and Confirm on E by now, so the reset has two changed bindings to
        // undo.
        map.ResetToDefaults();
        Assert.Equal((KeyCode.Space, KeyCode.Return), (fire.key, confirm.key));
    }

    [Fact]
    public void Plugging_a_pad_in_and_pulling_it_out_each_show_for_one_frame()
    {
        var seen = new List<(bool, bool)>();
        foreach (bool connected in new[] { false, true, true, false, false })
        {
            InputFeed.BeginFrame();
            InputFeed.SetGamepad(new GamepadState { connected = connected });
            seen.Add((Input.gamepadConnected, Input.gamepadDisconnected));
        }
        Assert.Equal([(false, false), (true, false), (false, false), (false, true), (false, false)], seen);
    }
}
