namespace Platform;

/// <summary>What a ray or sphere cast hit. Mesh colliders also give the triangle and the texture coordinates at the hit.</summary>
public struct RaycastHit
{
    internal Collider? hitCollider;
    // Index among the mesh collider's cooked triangles, plus one (0: not a mesh triangle).
    internal int cookedTriangle;

    public Vector3 point;
    /// <summary>The surface normal at the hit, pointing back towards the caster.</summary>
    public Vector3 normal;
    public float distance;
    /// <summary>Weights of the hit triangle's three corners at the hit point (mesh colliders; otherwise (1, 0, 0)).</summary>
    public Vector3 barycentricCoordinate;

    public readonly Collider collider => hitCollider!;
    public readonly Rigidbody? rigidbody => hitCollider is null ? null : hitCollider.attachedRigidbody;

    /// <summary>The transform of the hit rigid body, or of the collider when it has none.</summary>
    public readonly Transform transform
    {
        get
        {
            var body = rigidbody;
            return body is not null ? body.transform : hitCollider!.transform;
        }
    }

    /// <summary>The hit triangle's index in the mesh (mesh colliders), else −1.</summary>
    public readonly int triangleIndex => hitCollider is MeshCollider mesh && cookedTriangle > 0 ? mesh.SourceTriangle(cookedTriangle - 1) : -1;

    /// <summary>The first UV set interpolated at the hit (mesh colliders), else zero.</summary>
    public readonly Vector2 textureCoord => Uv(second: false);

    /// <summary>The second UV set interpolated at the hit (mesh colliders; the first set when the mesh has no second), else zero.</summary>
    public readonly Vector2 textureCoord2 => Uv(second: true);

    readonly Vector2 Uv(bool second)
        => hitCollider is MeshCollider mesh && cookedTriangle > 0 ? mesh.InterpolateUv(cookedTriangle - 1, barycentricCoordinate, second) : Vector2.Zero;
}
