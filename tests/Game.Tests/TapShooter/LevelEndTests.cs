/*
 * Brings a running tap-shooter level to its end and checks which ending shows, what is saved and
 * whether an ad notice appears. Most tests write GameController's shared kill count or clock
 * directly and then step frames, so that Gameplay notices the change. Those writes come after
 * Running, because loading a level sets the clock. In GameplayScreens, index 1 is the cleared
 * screen and index 2 the failed one.
 */
namespace Game.Tests.TapShooter;

/// <summary>How a level ends: the kill target clears it, the clock running out fails it, each once.</summary>
public class LevelEndTests
{
    /// <summary>
    /// Loading alone leaves the level waiting behind its title, so the start tap is needed before
    /// the clock and targets run.
    /// </summary>
    static Gameplay Running(int level)
    {
        var gameplay = ShooterFixture.LoadLevel(level);
        ShooterFixture.TapStart();
        return gameplay;
    }

    static int StampsShown(Gameplay gameplay, ref int cleared, ref int failed)
    {
        if (gameplay.clearedAnimation!.activeSelf) cleared++;
        if (gameplay.failedAnimation!.activeSelf) failed++;
        return cleared + failed;
    }

    [Theory]
    // After clearing index 1 the saved level is 2 (even): an interstitial is offered. After index 2 it is 3: none.
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_kill_target_clears_once_advances_the_saved_level_and_offers_an_ad_on_even_levels(int level, bool adOffered)
    {
        using var fixture = new ShooterFixture();
        Reachability.pinned = true;
        var gameplay = Running(level);
        // Reaching the target exactly is enough, and one frame is all Gameplay gets to notice it.
        GameController.kills = gameplay.howmuchkills;
        ShooterFixture.Frames(1);
        Assert.True(gameplay.ended);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(gameplay.clearedAnimation!.activeSelf);
        // The saved level has not moved yet at this point. It advances during the four seconds
        // stepped below.
        Assert.Equal(level, PlayerPrefs.GetInt(ShooterPrefs.level));

        // More kills after the end change nothing.
        GameController.kills += 1;
        bool sawAdNotice = false;
        // The notice may be up for only part of this time, so it is sampled after every frame and
        // remembered.
        for (int i = 0; i < 4 * 60; i++)
        {
            ShooterFixture.Frames(1);
            sawAdNotice |= gameplay.adMightAppear!.activeSelf;
        }
        Assert.True(gameplay.GameplayScreens[1]!.activeSelf);
        Assert.False(gameplay.GameplayScreens[2]!.activeSelf);
        Assert.False(gameplay.failedAnimation!.activeSelf);
        // One step only, in spite of the extra kill: starting from 1, the saved level is 2 and not
        // 3.
        Assert.Equal(level + 1, PlayerPrefs.GetInt(ShooterPrefs.level));
        Assert.Equal(adOffered, sawAdNotice);
    }

    [Fact]
    public void The_clock_running_out_fails_once_keeps_the_saved_level_and_offers_an_ad()
    {
        using var fixture = new ShooterFixture();
        Reachability.pinned = true;
        var gameplay = Running(3);
        GameController.availableGameTime = 0.5f;
        // Half a second is 30 frames at 60 a second, so 40 leave a small margin.
        ShooterFixture.Frames(40);
        Assert.True(gameplay.ended);
        Assert.True(gameplay.failedAnimation!.activeSelf);
        Assert.False(gameplay.clearedAnimation!.activeSelf);

        // Pushes the clock further below zero after the end, to show that a level already failed
        // is not ended again.
        GameController.availableGameTime = -5f;
        bool sawAdNotice = false;
        for (int i = 0; i < 4 * 60; i++)
        {
            ShooterFixture.Frames(1);
            sawAdNotice |= gameplay.adMightAppear!.activeSelf;
        }
        Assert.True(gameplay.GameplayScreens[2]!.activeSelf);
        Assert.False(gameplay.GameplayScreens[1]!.activeSelf);
        Assert.Equal(3, PlayerPrefs.GetInt(ShooterPrefs.level));
        // The saved level is still 3, an odd number, yet the notice appears: the even-level
        // condition for a clear does not apply to a failure.
        Assert.True(sawAdNotice);
    }

    [Fact]
    public void A_last_hit_in_the_frame_the_clock_runs_out_clears_the_level()
    {
        using var fixture = new ShooterFixture();
        var gameplay = Running(1);
        // One short of the target, so the single hit below completes it.
        GameController.kills = gameplay.howmuchkills - 1;
        // The wait steps frames, so it comes before the clock is cut to almost nothing.
        ShooterFixture.WaitUntilOver("Enemy");
        // The hit lands in the same frame as the clock's last tick: the kill target is looked at first.
        GameController.availableGameTime = ShooterFixture.frame * 0.5f - PlayerCrosshair.additionalTime;
        // Even with additionalTime put back, the clock holds only half a frame, so one full tick
        // takes it to zero or below.
        ShooterFixture.PressSpace();

        ShooterFixture.Frames(4 * 60);
        // Proves that time really did run out, so the clear was not won with seconds to spare.
        Assert.True(GameController.availableGameTime <= 0f);
        Assert.True(gameplay.GameplayScreens[1]!.activeSelf);
        Assert.False(gameplay.GameplayScreens[2]!.activeSelf);
        Assert.False(gameplay.failedAnimation!.activeSelf);
        Assert.Equal(2, PlayerPrefs.GetInt(ShooterPrefs.level));
    }

    [Fact]
    public void A_miss_with_half_a_second_left_fails_the_level()
    {
        using var fixture = new ShooterFixture();
        var gameplay = Running(2);
        ShooterFixture.WaitUntilOver("Background");
        GameController.availableGameTime = 0.5f;
        ShooterFixture.PressSpace();
        // No frames are stepped here after the press, so the miss itself has to use up the
        // remaining half second.
        Assert.True(gameplay.ended);
        Assert.True(gameplay.failedAnimation!.activeSelf);
        Assert.Equal(2, PlayerPrefs.GetInt(ShooterPrefs.level));
    }
}
