namespace Platform;

/// <summary>Base of the collision shapes. Without a rigid body above it, a collider is static.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }

    /// <summary>The nearest rigid body on this object or above it.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();
}
