namespace Platform;

/// <summary>What a scroll view does at the ends of its content: nothing, stop hard, or stretch and spring back.</summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }
