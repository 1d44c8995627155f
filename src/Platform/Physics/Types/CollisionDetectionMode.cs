namespace Platform;

/// <summary>Discrete tests poses once per step; the continuous modes sweep the body so fast ones do not pass through thin walls.</summary>
public enum CollisionDetectionMode { Discrete, Continuous, ContinuousDynamic, ContinuousSpeculative }
