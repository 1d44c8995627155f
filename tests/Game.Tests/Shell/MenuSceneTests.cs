/*
 * Loads the built menu scene, answers its ad consent form, then drives panels and level buttons
 * and checks the panels, saved prefs and active scene that result. Build index 0 is the menu and 1
 * the story, so scenes are registered before the load, and frames are stepped after it to let the
 * scene start. xUnit creates the class anew for each test, so each gets its own ShellFixture with
 * an empty save folder.
 */
namespace Game.Tests.Shell;

/// <summary>The real menu scene, driven through its own buttons and keys.</summary>
public sealed class MenuSceneTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Inactive objects are searched too, because a closed panel is an inactive object; an unknown
    /// name makes First throw.
    /// </summary>
    static GameObject Panel(string name) => Object.FindObjectsOfType<RectTransform>(includeInactive: true)
        .Select(rt => rt.gameObject).First(go => go.name == name);

    /// <summary>
    /// BeginFrame separates the press from the release so each lands in its own input frame; the 30
    /// frames after, half a second, give panels time to open or close.
    /// </summary>
    static void Press(KeyCode key)
    {
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, true);
        Engine.Step(1f / 60f);
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, false);
        Engine.RunFrames(30, 1f / 60f);
    }

    [Fact]
    public void Enter_opens_the_levels_Esc_closes_the_top_panel_and_an_open_level_starts_the_story()
    {
        SceneManager.Register("Menu", MenuScene.Build);
        SceneManager.Register("Story", static _ => new GameObject("story"));
        Reachability.pinned = false;
        SceneManager.LoadScene(0);
        ShellFixture.Frames(10);
        // The first run asks for ad consent; keys wait until it is answered.
        Assert.True(AdNetwork.consent.formShowing);
        Press(KeyCode.Escape);
        // With no panel open Escape raises this one, as the press after consent shows, so its
        // staying hidden proves the key was held back.
        Assert.False(Panel("Exit Panel").activeSelf);
        AdNetwork.consent.Answer(true);
        var levels = Panel("Level Selection");
        var exit = Panel("Exit Panel");
        Assert.Equal("400", menuController.instance!.coins[0]!.text);

        Press(KeyCode.Escape);
        Assert.True(exit.activeSelf, "Esc with no panel open asks to exit");
        Press(KeyCode.Return);
        Assert.False(exit.activeSelf, "Enter presses Stay");

        Press(KeyCode.Return);
        Assert.True(levels.activeSelf, "Enter presses Play");
        var selection = levelSelection.instance!;
        Assert.False(selection.levelButtons[1]!.interactable);
        Press(KeyCode.Escape);
        Assert.False(levels.activeSelf);

        Press(KeyCode.Return);
        selection.levelButtons[0]!.onClick.Invoke();
        ShellFixture.Frames(10);
        Assert.Equal(0, PlayerPrefs.GetInt("levelSelected"));
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void Level_1_cleared_in_the_story_scene_shows_level_2_open_back_in_the_menu()
    {
        GameScenes.RegisterAll();
        Reachability.pinned = false;
        SceneManager.LoadScene(0);
        ShellFixture.Frames(3);
        AdNetwork.consent.Answer(false);
        menuController.instance!.openNextPanel(Panel("Level Selection"));
        ShellFixture.Frames(2);
        levelSelection.instance!.levelButtons[0]!.onClick.Invoke();
        ShellFixture.Frames(10);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);

        gameplayControllerStoryMode.instance!.cleared();
        Time.timeScale = 1f;
        SceneManager.LoadScene(0);
        ShellFixture.Frames(3);
        menuController.instance!.openNextPanel(Panel("Level Selection"));
        ShellFixture.Frames(2);
        // Fetched again, since loading the menu builds a new selection and the earlier one belongs
        // to the unloaded scene.
        var selection = levelSelection.instance!;
        Assert.True(selection.levelButtons[1]!.interactable);
        Assert.False(selection.locks[1]!.activeSelf);
        Assert.False(selection.levelButtons[2]!.interactable);
        Assert.True(selection.glowEffect[1]!.activeSelf);
        Assert.Equal("450", menuController.instance!.coins[0]!.text); // 400 plus the 50 that level index 0 pays
    }
}
