/*
 * Stores a colour choice as a mode plus the fields that mode reads, and Evaluate picks between
 * them. The constructors and implicit conversions set a matching mode, so a plain Color or
 * Gradient can be assigned where this type is expected. The fields are public, so code writing
 * them directly must keep mode and data in step.
 */
namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is fixed, drawn between two colours per particle, or read off a gradient.</summary>
    [Serializable]
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color colorMin;
        public Color colorMax;
        public Gradient? gradient;

        public MinMaxGradient(Color color)
        {
            mode = ParticleSystemGradientMode.Color;
            colorMin = colorMax = color;
            gradient = null;
        }

        public MinMaxGradient(Color min, Color max)
        {
            mode = ParticleSystemGradientMode.TwoColors;
            colorMin = min;
            colorMax = max;
            gradient = null;
        }

        public MinMaxGradient(Gradient gradient)
        {
            mode = ParticleSystemGradientMode.Gradient;
            // White is what Evaluate falls back to if the gradient is null.
            colorMin = colorMax = Color.white;
            this.gradient = gradient;
        }

        public Color color
        {
            readonly get => colorMax;
            // Both ends and the mode change together; an earlier gradient stays stored but is not
            // read in Color mode.
            set { colorMin = colorMax = value; mode = ParticleSystemGradientMode.Color; }
        }

        /// <summary>
        /// The colour at <paramref name="time"/> (0..1) on a gradient, or for <paramref name="random"/> (0..1)
        /// between two colours.
        /// </summary>
        public readonly Color Evaluate(float time, float random) => mode switch
        {
            ParticleSystemGradientMode.Gradient when gradient is not null => gradient.Evaluate(time),
            ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, random),
            _ => colorMax,
        };

        public static implicit operator MinMaxGradient(Color color) => new(color);
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
    }
}
