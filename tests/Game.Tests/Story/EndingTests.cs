/*
 * Checks what happens between the last objective and the cleared panel. FinishLevel starts a
 * level, has LevelBot do the objectives, then steps frames until the flow reports cleared, noting
 * whether an ending played. The theory compares its result with the panel state and the saved
 * coins, while the last test starts a cut scene directly by number. Each test creates its
 * StoryFixture before it loads a level.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>The ending cut scenes: each level that has one is finished through it, watched or skipped, with the same pay.</summary>
public class EndingTests
{
    public enum Skip { No, Esc, PadB }

    /// <summary>Does every objective of the level through the controls, then lets the ending play (or skips it with Esc or the pad's B).</summary>
    static (gameplayControllerStoryMode flow, bool endingPlayed) FinishLevel(int level, Skip skip)
    {
        var flow = StartPlaying(level, withTheNeighbour: LevelBot.NeedsTheNeighbour(level));
        Assert.Null(LevelBot.DoObjectives(level));
        var endings = EndingCinematics.instance!;
        bool played = false;
        // Gives up after 1800 frames, so an ending that hangs fails the asserts instead of
        // blocking the run.
        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++)
        {
            played |= endings.playing;
            // The flag is recorded before this check, so a skipped ending still counts as played.
            // The press waits until more than 90 frames have passed, and the two frames after the
            // loop let it take effect.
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
        // For level 3 this is 3 * 100 + 50, so 350 coins above the starting sum, watched or
        // skipped.
        Assert.Equal(FirstRunDefaults.startingCoins + level * 100 + 50, PlayerPrefs.GetInt("coins"));
        Assert.False(flow.gameplayPanel!.activeSelf, "the controls come back only through the cleared panel");
        // Another 600 frames must leave the balance alone, which shows up a second payment.
        Wait(60 * 10);
        Assert.Equal(FirstRunDefaults.startingCoins + level * 100 + 50, PlayerPrefs.GetInt("coins"));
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
