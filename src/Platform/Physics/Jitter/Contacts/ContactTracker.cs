/*
 * Keeps one ContactPair for two touching colliders, found by a key made from their instance ids.
 * OnBegin, OnEnd, Drop and DropUnsimulated only edit a pair's arbiters and queue it. Dispatch,
 * called after the step, sends Stay to live pairs that were not queued, then settles the queued
 * ones, which is where Enter and Exit come from. A settled pair with no arbiters left returns to
 * the pool, to be reset for other colliders later.
 */
using Jitter2.Dynamics;

namespace Platform;

/// <summary>
/// Turns Jitter's arbiters into one Enter / Stay / Exit per collider pair. Begin and end events only record during
/// the step; callbacks run after it. Pairs nobody listens to are not tracked.
/// </summary>
internal sealed class ContactTracker
{
    readonly Dictionary<long, ContactPair> pairs = new();
    readonly Stack<ContactPair> pool = new();
    List<ContactPair> changed = new(16);
    List<ContactPair> changing = new(16);
    readonly List<ContactPair> live = new(16);
    ContactPair[] stayBuffer = new ContactPair[16];

    public void OnBegin(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var first, out var second)) return;
        // Listeners are checked only as an arbiter begins, so one added during a contact hears
        // nothing of an untracked pair until another arbiter begins.
        if (first.listeners.Collision(first).IsEmpty && second.listeners.Collision(second).IsEmpty) return;
        long key = ContactPair.KeyOf(first, second);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Reset(first, second);
            pairs.Add(key, pair);
            first.contactPairs.Add(pair);
            second.contactPairs.Add(pair);
        }
        pair.arbiters.Add(arbiter);
        // Only the first arbiter of a pair that is not live counts as a hit; a second mesh
        // triangle, or contact found again after Drop on a live pair, does not.
        if (pair.arbiters.Count == 1 && !pair.live)
        {
            pair.began = true;
            pair.ReadApproach();
        }
        Queue(pair);
    }

    public void OnEnd(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var first, out var second)) return;
        if (!pairs.TryGetValue(ContactPair.KeyOf(first, second), out var pair)) return;
        if (!pair.arbiters.Remove(arbiter)) return;
        if (pair.arbiters.Count > 0) return;
        // The arbiter is recycled after this: keep its last points for an Enter that ends in the same step.
        pair.contactCount = 0;
        pair.impulseOnA = Vector3.Zero;
        // Settle skips ReadArbiters when no arbiter is left, so these points and this impulse
        // survive until the callbacks.
        pair.Append(arbiter);
        Queue(pair);
    }

    /// <summary>The collider's shapes left the world without end events: its pairs end unless contact is found again.</summary>
    public void Drop(Collider collider)
    {
        // The pair stays in the dictionary, so a begin event before Dispatch finds it again and a
        // live pair gets Stay instead of Exit and Enter.
        foreach (var pair in collider.contactPairs)
        {
            pair.arbiters.Clear();
            Queue(pair);
        }
    }

    /// <summary>
    /// The body stopped being simulated: Jitter silently drops its contacts with static and kinematic bodies
    /// (those with simulated bodies stay).
    /// </summary>
    public void DropUnsimulated(PhysicsBody body)
    {
        foreach (var c in body.colliders)
            foreach (var pair in c.contactPairs)
            {
                var other = ReferenceEquals(pair.a, c) ? pair.b : pair.a;
                if (other.body is { Simulated: true }) continue;
                pair.arbiters.Clear();
                Queue(pair);
            }
    }

    void Queue(ContactPair pair)
    {
        // The flag keeps a pair in the list once, however many of its arbiters change, so it is
        // settled once.
        if (pair.queued) return;
        pair.queued = true;
        changed.Add(pair);
    }

    static bool Resolve(Arbiter arbiter, out Collider first, out Collider second)
    {
        first = second = null!;
        if (arbiter.Body1.Tag is not PhysicsBody one || arbiter.Body2.Tag is not PhysicsBody two) return false;
        ref var data = ref arbiter.Handle.Data;
        var x = one.ColliderOf(data.Key.Key1, data.Key.Key2);
        var y = two.ColliderOf(data.Key.Key2, data.Key.Key1);
        if (x is null || y is null) return false;
        first = x;
        second = y;
        return true;
    }

    /// <summary>After the step: Stay for pairs still touching while awake, then the pairs that began or ended.</summary>
    public void Dispatch()
    {
        int count = live.Count;
        if (stayBuffer.Length < count) stayBuffer = new ContactPair[Math.Max(count, stayBuffer.Length * 2)];
        live.CopyTo(stayBuffer);
        for (int i = 0; i < count; i++)
        {
            var pair = stayBuffer[i];
            stayBuffer[i] = null!;
            // Queued pairs get their callback from Settle below; sending Stay here too would give
            // them two in one step.
            if (pair.queued || pair.arbiters.Count == 0 || !Awake(pair)) continue;
            pair.ReadArbiters();
            // ReadArbiters removes stale arbiters. If none remain, the pair is queued before the
            // lists swap, so its Exit goes out in this same call.
            if (pair.arbiters.Count == 0) { Queue(pair); continue; }
            pair.ReadVelocities();
            Send(pair, ContactPhase.Stay);
        }

        (changing, changed) = (changed, changing);
        // After the swap, a pair queued by a callback lands in the other list and waits for the
        // next Dispatch, leaving this one unchanged while it is walked.
        foreach (var pair in changing)
        {
            pair.queued = false;
            Settle(pair);
        }
        changing.Clear();
    }

    void Settle(ContactPair pair)
    {
        bool touching = pair.arbiters.Count > 0;
        bool began = pair.began;
        pair.began = false;
        if (touching) pair.ReadArbiters();
        // Counted again because reading may have removed the last stale arbiter.
        touching = pair.arbiters.Count > 0;
        if (began) pair.CompleteUnsolvedHit();
        if (!pair.live && touching)
        {
            SetLive(pair, true);
            Send(pair, ContactPhase.Enter);
        }
        else if (pair.live && !touching)
        {
            SetLive(pair, false);
            Send(pair, ContactPhase.Exit);
        }
        else if (!pair.live && began)
        {
            // Hit and bounced off within one step.
            Send(pair, ContactPhase.Enter);
            Send(pair, ContactPhase.Exit);
        }
        else if (pair.live)
        {
            // Still touching but queued, for instance because one of three triangles ended: this
            // is a Stay, and the velocity from the approach is replaced by the current one.
            pair.ReadVelocities();
            Send(pair, ContactPhase.Stay);
        }
        // A callback may have queued the pair again; pooling it then would let it be reused while
        // still waiting in the changed list.
        if (!pair.live && pair.arbiters.Count == 0 && !pair.queued) Release(pair);
    }

    static readonly SlotOf<ContactPair> liveSlot = static p => ref p.liveSlot;

    void SetLive(ContactPair pair, bool value)
    {
        pair.live = value;
        if (value) SlotList.Add(live, pair, liveSlot);
        else SlotList.Remove(live, pair, liveSlot);
    }

    /// <summary>
    /// Both colliders must forget the pair before it is pooled, or a later Drop would clear the
    /// arbiters of whichever colliders reuse it.
    /// </summary>
    void Release(ContactPair pair)
    {
        pairs.Remove(pair.key);
        pair.a.contactPairs.Remove(pair);
        pair.b.contactPairs.Remove(pair);
        pool.Push(pair);
    }

    /// <summary>
    /// One awake body is enough, and a collider without a rigidbody never counts, so a body asleep
    /// on static ground gets no Stay.
    /// </summary>
    static bool Awake(ContactPair pair) => IsAwake(pair.a) || IsAwake(pair.b);

    static bool IsAwake(Collider c) => c.body is { rigidbody: not null } body && body.jitter.IsActive;

    static void Send(ContactPair pair, ContactPhase phase)
    {
        Deliver(pair.a, pair.forA, pair, second: false, phase);
        Deliver(pair.b, pair.forB, pair, second: true, phase);
    }

    /// <summary>
    /// The Collision object belongs to the pair and is refilled for each send, so a listener that
    /// keeps it will see later contacts overwrite it.
    /// </summary>
    static void Deliver(Collider receiver, Collision info, ContactPair pair, bool second, ContactPhase phase)
    {
        var listeners = receiver.listeners.Collision(receiver);
        if (listeners.IsEmpty) return;
        info.Fill(pair, second);
        ContactCallbacks.Collision(listeners, phase, info);
    }
}
