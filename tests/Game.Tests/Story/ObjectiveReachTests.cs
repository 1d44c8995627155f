namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Every objective of every level can be found by the look probe from a spot a player can walk to.</summary>
public class ObjectiveReachTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Each_objective_offers_Use_when_aimed_at_from_a_reachable_spot(int level)
    {
        using var _ = new StoryFixture();
        LoadLevel(level);
        WithoutTheNeighbour();
        var flow = gameplayControllerStoryMode.instance!;
        if (level == 0)
        {
            Press(KeyCode.Space); // skips the intro video
            Wait(2);
        }
        Press(KeyCode.Return); // closes the objectives
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        Assert.True(script.armed);
        // The opening shot holds the controls away for a while.
        for (int i = 0; i < 60 * 15 && !flow.gameplayPanel!.activeSelf; i++) Wait(1);

        var body = Object.FindObjectOfType<controller>()!;
        var start = body.transform.position;
        var unreachable = script.objectives.Where(o => !AimFromAWalkableSpot(body, start, o)).Select(o => o.name).ToList();
        Assert.Empty(unreachable);
    }
}
