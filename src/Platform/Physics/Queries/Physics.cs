namespace Platform;

/// <summary>
/// World settings and queries. Queries see trigger colliders only when asked (<see cref="QueryTriggerInteraction.Collide"/>,
/// or UseGlobal with <see cref="queriesHitTriggers"/>, false by default), pass out of a collider they start inside,
/// and see concave meshes from the front only. Rays are watertight: one through the edge or corner that mesh
/// triangles share hits one of them.
/// Settings return to their defaults when the engine resets.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    static readonly Vector3 defaultGravity = new(0f, -9.81f, 0f);
    static Vector3 gravityField = defaultGravity;
    static bool queriesHitTriggersField;
    internal static readonly LayerCollisionMatrix layerMatrix = new();

    public static Vector3 gravity
    {
        get => gravityField;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                Debug.PlatformWarning($"Physics.gravity: {value} is not a finite vector; ignored");
                return;
            }
            PhysicsWorld.Hook();
            gravityField = value;
        }
    }

    /// <summary>Whether queries with UseGlobal report triggers (false by default).</summary>
    public static bool queriesHitTriggers
    {
        get => queriesHitTriggersField;
        set
        {
            PhysicsWorld.Hook();
            queriesHitTriggersField = value;
        }
    }

    /// <summary>Stops (or restarts) contacts and triggers between two layers, both ways.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= LayerMask.LayerCount || (uint)layer2 >= LayerMask.LayerCount)
        {
            Debug.PlatformWarning($"Physics.IgnoreLayerCollision: layers {layer1} and {layer2} must be within 0..{LayerMask.LayerCount - 1}");
            return;
        }
        PhysicsWorld.Hook();
        layerMatrix.Set(layer1, layer2, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !layerMatrix.Collides(layer1, layer2);

    internal static void ResetSettings()
    {
        gravityField = defaultGravity;
        queriesHitTriggersField = false;
        layerMatrix.Clear();
    }

    static PhysicsQueries? queries => PhysicsWorld.Existing?.queries;

    // Rays ----------------------------------------------------------------------------------------

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        return queries?.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction) ?? false;
    }

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A ray from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(start, end - start, out hitInfo, Vector3.Distance(start, end), layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, one hit each (its nearest), sorted nearest first. Allocates the array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => queries?.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction).ToArray() ?? [];

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>RaycastAll into <paramref name="results"/> (nearest first, as many as fit); returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (queries is not { } q) return 0;
        var hits = q.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);
        int count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    // Spheres -------------------------------------------------------------------------------------

    /// <summary>Sweeps a sphere along the ray; colliders it overlaps at the start are not reported.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        return queries?.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction) ?? false;
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching or inside the sphere, each once. Allocates the array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => queries?.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, firstOnly: false).ToArray() ?? [];

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (queries is not { } q) return 0;
        var found = q.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, firstOnly: false);
        int count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => queries?.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, firstOnly: true).Count > 0;
}
