namespace Platform;

/// <summary>How a 3D source fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Gain minDistance / distance, as sound falls off in the open; held from maxDistance on.</summary>
    Logarithmic,
    /// <summary>Straight from full gain at minDistance to silence at maxDistance.</summary>
    Linear,
}
