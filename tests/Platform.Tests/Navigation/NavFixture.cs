namespace Platform.Tests.Navigation;

/// <summary>A wall standing on the floor, given by its footprint on the ground.</summary>
public readonly record struct WallBox(float x0, float z0, float x1, float z1, float height = 2f)
{
    public NavMeshBuildSource source
        => NavMeshBuildSource.Box(new Vector3((x0 + x1) / 2f, height / 2f, (z0 + z1) / 2f), new Vector3(x1 - x0, height, z1 - z0));

    public float DistanceAcross(Vector3 p)
    {
        float dx = MathF.Max(MathF.Max(x0 - p.X, p.X - x1), 0f), dz = MathF.Max(MathF.Max(z0 - p.Z, p.Z - z1), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

/// <summary>Small baked worlds: a 12 m floor whose top is at y = 0, and walls on it.</summary>
public static class NavFixture
{
    public static readonly NavMeshBuildSettings settings = new();
    public static float radius => settings.agentRadius;
    public static float cell => settings.cellSize;

    // An L of two walls meeting at the outer corner (1, −0.1).
    public static readonly WallBox armAlongX = new(-3f, -0.1f, 1f, 0.1f);
    public static readonly WallBox armAlongZ = new(0.8f, -0.1f, 1f, 3f);

    public static NavMeshBuildSource Floor(float size = 12f)
        => NavMeshBuildSource.Box(new Vector3(0f, -0.1f, 0f), new Vector3(size, 0.2f, size));

    public static void Bake(params WallBox[] walls)
        => NavMesh.Bake([Floor(), .. walls.Select(static w => w.source)], settings);

    public static Vector3[] Path(Vector3 from, Vector3 to, NavMeshPathStatus expected)
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path), NavMeshDebugMap.Render(from, to));
        Assert.True(expected == path.status, $"status {path.status}\n{NavMeshDebugMap.Render(path.corners)}");
        return path.corners;
    }

    /// <summary>Every point along the path, not just its corners, keeps the agent's radius from every wall.</summary>
    public static void AssertKeepsClear(Vector3[] corners, params WallBox[] walls)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            int steps = (int)MathF.Ceiling(Vector3.Distance(corners[i - 1], corners[i]) / 0.02f);
            for (int s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], steps == 0 ? 0f : s / (float)steps);
                foreach (var wall in walls)
                    Assert.True(wall.DistanceAcross(p) >= radius - 2e-3f,
                        $"{p} is {wall.DistanceAcross(p):0.###} m from {wall}\n{NavMeshDebugMap.Render(corners)}");
            }
        }
    }

    public static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
