using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Pushes and moves asked of a rigid body since the last step. They act at the next step, as the engine the
/// game was written for does (a force added in FixedUpdate acts in that step, one added in Update in the next).
/// </summary>
internal struct PendingMotion
{
    // A turn whose half-angle sine is below this is float noise, not a turn.
    const float NoTurn = 1e-7f;

    Vector3 impulse, velocityChange, angularImpulse, angularVelocityChange;
    Vector3 moveTarget;
    Quaternion turnTarget;
    bool hasMove, hasTurn;

    public readonly bool Any => hasMove || hasTurn || impulse != Vector3.Zero || velocityChange != Vector3.Zero
        || angularImpulse != Vector3.Zero || angularVelocityChange != Vector3.Zero;

    public void AddForce(Vector3 force, ForceMode mode) => Accumulate(ref impulse, ref velocityChange, force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode) => Accumulate(ref angularImpulse, ref angularVelocityChange, torque, mode);

    /// <summary>Forces and impulses act through the mass (or inertia), accelerations and velocity changes do not; per-second modes act for one step.</summary>
    static void Accumulate(ref Vector3 throughMass, ref Vector3 direct, Vector3 amount, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: throughMass += amount * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: throughMass += amount; break;
            case ForceMode.Acceleration: direct += amount * Time.fixedDeltaTime; break;
            case ForceMode.VelocityChange: direct += amount; break;
        }
    }

    public void MoveTo(Vector3 position)
    {
        moveTarget = position;
        hasMove = true;
    }

    public void TurnTo(Quaternion rotation)
    {
        turnTarget = Quaternion.Normalize(rotation);
        hasTurn = true;
    }

    public void Clear() => this = default;

    /// <summary>A simulated body jumps to its move targets and takes the velocity changes; true when its velocity changed.</summary>
    public readonly bool ApplySimulated(PhysicsBody body, float mass, RigidbodyConstraints constraints)
    {
        var j = body.jitter;
        if (hasMove || hasTurn)
        {
            body.ReadPose(out var position, out var rotation);
            body.PlaceAt(hasMove ? moveTarget : position, hasTurn ? turnTarget : rotation);
        }
        var linear = impulse / mass + velocityChange;
        var angular = WorldInverseInertia(j, angularImpulse) + angularVelocityChange;
        if (linear == Vector3.Zero && angular == Vector3.Zero) return false;
        j.Velocity = (j.Velocity.ToNumerics() + linear).ToJitter();
        j.AngularVelocity = Frozen(j.AngularVelocity.ToNumerics() + angular, constraints).ToJitter();
        j.SetActivationState(true);
        return true;
    }

    /// <summary>
    /// A kinematic body gets the velocities that carry it to its targets through one step, so contacts push what
    /// is in the way; true when it was steered (the velocities are taken back after the step).
    /// </summary>
    public readonly bool ApplyKinematic(PhysicsBody body, float dt)
    {
        if ((!hasMove && !hasTurn) || dt <= 0f) return false;
        var j = body.jitter;
        body.ReadPose(out var position, out var rotation);
        var goal = hasMove ? moveTarget : position;
        var finalRotation = hasTurn ? turnTarget : rotation;
        var centreNow = position + Vector3.Transform(body.comShift, rotation);
        var centreThen = goal + Vector3.Transform(body.comShift, finalRotation);
        j.Velocity = ((centreThen - centreNow) / dt).ToJitter();
        j.AngularVelocity = (AxisAngle(Quaternion.Normalize(finalRotation * Quaternion.Inverse(rotation))) / dt).ToJitter();
        return true;
    }

    static Vector3 WorldInverseInertia(RigidBody j, Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero) return Vector3.Zero;
        var orientation = j.Orientation;
        var local = JVector.ConjugatedTransform(angularImpulse.ToJitter(), orientation);
        var inverse = j.InverseInertia;
        var turned = JVector.Transform(local, inverse);
        return JVector.Transform(turned, orientation).ToNumerics();
    }

    static Vector3 Frozen(Vector3 spin, RigidbodyConstraints constraints)
    {
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) spin.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) spin.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) spin.Z = 0f;
        return spin;
    }

    /// <summary>The rotation vector (axis × angle in radians) of a turn, taking the short way round.</summary>
    static Vector3 AxisAngle(Quaternion turn)
    {
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        if (sin < NoTurn) return Vector3.Zero;
        return axis / sin * (2f * MathF.Atan2(sin, turn.W));
    }
}
