namespace Platform;

/// <summary>
/// How the drawn pose of a body is smoothed between fixed steps: None draws the last step, Interpolate blends the
/// last two steps, Extrapolate projects the last step forward by the body's velocity.
/// </summary>
public enum RigidbodyInterpolation { None, Interpolate, Extrapolate }
