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
        var flow = StartPlaying(level, withTheNeighbour: false);
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        Assert.True(script.armed);

        var body = Object.FindObjectOfType<controller>()!;
        var start = body.transform.position;
        var unreachable = script.objectives.Where(o => !AimFromAWalkableSpot(body, start, o)).Select(o => o.name).ToList();
        Assert.Empty(unreachable);
    }
}
