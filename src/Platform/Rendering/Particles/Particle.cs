namespace Platform;

/// <summary>One live particle, in the system's simulation space.</summary>
internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;
    /// <summary>A fixed 0..1 draw for per-particle choices over its life.</summary>
    public float seed;
}
