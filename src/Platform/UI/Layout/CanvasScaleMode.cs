namespace Platform;

/// <summary>
/// Whether a canvas keeps a fixed pixel scale or scales its reference resolution to the screen: blending the width
/// and height ratios, or fitting the whole reference inside the screen (a layout made for one shape stays whole,
/// with room to spare, in a window of another shape).
/// </summary>
public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize, FitReference }
