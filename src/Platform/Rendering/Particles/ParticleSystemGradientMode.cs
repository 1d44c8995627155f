/*
 * Selects which fields MinMaxGradient.Evaluate reads; Color is the zero default.
 */
namespace Platform;

public enum ParticleSystemGradientMode { Color, Gradient, TwoColors }
