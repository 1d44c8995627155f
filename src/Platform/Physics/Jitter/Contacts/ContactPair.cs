using Jitter2.Dynamics;

namespace Platform;

/// <summary>
/// Two colliders in contact. A concave mesh touches through one arbiter per triangle, so the pair counts its
/// arbiters and is in contact while it has any. <see cref="a"/> has the lower instance id.
/// </summary>
internal sealed class ContactPair
{
    // Closer than this (squared), a centre lies on the surface: no way to tell which way the surface faces.
    const float OnTheSurfaceSquared = 1e-12f;

    public Collider a = null!, b = null!;
    public long key;
    public readonly List<Arbiter> arbiters = new(1);
    /// <summary>Enter was sent and Exit not yet.</summary>
    public bool live;
    /// <summary>An arbiter began this step while the pair was not live (a bounce may end it in the same step).</summary>
    public bool began;
    public bool queued;
    public int liveSlot = -1;
    /// <summary>Velocity of a's body minus b's.</summary>
    public Vector3 relativeVelocity;
    public Vector3 impulseOnA;
    public RawContact[] contacts = new RawContact[4];
    public int contactCount;
    public readonly Collision forA = new(), forB = new();

    public static long KeyOf(Collider x, Collider y)
    {
        int i = x.instanceId, j = y.instanceId;
        return i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
    }

    public void Reset(Collider x, Collider y)
    {
        bool ordered = x.instanceId < y.instanceId;
        a = ordered ? x : y;
        b = ordered ? y : x;
        key = KeyOf(x, y);
        arbiters.Clear();
        live = began = queued = false;
        liveSlot = -1;
        relativeVelocity = impulseOnA = Vector3.Zero;
        contactCount = 0;
    }

    /// <summary>Contact points and impulse from the pair's arbiters as the last step left them.</summary>
    public void ReadArbiters()
    {
        contactCount = 0;
        impulseOnA = Vector3.Zero;
        for (int i = arbiters.Count - 1; i >= 0; i--)
        {
            var arbiter = arbiters[i];
            if (!Belongs(arbiter)) { arbiters.RemoveAt(i); continue; }
            Append(arbiter);
        }
    }

    /// <summary>The current velocity difference, for Stay.</summary>
    public void ReadVelocities() => relativeVelocity = VelocityOf(a) - VelocityOf(b);

    /// <summary>
    /// The velocity difference going into the step in which contact began: the speed of the impact. Read at Jitter's
    /// begin event it is not, because a continuous (swept) body has already been stopped short of the wall by then.
    /// </summary>
    public void ReadApproach() => relativeVelocity = ApproachOf(a) - ApproachOf(b);

    /// <summary>
    /// A swept (continuous) body is stopped short of what it hits before the solver sees the contact, so the arbiter
    /// holds no points and no impulse: the hit then takes the impulse that stops the approach, as the sweep does, and
    /// one point, where the surface it was stopped at lies nearest to it.
    /// </summary>
    public void CompleteUnsolvedHit()
    {
        if (contactCount > 0 || impulseOnA != Vector3.Zero) return;
        float first = MassOf(a), second = MassOf(b);
        float reduced = float.IsInfinity(first) ? second : float.IsInfinity(second) ? first : first * second / (first + second);
        if (!float.IsFinite(reduced)) return;
        impulseOnA = -reduced * relativeVelocity;
        bool aMoves = ApproachOf(a).LengthSquared() >= ApproachOf(b).LengthSquared();
        var mover = aMoves ? a : b;
        var still = aMoves ? b : a;
        var centre = mover.bounds.center;
        var onStill = still.ClosestPoint(centre);
        var onMover = mover.ClosestPoint(onStill);
        var towardsMover = centre - onStill;
        if (towardsMover.LengthSquared() < OnTheSurfaceSquared) return;
        towardsMover = Vector3.Normalize(towardsMover);
        contacts[0] = new RawContact
        {
            point = (onStill + onMover) * 0.5f,
            normalOnA = aMoves ? towardsMover : -towardsMover,
            separation = Vector3.Distance(onStill, onMover),
        };
        contactCount = 1;
    }

    static Vector3 VelocityOf(Collider c)
        => c.body is { rigidbody: not null } body ? body.jitter.Velocity.ToNumerics() : Vector3.Zero;

    static Vector3 ApproachOf(Collider c)
        => c.body is { rigidbody: not null } body ? body.velocityBeforeStep : Vector3.Zero;

    /// <summary>Static and kinematic bodies do not give way: infinite mass.</summary>
    static float MassOf(Collider c)
        => c.body is { rigidbody: { isKinematic: false } rigidbody } ? rigidbody.mass : float.PositiveInfinity;

    // An arbiter is recycled once Jitter drops it; one that no longer joins our two bodies is stale.
    bool Belongs(Arbiter arbiter)
    {
        var first = arbiter.Body1?.Tag;
        var second = arbiter.Body2?.Tag;
        var x = a.body;
        var y = b.body;
        return x is not null && y is not null
            && ((ReferenceEquals(first, x) && ReferenceEquals(second, y)) || (ReferenceEquals(first, y) && ReferenceEquals(second, x)));
    }

    public void Append(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        bool aIsSecond = ReferenceEquals(arbiter.Body2.Tag, a.body);
        var first = arbiter.Body1.Position.ToNumerics();
        var second = arbiter.Body2.Position.ToNumerics();
        uint mask = data.UsageMask;
        if ((mask & 1) != 0) Add(ref data.Contact0, first, second, aIsSecond);
        if ((mask & 2) != 0) Add(ref data.Contact1, first, second, aIsSecond);
        if ((mask & 4) != 0) Add(ref data.Contact2, first, second, aIsSecond);
        if ((mask & 8) != 0) Add(ref data.Contact3, first, second, aIsSecond);
    }

    void Add(ref ContactData.Contact contact, Vector3 first, Vector3 second, bool aIsSecond)
    {
        var normal = contact.Normal.ToNumerics();
        var onFirst = first + contact.RelativePosition1.ToNumerics();
        var onSecond = second + contact.RelativePosition2.ToNumerics();
        if (contactCount == contacts.Length) Array.Resize(ref contacts, contacts.Length * 2);
        contacts[contactCount++] = new RawContact
        {
            point = (onFirst + onSecond) * 0.5f,
            normalOnA = aIsSecond ? normal : -normal,
            separation = Vector3.Dot(onSecond - onFirst, normal),
        };
        impulseOnA += (aIsSecond ? normal : -normal) * contact.Impulse;
    }
}
