/*
 * Plays whole sessions through menu, tutorial, levels and end screens, reading progress from
 * PlayerPrefs and the static GameController. Each scene change brings a new Gameplay object, so a
 * test must call WaitForLevel and use what it returns before touching the next level. Every wait
 * is capped in frames and followed by an assertion, so a game that hangs fails the test rather
 * than blocking the run.
 */
namespace Game.Tests.TapShooter;

/// <summary>The tap-shooter played from its start-up scene through the input feed only, as a player at the desk would.</summary>
public class ShooterPlaythroughTests
{
    static Gameplay WaitForLevel()
    {
        Gameplay? gameplay = null;
        // The component is looked up again after each step, since it is missing until the level
        // scene exists. The loop ends once one is found with its loading screen down, or after 600
        // frames (10 s).
        for (int i = 0; i < 600 && (gameplay is null || gameplay.loadingShown); i++)
        {
            ShooterFixture.Frames(1);
            gameplay = Object.FindObjectOfType<Gameplay>();
        }
        Assert.NotNull(gameplay);
        Assert.False(gameplay!.loadingShown);
        return gameplay;
    }

    static void WaitForScreen(Gameplay gameplay, int index)
    {
        // The tests use index 1 for the cleared screen and index 2 for the failed one.
        for (int i = 0; i < 600 && !gameplay.GameplayScreens[index]!.activeSelf; i++) ShooterFixture.Frames(1);
        Assert.True(gameplay.GameplayScreens[index]!.activeSelf);
    }

    [Fact]
    public void From_the_menu_the_tutorial_then_level_one_cleared_by_timing_taps_then_a_level_failed_by_waiting_then_back_to_the_menu()
    {
        using var fixture = new ShooterFixture();
        SceneManager.LoadScene("Menu");
        ShooterFixture.Frames(10);
        ShooterFixture.ClickButton("Tap Shooter");

        // The tutorial: one target, the finger on it once the crosshair rests there, one tap clears it.
        var gameplay = WaitForLevel();
        Assert.True(GameController.isTutorial);
        ShooterFixture.TapStart();
        var finger = ShooterFixture.crosshair.finger!;
        for (int i = 0; i < 1200 && !finger.activeSelf; i++) ShooterFixture.Frames(1);
        Assert.True(finger.activeSelf);
        ShooterFixture.PressSpace();
        WaitForScreen(gameplay, 1);
        // The saved level is the zero-based index of the next one to play, so clearing the
        // tutorial (0) stores 1.
        Assert.Equal(1, PlayerPrefs.GetInt(ShooterPrefs.level));

        // Level 2 on the board (index 1): two targets in 25 s, tapping only while the crosshair is over one.
        ShooterFixture.ClickButton("Next level");
        gameplay = WaitForLevel();
        Assert.Equal("Level 2", gameplay.levelNo1!.text);
        ShooterFixture.TapStart();
        int taps = 0;
        // Each pass waits for a target, taps once and lets 16 frames (0.27 s) go by, just over the
        // quarter second in which a second tap fires nothing. The cap of 30 taps ends the loop if
        // hits stop counting.
        while (!gameplay.ended && taps < 30)
        {
            ShooterFixture.WaitUntilOver("Enemy");
            ShooterFixture.PressSpace();
            taps++;
            ShooterFixture.Frames(16);
        }
        Assert.True(gameplay.clearedAnimation!.activeSelf);
        Assert.Equal(2, GameController.kills);
        WaitForScreen(gameplay, 1);
        Assert.Equal(2, PlayerPrefs.GetInt(ShooterPrefs.level));

        // Level 3 (index 2): nobody taps, the clock runs out.
        ShooterFixture.ClickButton("Next level");
        gameplay = WaitForLevel();
        ShooterFixture.TapStart();
        // Up to 2400 frames, or 40 s of play, for the clock to run out.
        for (int i = 0; i < 40 * 60 && !gameplay.ended; i++) ShooterFixture.Frames(1);
        Assert.True(gameplay.failedAnimation!.activeSelf);
        WaitForScreen(gameplay, 2);
        // Failing leaves the saved index at 2, so the same level comes up again.
        Assert.Equal(2, PlayerPrefs.GetInt(ShooterPrefs.level));

        ShooterFixture.ClickButton("Main menu");
        ShooterFixture.Frames(3);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Quick_play_from_the_failed_screen_skips_the_title_and_the_title_button_brings_it_back()
    {
        using var fixture = new ShooterFixture();
        var gameplay = ShooterFixture.LoadLevel(1);
        ShooterFixture.TapStart();
        // Leaves six frames on the clock so that the level fails at once.
        GameController.availableGameTime = 0.1f;
        WaitForScreen(gameplay, 2);

        ShooterFixture.ClickWorld(GameObject.Find("BtnPlayAgain")!);
        gameplay = WaitForLevel();
        for (int i = 0; i < 120 && !GameController.isGameStarted; i++) ShooterFixture.Frames(1);
        Assert.True(GameController.isGameStarted);
        // The quick start flag is spent by the start it caused; otherwise the title would be
        // skipped again below.
        Assert.Equal(0, PlayerPrefs.GetInt(ShooterPrefs.fastStart));

        GameController.availableGameTime = 0.1f;
        WaitForScreen(gameplay, 2);
        ShooterFixture.ClickWorld(GameObject.Find("BtnMenu")!);
        WaitForLevel();
        // As many frames as TapStart allows for a start, so a level that skipped its title would
        // have begun by now.
        ShooterFixture.Frames(200);
        Assert.False(GameController.isGameStarted);
        Assert.True(GameObject.Find("BtnStart"));
    }
}
