namespace Platform.RaylibHost;

/// <summary>Keeps the GL calls of one frame when asked to (<see cref="RecordNextFrame"/>); costs nothing otherwise.</summary>
public sealed class DrawRecorder
{
    readonly List<DrawOp> ops = new();
    bool armed;

    public bool recording { get; private set; }

    /// <summary>The operations of the last recorded frame, in order.</summary>
    public IReadOnlyList<DrawOp> lastFrame => ops;

    public void RecordNextFrame() => armed = true;

    internal void BeginFrame()
    {
        recording = armed;
        armed = false;
        if (recording) ops.Clear();
    }

    internal void EndFrame() => recording = false;

    internal void Add(in DrawOp op)
    {
        if (recording) ops.Add(op);
    }
}
