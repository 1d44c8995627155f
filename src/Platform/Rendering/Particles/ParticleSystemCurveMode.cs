/*
 * Tells MinMaxCurve.Evaluate whether to return constantMax or blend both constants.
 */
namespace Platform;

public enum ParticleSystemCurveMode { Constant, TwoConstants }
