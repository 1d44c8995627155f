/*
 * Checks what a crash and a revive do over time by stepping the engine to just before and just
 * after each delay. The saved best is expected at about 6 s after the fail, the coins at about 8
 * s, and the revive's countdown ends about 3.5 s after it is asked for. Saved values are read back
 * through PlayerPrefs, so the fixture has to exist first, as it gives the test its own save
 * folder.
 */
namespace Game.Tests.Runner;

/// <summary>The run's flow around a crash: the saved best, the booked coins and the revive's countdown.</summary>
public class FlowTests
{
    /// <summary>
    /// Steps one frame after wiring the label and fail screen, so a saved best must be in
    /// PlayerPrefs before this is called: the high score label is read straight afterwards.
    /// </summary>
    static (gameplayController flow, roadSpawnController road) Flow()
    {
        var road = new GameObject("Road").AddComponent<roadSpawnController>();
        var flow = new GameObject("Gameplay").AddComponent<gameplayController>();
        flow.highScore = Ui.Label(Ui.Canvas("hud"), "");
        flow.failUI = new GameObject("fail UI");
        flow.failUI.SetActive(false);
        RunnerFixture.Frames(1);
        return (flow, road);
    }

    /// <summary>
    /// The rows sit around the comparison: 300 against 300 leaves the value as it was, while 301 is
    /// the smallest run that replaces it.
    /// </summary>
    [Theory]
    [InlineData(300, 120, 300)]
    [InlineData(300, 300, 300)]
    [InlineData(300, 301, 301)]
    [InlineData(0, 42, 42)]
    public void The_best_distance_is_saved_only_when_beaten(int best, int run, int saved)
    {
        using var fixture = new RunnerFixture();
        PlayerPrefs.SetInt("highScore", best);
        var (flow, road) = Flow();
        Assert.Equal("High Score : " + best, flow.highScore!.text);
        road.distanceScore = run;
        flow.invokeFailed();
        RunnerFixture.Seconds(5.9f);
        Assert.Equal(best, PlayerPrefs.GetInt("highScore"));
        RunnerFixture.Seconds(0.2f);
        Assert.Equal(saved, PlayerPrefs.GetInt("highScore"));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_runs_coins_are_booked_at_the_fail_screen_and_a_second_fail_books_the_whole_count_again()
    {
        using var fixture = new RunnerFixture();
        var (flow, _) = Flow();
        for (int i = 0; i < 7; i++) flow.addCoins(1);
        flow.invokeFailed();
        flow.invokeFailed(); // a second crash report while failing starts nothing
        // The game is already paused at about 6 s, yet the coins still arrive at about 8 s, so
        // this wait must not depend on scaled time.
        RunnerFixture.Seconds(7.9f);
        Assert.Equal(0, PlayerPrefs.GetInt("Coins"));
        RunnerFixture.Seconds(0.2f);
        Assert.Equal(7, PlayerPrefs.GetInt("Coins"));
        Assert.True(flow.failUI!.activeSelf);
        // The key is case-sensitive: the booking goes to "Coins" and leaves "coins" at its default
        // of 0.
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));

        flow.ResetPlayer();
        RunnerFixture.Seconds(3.6f);
        for (int i = 0; i < 3; i++) flow.addCoins(1);
        flow.invokeFailed();
        RunnerFixture.Seconds(8.2f);
        // A revive keeps the run's count, so the second fail books 7 + 3 = 10 on top of the 7
        // already saved: 17.
        Assert.Equal(17, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void A_revive_counts_2_1_0_in_real_time_then_runs_on_from_where_the_runner_fell()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        run.flow.countdownPanel = new GameObject("countdown");
        run.flow.countdownPanel.SetActive(false);
        run.flow.countdownText = Ui.Label(Ui.Canvas("count"), "");
        run.runner.leftAction(true);
        RunnerFixture.Seconds(0.6f);
        run.road.moveGround = true;
        RunnerFixture.Seconds(1f);
        MiniRun.Roll(20, MiniRun.Obstacle(new Vector3(RunnerStreet.laneLeft, 0.9f, -2f), new Vector3(1f, 1.6f, 0.5f)));
        Assert.True(run.road.failed);
        var fellAt = run.runner.transform.position;
        int distance = run.road.distanceScore;
        RunnerFixture.Seconds(8.5f);
        Assert.Equal(0f, Time.timeScale);

        run.flow.ResetPlayer();
        // Records the text only when it changes while the panel is up. The first entry is empty
        // because the panel appears before the first number is written.
        var shown = new List<string>();
        // 230 frames are about 3.8 s, enough to see the countdown close; time scale is 0 when it
        // begins, so it has to run in real time.
        for (int frame = 0; frame < 230; frame++)
        {
            RunnerFixture.Frames(1);
            if (run.flow.countdownPanel.activeSelf && (shown.Count == 0 || shown[^1] != run.flow.countdownText.text)) shown.Add(run.flow.countdownText.text);
            if (frame == 205) Assert.True(run.flow.countdownPanel.activeSelf); // 3.4 s: still counting
        }
        Assert.Equal(["", "2", "1", "0"], shown);
        Assert.False(run.flow.countdownPanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(run.runner.gameObject.activeSelf);
        Assert.True(Vector3.Distance(fellAt, run.runner.transform.position) < 0.1f);
        Assert.Equal(0, run.runner.lane);
        Assert.False(run.road.failed);
        Assert.False(run.chaser.chasePlayerBool);
        RunnerFixture.Seconds(1f);
        Assert.True(run.road.distanceScore > distance);
    }
}
