/*
 * Bakes small sets of boxes and meshes and asks the resulting mesh for paths or nearby points, to
 * check which surfaces count as walkable, which block the way and which input is refused. Path
 * tests look at the status, because a path that ends short of its goal is still a path. The baked
 * mesh is static and shared, so a test resets the engine before baking.
 */
namespace Platform.Tests.Navigation;

public class NavMeshBakeTests
{
    public static TheoryData<string, float, float, NavMeshPathStatus> Barriers => new()
    {
        { "a step the agent climbs", 0f, 0.2f, NavMeshPathStatus.PathComplete },
        { "a step too high", 0f, 0.5f, NavMeshPathStatus.PathPartial },
        { "a slab too low to pass under", 0.7f, 0.8f, NavMeshPathStatus.PathPartial },
        { "a beam high enough to pass under", 2f, 2.2f, NavMeshPathStatus.PathComplete },
    };

    [Theory, MemberData(nameof(Barriers))]
    public void ABarrierAcrossTheFloorIsCrossedOnlyWhenTheAgentFitsOverOrUnder(string why, float bottom, float top, NavMeshPathStatus expected)
    {
        Engine.Reset();
        // The barrier spans the floor's whole 12 m width and covers z from 1 to 2.5, so the way
        // from z = -3 to z = 4 leads over or under it, never round. For the low slab the centre is
        // at (0.7 + 0.8) / 2 = 0.75 and the thickness is 0.1.
        var barrier = NavMeshBuildSource.Box(new Vector3(0f, (bottom + top) / 2f, 1.75f), new Vector3(12f, top - bottom, 1.5f));
        NavMesh.Bake([NavFixture.Floor(), barrier], NavFixture.settings);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 4f), NavMesh.AllAreas, path));

        Assert.True(expected == path.status, $"{why}: {path.status}\n{NavMeshDebugMap.Render(path.corners)}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void SlopesUpToTheLimitAreWalkable(float degrees, bool walkable)
    {
        Engine.Reset();
        var ramp = NavMeshBuildSource.Box(Matrix4x4.CreateRotationX(degrees * Mathf.Deg2Rad), new Vector3(6f, 0.2f, 6f));
        NavMesh.Bake([ramp], NavFixture.settings);

        // The probe starts 0.5 above the middle of the ramp with a reach of 1, so both ramps are
        // near enough to be found and only their slope can make the answer differ.
        Assert.Equal(walkable, NavMesh.SamplePosition(new Vector3(0f, 0.5f, 0f), out _, 1f, NavMesh.AllAreas));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANonWalkableSourceOnlyObstructsWhicheverIsBakedFirst(bool rugFirst)
    {
        Engine.Reset();
        // The rug is 0.1 high, lower than the 0.2 step that the agent climbs in the barrier test,
        // so it is the walkable flag and not the height that stops the path. Both bake orders must
        // agree, or a floor baked later could show through the rug.
        var rug = NavMeshBuildSource.Box(new Vector3(0f, 0.05f, 1.75f), new Vector3(12f, 0.1f, 1.5f), walkable: false);
        NavMesh.Bake(rugFirst ? [rug, NavFixture.Floor()] : [NavFixture.Floor(), rug], NavFixture.settings);
        var path = new NavMeshPath();

        NavMesh.CalculatePath(new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 4f), NavMesh.AllAreas, path);

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
    }

    public static TheoryData<string, NavMeshBuildSettings> BadSettings => new()
    {
        { "agentRadius", new NavMeshBuildSettings { agentRadius = -0.1f } },
        { "agentHeight", new NavMeshBuildSettings { agentHeight = 0f } },
        { "agentSlope", new NavMeshBuildSettings { agentSlope = 90f } },
        { "cellSize", new NavMeshBuildSettings { cellSize = float.NaN } },
    };

    [Theory, MemberData(nameof(BadSettings))]
    public void BadSettingsAreRefusedByName(string name, NavMeshBuildSettings settings)
    {
        Engine.Reset();
        // A good mesh is baked first, so that the last assertion can show that the refused bake
        // did not throw it away.
        NavFixture.Bake();

        var error = Assert.Throws<ArgumentException>(() => NavMesh.Bake([NavFixture.Floor()], settings));

        Assert.Equal(name, error.ParamName);
        Assert.Contains(name, error.Message);
        Assert.True(NavMesh.isBaked, "a refused bake keeps the mesh there was");
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { 0, 1, 3 }, "outside the 3 vertices")]
    public void BadMeshSourcesAreRefused(int[] indices, string message)
    {
        // Two indices do not make a triangle, and index 3 is one past the last of three vertices.
        // The source itself refuses them, before a bake is involved.
        var error = Assert.Throws<ArgumentException>(() => NavMeshBuildSource.Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], indices, Matrix4x4.Identity, convex: false));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AFloorMeshIsWalkableOnItsUpperSide()
    {
        Engine.Reset();
        // Two triangles, wound clockwise seen from above, as the engine's meshes face.
        Vector3[] corners = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)];
        NavMesh.Bake([NavMeshBuildSource.Mesh(corners, [0, 1, 2, 0, 2, 3], Matrix4x4.CreateTranslation(0f, 1f, 0f), convex: false)], NavFixture.settings);

        // The translation lifts the floor to y = 1, so the hit shows that the source's matrix is
        // applied. The point x = z = 2 also lies on the diagonal the two triangles share, so a gap
        // along that seam would show here.
        Assert.True(NavMesh.SamplePosition(new Vector3(2f, 1.5f, 2f), out var hit, 1f, NavMesh.AllAreas));
        Assert.Equal(new Vector3(2f, 1f, 2f), hit.position, new NearEnough(1e-3f));
    }
}
