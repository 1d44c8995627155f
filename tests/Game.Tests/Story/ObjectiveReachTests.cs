namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Every objective of every level done by use or by soaking can be reached from a spot a player can walk to.</summary>
public class ObjectiveReachTests
{
    /// <summary>The levels whose objectives are used or soaked (painting and shock levels are done with their tools, in their playthroughs).</summary>
    public static TheoryData<int> LevelsDoneByUseOrSoaking =>
        [.. Enumerable.Range(0, SavedKeys.levelCount).Where(l => LevelRecords.For(l).counting is ObjectiveCounting.Use or ObjectiveCounting.Soak)];

    [Theory]
    [MemberData(nameof(LevelsDoneByUseOrSoaking))]
    public void Each_objective_offers_Use_when_aimed_at_from_a_reachable_spot(int level)
    {
        using var _ = new StoryFixture();
        var flow = StartPlaying(level, withTheNeighbour: false);
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        Assert.True(script.armed);

        var body = Object.FindObjectOfType<controller>()!;
        var start = body.transform.position;
        // Soaked objectives are sprayed and the black-out's are hit with balloons, not used: the tool must reach them.
        Func<GameObject, bool> reached = script.soakingObjective ? o => Tools.Water.WaterBelt.AimToSoak(body, start, o)
            : Tools.Water.WaterBelt.BalloonTargets(script) ? o => Tools.Water.WaterBelt.AimToThrow(body, start, o)
            : o => AimFromAWalkableSpot(body, start, o);
        var unreachable = script.objectives.Where(o => !reached(o)).Select(o => o.name).ToList();
        Assert.Empty(unreachable);
    }
}
