namespace Game.Tests.Story;

/// <summary>
/// The story scene's navigation mesh carries agents added to it: on the yard, in a room, and a character with its
/// own broad body whose agent was there before the scene was baked again (as a builder that adds one would do).
/// </summary>
public class StorySceneAgentTests
{
    public enum Where { Yard, Room, CharacterBakedAfter }

    [Theory]
    [InlineData(Where.Yard)]
    [InlineData(Where.Room)]
    [InlineData(Where.CharacterBakedAfter)]
    public void An_agent_in_the_loaded_story_scene_walks_to_its_destination(Where where)
    {
        using var _ = new StoryFixture();
        StoryInput.LoadLevel(8);
        var (from, to) = where == Where.Room
            ? (Walkable(new Vector3(-8.5f, 0f, 0.5f)), Walkable(new Vector3(-3.5f, 0f, -4.5f)))
            : (Walkable(new Vector3(-12f, 0f, -10f)), Walkable(new Vector3(-3f, 0f, -10f)));

        var walker = new GameObject("Walker");
        walker.transform.position = from;
        if (where == Where.CharacterBakedAfter)
        {
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.center = new Vector3(0f, 1f, 0f);
            capsule.radius = 0.5f;
            capsule.height = 2f;
            walker.AddComponent<Rigidbody>().isKinematic = true;
        }
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        if (where == Where.CharacterBakedAfter) NavMesh.Bake();
        StoryFixture.Frames(1);

        Assert.True(agent.SetDestination(to), $"no way from {from} to {to}");
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        float before = agent.remainingDistance;
        StoryFixture.Frames(90);

        Assert.True(before - agent.remainingDistance > 2.5f, $"{where}: {before} m to go, then {agent.remainingDistance} m; at {walker.transform.position}");
        StoryFixture.Frames(600);
        Assert.True(Vector2.Distance(new(walker.transform.position.X, walker.transform.position.Z), new(to.X, to.Z)) < 0.05f,
            $"{where}: stopped at {walker.transform.position}, not {to}");
    }

    static Vector3 Walkable(Vector3 near)
    {
        Assert.True(NavMesh.SamplePosition(near, out var hit, 1.5f, NavMesh.AllAreas), $"nothing walkable near {near}");
        return hit.position;
    }
}
