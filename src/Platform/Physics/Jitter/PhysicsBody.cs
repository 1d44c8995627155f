using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// One Jitter body: a rigid body with all the colliders it owns (a compound body), or a single static collider.
/// Jitter keeps the body at its centre of mass; the transform's pose is that minus <see cref="comShift"/>.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>Default friction of a contact, as the engine the game was written for uses.</summary>
    const float Friction = 0.6f;
    // A collider's pose relative to its body counts as changed beyond float noise from recomputing it:
    // 10 µm apart, or rotations whose |dot| is below this (about 0.05°).
    const float SamePlaceSquared = 1e-10f;
    const float SameRotationDot = 0.9999999f;
    // Below this many radians of spin over the projected time the drawn rotation stays put.
    const float NoSpin = 1e-7f;

    public readonly PhysicsWorld world;
    public readonly RigidBody jitter;
    public readonly Rigidbody? rigidbody;
    public readonly Transform transform;
    public readonly List<Collider> colliders = new(1);
    readonly Dictionary<ulong, Collider> shapeOwners = new();

    /// <summary>Centre of the solid shapes (unit density), in the body's unscaled space.</summary>
    public Vector3 massCenter;
    /// <summary>How far the shapes were moved so the centre of mass sits at Jitter's body origin.</summary>
    public Vector3 comShift;
    public float unitMass;
    public JSymmetricMatrix unitInertia = JSymmetricMatrix.Identity;

    /// <summary>The velocity going into the current step (after this step's pushes): a contact that begins in the step began at this speed.</summary>
    public Vector3 velocityBeforeStep;

    public int seenStamp = -1;
    /// <summary>Changes (to a value never used before) whenever the body's pose or shapes change.</summary>
    public int motionStamp;
    public int slot = -1;
    public bool rebuildQueued;

    // The transform pose physics last agreed with, and the one before it (for interpolation).
    public Vector3 lastPosition, previousPosition;
    public Quaternion lastRotation = Quaternion.Identity, previousRotation = Quaternion.Identity;
    public bool interpolating;
    bool warnedNotFinite;

    public PhysicsBody(PhysicsWorld world, Rigidbody? rigidbody, Transform transform)
    {
        this.world = world;
        this.rigidbody = rigidbody;
        this.transform = transform;
        jitter = world.jitter.CreateRigidBody();
        jitter.Tag = this;
        jitter.Friction = Friction;
        if (rigidbody is null) jitter.MotionType = MotionType.Static;
        var self = jitter;
        var contacts = world.contacts;
        // Both bodies of an arbiter raise its events: the first one speaks for the pair.
        jitter.BeginCollide += arbiter => { if (arbiter.Body1 == self) contacts.OnBegin(arbiter); };
        jitter.EndCollide += arbiter => { if (arbiter.Body1 == self) contacts.OnEnd(arbiter); };
    }

    public bool isStatic => rigidbody is null;

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    public static Rigidbody? OwnerOf(Collider collider)
    {
        for (Transform? t = collider.transform; t is not null; t = t.parentField)
        {
            var list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody { destroyed: false, enabled: true } rb) return rb;
        }
        return null;
    }

    /// <summary>Whether the collider takes part in contacts and triggers at all.</summary>
    public static bool Detects(Collider collider) => collider.body?.rigidbody is not { detectCollisions: false };

    public Collider? ColliderOf(RigidBodyShape shape)
        => colliders.Count == 1 ? colliders[0] : shapeOwners.GetValueOrDefault(shape.ShapeId);

    public Collider? ColliderOf(ulong shapeId, ulong otherShapeId)
    {
        if (colliders.Count == 1) return colliders[0];
        return shapeOwners.TryGetValue(shapeId, out var c) ? c : shapeOwners.GetValueOrDefault(otherShapeId);
    }

    /// <summary>Whether the body moves under forces (a rigid body that is neither kinematic nor parked).</summary>
    public bool Simulated => rigidbody is { isKinematic: false, parked: false };

    /// <summary>Builds every shape again from the colliders and their poses, and puts the body where its transform is.</summary>
    public void Rebuild()
    {
        rebuildQueued = false;
        foreach (var c in colliders) world.contacts.Drop(c);
        if (jitter.Shapes.Count > 0) world.WakeAround(this);
        jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        shapeOwners.Clear();

        var t = transform;
        var bodyRotation = t.rotation;
        var bodyPosition = t.position;
        var inverse = Quaternion.Inverse(bodyRotation);
        bool dynamic = Simulated;
        var mass = new MassAccumulator();
        bool anyTriangles = false;
        foreach (var c in colliders)
        {
            var frame = FrameOf(c, bodyPosition, inverse, dynamic);
            c.shapes.Clear();
            try
            {
                c.BuildShapes(frame, world, c.shapes);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Debug.PlatformError($"{c.GetType().Name} on '{c.name}' could not be built: {e.Message}");
                c.shapes.Clear();
            }
            foreach (var shape in c.shapes)
            {
                if (shape is TriangleShape) anyTriangles = true;
                else if (!c.isTrigger) mass.Add(shape);
            }
        }

        massCenter = mass.Center;
        unitMass = mass.total;
        unitInertia = unitMass > 0f ? mass.InertiaAbout(massCenter) : JSymmetricMatrix.Identity;
        // Triangles cannot be moved; bodies holding them are never simulated, so their centre may stay put.
        comShift = anyTriangles ? Vector3.Zero : massCenter;

        var all = world.shapeScratch;
        all.Clear();
        foreach (var c in colliders)
        {
            for (int i = 0; i < c.shapes.Count; i++)
            {
                if (comShift != Vector3.Zero) c.shapes[i] = Shifted(c.shapes[i], -comShift);
                all.Add(c.shapes[i]);
            }
        }
        if (all.Count > 0) jitter.AddShapes(all, MassInertiaUpdateMode.Preserve);
        if (colliders.Count > 1)
            foreach (var c in colliders)
                foreach (var shape in c.shapes) shapeOwners[shape.ShapeId] = c;
        all.Clear();

        rigidbody?.ApplyMass();
        world.UpdateTriggers(this);
        PlaceAt(bodyPosition, bodyRotation);
        ForgetMotion();
    }

    /// <summary>Where the collider's transform sits in the body now; remembered as the pose its shapes are built for.</summary>
    ShapeFrame FrameOf(Collider c, Vector3 bodyPosition, Quaternion inverse, bool dynamic)
    {
        var ct = c.transform;
        bool own = ReferenceEquals(ct, transform);
        c.builtLocalRotation = own ? Quaternion.Identity : Quaternion.Normalize(inverse * ct.rotation);
        c.builtLocalPosition = own ? Vector3.Zero : Vector3.Transform(ct.position - bodyPosition, inverse);
        c.builtScale = ct.lossyScale;
        c.seenStamp = ct.changeStamp;
        return new ShapeFrame(c.builtLocalRotation, c.builtLocalPosition, c.builtScale, dynamic);
    }

    /// <summary>
    /// Fits the shapes to the colliders' new scales and poses in place: the same shapes stay on the body, so its
    /// contacts carry on and nothing is allocated (a target that grows every frame). False when they must be built again.
    /// </summary>
    bool TryRefit()
    {
        if (rebuildQueued || jitter.Shapes.Count == 0) return false;
        var t = transform;
        var bodyRotation = t.rotation;
        var bodyPosition = t.position;
        var inverse = Quaternion.Inverse(bodyRotation);
        bool dynamic = Simulated;
        var mass = new MassAccumulator();
        try
        {
            foreach (var c in colliders)
            {
                if (!c.Refit(FrameOf(c, bodyPosition, inverse, dynamic))) return false;
                if (!c.isTrigger) foreach (var shape in c.shapes) mass.Add(shape);
            }
        }
        catch (ArgumentException)
        {
            return false;
        }
        // Refit shapes sit where they would unshifted; shift them all by the new centre of mass.
        var center = mass.Center;
        if (center != Vector3.Zero)
            foreach (var c in colliders)
                foreach (var shape in c.shapes)
                {
                    if (shape is not TransformedShape moved) return false;
                    moved.Translation = (moved.Translation.ToNumerics() - center).ToJitter();
                }

        world.WakeAround(this);
        massCenter = center;
        comShift = center;
        unitMass = mass.total;
        unitInertia = unitMass > 0f ? mass.InertiaAbout(massCenter) : JSymmetricMatrix.Identity;
        rigidbody?.ApplyMass();
        PlaceAt(bodyPosition, bodyRotation);
        ForgetMotion();
        world.WakeAround(this);
        return true;
    }

    /// <summary>A collider changed its scale or its pose in the body: refit in place, or rebuild before the next step.</summary>
    void Reshape()
    {
        if (!TryRefit()) world.RequestRebuild(this);
    }

    static RigidBodyShape Shifted(RigidBodyShape shape, Vector3 delta)
    {
        if (shape is TransformedShape moved)
        {
            moved.Translation = (moved.Translation.ToNumerics() + delta).ToJitter();
            return shape;
        }
        return new TransformedShape(shape, delta.ToJitter());
    }

    /// <summary>
    /// Moves the Jitter body so its transform pose would be (<paramref name="position"/>, <paramref name="rotation"/>);
    /// a pose that is not finite is refused, once with a warning.
    /// </summary>
    public bool PlaceAt(Vector3 position, Quaternion rotation)
    {
        seenStamp = transform.changeStamp;
        if (!Finite(position, rotation))
        {
            if (!warnedNotFinite) Debug.PlatformWarning($"'{transform.name}' was moved to {position}, which is not a finite pose; its body stays where it was");
            warnedNotFinite = true;
            return false;
        }
        rotation = Quaternion.Normalize(rotation);
        jitter.Orientation = rotation.ToJitter();
        jitter.Position = (position + Vector3.Transform(comShift, rotation)).ToJitter();
        lastPosition = position;
        lastRotation = rotation;
        motionStamp = world.NextStamp();
        return true;
    }

    /// <summary>The transform pose the Jitter body stands for now.</summary>
    public void ReadPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = jitter.Orientation.ToNumerics();
        position = jitter.Position.ToNumerics() - Vector3.Transform(comShift, rotation);
    }

    /// <summary>No interpolation across a jump: the drawn pose is the new one.</summary>
    public void ForgetMotion()
    {
        previousPosition = lastPosition;
        previousRotation = lastRotation;
        interpolating = false;
    }

    /// <summary>
    /// Before a step or query: follows moves of the transform that physics did not make. A static or kinematic
    /// body is carried to the new pose; a collider that changed body or shape is queued.
    /// </summary>
    public void FollowTransform()
    {
        var t = transform;
        if (t.changeStamp != seenStamp)
        {
            seenStamp = t.changeStamp;
            if (isStatic && OwnerOf(colliders[0]) is not null)
            {
                world.Rehome(colliders[0]);
                return;
            }
            var scale = t.lossyScale;
            foreach (var c in colliders)
                if (ReferenceEquals(c.transform, t) && c.builtScale != scale)
                {
                    Reshape();
                    return;
                }
            var position = t.position;
            var rotation = t.rotation;
            if ((position != lastPosition || rotation != lastRotation) && PlaceAt(position, rotation))
            {
                ForgetMotion();
                if (isStatic) world.WakeAround(this);
                else rigidbody!.Moved(position);
            }
        }
        if (isStatic || colliders.Count == 0) return;
        bool reshaped = false;
        foreach (var c in colliders)
        {
            var ct = c.transform;
            if (ReferenceEquals(ct, t) || ct.changeStamp == c.seenStamp) continue;
            c.seenStamp = ct.changeStamp;
            if (OwnerOf(c) != rigidbody) world.Rehome(c);
            else if (LocalPoseChanged(c)) reshaped = true;
        }
        if (reshaped) Reshape();
    }

    static bool Finite(Vector3 p, Quaternion q)
        => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z) && float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    bool LocalPoseChanged(Collider c)
    {
        var ct = c.transform;
        var inverse = Quaternion.Inverse(transform.rotation);
        var localPosition = Vector3.Transform(ct.position - transform.position, inverse);
        var localRotation = inverse * ct.rotation;
        return Vector3.DistanceSquared(localPosition, c.builtLocalPosition) > SamePlaceSquared
            || MathF.Abs(Quaternion.Dot(localRotation, c.builtLocalRotation)) < SameRotationDot
            || ct.lossyScale != c.builtScale;
    }

    /// <summary>After a step: writes a moved body's pose to its transform (never the interpolated one).</summary>
    public void WriteBack()
    {
        if (!jitter.IsActive && !interpolating) return;
        ReadPose(out var position, out var rotation);
        if (position == lastPosition && rotation == lastRotation)
        {
            ForgetMotion();
            return;
        }
        previousPosition = lastPosition;
        previousRotation = lastRotation;
        lastPosition = position;
        lastRotation = rotation;
        interpolating = true;
        transform.SetPositionAndRotation(position, rotation);
        seenStamp = transform.changeStamp;
        foreach (var c in colliders) c.seenStamp = c.transform.changeStamp;
        motionStamp = world.NextStamp();
    }

    /// <summary>
    /// Where to draw the transform between steps: <paramref name="alpha"/> of the way from the pose before the
    /// last step to the last one, or, extrapolating, the last pose carried on by the body's velocity for <paramref name="ahead"/> seconds.
    /// </summary>
    public void DrawnPose(bool extrapolate, float ahead, float alpha, out Vector3 position, out Quaternion rotation)
    {
        if (!extrapolate)
        {
            position = Vector3.Lerp(previousPosition, lastPosition, alpha);
            rotation = Quaternion.Slerp(previousRotation, lastRotation, alpha);
            return;
        }
        bool moving = Simulated && jitter.IsActive;
        position = moving ? lastPosition + jitter.Velocity.ToNumerics() * ahead : lastPosition;
        var spin = moving ? jitter.AngularVelocity.ToNumerics() : Vector3.Zero;
        float angle = spin.Length() * ahead;
        rotation = angle > NoSpin ? Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / spin.Length(), angle) * lastRotation) : lastRotation;
    }

    /// <summary>The nearest point of this body's colliders to a point, or <paramref name="fallback"/> without colliders.</summary>
    public Vector3 NearestPointTo(Vector3 point, Vector3 fallback)
    {
        var best = fallback;
        float bestDistance = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            var p = c.ClosestPoint(point);
            float d = Vector3.DistanceSquared(p, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>The world box around all shapes, or false when the body has none.</summary>
    public bool TryGetBounds(out JBoundingBox box)
    {
        box = default;
        var list = jitter.Shapes;
        if (list.Count == 0) return false;
        box = list[0].WorldBoundingBox;
        for (int i = 1; i < list.Count; i++)
        {
            var next = list[i].WorldBoundingBox;
            box = JBoundingBox.CreateMerged(in box, in next);
        }
        return true;
    }
}
