namespace Game;

/// <summary>The side of a turn marker a runner came in by.</summary>
public enum sides { left = 0, right = 1, front = 2, back = 3 }
