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
        var unreachable = script.objectives.Where(o => !CanBeUsed(body, start, o)).Select(o => o.name).ToList();
        Assert.Empty(unreachable);
    }

    static bool CanBeUsed(controller body, Vector3 start, GameObject objective)
    {
        var aim = AimPoint(objective);
        var path = new NavMeshPath();
        foreach (var spot in StandingSpots(aim))
        {
            if (!NavMesh.CalculatePath(start, spot, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) continue;
            body.transform.position = spot;
            Wait(1);
            Aim(body.lookScript!, aim);
            if (body.interactionObject == objective && body.interactButton!.activeSelf) return true;
        }
        return false;
    }

    /// <summary>Walkable spots around the objective, nearest first, from where its middle is within the probe's reach.</summary>
    static IEnumerable<Vector3> StandingSpots(Vector3 aim)
    {
        foreach (float radius in new[] { 0.9f, 1.5f, 2.1f, 2.7f })
            for (int step = 0; step < 12; step++)
            {
                float angle = step * MathF.PI / 6f;
                var around = new Vector3(aim.X + radius * MathF.Cos(angle), 0f, aim.Z + radius * MathF.Sin(angle));
                if (!NavMesh.SamplePosition(around, out var hit, 0.35f, NavMesh.AllAreas)) continue;
                var eye = hit.position + Vector3.up * StoryPlayerRig.eyeHeight;
                if ((aim - eye).Length() < controller.probeLength - 0.2f) yield return hit.position;
            }
    }
}
