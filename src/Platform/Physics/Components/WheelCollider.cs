using Jitter2.Collision.Shapes;

namespace Platform;

/// <summary>
/// A ray-cast wheel for a vehicle body: each fixed step a ray from the wheel's mount (its transform and
/// <see cref="center"/>) looks down its up axis for <see cref="suspensionDistance"/> + <see cref="radius"/>. On the
/// ground the suspension spring pushes the body up, the tyre drives with <see cref="motorTorque"/>, brakes with
/// <see cref="brakeTorque"/> and holds against sliding sideways, each force limited by grip × load. Steering turns
/// the tyre by <see cref="steerAngle"/> degrees about the up axis (positive: to the right). The wheel has no
/// collision shape of its own and does nothing without a rigid body above it.
/// </summary>
public sealed class WheelCollider : Collider
{
    Vector3 centerField;
    float radiusField = 0.5f;
    float suspensionDistanceField = 0.3f;
    float extension = 0.3f, lastCompression, spinDegrees;
    WheelHit groundHit;
    bool warnedNoBody;

    public Vector3 center
    {
        get => centerField;
        set => centerField = value;
    }

    public float radius
    {
        get => radiusField;
        set => radiusField = MathF.Max(ShapeFrame.MinimumExtent, value);
    }

    /// <summary>How far the wheel can travel below its mount.</summary>
    public float suspensionDistance
    {
        get => suspensionDistanceField;
        set => suspensionDistanceField = MathF.Max(0f, value);
    }

    public JointSpring suspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>The wheel's own mass, which sets how fast it spins up in the air.</summary>
    public float mass { get; set; } = 20f;

    /// <summary>How quickly a wheel spinning in the air slows down, per second.</summary>
    public float wheelDampingRate { get; set; } = 0.25f;

    /// <summary>Height above the ground point, along the suspension, where the tyre forces push (lower rolls less).</summary>
    public float forceAppPointDistance { get; set; }

    /// <summary>Friction coefficients of the tyre along and across its rolling direction.</summary>
    public float forwardGrip { get; set; } = 1f;
    public float sidewaysGrip { get; set; } = 1f;

    public float motorTorque { get; set; }
    public float brakeTorque { get; set; }
    /// <summary>Degrees about the wheel's up axis; positive turns to the right.</summary>
    public float steerAngle { get; set; }

    public bool isGrounded { get; private set; }
    /// <summary>Revolutions per minute, positive rolling forward.</summary>
    public float rpm { get; private set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return isGrounded;
    }

    /// <summary>Where to draw the wheel: down its travel, turned by the steering and spun by its rolling.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        pos = t.TransformPoint(centerField) - t.up * extension;
        quat = t.rotation * Quaternion.Euler(spinDegrees, steerAngle, 0f);
    }

    internal override void BuildShapes(in ShapeFrame frame, PhysicsWorld world, List<RigidBodyShape> into) { }

    // No shapes to fit: the wheel casts from wherever its transform is at each step.
    internal override bool Refit(in ShapeFrame frame) => true;

    internal override Bounds ComputeBounds()
    {
        GetWorldPose(out var pos, out _);
        return new Bounds(pos, new Vector3(2f * radiusField));
    }

    internal override Vector3 ClosestPointTo(Vector3 position)
    {
        GetWorldPose(out var pos, out _);
        return ClosestPoints.OnSphere(position, pos, radiusField);
    }

    /// <summary>Before a fixed step: finds the ground and pushes the body.</summary>
    internal void Simulate(float dt)
    {
        if (body is not { rigidbody: { } rigidbody } vehicle)
        {
            isGrounded = false;
            if (!warnedNoBody && body is not null)
            {
                warnedNoBody = true;
                Debug.PlatformWarning($"WheelCollider on '{name}' has no rigid body above it; it does nothing");
            }
            return;
        }
        var jitter = vehicle.jitter;
        bool driven = motorTorque != 0f || brakeTorque != 0f;
        if (!vehicle.Simulated || dt <= 0f || (!jitter.IsActive && !driven)) return;

        var t = transform;
        var up = t.up;
        var mount = t.TransformPoint(centerField);
        float travel = suspensionDistanceField;
        if (vehicle.world.queries.Raycast(mount, -up, out var hit, travel + radiusField, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, vehicle))
            Grip(vehicle, rigidbody, hit, up, travel, dt);
        else
            SpinInAir(travel, dt);
        spinDegrees = (spinDegrees + rpm * 6f * dt) % 360f;
    }

    void Grip(PhysicsBody vehicle, Rigidbody rigidbody, RaycastHit hit, Vector3 up, float travel, float dt)
    {
        isGrounded = true;
        extension = Math.Clamp(hit.distance - radiusField, 0f, travel);
        float compression = travel - extension;
        float compressionSpeed = (compression - lastCompression) / dt;
        lastCompression = compression;
        var spring = suspensionSpring;
        float load = MathF.Max(0f, spring.spring * (compression - spring.targetPosition * travel) + spring.damper * compressionSpeed);

        var normal = hit.normal;
        var steered = Vector3.Transform(transform.forward, Quaternion.AngleAxis(steerAngle, up));
        var forward = Vector3.ProjectOnPlane(steered, normal).normalized;
        var side = Vector3.Cross(normal, forward);
        var jitter = vehicle.jitter;
        var pointVelocity = jitter.Velocity.ToNumerics() + Vector3.Cross(jitter.AngularVelocity.ToNumerics(), hit.point - jitter.Position.ToNumerics());
        float forwardSpeed = Vector3.Dot(pointVelocity, forward);
        float sideSpeed = Vector3.Dot(pointVelocity, side);

        // The share of the body this wheel holds: stopping it within a step takes share × speed / dt.
        float share = rigidbody.mass / WheelsOn(vehicle);
        float lateral = Math.Clamp(-sideSpeed * share / dt, -sidewaysGrip * load, sidewaysGrip * load);
        float brake = brakeTorque / radiusField;
        float stopping = -MathF.Sign(forwardSpeed) * MathF.Min(brake, MathF.Abs(forwardSpeed) * share / dt);
        float longitudinal = Math.Clamp(motorTorque / radiusField + stopping, -forwardGrip * load, forwardGrip * load);

        var force = up * load + side * lateral + forward * longitudinal;
        rigidbody.AddForceAtPosition(force, hit.point + up * forceAppPointDistance);
        rpm = forwardSpeed / (2f * MathF.PI * radiusField) * 60f;
        groundHit = new WheelHit
        {
            point = hit.point,
            normal = normal,
            force = load,
            forwardDir = forward,
            sidewaysDir = side,
            forwardSlip = forwardSpeed,
            sidewaysSlip = sideSpeed,
            collider = hit.collider,
        };
    }

    void SpinInAir(float travel, float dt)
    {
        isGrounded = false;
        extension = travel;
        lastCompression = 0f;
        float inertia = MathF.Max(0.5f * mass * radiusField * radiusField, 1e-4f);
        float spin = rpm * (2f * MathF.PI / 60f);
        spin += (motorTorque - MathF.Sign(spin) * brakeTorque) / inertia * dt;
        spin *= MathF.Max(0f, 1f - wheelDampingRate * dt);
        rpm = spin * (60f / (2f * MathF.PI));
    }

    static int WheelsOn(PhysicsBody vehicle)
    {
        int count = 0;
        foreach (var c in vehicle.colliders)
            if (c is WheelCollider) count++;
        return Math.Max(count, 1);
    }
}
