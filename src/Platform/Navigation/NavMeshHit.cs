namespace Platform;

/// <summary>What a navigation query found: a point on the mesh, or where a straight walk was stopped.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    /// <summary>Up for a sampled point; for a stopped walk, the direction back off the edge it met.</summary>
    public Vector3 normal;
    public float distance;
    public bool hit;
}
