namespace Platform;

/// <summary>
/// How AddForce reads its vector: Force (mass × distance / s², over one step), Acceleration (distance / s², over one step,
/// mass ignored), Impulse (mass × distance / s, at once), VelocityChange (distance / s, at once, mass ignored).
/// </summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }
