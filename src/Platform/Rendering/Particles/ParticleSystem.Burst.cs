namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle.</summary>
    [Serializable]
    public struct Burst(float time, int count)
    {
        public float time = time;
        public int count = count;
        public int cycleCount = 1;
        public float repeatInterval = 0.01f;
    }
}
