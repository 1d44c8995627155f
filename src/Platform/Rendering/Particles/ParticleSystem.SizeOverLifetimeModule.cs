namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>Scales each particle's size from <see cref="startMultiplier"/> at birth to <see cref="endMultiplier"/> at death.</summary>
    [Serializable]
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }
        public float startMultiplier { get; set; } = 1f;
        public float endMultiplier { get; set; } = 1f;
    }
}
