namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>How long a cycle lasts and what each new particle starts with.</summary>
    [Serializable]
    public sealed class MainModule
    {
        /// <summary>Seconds of one emission cycle.</summary>
        public float duration { get; set; } = 5f;
        public bool loop { get; set; } = true;
        public bool playOnAwake { get; set; } = true;
        public MinMaxCurve startLifetime { get; set; } = 5f;
        public MinMaxCurve startSpeed { get; set; } = 5f;
        public MinMaxCurve startSize { get; set; } = 1f;
        public MinMaxGradient startColor { get; set; } = Color.white;
        /// <summary>Share of the world's gravity (0, −9.81, 0) that pulls the particles.</summary>
        public float gravityModifier { get; set; }
        public int maxParticles { get; set; } = 1000;
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed { get; set; } = 1f;
        /// <summary>Runs on real time, unaffected by the time scale (effects on pause screens).</summary>
        public bool useUnscaledTime { get; set; }
    }
}
