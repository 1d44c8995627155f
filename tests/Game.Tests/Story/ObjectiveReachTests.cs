namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Every objective of every level done by use can be found by the look probe from a spot a player can walk to.</summary>
public class ObjectiveReachTests
{
    /// <summary>The levels whose objectives are walked up to and used (painting and shock levels are done with their tools, in their playthroughs).</summary>
    public static TheoryData<int> LevelsDoneByUse => [.. Enumerable.Range(0, SavedKeys.levelCount).Where(l => LevelRecords.For(l).counting == ObjectiveCounting.Use)];

    [Theory]
    [MemberData(nameof(LevelsDoneByUse))]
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
