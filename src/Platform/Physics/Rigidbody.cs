namespace Platform;

/// <summary>A simulated body; its colliders are those on its object and below it.</summary>
public sealed class Rigidbody : Behaviour
{
    public float mass { get; set; } = 1f;
    public Vector3 velocity { get; set; }
    public Vector3 angularVelocity { get; set; }
    public bool useGravity { get; set; } = true;
    public bool isKinematic { get; set; }
}
