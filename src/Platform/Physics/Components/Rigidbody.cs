using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// A simulated body; its colliders are those on its object and below it (down to the next rigid body).
/// After each fixed step a moving body writes its pose to the transform; moving the transform yourself teleports it.
/// Velocities are in units per second, angular velocity in radians per second about world axes.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Below this height a falling body is parked (frozen) once, with a warning: there is nothing down there.</summary>
    public const float FloorOfTheWorld = -100f;

    // Jitter needs a mass above 0; below this a body weighs nothing against anything else in float precision.
    const float MinimumMass = 1e-7f;
    // The defaults of the engine the game was written for, which its throws and props are tuned to.
    const float DefaultAngularDrag = 0.05f;
    const float DefaultMaxAngularVelocity = 7f;
    // An axis scaled to less than this is flat: the centre of mass along it is not divided by its scale.
    const float FlatScale = 1e-8f;

    float massField = 1f;
    Vector3 velocityField, angularVelocityField;
    bool useGravityField = true, isKinematicField, detectCollisionsField = true;
    float dragField, angularDragField = DefaultAngularDrag;
    float maxAngularVelocityField = DefaultMaxAngularVelocity;
    RigidbodyConstraints constraintsField;
    CollisionDetectionMode collisionDetectionModeField;

    internal PhysicsBody? body;
    /// <summary>Fell below <see cref="FloorOfTheWorld"/>: held as kinematic until the transform is moved back up.</summary>
    internal bool parked;
    bool warnedParked;

    // Pushes and moves waiting for the next step.
    internal bool queued;
    PendingMotion pending;
    bool steered, sleepRequested;

    public RigidbodyInterpolation interpolation { get; set; }

    public float mass
    {
        get => massField;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Debug.PlatformWarning($"Rigidbody on '{name}': mass {value} is not a positive number; using {MinimumMass}");
                value = MinimumMass;
            }
            massField = MathF.Max(value, MinimumMass);
            ApplyMass();
        }
    }

    /// <summary>
    /// Units per second. Read in a contact callback it is already the velocity after the contact was solved (a ball
    /// that hit a wall reads about 0); the speed at impact is <see cref="Collision.relativeVelocity"/>.
    /// </summary>
    public Vector3 velocity
    {
        get => body is { } b && !isKinematicField ? b.jitter.Velocity.ToNumerics() : velocityField;
        set
        {
            if (!Finite(value, nameof(velocity))) return;
            velocityField = value;
            if (body is { Simulated: true } b) b.jitter.Velocity = value.ToJitter();
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body is { } b && !isKinematicField ? b.jitter.AngularVelocity.ToNumerics() : angularVelocityField;
        set
        {
            if (!Finite(value, nameof(angularVelocity))) return;
            angularVelocityField = value;
            if (body is { Simulated: true } b) b.jitter.AngularVelocity = value.ToJitter();
        }
    }

    public bool useGravity
    {
        get => useGravityField;
        set { useGravityField = value; if (body is { } b) b.jitter.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body moves only when told (MovePosition, or its transform), pushes simulated bodies and is never pushed.</summary>
    public bool isKinematic
    {
        get => isKinematicField;
        set
        {
            if (isKinematicField == value) return;
            isKinematicField = value;
            ApplyMotionType();
        }
    }

    /// <summary>When false the body's colliders touch nothing and enter no trigger (ray casts still see them).</summary>
    public bool detectCollisions
    {
        get => detectCollisionsField;
        set => detectCollisionsField = value;
    }

    /// <summary>Linear damping per second (0 none).</summary>
    public float drag
    {
        get => dragField;
        set { dragField = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular damping per second (0 none, 0.05 by default).</summary>
    public float angularDrag
    {
        get => angularDragField;
        set { angularDragField = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular speed is held to this, in radians per second (7 by default).</summary>
    public float maxAngularVelocity
    {
        get => maxAngularVelocityField;
        set => maxAngularVelocityField = MathF.Max(0f, value);
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsField;
        set { constraintsField = value; ApplyConstraints(); }
    }

    public bool freezeRotation
    {
        get => (constraintsField & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraintsField | RigidbodyConstraints.FreezeRotation : constraintsField & ~RigidbodyConstraints.FreezeRotation;
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => collisionDetectionModeField;
        set { collisionDetectionModeField = value; if (body is { } b) b.jitter.EnableCcd = value != CollisionDetectionMode.Discrete; }
    }

    /// <summary>The centre of mass of the solid colliders, in the object's local space.</summary>
    public Vector3 centerOfMass
    {
        get
        {
            Sync();
            if (body is not { } b) return Vector3.Zero;
            var scale = transform.lossyScale;
            return new Vector3(Divide(b.massCenter.X, scale.X), Divide(b.massCenter.Y, scale.Y), Divide(b.massCenter.Z, scale.Z));
        }
    }

    public Vector3 worldCenterOfMass
    {
        get
        {
            Sync();
            return body is { } b ? transform.position + Vector3.Transform(b.massCenter, transform.rotation) : transform.position;
        }
    }

    /// <summary>The body's pose (its transform's pose as physics sees it); setting it teleports the body and the transform.</summary>
    public Vector3 position
    {
        get
        {
            if (body is not { } b) return transform.position;
            b.ReadPose(out var p, out _);
            return p;
        }
        set
        {
            if (!Finite(value, nameof(position))) return;
            transform.position = value;
            Teleport();
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (body is not { } b) return transform.rotation;
            b.ReadPose(out _, out var r);
            return r;
        }
        set
        {
            transform.rotation = value;
            Teleport();
        }
    }

    public override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    public override void OnDisable() => PhysicsWorld.Existing?.RemoveRigidbody(this);

    // Forces -------------------------------------------------------------------------------------

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForce))) return;
        pending.AddForce(force, mode);
        Queue();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque, nameof(AddTorque))) return;
        pending.AddTorque(torque, mode);
        Queue();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force, nameof(AddForceAtPosition)) || !Finite(position, nameof(AddForceAtPosition))) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast from <paramref name="explosionPosition"/>: the push points from the blast (lowered by
    /// <paramref name="upwardsModifier"/>, which lifts what it hits) to the centre of mass and falls off linearly with
    /// the distance to the nearest point of the body's colliders, to nothing at <paramref name="explosionRadius"/>.
    /// A radius of 0 pushes with full force at any distance.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(explosionPosition, nameof(AddExplosionForce)) || !float.IsFinite(explosionForce)) return;
        var center = worldCenterOfMass;
        var nearest = body is { } b ? b.NearestPointTo(explosionPosition, center) : center;
        float distance = Vector3.Distance(nearest, explosionPosition);
        float falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var direction = (center - origin).normalized;
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Velocity of the body at a world point, linear plus the turn about the centre of mass.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    /// <summary>Kinematic: moves there during the next step, pushing what is in the way. Otherwise: a teleport at the next step.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, nameof(MovePosition))) return;
        pending.MoveTo(position);
        Queue();
    }

    public void MoveRotation(Quaternion rotation)
    {
        pending.TurnTo(rotation);
        Queue();
    }

    public void Sleep()
    {
        if (body is not { } b) return;
        b.jitter.SetActivationState(false);
        sleepRequested = true;
    }

    public void WakeUp()
    {
        sleepRequested = false;
        body?.jitter.SetActivationState(true);
    }

    public bool IsSleeping() => body is { } b && (sleepRequested || !b.jitter.IsActive);

    /// <summary>The pose to draw this body at now: between its last two steps (or projected ahead), per <see cref="interpolation"/>.</summary>
    internal void GetInterpolatedPose(out Vector3 drawnPosition, out Quaternion drawnRotation)
    {
        var t = transform;
        if (body is not { } b || interpolation == RigidbodyInterpolation.None || t.changeStamp != b.seenStamp)
        {
            drawnPosition = t.position;
            drawnRotation = t.rotation;
            return;
        }
        float step = Time.fixedDeltaTime;
        float alpha = step > 0f ? Math.Clamp((float)(Engine.world.fixedAccumulator / step), 0f, 1f) : 1f;
        b.DrawnPose(interpolation == RigidbodyInterpolation.Extrapolate, alpha * step, alpha, out drawnPosition, out drawnRotation);
    }

    // Physics side -----------------------------------------------------------------------------

    void Queue()
    {
        if (queued || body is null) return;
        queued = true;
        body.world.QueuePush(this);
    }

    /// <summary>Pushes or moves made before the body existed wait for its first step.</summary>
    internal void QueueIfPending()
    {
        if (pending.Any) Queue();
    }

    void Sync() => PhysicsWorld.Existing?.Sync();

    void Teleport()
    {
        if (body is not { } b) return;
        b.PlaceAt(transform.position, transform.rotation);
        b.ForgetMotion();
        Moved(transform.position);
    }

    /// <summary>The transform was moved by someone else: a parked body comes back when moved above the floor.</summary>
    internal void Moved(Vector3 newPosition)
    {
        if (!parked || newPosition.Y < FloorOfTheWorld) return;
        parked = false;
        ApplyMotionType();
    }

    /// <summary>Before the step: turns the pushes and moves gathered since the last one into velocities.</summary>
    internal void ApplyPending(float dt)
    {
        queued = false;
        if (body is not { } b) return;
        if (b.Simulated)
        {
            if (pending.ApplySimulated(b, massField, constraintsField)) sleepRequested = false;
        }
        else steered = pending.ApplyKinematic(b, dt);
        pending.Clear();
    }

    /// <summary>After the step: caps the spin, stops a kinematic move, and parks a body that fell out of the world.</summary>
    internal void AfterStep()
    {
        sleepRequested = false;
        var b = body!;
        var j = b.jitter;
        if (steered)
        {
            steered = false;
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
        }
        if (!j.IsActive || !b.Simulated) return;
        var spin = j.AngularVelocity.ToNumerics();
        float limit = maxAngularVelocityField;
        if (spin.LengthSquared() > limit * limit) j.AngularVelocity = (spin * (limit / spin.Length())).ToJitter();
        if (j.Position.Y < FloorOfTheWorld) Park();
    }

    void Park()
    {
        parked = true;
        if (!warnedParked)
        {
            warnedParked = true;
            Debug.PlatformWarning($"'{name}' fell below y = {FloorOfTheWorld}; its body is frozen until its transform is moved back up");
        }
        ApplyMotionType();
    }

    /// <summary>A fresh Jitter body takes every setting.</summary>
    internal void ApplyAll()
    {
        var j = body!.jitter;
        j.MotionType = isKinematicField || parked ? MotionType.Kinematic : MotionType.Dynamic;
        j.AffectedByGravity = useGravityField;
        j.EnableCcd = collisionDetectionModeField != CollisionDetectionMode.Discrete;
        ApplyDamping();
        ApplyConstraints();
        if (j.MotionType == MotionType.Dynamic)
        {
            j.Velocity = velocityField.ToJitter();
            j.AngularVelocity = angularVelocityField.ToJitter();
        }
    }

    /// <summary>The body is leaving the world: keep what it was doing for when it comes back.</summary>
    internal void KeepState()
    {
        if (body is not { } b) return;
        velocityField = b.jitter.Velocity.ToNumerics();
        angularVelocityField = b.jitter.AngularVelocity.ToNumerics();
    }

    internal void ApplyMass()
    {
        if (body is not { } b) return;
        var unit = b.unitMass > 0f ? b.unitInertia : JSymmetricMatrix.Identity;
        var inertia = JSymmetricMatrix.Multiply(in unit, b.unitMass > 0f ? massField / b.unitMass : massField);
        try
        {
            b.jitter.SetMassInertia(in inertia, massField);
        }
        catch (ArgumentException)
        {
            // A flat solid has no inertia worth the name: treat it as a ball.
            var ball = JSymmetricMatrix.Identity;
            var fallback = JSymmetricMatrix.Multiply(in ball, massField);
            b.jitter.SetMassInertia(in fallback, massField);
        }
    }

    void ApplyMotionType()
    {
        if (body is not { } b) return;
        var j = b.jitter;
        var wanted = isKinematicField || parked ? MotionType.Kinematic : MotionType.Dynamic;
        if (j.MotionType == wanted) return;
        j.MotionType = wanted;
        if (wanted == MotionType.Kinematic)
        {
            j.Velocity = JVector.Zero;
            j.AngularVelocity = JVector.Zero;
            b.world.contacts.DropUnsimulated(b);
        }
        j.SetActivationState(true);
        foreach (var c in b.colliders)
            if (c.DependsOnMotion)
            {
                b.world.RequestRebuild(b);
                break;
            }
    }

    void ApplyDamping()
    {
        if (body is not { } b) return;
        float step = Time.fixedDeltaTime;
        b.jitter.Damping = (Math.Clamp(dragField * step, 0f, 1f), Math.Clamp(angularDragField * step, 0f, 1f));
    }

    void ApplyConstraints()
    {
        if (body is not { } b) return;
        var axes = MotionAxes.All;
        if ((constraintsField & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraintsField & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraintsField & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraintsField & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraintsField & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraintsField & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        b.jitter.AllowedMotion = axes;
    }

    bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Debug.PlatformWarning($"Rigidbody on '{name}': {what} got {v}; ignored");
        return false;
    }

    static float Divide(float a, float b) => MathF.Abs(b) < FlatScale ? a : a / b;

    internal override void ResetAfterClone()
    {
        body = null;
        parked = warnedParked = false;
        queued = steered = sleepRequested = false;
        pending.Clear();
    }
}
