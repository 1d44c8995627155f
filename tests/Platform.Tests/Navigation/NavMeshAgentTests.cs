/*
 * Runs NavMeshAgent through whole engine frames on small baked floors and checks where it walks,
 * how fast, which way it faces and when it has a path. A typical test resets the engine, bakes a
 * mesh, makes an agent, gives it a destination and runs frames before reading the transform and
 * the agent's own state. The engine, the mesh and the log are shared static state, so the reset
 * comes first. Some tests bake after the agent exists, or place it out of the mesh's reach, to pin
 * down how it finds the mesh and what it logs when it cannot.
 */
namespace Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    static readonly Vector3 home = new(3f, 0f, 2f), goal = new(-1f, 0f, -2f);

    /// <summary>The warnings logged while it is held; the log goes back to the console after.</summary>
    sealed class Warnings : IDisposable
    {
        public readonly List<string> said = new();

        /// <summary>
        /// While this is held, messages of other types are dropped. Declare it with using, so that
        /// the log is restored even when an assertion throws.
        /// </summary>
        public Warnings() => Debug.sink = (type, message) => { if (type == LogType.Warning) said.Add(message); };

        public void Dispose() => Debug.Reset();
    }

    /// <summary>
    /// The position is set before the component is added, so the agent starts out at its place. The
    /// warning test looks for the object's name in the message, so the two must change together.
    /// </summary>
    static NavMeshAgent MakeAgent(Vector3 at)
    {
        var go = new GameObject("Neighbour");
        go.transform.position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0.5f, false)]
    public void WalksAroundTheWallAndStopsAtTheStoppingDistance(float stoppingDistance, bool autoBraking)
    {
        Engine.Reset();
        NavFixture.Bake(NavFixture.armAlongX, NavFixture.armAlongZ);
        var agent = MakeAgent(home);
        agent.stoppingDistance = stoppingDistance;
        agent.autoBraking = autoBraking;
        Assert.True(agent.SetDestination(goal));
        var trail = new List<Vector3> { agent.transform.position };
        var speeds = new List<float>();

        for (int frame = 0; frame < 300; frame++)
        {
            Engine.RunFrames(1);
            trail.Add(agent.transform.position);
            speeds.Add(agent.velocity.Length());
        }

        // An agent that has arrived stands still at the stopping distance from its goal but keeps
        // its path, so hasPath does not tell whether it is still walking.
        Assert.Equal(stoppingDistance, agent.remainingDistance, 0.01f);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);
        Assert.Equal(3.5f, speeds.Max(), 0.01f);
        NavFixture.AssertKeepsClear([.. trail], NavFixture.armAlongX, NavFixture.armAlongZ);
        Assert.All(trail, p => Assert.Equal(0f, p.Y, 1e-4f));
        // The last speed above zero tells the two ways of stopping apart: with braking the agent
        // has slowed below 1 m/s by then, without it the agent runs at its full 3.5 until the
        // frame it stops.
        float lastMovingSpeed = speeds.Last(s => s > 0f);
        if (autoBraking) Assert.True(lastMovingSpeed < 1f, $"arrived at {lastMovingSpeed} m/s");
        else Assert.Equal(3.5f, lastMovingSpeed, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADisabledOrStoppedAgentStandsStillAndKeepsItsPath(bool disable)
    {
        Engine.Reset();
        NavFixture.Bake(NavFixture.armAlongX, NavFixture.armAlongZ);
        var agent = MakeAgent(home);
        agent.SetDestination(goal);
        // Gets the agent under way first, so that standing still is tested in the middle of a path
        // and not at its start.
        Engine.RunFrames(10);
        var standing = agent.transform.position;
        float remaining = agent.remainingDistance;

        if (disable) agent.enabled = false;
        else agent.isStopped = true;
        Engine.RunFrames(60);

        Assert.Equal(standing, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);
        Assert.Equal(remaining, agent.remainingDistance, 1e-4f);

        if (disable) agent.enabled = true;
        else agent.isStopped = false;
        // No new destination is given: the agent has to finish the path it kept.
        Engine.RunFrames(300);
        Assert.True(NavFixture.Across(agent.transform.position, goal) < 0.01f);
    }

    [Fact]
    public void ANewDestinationIsPlannedAtOnceAndReached()
    {
        Engine.Reset();
        NavFixture.Bake(NavFixture.armAlongX, NavFixture.armAlongZ);
        var agent = MakeAgent(home);
        agent.SetDestination(goal);
        Engine.RunFrames(20);
        var elsewhere = new Vector3(4f, 0f, -4f);

        agent.destination = elsewhere;

        Assert.Equal(elsewhere, agent.destination);
        // No frame has run since the destination was set, so the new path must come from the
        // setter itself, and it must start where the agent stands now, not at home.
        Assert.Equal(elsewhere, agent.path.corners[^1], new NearEnough(0.01f));
        Assert.True(NavFixture.Across(agent.transform.position, agent.path.corners[0]) < 0.01f);
        Engine.RunFrames(240);
        Assert.True(NavFixture.Across(agent.transform.position, elsewhere) < 0.01f);
    }

    [Fact]
    public void TurnsTowardsItsHeadingAtTheAngularSpeed()
    {
        Engine.Reset();
        NavFixture.Bake();
        var agent = MakeAgent(new Vector3(-4f, 0f, -3f));
        agent.SetDestination(new Vector3(4f, 0f, -3f));

        Engine.RunFrames(1);
        // The agent starts out facing along z and has to turn to face along x, a quarter turn. At
        // 2 degrees a frame that takes 45 frames, so after 60 it must rest at 90 without
        // overshooting.
        Assert.Equal(2f, agent.transform.eulerAngles.Y, 0.01f);
        Engine.RunFrames(59);
        Assert.Equal(90f, agent.transform.eulerAngles.Y, 0.01f);
    }

    [Fact]
    public void WarpsAndOutsideMovesStartFromTheNewPlace()
    {
        Engine.Reset();
        NavFixture.Bake(NavFixture.armAlongX, NavFixture.armAlongZ);
        var agent = MakeAgent(home);
        agent.SetDestination(goal);
        Engine.RunFrames(5);

        // x = 30 is far off the floor, which ends at 6. A refused warp leaves the current path
        // alone, whereas the successful one below drops to the floor's height and clears the path.
        Assert.False(agent.Warp(new Vector3(30f, 0f, 0f)));
        Assert.True(agent.hasPath);
        Assert.True(agent.Warp(new Vector3(-2f, 0.5f, 2f)));
        Assert.Equal(new Vector3(-2f, 0f, 2f), agent.transform.position, new NearEnough(1e-3f));
        Assert.False(agent.hasPath);

        agent.SetDestination(goal);
        // Moving the transform directly is not a warp: the agent keeps its destination and, on the
        // next frame, has a path that starts from the new place.
        agent.transform.position = new Vector3(4f, 0f, -1f);
        Engine.RunFrames(1);
        Assert.True(NavFixture.Across(agent.path.corners[0], new Vector3(4f, 0f, -1f)) < 0.01f);
        Engine.RunFrames(300);
        Assert.True(NavFixture.Across(agent.transform.position, goal) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTransformFollowsTheAgentAtItsBaseOffsetOnlyWhenAsked(bool updatePosition)
    {
        Engine.Reset();
        NavFixture.Bake();
        var agent = MakeAgent(new Vector3(-4f, 0.9f, -3f));
        agent.baseOffset = 0.9f;
        agent.updatePosition = updatePosition;
        agent.SetDestination(new Vector3(4f, 0f, -3f));
        var placed = agent.transform.position;

        Engine.RunFrames(30);

        Assert.True(agent.nextPosition.X > -3.5f, $"the agent got to {agent.nextPosition}");
        Assert.Equal(0f, agent.nextPosition.Y, 1e-4f);
        // nextPosition is the agent's point on the mesh, at height 0, and the transform sits 0.9
        // above it. With updatePosition off the agent still advances, but the transform stays
        // where it was placed.
        var expected = updatePosition ? agent.nextPosition + new Vector3(0f, 0.9f, 0f) : placed;
        Assert.Equal(expected, agent.transform.position, new NearEnough(1e-4f));
    }

    [Fact]
    public void AnAgentMadeBeforeTheBakeFindsTheMeshOnceItExists()
    {
        Engine.Reset();
        var agent = MakeAgent(new Vector3(-2f, 0.4f, -2f));
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(goal));

        NavFixture.Bake(NavFixture.armAlongX, NavFixture.armAlongZ);

        // No frame runs between the bake and these checks, so the bake alone is enough to put the
        // agent on the mesh and pull it down from 0.4 to the floor. Clearing the mesh likewise
        // takes it off at once.
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(-2f, 0f, -2f), agent.transform.position, new NearEnough(1e-3f));
        Assert.True(agent.SetDestination(goal));
        NavMesh.Clear();
        Assert.False(agent.isOnNavMesh);
        Engine.RunFrames(1);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    public enum Build { Bare, Capsule, KinematicCapsule, CapsuleOnAChild }

    public static TheoryData<bool, Build> Orders()
    {
        var data = new TheoryData<bool, Build>();
        foreach (bool bakeFirst in new[] { false, true })
            foreach (var build in Enum.GetValues<Build>())
                data.Add(bakeFirst, build);
        return data;
    }

    /// <summary>
    /// A character made the way scene builders make one: an object with its body (a capsule as broad as a grown-up),
    /// the agent added where the object was made, then the object put at its place; the scene baked before or after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void AnAgentFindsTheSceneMeshWhicheverCameFirstAndWalks(bool bakeFirst, Build build)
    {
        Engine.Reset();
        using var warnings = new Warnings();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.1f, 0f);
        // With its centre at -0.1 and a thickness of 0.2, the floor has its top at y = 0, the
        // height that home and goal use.
        floor.transform.localScale = new Vector3(12f, 0.2f, 12f);
        floor.AddComponent<BoxCollider>();
        if (bakeFirst) NavMesh.Bake();

        var walker = new GameObject("Walker");
        // The agent is added out here, beyond the floor's edge at 6, and moved home before the
        // first frame. The test expects no warning, so an agent must not complain about a missing
        // mesh as soon as it is added.
        walker.transform.position = new Vector3(30f, 0f, 0f);
        var bodyHolder = walker;
        if (build == Build.CapsuleOnAChild)
        {
            bodyHolder = new GameObject("body");
            bodyHolder.transform.SetParent(walker.transform, false);
        }
        if (build != Build.Bare)
        {
            var capsule = bodyHolder.AddComponent<CapsuleCollider>();
            // Centre 1 and height 2 put the capsule's foot on the floor. When the bake comes last
            // the capsule already stands there, and a bake that took it for an obstacle would
            // leave the agent no ground to walk on.
            capsule.center = new Vector3(0f, 1f, 0f);
            capsule.radius = 0.5f;
            capsule.height = 2f;
        }
        if (build == Build.KinematicCapsule) walker.AddComponent<Rigidbody>().isKinematic = true;
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        walker.transform.position = home;
        if (!bakeFirst) NavMesh.Bake();
        Engine.RunFrames(1);

        Assert.True(agent.SetDestination(goal));
        Engine.RunFrames(90);

        // The goal is about 5.7 m away in a straight line, so this asks for clear progress, not
        // arrival.
        Assert.True(NavFixture.Across(walker.transform.position, home) > 2.5f, $"the agent got from {home} to {walker.transform.position}");
        Assert.Empty(warnings.said);
    }

    [Fact]
    public void AnAgentWithNoMeshInReachSaysSoOnceAndWalksOnceWarpedOntoIt()
    {
        Engine.Reset();
        using var warnings = new Warnings();
        NavFixture.Bake();
        var agent = MakeAgent(new Vector3(30f, 0f, 0f));

        Engine.RunFrames(10);
        Assert.False(agent.SetDestination(goal));
        Assert.False(agent.SetDestination(goal));
        Engine.RunFrames(10);

        // Twenty frames and two refused destinations add up to a single warning, so a stranded
        // agent does not flood the log.
        Assert.Single(warnings.said);
        Assert.Contains("'Neighbour'", warnings.said[0]);
        Assert.True(agent.Warp(home));
        Assert.True(agent.SetDestination(goal));
        Engine.RunFrames(300);
        Assert.True(NavFixture.Across(agent.transform.position, goal) < 0.01f);
    }
}
