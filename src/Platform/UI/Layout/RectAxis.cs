namespace Platform;

/// <summary>An axis of a rectangle; the value indexes a vector.</summary>
public enum RectAxis { Horizontal = 0, Vertical = 1 }
