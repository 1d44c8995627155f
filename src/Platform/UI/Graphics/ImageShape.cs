namespace Platform;

/// <summary>The picture an image draws without a sprite: drawn smooth at any size, so panels and buttons need no art.</summary>
public enum ImageShape { Rectangle, RoundedRectangle, Circle }
