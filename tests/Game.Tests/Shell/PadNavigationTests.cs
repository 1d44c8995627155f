/*
 * Steers the menu scene with simulated gamepad states and reads the event system's selected object
 * to see where the choice went. Both tests load build index 0, answer the consent form, then send
 * presses through Pad, which also lets the menu settle before the next check. Chosen, Label and
 * Inside turn the selection into something to compare or to print when a check fails.
 */
namespace Game.Tests.Shell;

/// <summary>The menu with the pad's D-pad, A and B alone: a visible choice that moves the way pressed and stays on the top-most panel.</summary>
public sealed class PadNavigationTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Sends the button and then an empty state in separate frames, so each call is one full press;
    /// the pad stays connected in both, and 30 more frames follow before the caller looks.
    /// </summary>
    static void Pad(GamepadButtons button)
    {
        foreach (var held in new[] { button, GamepadButtons.None })
        {
            InputFeed.BeginFrame();
            InputFeed.SetGamepad(new GamepadState { connected = true, buttons = held });
            Engine.Step(1f / 60f);
        }
        ShellFixture.Frames(30);
    }

    static GameObject? Chosen => EventSystem.current!.currentSelectedGameObject;

    static string Label(GameObject? control) => !control ? "nothing" : control.GetComponentInChildren<Text>() is { } text ? text.text : control.name;

    /// <summary>
    /// A null choice counts as outside, and the panel itself counts as inside, since IsChildOf also
    /// holds for the very transform it is given.
    /// </summary>
    static bool Inside(GameObject? control, GameObject panel) => control && control.transform.IsChildOf(panel.transform);

    [Fact]
    public void The_D_pad_walks_the_menu_A_presses_the_choice_and_an_open_panel_keeps_the_choice_to_itself()
    {
        SceneManager.Register("Menu", MenuScene.Build);
        SceneManager.Register("Story", static _ => new GameObject("story"));
        Reachability.pinned = false;
        SceneManager.LoadScene(0);
        ShellFixture.Frames(10);
        AdNetwork.consent.Answer(true);
        ShellFixture.Frames(2);

        Pad(GamepadButtons.DPadDown);
        var first = Chosen;
        Assert.True(first, "the first press chooses a control");
        if (first) Assert.Equal(SelectionState.Highlighted, first.GetComponent<Selectable>()!.currentSelectionState);

        var seen = new List<string>();
        // Stops on Settings or after 8 presses, so a choice stuck on one control fails with the
        // labels it visited instead of looping forever.
        for (int i = 0; i < 8 && Label(Chosen) != "Settings"; i++)
        {
            Pad(GamepadButtons.DPadDown);
            seen.Add(Label(Chosen));
        }
        Assert.True(Label(Chosen) == "Settings", "down the column: " + string.Join(", ", seen));
        Pad(GamepadButtons.South);
        var settings = Object.FindObjectOfType<gameSettings>()!.gameObject;
        Assert.True(settings.activeSelf);

        foreach (var way in new[] { GamepadButtons.DPadDown, GamepadButtons.DPadRight, GamepadButtons.DPadUp, GamepadButtons.DPadLeft, GamepadButtons.DPadDown })
        {
            Pad(way);
            Assert.True(Inside(Chosen, settings), "chose " + Label(Chosen) + " outside the settings");
        }

        Pad(GamepadButtons.East);
        Assert.False(settings.activeSelf);
        // The pointer gets a first position, then moves 40 pixels right with no button down, so
        // movement and not a click clears the choice.
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(100f, 100f), false, false, false);
        Engine.Step(1f / 60f);
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(140f, 100f), false, false, false);
        Engine.Step(1f / 60f);
        Assert.False(Chosen, "the mouse lets the choice go");
    }

    [Fact]
    public void The_D_pad_scrolls_the_level_cards_to_the_last_one_and_A_plays_an_open_level()
    {
        SceneManager.Register("Menu", MenuScene.Build);
        SceneManager.Register("Story", static _ => new GameObject("story"));
        Reachability.pinned = true;
        for (int level = 1; level < 10; level++) PlayerPrefs.SetInt(SavedKeys.UnlockKey(level), level); // each open by its key; the list opens at the first
        SceneManager.LoadScene(0);
        ShellFixture.Frames(10);
        AdNetwork.consent.Answer(true);
        ShellFixture.Frames(2);

        Pad(GamepadButtons.South); // Play
        ShellFixture.Frames(180); // the cards slide in
        var cards = levelSelection.instance!.levelButtons;
        Pad(GamepadButtons.DPadRight); // the first press lands on the panel's first control
        // Compares the object, not its label, and allows 12 presses for ten cards, so a few may
        // land on other controls.
        for (int i = 0; i < 12 && Chosen != cards[9]!.gameObject; i++) Pad(GamepadButtons.DPadRight);
        Assert.True(Chosen == cards[9]!.gameObject, "the D-pad never reached the last level, stopped at " + Label(Chosen));
        var view = cards[9]!.GetComponentInParent<ScrollRect>()!.viewRect.screenRect;
        var card = RectTransform.Of(cards[9]!.gameObject).screenRect;
        // One pixel of slack absorbs rounding in the scroll position; both edges must fit, so a
        // half-shown card fails.
        Assert.True(card.xMin >= view.xMin - 1f && card.xMax <= view.xMax + 1f, $"the last card {card} is scrolled into the view {view}");

        Pad(GamepadButtons.South);
        ShellFixture.Frames(10);
        Assert.Equal(9, PlayerPrefs.GetInt("levelSelected"));
    }
}
