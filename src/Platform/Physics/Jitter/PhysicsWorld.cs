using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Platform;

/// <summary>
/// The physics of the running world: one Jitter world, made when the first collider or rigid body appears and
/// dropped when the engine resets. Colliders and rigid bodies register when enabled; building their shapes waits
/// for the next step or query, so a collider set up over several lines builds once. Each fixed step: follow
/// moved transforms, wheels, pushes, one single-threaded Jitter step (faster than threads at rest), write
/// poses back, then triggers and contact callbacks on the main thread.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    static PhysicsWorld? current;
    static bool hooked;

    public readonly JitterWorld jitter;
    public readonly ContactTracker contacts = new();
    public readonly TriggerTracker triggers;
    public readonly PhysicsQueries queries;
    public readonly MeshCooker cooker = new();
    public readonly List<Collider> triggerColliders = new(8);
    internal readonly List<RigidBodyShape> shapeScratch = new(16);

    readonly List<PhysicsBody> bodies = new(64);
    readonly List<PhysicsBody> movingBodies = new(32);
    readonly List<Collider> queuedColliders = new(32);
    readonly List<PhysicsBody> queuedRebuilds = new(32);
    readonly List<Rigidbody> pushes = new(16);
    readonly List<WheelCollider> wheels = new(4);
    readonly List<IDynamicTreeProxy> nearby = new(32);
    // Following moved transforms queues rebuilds, and homing colliders can queue more: a few rounds settle what a
    // frame changes, and the bound keeps a query from looping should they never settle.
    const int SyncRounds = 4;

    int seenTransformChange = -1;
    int nextStamp;

    PhysicsWorld()
    {
        jitter = new JitterWorld { BroadPhaseFilter = new CollisionFilter(), Gravity = Physics.gravity.ToJitter() };
        triggers = new TriggerTracker(this);
        queries = new PhysicsQueries(this);
    }

    public static PhysicsWorld Current
    {
        get
        {
            Hook();
            return current ??= new PhysicsWorld();
        }
    }

    public static PhysicsWorld? Existing => current;

    /// <summary>Joins the frame loop once per process.</summary>
    public static void Hook()
    {
        if (hooked) return;
        hooked = true;
        Engine.PhysicsStep += static () => current?.Step(Time.fixedDeltaTime);
        Engine.WorldReset += static () =>
        {
            current?.Dispose();
            current = null;
            Physics.ResetSettings();
        };
        Engine.SceneUnloaded += static () => current?.cooker.Clear();
    }

    /// <summary>A number never handed out before; every change of a body's pose, shapes or colliders takes one.</summary>
    public int NextStamp() => ++nextStamp;

    public int latestStamp => nextStamp;

    public void Dispose()
    {
        if (!jitter.IsDisposed) jitter.Dispose();
    }

    // Registration ---------------------------------------------------------------------------

    public void AddCollider(Collider collider)
    {
        if (collider is WheelCollider wheel && !wheels.Contains(wheel)) wheels.Add(wheel);
        Rehome(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (collider is WheelCollider wheel) wheels.Remove(wheel);
        collider.queued = false;
        Detach(collider);
    }

    /// <summary>The collider's body may have changed: find it again before the next step or query.</summary>
    public void Rehome(Collider collider)
    {
        if (collider.queued) return;
        collider.queued = true;
        queuedColliders.Add(collider);
    }

    public void RequestRebuild(PhysicsBody body)
    {
        if (body.rebuildQueued || body.slot < 0) return;
        body.rebuildQueued = true;
        queuedRebuilds.Add(body);
    }

    public void AddRigidbody(Rigidbody rigidbody)
    {
        var body = new PhysicsBody(this, rigidbody, rigidbody.transform);
        rigidbody.body = body;
        Enlist(body);
        movingBodies.Add(body);
        rigidbody.ApplyAll();
        foreach (var collider in rigidbody.GetComponentsInChildren<Collider>())
            if (collider.live) Rehome(collider);
        RequestRebuild(body);
        rigidbody.QueueIfPending();
    }

    public void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.body is not { } body || body.world != this) return;
        rigidbody.KeepState();
        rigidbody.body = null;
        foreach (var collider in body.colliders)
        {
            Unlink(collider);
            if (collider.live) Rehome(collider);
        }
        body.colliders.Clear();
        movingBodies.Remove(body);
        Discard(body);
    }

    public void QueuePush(Rigidbody rigidbody) => pushes.Add(rigidbody);

    static readonly SlotOf<PhysicsBody> bodySlot = static b => ref b.slot;
    static readonly SlotOf<Collider> triggerSlot = static c => ref c.triggerSlot;

    void Enlist(PhysicsBody body) => SlotList.Add(bodies, body, bodySlot);

    void Detach(Collider collider)
    {
        if (collider.body is not { } body) return;
        if (body.world != this)
        {
            collider.body = null;
            return;
        }
        if (collider.shapes.Count > 0) body.jitter.RemoveShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
        Unlink(collider);
        body.colliders.Remove(collider);
        if (body.isStatic) Discard(body);
        else RequestRebuild(body);
    }

    /// <summary>Ends the collider's contacts and trigger membership; its shapes are gone or going.</summary>
    void Unlink(Collider collider)
    {
        NextStamp();
        contacts.Drop(collider);
        SetTrigger(collider, false);
        collider.body = null;
        collider.shapes.Clear();
        if (collider is MeshCollider mesh) mesh.cooked = null;
    }

    void Discard(PhysicsBody body)
    {
        WakeAround(body);
        foreach (var collider in body.colliders) Unlink(collider);
        body.colliders.Clear();
        SlotList.Remove(bodies, body, bodySlot);
        jitter.Remove(body.jitter);
    }

    public void UpdateTriggers(PhysicsBody body)
    {
        foreach (var collider in body.colliders) SetTrigger(collider, collider.isTrigger && collider.shapes.Count > 0);
    }

    void SetTrigger(Collider collider, bool member)
    {
        if (member == collider.triggerSlot >= 0) return;
        if (member) SlotList.Add(triggerColliders, collider, triggerSlot);
        else SlotList.Remove(triggerColliders, collider, triggerSlot);
    }

    /// <summary>Sleeping bodies near a body that moved, changed or left wake up, so they notice.</summary>
    public void WakeAround(PhysicsBody body)
    {
        if (!body.TryGetBounds(out var box)) return;
        nearby.Clear();
        var collector = new ProxyCollector(nearby);
        jitter.DynamicTree.Query(ref collector, in box);
        foreach (var proxy in nearby)
            if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } other } && other != body.jitter)
                other.SetActivationState(true);
        nearby.Clear();
    }

    // Keeping up with the scene ----------------------------------------------------------------

    /// <summary>Builds what is queued and follows transforms moved since the last look; cheap when nothing changed.</summary>
    public void Sync()
    {
        for (int round = 0; round < SyncRounds; round++)
        {
            if (queuedColliders.Count > 0) HomeQueued();
            if (queuedRebuilds.Count > 0) RebuildQueued();
            if (Transform.anyChangeStamp == seenTransformChange) return;
            seenTransformChange = Transform.anyChangeStamp;
            for (int i = 0; i < bodies.Count; i++) bodies[i].FollowTransform();
            if (queuedColliders.Count == 0 && queuedRebuilds.Count == 0) return;
        }
    }

    void HomeQueued()
    {
        for (int i = 0; i < queuedColliders.Count; i++)
        {
            var collider = queuedColliders[i];
            if (!collider.queued) continue;
            collider.queued = false;
            if (!collider.live || collider.destroyed) continue;
            var owner = PhysicsBody.OwnerOf(collider);
            var target = owner is { live: true, body: { } ownerBody } && ownerBody.world == this ? ownerBody : null;
            if (target is not null && collider.body == target)
            {
                RequestRebuild(target);
                continue;
            }
            Detach(collider);
            if (target is null)
            {
                target = new PhysicsBody(this, null, collider.transform);
                Enlist(target);
            }
            collider.body = target;
            target.colliders.Add(collider);
            RequestRebuild(target);
        }
        queuedColliders.Clear();
    }

    void RebuildQueued()
    {
        for (int i = 0; i < queuedRebuilds.Count; i++)
        {
            var body = queuedRebuilds[i];
            if (body.slot >= 0 && body.rebuildQueued) body.Rebuild();
            body.rebuildQueued = false;
        }
        queuedRebuilds.Clear();
    }

    // The fixed step ----------------------------------------------------------------------------

    public void Step(float dt)
    {
        Sync();
        var gravity = Physics.gravity.ToJitter();
        if (jitter.Gravity != gravity) jitter.Gravity = gravity;
        for (int i = 0; i < wheels.Count; i++) wheels[i].Simulate(dt);
        for (int i = 0; i < pushes.Count; i++) pushes[i].ApplyPending(dt);
        pushes.Clear();
        for (int i = 0; i < movingBodies.Count; i++) movingBodies[i].velocityBeforeStep = movingBodies[i].jitter.Velocity.ToNumerics();

        jitter.Step(dt, multiThread: false);

        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            body.rigidbody!.AfterStep();
            body.WriteBack();
        }
        // Our own write-backs are not moves to follow.
        seenTransformChange = Transform.anyChangeStamp;

        triggers.Run();
        contacts.Dispatch();
    }
}
