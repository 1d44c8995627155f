using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// Trigger volumes, found by our own pass after each step rather than by Jitter's narrow phase (which misses bodies
/// sleeping inside a static volume and kinematic bodies entering static ones): every trigger shape queries the tree
/// with its box and tests the candidates exactly, once per collider pair. Pairs where neither body moved reuse the
/// last answer, and a step in which nothing moved, appeared or left repeats the last one's answers without
/// looking. Layers and detectCollisions apply; pairs nobody listens to are skipped.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    readonly Dictionary<long, TriggerPair> pairs = new();
    readonly List<TriggerPair> tracked = new(16);
    readonly Stack<TriggerPair> pool = new();
    readonly List<IDynamicTreeProxy> candidates = new(64);
    readonly List<(TriggerPair pair, ContactPhase phase)> events = new(16);
    int step, visit;
    int settledAt = -1;

    public void Run()
    {
        if (world.latestStamp == settledAt)
        {
            for (int i = tracked.Count - 1; i >= 0; i--)
                if (tracked[i].live) events.Add((tracked[i], ContactPhase.Stay));
        }
        else
        {
            step++;
            var triggers = world.triggerColliders;
            for (int i = 0; i < triggers.Count; i++) Scan(triggers[i]);
            Settle();
            settledAt = world.latestStamp;
        }
        Dispatch();
    }

    void Scan(Collider trigger)
    {
        var body = trigger.body;
        if (body is null || trigger.shapes.Count == 0 || !PhysicsBody.Detects(trigger)) return;
        bool listening = !trigger.listeners.Trigger(trigger).IsEmpty;
        visit++;
        var tree = world.jitter.DynamicTree;
        foreach (var shape in trigger.shapes)
        {
            var box = shape.WorldBoundingBox;
            candidates.Clear();
            var collector = new ProxyCollector(candidates);
            tree.Query(ref collector, in box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody?.Tag is not PhysicsBody otherBody || otherBody == body) continue;
                var collider = otherBody.ColliderOf(other);
                if (collider is null || collider.triggerVisit == visit) continue;
                if ((!listening && collider.listeners.Trigger(collider).IsEmpty) || !PhysicsBody.Detects(collider)
                    || !Physics.layerMatrix.Collides(trigger.gameObject.layer, collider.gameObject.layer))
                {
                    collider.triggerVisit = visit;
                    continue;
                }
                var pair = PairOf(trigger, collider);
                if (pair.testedStep != step)
                {
                    pair.testedStep = step;
                    pair.fresh = !pair.CacheHolds;
                    pair.overlapping = !pair.fresh && pair.cachedOverlap;
                }
                if (pair.overlapping || !pair.fresh)
                {
                    collider.triggerVisit = visit;
                    continue;
                }
                if (Overlaps(shape, other))
                {
                    pair.overlapping = true;
                    collider.triggerVisit = visit;
                }
            }
        }
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    TriggerPair PairOf(Collider x, Collider y)
    {
        long key = ContactPair.KeyOf(x, y);
        if (pairs.TryGetValue(key, out var pair)) return pair;
        pair = pool.Count > 0 ? pool.Pop() : new TriggerPair();
        pair.Reset(x, y);
        pair.slot = tracked.Count;
        tracked.Add(pair);
        pairs.Add(key, pair);
        return pair;
    }

    /// <summary>Turns this step's answers into events; pairs that left every box end, and are dropped once quiet.</summary>
    void Settle()
    {
        for (int i = tracked.Count - 1; i >= 0; i--)
        {
            var pair = tracked[i];
            bool seen = pair.testedStep == step;
            if (seen && pair.fresh) pair.Remember();
            bool overlapping = seen && pair.overlapping;
            if (overlapping && !pair.live)
            {
                pair.live = true;
                events.Add((pair, ContactPhase.Enter));
            }
            else if (overlapping)
            {
                events.Add((pair, ContactPhase.Stay));
            }
            else if (pair.live)
            {
                pair.live = false;
                events.Add((pair, ContactPhase.Exit));
            }
            if (!seen && !pair.live) Release(pair);
        }
    }

    void Release(TriggerPair pair)
    {
        int last = tracked.Count - 1;
        var moved = tracked[last];
        tracked[pair.slot] = moved;
        moved.slot = pair.slot;
        tracked.RemoveAt(last);
        pairs.Remove(pair.key);
        pool.Push(pair);
    }

    void Dispatch()
    {
        // Settle walked backwards; deliver in the order pairs were first found.
        for (int i = events.Count - 1; i >= 0; i--)
        {
            var (pair, phase) = events[i];
            Deliver(pair.a, pair.b, phase);
            Deliver(pair.b, pair.a, phase);
        }
        events.Clear();
    }

    static void Deliver(Collider receiver, Collider other, ContactPhase phase)
        => ContactCallbacks.Trigger(receiver.listeners.Trigger(receiver), phase, other);
}
