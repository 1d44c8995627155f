namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>A number that is one constant, or drawn between two constants for each particle.</summary>
    [Serializable]
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constantMin;
        public float constantMax;

        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = constant;
        }

        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
        }

        public float constant
        {
            readonly get => constantMax;
            set { constantMin = constantMax = value; mode = ParticleSystemCurveMode.Constant; }
        }

        /// <summary>The value for one particle; <paramref name="random"/> is 0..1.</summary>
        public readonly float Evaluate(float random)
            => mode == ParticleSystemCurveMode.TwoConstants ? constantMin + (constantMax - constantMin) * random : constantMax;

        public static implicit operator MinMaxCurve(float constant) => new(constant);
    }
}
