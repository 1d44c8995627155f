/*
 * Checks what a tap does to score, streak, clock and crosshair speed. Each test starts a level
 * with Running, waits until the crosshair's ray meets the wanted tag, sets the static
 * GameController values it depends on and then taps. Those values are written after the level has
 * started and just before the tap, so that earlier play does not disturb the sums. The clock keeps
 * running during the tap itself, so time is checked as a range.
 */
namespace Game.Tests.TapShooter;

/// <summary>Taps through the input feed at whatever the wandering crosshair is over.</summary>
public class ShootingTests
{
    /// <summary>
    /// Hands the fixture to the caller, who must dispose it to reset the statics and delete the
    /// folder.
    /// </summary>
    static ShooterFixture Running(int level = 5)
    {
        var fixture = new ShooterFixture();
        ShooterFixture.LoadLevel(level);
        ShooterFixture.TapStart();
        return fixture;
    }

    [Theory]
    [InlineData(0, 100, 1)]
    [InlineData(3, 400, 4)]
    public void A_hit_scores_by_the_streak_counts_a_kill_adds_time_and_shows_its_panel(int streakBefore, int points, int streakAfter)
    {
        using var fixture = Running();
        ShooterFixture.WaitUntilOver("Enemy");
        // The points are 100 times the streak after the hit: a streak of 3 becomes 4 and pays 400.
        GameController.streak = streakBefore;
        GameController.availableGameTime = 10f;
        int scoreBefore = GameController.score;

        ShooterFixture.PressSpace();

        Assert.Equal(scoreBefore + points, GameController.score);
        Assert.Equal(1, GameController.kills);
        Assert.Equal(1, GameController.correctHits);
        Assert.Equal(streakAfter, GameController.streak);
        // A hit adds 1.4 s, and up to three frames (0.05 s) may run off during the tap, so 11.35
        // to 11.4 passes.
        Assert.InRange(GameController.availableGameTime, 10f + 1.4f - 3f * ShooterFixture.frame, 10f + 1.4f);
        var panel = GameObject.Find("ResultPanel")!.GetComponent<ShootResultController>()!;
        Assert.Equal(points, panel.uiScore);
        Assert.Equal(streakAfter, panel.uiStreak);
        // The panel's numbers are set by the tap, but its text meshes are read two frames later.
        ShooterFixture.Frames(2);
        Assert.Equal(new[] { points.ToString(), "+1.4", "x" + streakAfter },
            new[] { panel.labelScore!, panel.labelTime!, panel.labelStreak! }.Select(l => l.GetComponent<TextMesh>()!.text));
    }

    [Fact]
    public void A_miss_costs_a_second_breaks_the_streak_and_flashes_red()
    {
        using var fixture = Running();
        ShooterFixture.WaitUntilOver("Background");
        GameController.streak = 4;
        GameController.availableGameTime = 10f;

        ShooterFixture.PressSpace();

        Assert.Equal(0, GameController.streak);
        Assert.InRange(GameController.availableGameTime, 9f - 3f * ShooterFixture.frame, 9f);
        Assert.Equal(0, GameController.score);
        var flash = GameObject.Find("RedFader")!;
        Assert.True(Fader.isFading);
        Assert.Equal(-2f, flash.transform.position.Z);
        ShooterFixture.Frames(20);
        // A destroyed engine object compares equal to null although the variable still refers to
        // it.
        Assert.True(flash == null);
        Assert.False(Fader.isFading);
    }

    [Fact]
    public void A_second_tap_within_a_quarter_second_fires_nothing()
    {
        using var fixture = Running();
        ShooterFixture.WaitUntilOver("Background");
        GameController.availableGameTime = 10f;
        ShooterFixture.PressSpace();
        // The cap of 10 frames (0.17 s) keeps the second tap inside the quarter second.
        ShooterFixture.WaitUntilOver("Background", maxFrames: 10);
        ShooterFixture.PressSpace();
        // One miss takes 10 to just under 9; a second charge would have brought it below 8.
        Assert.InRange(GameController.availableGameTime, 8.9f, 9f);

        ShooterFixture.Frames(16);
        ShooterFixture.WaitUntilOver("Background");
        ShooterFixture.PressSpace();
        // The second paid miss brings the clock under 8, and the lower bound leaves half a second
        // for the waiting in between.
        Assert.InRange(GameController.availableGameTime, 7.5f, 8f);
    }

    [Fact]
    public void Taps_while_the_clock_is_stopped_for_pause_cost_nothing()
    {
        using var fixture = Running();
        var gameplay = Object.FindObjectOfType<Gameplay>()!;
        ShooterFixture.WaitUntilOver("Background");
        ShooterFixture.Press(KeyCode.Escape);
        Assert.True(gameplay.paused);
        float before = GameController.availableGameTime;

        ShooterFixture.PressSpace();
        Assert.Equal(before, GameController.availableGameTime, 3);

        ShooterFixture.Press(KeyCode.Escape);
        Assert.False(gameplay.paused);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(12, 7.4f)]
    [InlineData(25, 10f)]
    public void The_crosshair_glides_faster_with_every_hit(int hits, float unitsPerSecond)
    {
        // The expected speed is 5 times (1 + hits / 25): 12 hits give 5 x 1.48 = 7.4, and 25 hits
        // double it to 10.
        using var fixture = Running();
        GameController.correctHits = hits;
        var crosshair = ShooterFixture.crosshair.transform;
        // Measure one frame in the middle of a glide that began after the hits were counted.
        var speeds = new List<float>();
        var last = crosshair.position;
        for (int i = 0; i < 240; i++)
        {
            ShooterFixture.Frames(1);
            speeds.Add(Vector3.Distance(last, crosshair.position) / ShooterFixture.frame);
            last = crosshair.position;
        }
        // Takes the most frequent speed, rounded to a tenth. Frames at 0.5 or less count as rest
        // and are dropped, and odd values from frames where a glide starts or ends are outvoted.
        float typical = speeds.Where(s => s > 0.5f).GroupBy(s => MathF.Round(s, 1)).OrderByDescending(g => g.Count()).First().Key;
        Assert.Equal(unitsPerSecond, typical, 1);
        Assert.Equal(1f + hits / 25f, PlayerCrosshair.crosshairSpeedModifier, 4);
    }
}
