namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Every level won through the controls by the level bot, with what one purchase of its tool gives. (Each level lost by walking into her sight: <see cref="CaughtTests"/>.)</summary>
public class LevelWinTests
{
    [Theory]
    [MemberData(nameof(AllLevels), MemberType = typeof(StoryInput))]
    public void Each_level_is_won_by_doing_its_objectives_with_its_tool(int level)
    {
        using var _ = new StoryFixture();
        Own(("currentStoryLevel", level)); // the furthest this player has reached
        var flow = StartPlaying(level);
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        Assert.True(script.armed, "what the shop sells for it arms the level");
        // The count is of things to do, however the level counts them.
        int things = script.objectives.Count;
        var counter = script.ObjectiveAchieved!.GetComponentInChildren<Text>()!;
        Assert.Equal($"Objects Remaining:  0 / {things}", counter.text);

        Assert.Null(LevelBot.DoObjectives(level));
        Assert.Equal($"Objects Remaining:  {things} / {things}", counter.text);
        Assert.True(LevelBot.WaitForTheClearedPanel(flow), "the cleared panel never showed");
        Assert.Equal(FirstRunDefaults.startingCoins + SavedKeys.LevelReward(level), PlayerPrefs.GetInt("coins"));
        Assert.Equal(level + 1, PlayerPrefs.GetInt("currentStoryLevel"));
    }
}
