namespace Platform;

/// <summary>Where a wheel touches the ground and what it pushes with.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;
    /// <summary>The suspension's push along the ground normal, in force units.</summary>
    public float force;
    public Vector3 forwardDir;
    public Vector3 sidewaysDir;
    /// <summary>Ground speed of the tyre along <see cref="forwardDir"/> and <see cref="sidewaysDir"/>, units per second.</summary>
    public float forwardSlip;
    public float sidewaysSlip;
    public Collider collider;
}
