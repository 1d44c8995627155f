namespace Platform;

/// <summary>One contact point of a collision.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);

/// <summary>What a contact callback learns about the other body.</summary>
public sealed class Collision
{
    public required Collider collider { get; init; }
    public Rigidbody? rigidbody { get; init; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector3 relativeVelocity { get; init; }
    public Vector3 impulse { get; init; }
    public ContactPoint[] contacts { get; init; } = [];
    public int contactCount => contacts.Length;
    public ContactPoint GetContact(int index) => contacts[index];
}
