/*
 * Drives story levels through fed mouse, keyboard, touch and focus input, then checks the scene
 * objects, PlayerPrefs, Time.timeScale and the cursor lock. Every test opens its own StoryFixture
 * before it touches any game state. Preferences that a level should start with are written before
 * LoadLevel; those written after it check that a panel reads them on opening. Return closes the
 * objectives panel that a loaded level shows, so it comes before input meant for play. Waits count
 * frames, 60 to the second.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>A desktop player's mouse and keyboard in a story level: the tutorial, mouse look, Esc over the panels, the settings, the tools panel.</summary>
public class DesktopPlayTests
{
    /// <summary>
    /// Euler angles wrap at a full turn, so compare two yaws with Mathf.DeltaAngle and not by
    /// subtraction.
    /// </summary>
    static float Yaw(controller body) => body.transform.eulerAngles.Y;

    [Fact]
    public void The_tutorial_is_finished_with_mouse_and_keyboard_alone_while_she_is_on_the_phone()
    {
        using var _ = new StoryFixture();
        LoadLevel(0, tutorialDone: false);
        PastTheOpening(0);
        var tutorial = Object.FindObjectOfType<Tutorial>()!;
        var body = Object.FindObjectOfType<controller>()!;
        var her = Object.FindObjectOfType<neighbourAI>()!;
        // Her state alone would not show her drifting, so her place is kept too and compared after
        // the wait, with 0.1 units of slack.
        var herPlace = her.transform.position;
        Assert.Equal("look", tutorial.step);
        Wait(60 * 20); // a new player taking their time: she stays on her call
        Assert.Equal(neighbourAI.States.OnPhone, her.currentState);
        Assert.True(Vector3.Distance(herPlace, her.transform.position) < 0.1f);

        MouseLook(new Vector2(20f, 0f));
        Wait(130);
        Assert.Equal("move", tutorial.step);
        Keys(10, KeyCode.W);
        Wait(130);
        Assert.Equal("sprint", tutorial.step);
        // The hint names the key; with the run buttons waiting for a touch there is nothing on screen to point at.
        Assert.True(tutorial.SprintIndicatorPanel!.activeSelf);
        Assert.False(tutorial.SprintIndicator!.activeSelf);
        Press(KeyCode.LeftShift);
        Assert.True(body.sprinting);

        // The level has several interactables, so the door nearest the player is taken; First
        // throws if the level has no door.
        var door = Object.FindObjectsOfType<interactable>().Where(i => i.Type == interactable.type.door)
            .OrderBy(i => (i.transform.position - body.transform.position).Length()).First();
        Aim(body.lookScript!, door.GetComponentInChildren<Collider>()!.bounds.center);
        Wait(2);
        Assert.Equal("door", tutorial.step);
        // She must still be on the phone at the last step before "done", so it is finishing the
        // tutorial that sends her on her round, not an earlier step.
        Assert.Equal(neighbourAI.States.OnPhone, her.currentState);
        Press(KeyCode.E); // swings it away: the door button goes
        Wait(60);

        Assert.Equal("done", tutorial.step); // no car owned: no car step
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialDone"));
        Assert.Equal(neighbourAI.States.Patrolling, her.currentState); // the call is over: her round begins
    }

    [Fact]
    public void Her_phone_call_ends_after_a_minute_however_long_the_tutorial_takes_and_a_player_who_knows_the_controls_meets_her_round_at_once()
    {
        // Separate using blocks dispose the first fixture before the second starts, so the
        // unfinished tutorial of the first game cannot leak into the second.
        using (new StoryFixture())
        {
            LoadLevel(0, tutorialDone: false);
            PastTheOpening(0);
            var her = Object.FindObjectOfType<neighbourAI>()!;
            // Stops ten seconds short of the limit, and the next wait of eleven seconds ends one
            // second past it. For a limit of 60 s that is 3600 - 600 = 3000 frames, then 660 more,
            // 3660 in all.
            Wait((int)(levelController.longestPhoneCall * 60) - 60 * 10);
            Assert.Equal(neighbourAI.States.OnPhone, her.currentState);
            Wait(60 * 11);
            Assert.Equal(neighbourAI.States.Patrolling, her.currentState);
            // The tutorial has not moved from its first step, so only the time limit can have
            // ended the call.
            Assert.Equal("look", Object.FindObjectOfType<Tutorial>()!.step);
        }
        using (new StoryFixture())
        {
            StartPlaying(0);
            Assert.Equal(neighbourAI.States.Patrolling, Object.FindObjectOfType<neighbourAI>()!.currentState);
        }
    }

    [Fact]
    public void Mouse_look_turns_by_the_mouse_motion_the_same_both_ways_and_stops_when_the_mouse_stops()
    {
        using var _ = new StoryFixture();
        LoadLevel(8);
        Press(KeyCode.Return);
        var body = Object.FindObjectOfType<controller>()!;
        var view = body.lookScript!;
        // Expected angles are built from the game's own sensitivity values, so the test holds when
        // either is retuned, as long as 100 pixels turn less than 180 degrees, beyond which
        // DeltaAngle would wrap.
        float degreesPerPixel = look.mouseDegreesPerPixel * view.speed;
        float start = Yaw(body);

        // The hundred pixels go out in five steps here and come back in two, so the total must not
        // depend on how the motion is split over frames. The 60 held frames would expose a view
        // that goes on turning after the mouse stops.
        MouseLook(new Vector2(100f, 0f), steps: 5, holdFrames: 60);
        Assert.Equal(100f * degreesPerPixel, Mathf.DeltaAngle(start, Yaw(body)), 2);
        MouseLook(new Vector2(-100f, 0f), steps: 2, holdFrames: 60);
        Assert.Equal(0f, Mathf.DeltaAngle(start, Yaw(body)), 2);
        // The two turns before cancelled out, so the yaw is back at start and three pixels can be
        // measured from it. A motion this small would show up a dead zone.
        MouseLook(new Vector2(3f, 0f));
        Assert.Equal(3f * degreesPerPixel, Mathf.DeltaAngle(start, Yaw(body)), 2);

        float pitch = view.pitch;
        MouseLook(new Vector2(0f, 100f));
        Assert.Equal(pitch - 100f * degreesPerPixel, view.pitch, 2); // moving the mouse up looks up
    }

    [Theory]
    // what is open when Esc is pressed; what shows after it
    [InlineData("nothing", "pause")]
    [InlineData("pause", "")]
    [InlineData("tools", "")]
    [InlineData("settings", "pause")]
    [InlineData("failed", "failed")]
    public void Esc_closes_the_top_most_panel_and_nothing_else_or_pauses(string open, string shownAfter)
    {
        using var _ = new StoryFixture();
        LoadLevel(8);
        Press(KeyCode.Return);
        var flow = gameplayControllerStoryMode.instance!;
        // Keys are the names used in the test data. "nothing" and the empty string have no entry:
        // they stand for no panel at all.
        var panels = new Dictionary<string, GameObject>
        {
            ["pause"] = flow.pausePanel!, ["tools"] = flow.weaponSelectionPanel!, ["settings"] = flow.settingsPanel!, ["failed"] = flow.failPanel!,
        };
        switch (open)
        {
            case "pause": Press(KeyCode.Escape); break;
            case "tools": Click(GameObject.Find("Tools Button")!.GetComponent<Button>()!); break;
            // The settings are reached through the pause panel, which is why one Esc from them
            // must lead back to pause and not to play.
            case "settings":
                Press(KeyCode.Escape);
                Click(GameObject.Find("Settings Button")!.GetComponent<Button>()!);
                break;
            case "failed": flow.failed(); break;
        }
        // Looking up "nothing" would throw, so that case skips the check that its panel really
        // opened.
        if (open != "nothing") Assert.True(panels[open].activeInHierarchy);

        Press(KeyCode.Escape);
        Wait(70); // the tools panel plays out for a second of real time

        // All four panels are compared, not just the expected one: with an empty shownAfter each
        // must be hidden, and with "pause" after "settings" the settings must be gone as well.
        foreach (var (name, panel) in panels) Assert.Equal(name == shownAfter, panel.activeInHierarchy);
        // The pattern covers both names: time stands still under the pause and failed panels and
        // runs at full speed otherwise.
        Assert.Equal(shownAfter is "pause" or "failed" ? 0f : 1f, Time.timeScale);
    }

    [Fact]
    public void The_story_settings_apply_at_once()
    {
        using var _ = new StoryFixture();
        // Both start audible, so a click on each switch must turn it off; starting from 0 the
        // clicks would not show that the volumes drop.
        PlayerPrefs.SetInt("sound", 1);
        PlayerPrefs.SetFloat("music", 0.3f);
        LoadLevel(8);
        Press(KeyCode.Return);
        var flow = gameplayControllerStoryMode.instance!;
        Press(KeyCode.Escape);
        Click(GameObject.Find("Settings Button")!.GetComponent<Button>()!);

        Click(GameObject.Find("Sound Switch")!.GetComponent<Button>()!);
        Click(GameObject.Find("Music Switch")!.GetComponent<Button>()!);

        Assert.Equal((0, 0f), (PlayerPrefs.GetInt("sound"), PlayerPrefs.GetFloat("music")));
        // Read with no frame stepped after the clicks and with the panel still open, so the
        // volumes must change with the click itself.
        Assert.Equal((0f, 0f), (flow.source!.volume, flow.musicSource!.volume));
        // GameObject.Find skips inactive objects, so the label is found only while it is showing.
        Assert.True(GameObject.Find("Off") is { } off && off.activeInHierarchy, "the switch shows OFF");
    }

    [Fact]
    public void A_missing_tool_message_does_not_unpause_a_game_paused_behind_it()
    {
        using var _ = new StoryFixture();
        LoadLevel(8);
        Press(KeyCode.Return);
        var body = Object.FindObjectOfType<controller>()!;
        // The coroutine runs to its first yield inside StartCoroutine, so the slowed time scale
        // can be read on the next line without stepping a frame.
        body.StartCoroutine(body.showNotEnoughAmmo("slingshot"));
        Assert.Equal(0.1f, Time.timeScale);
        Press(KeyCode.Escape);
        // The message is still up when Esc pauses. These two and a half seconds give its coroutine
        // time to put the time scale back, which must not lift the pause.
        Wait(150);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(gameplayControllerStoryMode.instance!.pausePanel!.activeSelf);
    }

    [Fact]
    public void The_tools_panel_reads_what_is_owned_each_time_it_opens()
    {
        using var _ = new StoryFixture();
        // The level's own tool is left unbought, so that only the two items set below can show as
        // owned.
        LoadLevel(8, toolBought: false);
        Press(KeyCode.Return);
        // Written after the level has loaded, so a panel that read ownership once at load would
        // miss them.
        PlayerPrefs.SetInt("sprayCan3", 1); // any colour owns the spray can
        PlayerPrefs.SetInt("rcCarToy2", 1); // the second car alone owns the car
        Click(GameObject.Find("Tools Button")!.GetComponent<Button>()!);

        var slots = Object.FindObjectOfType<ToolSlotsPanel>()!;
        // Ownership is read off the slot colour. Slots are indexed from 0 and the tool numbers
        // from 1, so slot 0 is tool 1. The result is in rising order, and the expected list below
        // must be too.
        var owned = Enumerable.Range(0, slots.slots.Length).Where(i => slots.slots[i]!.color == ToolSlotsPanel.ownedColour).Select(i => i + 1);
        Assert.Equal([ToolOwnership.sprayCan, ToolOwnership.rcCar], owned);
    }

    [Fact]
    public void Doing_an_objective_out_of_order_leaves_the_others_glowing()
    {
        using var _ = new StoryFixture();
        ImpactInput.Equip(8);
        LoadLevel(8);
        WithoutTheNeighbour();
        Press(KeyCode.Return);
        Wait(40); // the glows are built half a second after arming
        var script = gameplayControllerStoryMode.instance!.levelControllers[8]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        // A copy, so the indexes used below keep pointing at the same objects whatever the level
        // does with its own list.
        var objectives = script.objectives.ToList();
        // Inactive children are searched as well, so a glow counts as present even while it is
        // switched off.
        static bool Glows(GameObject o) => o.GetComponentsInChildren<Transform>(true).Any(t => t.name == "glow");
        Assert.All(objectives, o => Assert.True(Glows(o)));

        // Breaks the middle one first, leaving an objective on either side of it in the list.
        Assert.True(ImpactInput.Break(8, body, body.transform.position, objectives[1]));
        Wait(2);

        Assert.True(script.currentObjective >= 1);
        // A flying piece may break another on its way and count it; each one still whole keeps its glow.
        var whole = new[] { objectives[0], objectives[2] }.Where(o => o.GetComponent<breakableObject>()).ToList();
        // What is left to do must equal what is still whole. With three objectives and only the
        // middle one broken, 3 - 1 = 2 + 0; if a piece also took the first, 3 - 2 = 1 + 0. The sum
        // names three objectives, so it fails for a level with another number.
        Assert.Equal(script.totalObjectives - script.currentObjective, whole.Count + (objectives[1].GetComponent<breakableObject>() ? 1 : 0));
        Assert.All(whole, o => Assert.True(Glows(o), o.name + " lost its glow"));
    }

    [Fact]
    public void A_screenshot_taken_with_the_key_is_told_with_its_file()
    {
        using var _ = new StoryFixture();
        LoadLevel(8);
        Screenshots.Report("shots/one.png", true);
        Wait(2);
        var toast = Object.FindObjectOfType<Toast>()!;
        // The report is given a relative path, but the toast has to show the full one.
        Assert.Contains(Path.GetFullPath("shots/one.png"), toast.label!.text);
        Assert.True(toast.group!.alpha > 0f);
    }
}

/// <summary>
/// Checks that an explicit setting beats what the player does: off hides the stick even after a
/// touch, on shows it without one, and only automatic lets the touch decide.
/// </summary>
public class TouchControlsTests
{
    [Theory]
    // setting (0 automatic, 1 on, 2 off), a finger touches the screen, the stick shows
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void The_stick_shows_for_a_player_who_touches_or_asks_for_it(int setting, bool touched, bool shown)
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("touchControls", setting);
        StoryInput.LoadLevel(8);
        StoryInput.Press(KeyCode.Return);
        if (touched)
        {
            // The touch has to be added and committed between BeginFrame and Step for that step to
            // see it.
            InputFeed.BeginFrame();
            InputFeed.AddTouch(new Touch { fingerId = 0, phase = TouchPhase.Began, position = new Vector2(20f, 20f) });
            InputFeed.CommitTouches();
            Engine.Step(StoryInput.frame);
        }
        StoryInput.Wait(2);
        var stick = Object.FindObjectOfType<controller>()!.Joystick!;
        Assert.Equal(shown, stick.gameObject.activeInHierarchy);
    }
}

public class FocusLossTests
{
    [Theory]
    // the objectives panel still open when the window loses focus; whether that pauses
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Switching_away_pauses_play_once_and_coming_back_does_not_resume(bool panelOpen, bool pauses)
    {
        using var _ = new StoryFixture();
        StoryInput.LoadLevel(8);
        StoryInput.WithoutTheNeighbour();
        // Closing the objectives panel puts the level into play, the only state in which losing
        // focus should pause.
        if (!panelOpen) StoryInput.Press(KeyCode.Return);
        var flow = gameplayControllerStoryMode.instance!;

        Engine.NotifyFocus(false);
        StoryInput.Wait(2);
        // Focus is back before anything is checked, so a pause that lifted itself on return would
        // fail the assertions.
        Engine.NotifyFocus(true);
        StoryInput.Wait(2);

        Assert.Equal(pauses, flow.pausePanel!.activeSelf);
        Assert.Equal(pauses ? 0f : 1f, Time.timeScale);
    }
}

public class MouseCaptureTests
{
    /// <summary>One frame with the pointer resting in the middle and the mouse's raw motion, as the host feeds a captured cursor.</summary>
    static void RawMotion(Vector2 motion, bool right)
    {
        // The pointer position is the same on each call, so a turn of the view can only come from
        // the raw motion.
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(640f, 360f), false, right, false);
        InputFeed.SetMouseMotion(motion);
        Engine.Step(StoryInput.frame);
    }

    [Theory]
    // mouse look always on, look up and down inverted
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Looking_captures_the_cursor_turns_by_the_raw_motion_and_every_panel_gives_the_cursor_back(bool always, bool inverted)
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("mouseLookAlways", always ? 1 : 0);
        PlayerPrefs.SetInt("invertLook", inverted ? 1 : 0);
        StoryInput.LoadLevel(8);
        StoryInput.WithoutTheNeighbour();
        StoryInput.Press(KeyCode.Return);
        var view = Object.FindObjectOfType<controller>()!.lookScript!;
        float perPixel = look.mouseDegreesPerPixel * view.speed, pitch = view.pitch;

        // The button goes down on a frame without motion, so the cursor is already captured when
        // the measured motion starts.
        RawMotion(Vector2.Zero, right: true);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        for (int i = 0; i < 5; i++) RawMotion(new Vector2(0f, 10f), right: true);
        // Five frames of 10 pixels upwards make 50. Looking up lowers the pitch, so the normal
        // case expects -50 times perPixel and the inverted one +50.
        Assert.Equal(pitch + (inverted ? 50f : -50f) * perPixel, view.pitch, 2);

        RawMotion(Vector2.Zero, right: false);
        Assert.Equal(always ? CursorLockMode.Locked : CursorLockMode.None, Cursor.lockState);
        StoryInput.Press(KeyCode.Escape);
        Assert.True(gameplayControllerStoryMode.instance!.pausePanel!.activeSelf);
        // Checked for each case, but it matters most with mouse look always on, where releasing
        // the button left the cursor locked.
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
    }
}
