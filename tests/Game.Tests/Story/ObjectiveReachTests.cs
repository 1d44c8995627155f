namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Every objective of every level used by hand can be found by the look probe from a spot a player can walk to (the breaking levels are played through with their tools).</summary>
public class ObjectiveReachTests
{
    public static TheoryData<int> UsedLevels => [.. Enumerable.Range(0, 10).Where(l => LevelRecords.For(l).counting != ObjectiveCounting.Break)];

    [Theory]
    [MemberData(nameof(UsedLevels))]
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
