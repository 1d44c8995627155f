namespace Platform;

/// <summary>Whether a canvas keeps a fixed pixel scale or scales its reference resolution to the screen.</summary>
public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }
