namespace Platform.RaylibHost;

/// <summary>
/// The main thread's time in one frame's drawing, in milliseconds: submitting the 3D scene, painting the UI and the
/// overlays over it, and presenting (where the software rasteriser's threads are waited for).
/// </summary>
public readonly record struct FramePhases(double scene, double overlays, double present);
