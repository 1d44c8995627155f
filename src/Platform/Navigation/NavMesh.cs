namespace Platform;

/// <summary>
/// The navigation mesh of the current scene: baked from its colliders (or from given sources), then asked
/// for paths, nearest walkable points and straight walks. One walkable area, bit 0 of an area mask.
/// Dropped when the scene is torn down or the world is reset.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;
    const int WalkableAreaBit = 1;

    static PathFinder? finder;

    /// <summary>What <see cref="Bake()"/> bakes with.</summary>
    public static NavMeshBuildSettings settings { get; set; } = new();

    /// <summary>Changes with every bake or clear, so agents know to find their place again.</summary>
    internal static int version { get; private set; }

    internal static NavMeshData? current => finder?.mesh;

    public static bool isBaked => finder is not null;

    static NavMesh()
    {
        Engine.WorldReset += () =>
        {
            Clear();
            settings = new NavMeshBuildSettings();
        };
        Engine.SceneUnloaded += Clear;
    }

    /// <summary>Bakes the active scene's static colliders; scene builders call this once every collider exists.</summary>
    public static void Bake() => Bake(NavMeshSceneCollector.Collect(), settings);

    public static void Bake(IEnumerable<NavMeshBuildSource> sources, NavMeshBuildSettings buildSettings)
    {
        finder = new PathFinder(NavMeshBuilder.Build(sources, buildSettings));
        version++;
    }

    public static void Clear()
    {
        if (finder is null) return;
        finder = null;
        version++;
    }

    /// <summary>
    /// A path between two points, each snapped onto the mesh. True for a complete path, and for a partial one
    /// (to the nearest reachable point) when the target is out of reach; false when the start is off the mesh.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (finder is null || (areaMask & WalkableAreaBit) == 0)
        {
            path.Invalidate();
            return false;
        }
        return finder.Find(sourcePosition, targetPosition, path);
    }

    /// <summary>The walkable point nearest to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit { position = new Vector3(float.PositiveInfinity), distance = float.PositiveInfinity };
        if (finder is null || (areaMask & WalkableAreaBit) == 0) return false;
        if (!NearestPointSearch.TryFind(finder.mesh, sourcePosition, maxDistance, maxDistance, out var found)) return false;
        float distance = Vector3.Distance(found.position, sourcePosition);
        if (distance > maxDistance) return false;
        hit = new NavMeshHit { position = found.position, normal = Vector3.UnitY, distance = distance, hit = true };
        return true;
    }

    /// <summary>
    /// Walks straight from the source (snapped onto the mesh) towards the target over the ground. True when
    /// the walk is stopped on the way: the hit holds where, and which way the edge faces (a source off the
    /// mesh is stopped at once). When the walk arrives, the hit holds the target and false is returned.
    /// </summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        hit = new NavMeshHit { position = sourcePosition, hit = true };
        if (finder is null || (areaMask & WalkableAreaBit) == 0 || !finder.TryLocate(sourcePosition, out var start))
            return true;
        var data = finder.mesh;
        var from = start.position;
        var walk = GridTracer.Walk(data.cells, data.stepTolerance, from, new Vector2(targetPosition.X, targetPosition.Z));
        var end = Vector3.Lerp(from, targetPosition, walk.fraction);
        if (walk.endCell >= 0) end.Y = data.Height(walk.endCell);
        hit.position = end;
        hit.distance = Vector3.Distance(from, end);
        hit.hit = !walk.reached;
        hit.normal = walk.reached ? Vector3.Zero
            : -new Vector3(GridDirection.Dx(walk.blockedDirection), 0f, GridDirection.Dz(walk.blockedDirection));
        return !walk.reached;
    }

    internal static bool TryLocate(Vector3 point, out NavMeshLocation location)
    {
        location = default;
        return finder is not null && finder.TryLocate(point, out location);
    }
}
