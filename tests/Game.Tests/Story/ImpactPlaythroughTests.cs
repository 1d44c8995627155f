namespace Game.Tests.Story;

using static StoryInput;

/// <summary>The breaking levels won through the controls: each objective broken with the level's own tool, then the level's end and pay.</summary>
public class ImpactPlaythroughTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_breaking_level_is_won_by_breaking_each_objective_with_its_tool(int level)
    {
        using var _ = new StoryFixture();
        ImpactInput.Equip(level);
        var flow = StartPlaying(level, withTheNeighbour: false);
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        Assert.True(script.armed);
        var body = Object.FindObjectOfType<controller>()!;
        var start = body.transform.position;
        var objectives = script.objectives.ToList();

        // Walking up and using an objective counts nothing here: it has to be broken.
        if (level != 6)
        {
            Assert.False(AimFromAWalkableSpot(body, start, objectives[0]));
            Press(KeyCode.E);
            Assert.Equal(0, script.currentObjective);
        }

        foreach (var objective in objectives)
            Assert.True(ImpactInput.Break(level, body, start, objective), "could not break " + objective.name);
        Assert.Equal(objectives.Count, script.currentObjective);
        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++) Wait(1);
        Assert.True(flow.isCleared);
        Assert.Equal(FirstRunDefaults.startingCoins + level * 100 + 50, PlayerPrefs.GetInt("coins"));
    }
}
