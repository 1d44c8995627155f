/*
 * Checks path finding, point sampling and raycasts on a navigation mesh baked from a few box
 * walls. Every test resets the engine first, because a baked mesh is global and would otherwise
 * carry over, then bakes through NavFixture unless it tests the lack of a mesh, then queries.
 * Expected coordinates are wall or floor edges moved by the agent's 0.3 m radius, so a wall face
 * at z = 2 puts the nearest standing point at z = 1.7. Path assertions put a rendered map of the
 * corners into their failure message.
 */
namespace Platform.Tests.Navigation;

public class NavMeshQueryTests
{

    [Fact]
    public void PathAroundAnLHugsItsCornerAndKeepsClear()
    {
        Engine.Reset();
        NavFixture.Bake(NavFixture.armAlongX, NavFixture.armAlongZ);
        Vector3 from = new(3f, 0f, 2f), to = new(-1f, 0f, -2f);

        var corners = NavFixture.Path(from, to, NavMeshPathStatus.PathComplete);

        Assert.Equal(from, corners[0], new NearEnough(0.01f));
        Assert.Equal(to, corners[^1], new NearEnough(0.01f));
        // Start, end and at least one bend. With only two corners the slice corners[1..^1] would
        // be empty and the loop below would check nothing.
        Assert.True(corners.Length >= 3, NavMeshDebugMap.Render(corners));
        var wallCorner = new Vector3(1f, 0f, -0.1f);
        foreach (var bend in corners[1..^1])
            Assert.True(NavFixture.Across(bend, wallCorner) <= NavFixture.radius + NavFixture.cell + 1e-3f,
                $"bend {bend} is {NavFixture.Across(bend, wallCorner):0.###} m from the wall's corner\n{NavMeshDebugMap.Render(corners)}");
        // The loop only caps how far a bend may lie from the wall's corner, and a path cutting
        // through the wall could satisfy that. Clearance therefore needs its own check.
        NavFixture.AssertKeepsClear(corners, NavFixture.armAlongX, NavFixture.armAlongZ);
    }

    [Fact]
    public void PathThroughADoorGapBendsOnlyAtTheJambs()
    {
        Engine.Reset();
        // A wall across the floor with a 1 m gap from x = 1 to x = 2.
        WallBox left = new(-6f, -0.1f, 1f, 0.1f), right = new(2f, -0.1f, 6f, 0.1f);
        NavFixture.Bake(left, right);

        var corners = NavFixture.Path(new Vector3(-3f, 0f, -3f), new Vector3(4f, 0f, 3f), NavMeshPathStatus.PathComplete);

        NavFixture.AssertKeepsClear(corners, left, right);
        // The straight line between the end points crosses z = 0 at x = 0.5, inside the left wall.
        // The path has to round the left jamb on its near side (z = -0.1) and then the right jamb
        // on its far side (z = 0.1).
        Vector3 leftJamb = new(1f, 0f, -0.1f), rightJamb = new(2f, 0f, 0.1f);
        // Start, one bend for each jamb, and end.
        Assert.True(corners.Length >= 4, NavMeshDebugMap.Render(corners));
        // The nearer of the two jambs counts, so a bend anywhere else in the 1 m gap or out on the
        // floor fails.
        foreach (var bend in corners[1..^1])
            Assert.True(MathF.Min(NavFixture.Across(bend, leftJamb), NavFixture.Across(bend, rightJamb)) <= NavFixture.radius + NavFixture.cell + 1e-3f,
                $"bend {bend} is not at a jamb\n{NavMeshDebugMap.Render(corners)}");
    }

    /// <summary>
    /// The block spans z from -1 to 1, so the sign of the offset decides the shorter side. At 0.5
    /// the way round is 0.5 m off on the positive side and 1.5 m on the other; 0.9 starts almost
    /// level with the edge.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    [InlineData(0.9f)]
    public void PathsGoRoundAnObstacleOnItsShorterSide(float offset)
    {
        Engine.Reset();
        var block = new WallBox(-1f, -1f, 1f, 1f);
        NavFixture.Bake(block);
        Vector3 from = new(-4f, 0f, offset), to = new(4f, 0f, offset);

        var corners = NavFixture.Path(from, to, NavMeshPathStatus.PathComplete);

        float side = MathF.Sign(offset), margin = 1f + NavFixture.radius;
        // Multiplying by the side folds both signs into one test: for offset -0.5 a bend at z =
        // -1.3 gives 1.3, which is beyond the block's edge at 1.
        Assert.All(corners[1..^1], bend => Assert.True(bend.Z * side > 1f, $"bend {bend} is on the far side\n{NavMeshDebugMap.Render(corners)}"));
        // No longer than bending at the corners of the block grown by the agent's radius.
        float longest = Vector3.Distance(from, new Vector3(-margin, 0f, side * margin)) + 2f * margin
            + Vector3.Distance(new Vector3(margin, 0f, side * margin), to);
        // With offset 0.5 and margin 1.3 each slanted leg is sqrt(2.7² + 0.8²) = 2.816 m and the
        // straight one 2.6 m, so the limit is about 8.23 m.
        Assert.True(Length(corners) <= longest + 1e-3f, $"{Length(corners):0.###} m\n{NavMeshDebugMap.Render(corners)}");
        NavFixture.AssertKeepsClear(corners, block);
    }

    /// <summary>
    /// Sums the straight legs between neighbouring corners; an empty array or a single corner gives
    /// 0.
    /// </summary>
    static float Length(Vector3[] corners)
    {
        float total = 0f;
        for (int i = 1; i < corners.Length; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }

    /// <summary>
    /// Each row holds a label, the target, the expected status and the expected last corner. Being
    /// moved 0.25 m off a wall still counts as complete. The room's target is partial although the
    /// agent could stand there, since no way leads in; the one off the floor ends 0.3 m inside the
    /// edge at x = -6.
    /// </summary>
    public static TheoryData<string, Vector3, NavMeshPathStatus, Vector3> Targets => new()
    {
        // Inside a closed room: walk to the outside of its nearest wall.
        { "sealed room", new Vector3(3f, 0f, 2.8f), NavMeshPathStatus.PathPartial, new Vector3(3f, 0f, 1.7f) },
        // Closer to a wall than the agent's radius: snapped out to where it can stand.
        { "hugging a wall", new Vector3(-2f, 0f, 2.15f), NavMeshPathStatus.PathComplete, new Vector3(-2f, 0f, 1.9f) },
        { "off the floor", new Vector3(-20f, 0f, -1f), NavMeshPathStatus.PathPartial, new Vector3(-5.7f, 0f, -1f) },
    };

    [Theory, MemberData(nameof(Targets))]
    public void PathsEndAtTheNearestReachablePoint(string why, Vector3 target, NavMeshPathStatus expected, Vector3 end)
    {
        Engine.Reset();
        // Four overlapping strips 0.2 m thick close a square ring from 2 to 4 on both axes, with
        // no opening. The extra wall baked with them serves the "hugging a wall" row.
        WallBox[] room = [new(2f, 2f, 4f, 2.2f), new(2f, 3.8f, 4f, 4f), new(2f, 2f, 2.2f, 4f), new(3.8f, 2f, 4f, 4f)];
        NavFixture.Bake([.. room, new WallBox(-4f, 2.2f, 0f, 2.4f)]);

        var corners = NavFixture.Path(new Vector3(-3f, 0f, -3f), target, expected);

        Assert.True(new NearEnough(0.02f).Equals(end, corners[^1]), $"{why}: ends at {corners[^1]}\n{NavMeshDebugMap.Render(corners)}");
    }

    /// <summary>
    /// Each row spoils one input: a start beyond the floor's edge, a start 3 m above it, a NaN
    /// target, an empty area mask, and a mask with only bit 1 set. A start off the mesh is invalid,
    /// unlike a target off it, which still gives a partial path.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, NavMesh.AllAreas)]
    [InlineData(0f, 3f, 0f, 1f, NavMesh.AllAreas)]
    [InlineData(0f, 0f, 0f, float.NaN, NavMesh.AllAreas)]
    [InlineData(0f, 0f, 0f, 1f, 0)]
    [InlineData(0f, 0f, 0f, 1f, 2)]
    public void PathsFromOffTheMeshToNowhereOrOverNoAreaAreInvalid(float x, float y, float z, float targetX, int areaMask)
    {
        Engine.Reset();
        NavFixture.Bake();
        var path = new NavMeshPath();

        Assert.False(NavMesh.CalculatePath(new Vector3(x, y, z), new Vector3(targetX, 0f, 1f), areaMask, path));

        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.Empty(path.corners);
    }

    [Fact]
    public void WithoutABakedMeshQueriesFailQuietly()
    {
        Engine.Reset();
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, path));
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out var hit, 5f, NavMesh.AllAreas));
        Assert.False(hit.hit);
        // Raycast returns true for a blocked line, so with no mesh it must answer true where the
        // other two queries answer false.
        Assert.True(NavMesh.Raycast(Vector3.Zero, Vector3.One, out _, NavMesh.AllAreas));
    }

    [Theory]
    // On the floor, above it and beside a wall: the nearest point where the agent can stand.
    [InlineData(-2f, 0f, -2f, 0.5f, -2f, 0f, -2f)]
    [InlineData(-2f, 1.2f, -2f, 1.5f, -2f, 0f, -2f)]
    [InlineData(-2f, 0f, -0.1f, 1f, -2f, 0f, -0.3f)]
    // Inside the wall: out of the side it is nearer to.
    [InlineData(-2f, 0f, 0.09f, 1f, -2f, 0f, 0.4f)]
    public void SamplePositionSnapsToTheNearestWalkablePoint(float x, float y, float z, float maxDistance, float ex, float ey, float ez)
    {
        Engine.Reset();
        // The wall covers z from 0 to 0.1, so standing points begin at -0.3 and 0.4. From z = 0.09
        // the far side is 0.31 m away and the near side 0.39 m, hence the expected 0.4.
        NavFixture.Bake(new WallBox(-6f, 0f, 6f, 0.1f));

        Assert.True(NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, maxDistance, NavMesh.AllAreas));

        Assert.True(hit.hit);
        Assert.Equal(new Vector3(ex, ey, ez), hit.position, new NearEnough(0.01f));
        // The distance includes height: the query 1.2 m above the floor reports 1.2, which is why
        // that row allows 1.5.
        Assert.Equal(Vector3.Distance(new Vector3(x, y, z), hit.position), hit.distance, 1e-4f);
    }

    /// <summary>
    /// Each limit falls short of the nearest standing point: 0.35 m away against 0.3, 3 m against
    /// 2.9, and 14.3 m against 5.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 0.05f, 0.3f)]
    [InlineData(-2f, 3f, -2f, 2.9f)]
    [InlineData(-20f, 0f, -2f, 5f)]
    public void SamplePositionFailsBeyondTheMaximumDistance(float x, float y, float z, float maxDistance)
    {
        Engine.Reset();
        NavFixture.Bake(new WallBox(-6f, 0f, 6f, 0.1f));

        Assert.False(NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, maxDistance, NavMesh.AllAreas));

        Assert.False(hit.hit);
        // A miss reports an infinite distance, so it can't be mistaken for a hit at distance 0.
        Assert.Equal(float.PositiveInfinity, hit.distance);
    }

    [Fact]
    public void RaycastStopsAtTheWallsMarginAndPassesInTheOpen()
    {
        Engine.Reset();
        NavFixture.Bake(new WallBox(-6f, 0f, 6f, 0.1f));

        Assert.True(NavMesh.Raycast(new Vector3(-2f, 0f, -3f), new Vector3(-2f, 0f, 3f), out var blocked, NavMesh.AllAreas));
        // The ray starts at z = -3 and stops 0.3 m before the wall's face at z = 0, after 2.7 m.
        // The normal points back towards the start.
        Assert.Equal(-NavFixture.radius, blocked.position.Z, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, -1f), blocked.normal);
        Assert.Equal(3f - NavFixture.radius, blocked.distance, 0.01f);

        Assert.False(NavMesh.Raycast(new Vector3(-2f, 0f, -3f), new Vector3(3f, 0f, -1f), out var clear, NavMesh.AllAreas));
        Assert.False(clear.hit);
        // An unblocked ray still fills in its result: the position is the ray's end, with hit left
        // false.
        Assert.Equal(new Vector3(3f, 0f, -1f), clear.position, new NearEnough(0.01f));
    }
}

/// <summary>Compares points within a distance.</summary>
public sealed class NearEnough(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Points that are equal within a tolerance can still differ in every bit, so only a constant
    /// hash keeps the rule that equal values share one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
