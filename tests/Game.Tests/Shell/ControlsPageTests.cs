/*
 * Opens the real menu and settings, rebinds actions through the controls page and checks the
 * labels, the saved values and the effect in play. Clicking a row's key or pad button makes the
 * page wait for the next press, which is then bound, refused or, for Esc, taken as the end of the
 * wait. The helpers look the page and its rows up afresh on each use, so they work only while the
 * page exists. Tests start from OpenControls, which loads the menu scene and clicks through to the
 * page.
 */
namespace Game.Tests.Shell;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

/// <summary>The controls page in the menu's settings, driven by the mouse, the keys and the pad as a player would.</summary>
public sealed class ControlsPageTests : IDisposable
{
    readonly StoryFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    static Button Find(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
    static ControlsPage Page => Object.FindObjectOfType<ControlsPage>()!;
    /// <summary>
    /// Throws when the page has no row for the action, so a missing row fails the test at once.
    /// </summary>
    static ControlsPage.Row Row(InputAction action) => Page.rows.First(r => r.action == action);
    static Button KeyOf(InputAction action) => Row(action).key;
    static Button PadOf(InputAction action) => Row(action).pad!;
    static string Shown(Button binding) => binding.GetComponentInChildren<Text>()!.text;
    static string Message => Page.message!.text;

    /// <summary>
    /// Consent is answered before the first click, and each panel gets 30 frames to open before the
    /// next button is looked up.
    /// </summary>
    static void OpenControls()
    {
        SceneManager.Register("Menu", MenuScene.Build);
        SceneManager.Register("Story", StoryScene.Build);
        Reachability.pinned = false;
        SceneManager.LoadScene(0);
        Wait(10);
        AdNetwork.consent.Answer(true);
        Click(Find("Settings Button"));
        Wait(30);
        Click(Find("Controls Button"));
        Wait(30);
    }

    [Fact]
    public void A_new_key_is_bound_by_pressing_it_saved_and_still_bound_after_a_restart()
    {
        OpenControls();
        Assert.Equal(("Space", "X"), (Shown(KeyOf(GameActions.fire)), Shown(PadOf(GameActions.fire))));
        Click(KeyOf(GameActions.fire));
        Press(KeyCode.K);
        Assert.Equal("K", Shown(KeyOf(GameActions.fire)));
        Click(PadOf(GameActions.fire));
        PressPad(GamepadButtons.RightStickPress);
        Assert.Equal("Right stick press", Shown(PadOf(GameActions.fire)));

        // A restart: the store is read again from its file and the bindings from the store.
        DataFolder.Configure(null);
        DataFolder.Configure(fixture.folder);
        // Drops the bindings held in memory; otherwise K could still work without ever having been
        // saved.
        ControlBindings.Forget();
        Own(("slingshot", 1), ("slingshotStones", 10));
        LoadLevel(8);
        Press(KeyCode.Return);
        Press(KeyCode.Alpha1);
        var fire = Object.FindObjectOfType<controller>()!.attackButton!.GetComponent<FireButton>()!;
        Down(KeyCode.Space);
        // Space must be dead and K alive: together they show that the new key replaced the old one
        // rather than joining it.
        Assert.False(fire.isDown, "Space no longer fires");
        Up(KeyCode.Space);
        Down(KeyCode.K);
        Assert.True(fire.isDown, "K fires");
        Up(KeyCode.K);
        Assert.False(fire.isDown);
    }

    [Fact]
    public void A_binding_another_live_action_holds_is_refused_with_a_message_and_Esc_stops_waiting()
    {
        OpenControls();
        Click(KeyOf(GameActions.fire));
        // E already belongs to Use, so Fire keeps Space and the message names the action that
        // holds the key. The pad half repeats this with the right shoulder.
        Press(KeyCode.E);
        Assert.Equal("Space", Shown(KeyOf(GameActions.fire)));
        Assert.Contains("Use / open", Message);

        Click(PadOf(GameActions.fire));
        PressPad(GamepadButtons.RightShoulder);
        Assert.Equal("X", Shown(PadOf(GameActions.fire)));
        Assert.Contains("Next tool", Message);

        Click(KeyOf(GameActions.confirm));
        Press(KeyCode.E); // E is Use on foot, but Confirm is the panels': no clash
        Assert.Equal("E", Shown(KeyOf(GameActions.confirm)));

        var page = Page.gameObject;
        // The Cancel row is itself waiting when Esc arrives. Esc ends the wait there too, so it
        // neither changes the binding nor closes the page.
        Click(KeyOf(GameActions.cancel));
        Press(KeyCode.Escape);
        Assert.Equal("Esc", Shown(KeyOf(GameActions.cancel)));
        Assert.True(page.activeSelf, "the Esc that stops the wait leaves the page open");
        PressPad(GamepadButtons.East);
        Wait(30);
        Assert.False(page.activeSelf, "B closes the page");
    }

    [Fact]
    public void Reset_puts_every_binding_back_and_forgets_the_saved_ones()
    {
        OpenControls();
        Click(KeyOf(GameActions.use));
        Press(KeyCode.G);
        // The stored key is "bindKey." plus the action's label, and the value is the key code as a
        // number.
        Assert.Equal((int)KeyCode.G, PlayerPrefs.GetInt("bindKey.Use / open"));

        Click(Find("Reset to defaults Button"));
        Assert.Equal("E", Shown(KeyOf(GameActions.use)));
        // Reset deletes the saved entry rather than storing the default, so an action without an
        // entry has its default key.
        Assert.False(PlayerPrefs.HasKey("bindKey.Use / open"));
        Assert.Equal(KeyCode.E, GameActions.use.key);
    }
}
