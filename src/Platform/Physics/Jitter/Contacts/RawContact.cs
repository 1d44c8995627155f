namespace Platform;

/// <summary>A contact point as recorded for a pair: the normal points towards the pair's first collider.</summary>
internal struct RawContact
{
    public Vector3 point;
    public Vector3 normalOnA;
    public float separation;
}
