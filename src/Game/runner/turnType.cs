namespace Game;

/// <summary>What a turn marker offers.</summary>
public enum turnType { left = 0, leftForward = 1, right = 2, rightForward = 3, leftRight = 4 }
