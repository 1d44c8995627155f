namespace Platform.RaylibHost;

/// <summary>
/// The main thread's time in one frame's drawing, in milliseconds: following and culling the scene on the CPU
/// (while the previous frame still rasterises), submitting the 3D scene, painting the UI and the overlays over
/// it, and presenting (where the software rasteriser's threads are waited for, and the frame handed to them).
/// </summary>
public readonly record struct FramePhases(double prepare, double scene, double overlays, double present);
