namespace Platform;

/// <summary>How a filled image grows with its fill amount: a bar across, a bar upwards, or a clock hand sweeping a full turn.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
