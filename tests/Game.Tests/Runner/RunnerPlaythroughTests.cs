namespace Game.Tests.Runner;

/// <summary>
/// The real runner scene played from the keyboard through the input feed: the intro, a minute of running that dodges
/// what it sees coming in the lanes ahead, a crash, the revive, and the way back to the menu.
/// </summary>
public class RunnerPlaythroughTests
{
    const float lookAhead = 26f;

    /// <summary>How far ahead (−z) the nearest solid obstacle in a lane is; infinity when the lane is clear.</summary>
    static float ThreatIn(float laneX, float runnerZ)
    {
        float nearest = float.PositiveInfinity;
        foreach (var solid in Object.FindObjectsOfType<Collider>())
        {
            if (solid.isTrigger || solid.gameObject.tag != "obstacle") continue;
            var box = solid.bounds;
            if (box.max.X < laneX - 0.6f || box.min.X > laneX + 0.6f) continue;
            float ahead = runnerZ - box.max.Z;
            if (box.max.Z < runnerZ - lookAhead || box.min.Z > runnerZ + 0.5f) continue;
            nearest = MathF.Min(nearest, MathF.Max(ahead, 0f));
        }
        return nearest;
    }

    /// <summary>One frame of a player who watches the lanes: step aside from what comes, jump what cannot be passed.</summary>
    static void Dodge(playerConrtollerSwipe runner)
    {
        var key = KeyCode.None;
        if (runner.gameObject.activeSelf && !runner.moveLeft && !runner.moveRight && !runner.jumping)
        {
            float z = runner.transform.position.Z;
            float here = ThreatIn(RunnerStreet.lanes[runner.lane], z);
            if (here < 16f)
            {
                int better = -1;
                foreach (int lane in new[] { runner.lane - 1, runner.lane + 1 })
                    if (lane is >= 0 and <= 2 && ThreatIn(RunnerStreet.lanes[lane], z) > 22f) better = lane;
                if (better >= 0) key = better < runner.lane ? KeyCode.LeftArrow : KeyCode.RightArrow;
                else if (here < 7f && runner.grounded) key = KeyCode.UpArrow;
            }
        }
        RunnerFixture.Keys(key);
        // A key alone waits out the diagonal window before it acts: hold off the next look until then.
        if (key != KeyCode.None) RunnerFixture.Frames(7);
    }

    static void Press(KeyCode key)
    {
        RunnerFixture.Keys(key);
        RunnerFixture.Keys();
    }

    [Fact]
    public void The_menus_runner_button_opens_the_runner_in_portrait()
    {
        // The menu's own single instances (its controller, the ad facility) start empty too.
        using var shell = new Game.Tests.Shell.ShellFixture();
        using var fixture = new RunnerFixture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Menu");
        RunnerFixture.Frames(30);
        var button = Object.FindObjectsOfType<Button>().First(b => b.gameObject.name == "Runner Button");
        var rect = RectTransform.Of(button.gameObject).screenRect;
        var at = new Vector2(rect.x + rect.width * 0.5f, rect.y + rect.height * 0.5f);
        RunnerFixture.Mouse(at, false);
        RunnerFixture.Mouse(at, true);
        RunnerFixture.Mouse(at, false);
        RunnerFixture.Seconds(3f);
        Assert.Equal("Runner", SceneManager.GetActiveScene().name);
        RunnerFixture.Frames(2);
        Assert.True(Screen.height > Screen.width);
    }

    [Fact]
    public void The_intro_a_dodged_minute_a_crash_a_revive_and_back_to_the_menu_from_the_keyboard()
    {
        using var fixture = new RunnerFixture();
        Random.InitState(int.Parse(Environment.GetEnvironmentVariable("SEED") ?? "11"));
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Runner");
        RunnerFixture.Frames(2);
        Assert.True(Screen.height > Screen.width);
        var road = Object.FindObjectOfType<roadSpawnController>()!;
        var flow = Object.FindObjectOfType<gameplayController>()!;
        var runner = Object.FindObjectOfType<playerConrtollerSwipe>(true)!;

        // The intro: the bell is rung, the chaser comes out, and the run starts on its own.
        RunnerFixture.Seconds(4f);
        Assert.False(runner.gameObject.activeSelf);
        Assert.False(road.moveGround);
        RunnerFixture.Seconds(4.5f);
        Assert.True(runner.gameObject.activeSelf && road.moveGround);
        var chaser = Object.FindObjectOfType<followPlayer>()!;
        Assert.True(chaser.startRunningAfter);

        float runStart = Time.time;
        while (Time.time - runStart < 60f)
        {
            Dodge(runner);
            Assert.False(road.failed, $"crashed after {Time.time - runStart:0.0} s at {road.distanceScore} m");
        }
        Assert.True(road.numberOfTilesReset >= 10, $"{road.numberOfTilesReset} recycles");
        Assert.True(road.blockersEnabled);
        Assert.True(road.scrollSpeedMax > 0.32f);

        // Hands off: something in the lane catches the runner sooner or later.
        float waitFrom = Time.time;
        while (!road.failed && Time.time - waitFrom < 90f) RunnerFixture.Keys();
        Assert.True(road.failed);
        int score = road.distanceScore, coins = flow.coin;
        Assert.True(score > 150, $"{score} m");
        Assert.True(chaser.chasePlayerBool);
        RunnerFixture.Seconds(8.5f);
        Assert.True(flow.failUI!.activeSelf);
        Assert.Equal(score, PlayerPrefs.GetInt("highScore"));
        Assert.Equal(coins, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(0f, Time.timeScale);

        Press(KeyCode.Return);
        RunnerFixture.Seconds(3.6f);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(runner.gameObject.activeSelf && road.moveGround);
        float revived = Time.time;
        while (Time.time - revived < 10f && !road.failed) Dodge(runner);
        Assert.True(road.distanceScore > score);

        int savedBest = score, savedCoins = coins;
        if (road.failed)
        {
            // Caught again: the second fail books the scene's whole coin count once more, and the longer run is the best.
            savedBest = road.distanceScore;
            savedCoins = coins + flow.coin;
            RunnerFixture.Seconds(8.5f);
        }
        else
        {
            Press(KeyCode.Escape);
            Assert.Equal(0f, Time.timeScale);
        }
        Press(KeyCode.M);
        RunnerFixture.Frames(3);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.True(Screen.width > Screen.height);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(savedBest, PlayerPrefs.GetInt("highScore"));
        Assert.Equal(savedCoins, PlayerPrefs.GetInt("Coins"));
    }
}
