/*
 * Checks what a tap-shooter level looks like for a given saved level number, and what holds its
 * clock still. The number is zero-based and has to be saved before the scene loads, since the kill
 * target, length and tutorial flag follow from it. Time then waits on the loading screen, the
 * title and, on level 0, the tutorial.
 */
namespace Game.Tests.TapShooter;

/// <summary>What the saved level number makes of a level: kill target, length, tutorial, labels.</summary>
public class LevelRulesTests
{
    /// <summary>
    /// The kill targets fit one and a half times the level, rounded down, plus one: level 9 gives
    /// 13 + 1 = 14. From level 1 on, the lengths fit 20 seconds plus 5 per level, so level 9 gets
    /// 65. Level 0, the tutorial, has 60.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 60f, true)]
    [InlineData(1, 2, 25f, false)]
    [InlineData(2, 4, 30f, false)]
    [InlineData(3, 5, 35f, false)]
    [InlineData(4, 7, 40f, false)]
    [InlineData(9, 14, 65f, false)]
    public void The_saved_level_sets_the_kill_target_the_length_and_the_tutorial(int level, int kills, float seconds, bool tutorial)
    {
        using var fixture = new ShooterFixture();
        var gameplay = ShooterFixture.LoadLevel(level);

        Assert.Equal(kills, gameplay.howmuchkills);
        Assert.Equal(seconds, GameController.totalGameTime);
        Assert.Equal(seconds, GameController.availableGameTime);
        Assert.Equal(tutorial, GameController.isTutorial);
        Assert.Equal("Level " + (level + 1), gameplay.levelNo1!.text);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
    }

    [Fact]
    public void The_loading_screen_holds_the_clock_for_two_and_a_half_real_seconds_and_the_title_holds_the_level()
    {
        using var fixture = new ShooterFixture();
        PlayerPrefs.SetInt(ShooterPrefs.level, 2);
        SceneManager.LoadScene(InitManager.gameSceneName);
        // 140 frames are about 2.33 seconds and 160 about 2.67, so the two checks sit on either
        // side of the 2.5 second hold.
        ShooterFixture.Frames(140);
        Assert.Equal(0f, Time.timeScale);
        ShooterFixture.Frames(20);
        Assert.Equal(1f, Time.timeScale);

        // Behind the title nothing runs: no clock, no targets.
        ShooterFixture.Frames(120);
        // The full 30 seconds of level 2 remain although timeScale is already 1, so it is the
        // title that holds the clock here.
        Assert.Equal(30f, GameController.availableGameTime);
        Assert.Empty(GameObject.FindGameObjectsWithTag("Enemy"));

        ShooterFixture.TapStart();
        ShooterFixture.Frames(60);
        Assert.True(GameController.availableGameTime < 30f);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("Enemy"));
    }

    [Fact]
    public void The_tutorial_keeps_its_one_target_standing_and_its_clock_still_and_the_finger_points_at_it()
    {
        using var fixture = new ShooterFixture();
        ShooterFixture.LoadLevel(0);
        ShooterFixture.TapStart();
        ShooterFixture.WaitUntilOver("Enemy");
        // Ten seconds of frames without a tap: an ordinary level would have used up part of its
        // clock by then.
        ShooterFixture.Frames(600);

        Assert.Single(GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Equal("Enemy", ShooterFixture.UnderCrosshair());
        Assert.True(ShooterFixture.crosshair.finger!.activeSelf);
        Assert.Equal(60f, GameController.availableGameTime);
    }
}
