namespace Game;

/// <summary>The screen edge a sliding window comes in from.</summary>
public enum SlideType { FromBottom = 0, FromTop = 1, FromLeft = 2, FromRight = 3 }
