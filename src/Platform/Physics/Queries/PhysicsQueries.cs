/*
 * Answers physics queries by driving Jitter's dynamic tree and turning its results into platform
 * types. Each public query checks its input, calls Begin to sync the world and store the filter
 * settings, and only then searches, with Accepts judging every proxy. Single-hit casts take the
 * tree's own nearest answer, while RaycastAll and OverlapSphere collect candidates and test them
 * one by one. The result lists belong to this object and are refilled by the next query of the
 * same kind, so a caller that needs the contents longer must copy them.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Ray, sphere and overlap queries over Jitter's tree. The filter delegates are made once and read the settings
/// of the query in flight from fields (queries run on the main thread, one at a time).
/// </summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld world;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    readonly List<IDynamicTreeProxy> candidates = new(64);
    readonly List<RaycastHit> hits = new(8);
    readonly List<Collider> found = new(8);
    // A direction shorter than this has no direction to speak of.
    const float ShortestDirection = 1e-12f;

    static readonly Comparison<RaycastHit> nearestFirst = static (x, y) => x.distance.CompareTo(y.distance);

    // The query in flight.
    int mask;
    bool hitTriggers;
    PhysicsBody? ignoredBody;
    Collider? onlyCollider;
    /// <summary>
    /// Stamp of the latest overlap query; a collider whose queryVisit equals it is already in the
    /// result, so no marks need clearing afterwards.
    /// </summary>
    int visit;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayPre = Accepts;
        // A hit at distance 0 counts only if it has a normal; without one there is no surface to
        // report. RaycastAll repeats this rule by hand.
        rayPost = static result => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
        sweepPre = Accepts;
        // Stricter than the ray rule: distance 0 is dropped even with a normal, so shapes the
        // sphere already overlaps at its start are not reported.
        sweepPost = static result => result.Lambda > 0f;
    }

    DynamicTree tree => world.jitter.DynamicTree;

    /// <summary>
    /// Overwrites every setting on each call, so an ignored body or single collider from an earlier
    /// query cannot leak into this one.
    /// </summary>
    void Begin(int layerMask, QueryTriggerInteraction triggers, PhysicsBody? ignore = null, Collider? only = null)
    {
        world.Sync();
        mask = layerMask;
        hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
        ignoredBody = ignore;
        onlyCollider = only;
    }

    bool Accepts(IDynamicTreeProxy proxy)
    {
        // Describe and OverlapSphere cast the proxy and its body's Tag unchecked, relying on this
        // test having passed.
        if (proxy is not RigidBodyShape shape || shape.RigidBody?.Tag is not PhysicsBody body || body == ignoredBody) return false;
        var collider = body.ColliderOf(shape);
        if (collider is null) return false;
        // Decides before the trigger and layer tests, so RaycastCollider reaches its collider
        // whatever its layer or trigger state.
        if (onlyCollider is not null) return ReferenceEquals(collider, onlyCollider);
        if (collider.isTrigger && !hitTriggers) return false;
        // Layer 4 gives bit 16: a mask of 20 (layers 2 and 4) lets it through, a mask of 4 does
        // not.
        return (mask & (1 << collider.gameObject.layer)) != 0;
    }

    /// <summary>
    /// Normalises the direction in place, which makes lambda a world distance: (0, 0, 5) becomes
    /// (0, 0, 1), and lambda 3 then means 3 units.
    /// </summary>
    static bool Usable(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        // The negated comparison also refuses NaN, while an infinite distance passes. One NaN or
        // infinite component is enough to make the sum non-finite.
        if (!(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        float length = direction.Length();
        if (!(length > ShortestDirection) || !float.IsFinite(length)) return false;
        direction /= length;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, PhysicsBody? ignore = null)
    {
        hit = default;
        if (!Usable(origin, ref direction, maxDistance)) return false;
        Begin(layerMask, triggers, ignore);
        return CastRay(origin, direction, maxDistance, out hit);
    }

    public bool RaycastCollider(Collider collider, Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        // Needs a local because Usable writes the normalised direction back by reference.
        var direction = ray.direction;
        if (!Usable(ray.origin, ref direction, maxDistance)) return false;
        Begin(~0, QueryTriggerInteraction.Collide, only: collider);
        return CastRay(ray.origin, direction, maxDistance, out hit);
    }

    bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!tree.RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, rayPre, rayPost, out var proxy, out var normal, out float lambda))
            return false;
        hit = Describe((RigidBodyShape)proxy!, origin + direction * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    static RaycastHit Describe(RigidBodyShape shape, Vector3 point, Vector3 normal, float distance)
    {
        var body = (PhysicsBody)shape.RigidBody.Tag!;
        var hit = new RaycastHit
        {
            hitCollider = body.ColliderOf(shape),
            point = point,
            normal = normal,
            distance = distance,
            barycentricCoordinate = new Vector3(1f, 0f, 0f),
        };
        if (shape is TriangleShape triangle)
        {
            triangle.GetWorldVertices(out var a, out var b, out var c);
            // Stored plus one so that a default hit, with 0, reads as no triangle; triangle 0 is
            // kept as 1.
            hit.cookedTriangle = triangle.Index + 1;
            var weights = ClosestPoints.Barycentric(point, a.ToNumerics(), b.ToNumerics(), c.ToNumerics());
            hit.barycentricCoordinate = hit.hitCollider is MeshCollider mesh ? mesh.InSourceOrder(weights) : weights;
        }
        return hit;
    }

    /// <summary>Every collider the ray crosses (its nearest hit on each), nearest first, into <see cref="hits"/>.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hits.Clear();
        if (!Usable(origin, ref direction, maxDistance)) return hits;
        Begin(layerMask, triggers);
        var o = origin.ToJitter();
        var d = direction.ToJitter();
        candidates.Clear();
        var collector = new ProxyCollector(candidates);
        // This search takes no filter or length limit, so the loop applies Accepts, the exact
        // shape test and maxDistance itself.
        tree.Query(ref collector, in o, in d);
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            if (!shape.RayCast(in o, in d, out var normal, out float lambda)) continue;
            if (lambda >= maxDistance || (lambda <= 0f && normal.LengthSquared() == 0f)) continue;
            var hit = Describe(shape, origin + direction * lambda, normal.ToNumerics(), lambda);
            // A collider can own several shapes: if one is hit at 7 and another at 4, the entry at
            // 4 replaces the first.
            int same = IndexOf(hit.hitCollider);
            if (same < 0) hits.Add(hit);
            else if (hit.distance < hits[same].distance) hits[same] = hit;
        }
        hits.Sort(nearestFirst);
        return hits;
    }

    int IndexOf(Collider? collider)
    {
        for (int i = 0; i < hits.Count; i++)
            if (ReferenceEquals(hits[i].hitCollider, collider)) return i;
        return -1;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Usable(origin, ref direction, maxDistance) || !(radius >= 0f)) return false;
        Begin(layerMask, triggers);
        // A sphere without size is a ray (Jitter's sphere needs a radius above 0).
        if (radius == 0f) return CastRay(origin, direction, maxDistance, out hit);
        var position = origin.ToJitter();
        var d = direction.ToJitter();
        if (!tree.SweepCastSphere(radius, in position, in d, maxDistance, sweepPre, sweepPost, out var proxy, out _, out var onHit, out var normal, out float lambda))
            return false;
        // The sweep normal is flipped to face the caster. The distance is how far the centre
        // travels: radius 1 towards a wall 10 away gives 9, with the point on the wall.
        hit = Describe((RigidBodyShape)proxy!, onHit.ToNumerics(), -normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>The colliders touching or inside the sphere, each once, into <see cref="found"/>.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers, bool firstOnly)
    {
        found.Clear();
        if (!float.IsFinite(center.X + center.Y + center.Z) || !(radius >= 0f)) return found;
        Begin(layerMask, triggers);
        var position = center.ToJitter();
        var box = new JBoundingBox(position - new JVector(radius), position + new JVector(radius));
        candidates.Clear();
        var collector = new ProxyCollector(candidates);
        // The box only narrows the search; shapes near its corners can lie outside the sphere, so
        // NarrowPhase decides below.
        tree.Query(ref collector, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var upright = JQuaternion.Identity;
        visit++;
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var collider = ((PhysicsBody)shape.RigidBody.Tag!).ColliderOf(shape)!;
            if (collider.queryVisit == visit) continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var bodyPosition = body.Position;
            if (!NarrowPhase.Overlap(in sphere, in shape, in upright, in orientation, in position, in bodyPosition)) continue;
            // Stamped only after a real overlap, so a miss on one shape leaves the collider's
            // other shapes to be tested.
            collider.queryVisit = visit;
            found.Add(collider);
            // Stops at the first overlap in tree order, which need not be the nearest collider.
            if (firstOnly) break;
        }
        return found;
    }
}
