namespace Platform;

/// <summary>
/// One contact point of a collision: where, the normal pointing from the other collider towards this one, and the
/// separation (negative while the shapes overlap).
/// </summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);
