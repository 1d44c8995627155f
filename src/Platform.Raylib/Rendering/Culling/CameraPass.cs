namespace Platform.RaylibHost;

/// <summary>
/// One camera's share of a frame, worked out on the CPU before any of the frame is drawn (so it can run while
/// the previous frame rasterises): its matrices, the static batches and moving renderers it sees, and whether
/// its occlusion pass pays.
/// </summary>
internal sealed class CameraPass
{
    public Camera camera = null!;
    public CameraView view;
    public readonly List<StaticBatch> batches = new(256);
    public readonly List<RendererState> dynamic = new(512);
    /// <summary>Whether this camera's occlusion pass is worth running.</summary>
    public readonly OcclusionWorth occlusion = new();

    public void Begin(Camera camera, in CameraView view)
    {
        this.camera = camera;
        this.view = view;
        batches.Clear();
        dynamic.Clear();
    }
}
