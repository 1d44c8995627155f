namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>A colour multiplied into each particle's over its life (0 at birth, 1 at death): fades and tints.</summary>
    [Serializable]
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled { get; set; }
        public MinMaxGradient color { get; set; } = Color.white;
    }
}
