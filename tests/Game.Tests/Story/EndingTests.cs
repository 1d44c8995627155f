namespace Game.Tests.Story;

using static StoryInput;

/// <summary>The ending cut scenes: each level that has one is finished through it, watched or skipped, with the same pay.</summary>
public class EndingTests
{
    public enum Skip { No, Esc, PadB }

    /// <summary>Does every objective of the level through the controls, then lets the ending play (or skips it with Esc or the pad's B).</summary>
    static (gameplayControllerStoryMode flow, bool endingPlayed) FinishLevel(int level, Skip skip)
    {
        Own(("waterGun", 1), ("waterBaloons", 4));
        // A painting level is done with the spray can, in the one colour this player owns.
        bool painting = LevelRecords.For(level).counting == ObjectiveCounting.Paint;
        if (painting) Own(("sprayCan3", 1));
        ImpactInput.Equip(level);
        var flow = StartPlaying(level, withTheNeighbour: false);
        if (painting) Press(KeyCode.Alpha5);
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        var start = body.transform.position;
        bool balloons = Tools.Water.WaterBelt.BalloonTargets(script);
        if (script.soakingObjective) Press(KeyCode.Alpha2);
        if (balloons) Press(KeyCode.Alpha3);
        bool breaking = LevelRecords.For(level).counting == ObjectiveCounting.Break;
        foreach (var objective in script.objectives.ToList())
        {
            if (script.soakingObjective)
            {
                Assert.True(Tools.Water.WaterBelt.SoakThrough(body, start, objective), "could not soak " + objective.name);
                continue;
            }
            if (painting)
            {
                Assert.True(Tools.PaintJobPlaythroughTests.SprayFromAWalkableSpot(body, start, objective), "could not paint " + objective.name);
                continue;
            }
            if (balloons)
            {
                Assert.True(Tools.Water.WaterBelt.BurstOn(body, start, objective), "could not burst a balloon on " + objective.name);
                continue;
            }
            if (breaking)
            {
                Assert.True(ImpactInput.Break(level, body, start, objective), "could not break " + objective.name);
                continue;
            }
            Assert.True(AimFromAWalkableSpot(body, start, objective), "could not aim at " + objective.name);
            Press(KeyCode.E);
        }
        var endings = EndingCinematics.instance!;
        bool played = false;
        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++)
        {
            played |= endings.playing;
            if (skip != Skip.No && endings.playing && i > 90)
            {
                if (skip == Skip.Esc) Press(KeyCode.Escape);
                else PressPad(GamepadButtons.East);
                break;
            }
            Wait(1);
        }
        Wait(2);
        return (flow, played);
    }

    [Theory]
    // level index, ending routine it plays, skipped or watched
    [InlineData(0, 1, Skip.No)]
    [InlineData(2, 3, Skip.No)]
    [InlineData(3, 4, Skip.No)]
    [InlineData(4, 5, Skip.No)]
    [InlineData(5, 6, Skip.No)]
    [InlineData(6, 1, Skip.No)]
    [InlineData(7, 8, Skip.No)]
    [InlineData(8, 4, Skip.No)]
    [InlineData(3, 4, Skip.Esc)]
    [InlineData(7, 8, Skip.PadB)]
    public void A_finished_level_plays_its_ending_then_pays_once_and_shows_the_cleared_panel(int level, int routine, Skip skip)
    {
        using var _ = new StoryFixture();
        Assert.Equal(routine, level == 0 ? 1 : levelController.EndingCutScene(level));
        var (flow, played) = FinishLevel(level, skip);

        Assert.True(played, "the ending never played");
        Assert.True(flow.isCleared);
        Assert.True(flow.clearPanel!.activeSelf);
        Assert.Equal(level * 100 + 50, PlayerPrefs.GetInt("coins"));
        Assert.False(flow.gameplayPanel!.activeSelf, "the controls come back only through the cleared panel");
        Wait(60 * 10);
        Assert.Equal(level * 100 + 50, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void An_ending_that_does_not_exist_warns_once_and_clears_the_level()
    {
        using var _ = new StoryFixture();
        var warnings = new List<string>();
        LoadLevel(2);
        Debug.sink = (type, line) => { if (type == LogType.Warning) warnings.Add(line); };
        var flow = gameplayControllerStoryMode.instance!;
        EndingCinematics.instance!.StartCutScene(7);
        Wait(2);
        Assert.Single(warnings, w => w.Contains("Level7EndingCinematic"));
        Assert.True(flow.isCleared);
    }
}
