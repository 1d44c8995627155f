namespace Platform.RaylibHost;

/// <summary>Keeps the GL and raylib calls of one frame when asked to (<see cref="RecordNextFrame"/>); costs nothing otherwise.</summary>
public sealed class DrawRecorder
{
    readonly List<DrawOp> ops = new();
    bool armed;

    /// <summary>
    /// The recorder keeping the frame being drawn, if any: the UI and overlay painters are static helpers and
    /// find it here (<see cref="PainterCalls"/>).
    /// </summary>
    internal static DrawRecorder? current { get; private set; }

    public bool recording { get; private set; }

    /// <summary>The operations of the last recorded frame, in order.</summary>
    public IReadOnlyList<DrawOp> lastFrame => ops;

    public void RecordNextFrame() => armed = true;

    internal void BeginFrame()
    {
        recording = armed;
        armed = false;
        if (!recording) return;
        ops.Clear();
        current = this;
    }

    internal void EndFrame()
    {
        recording = false;
        if (current == this) current = null;
    }

    internal void Add(in DrawOp op)
    {
        if (recording) ops.Add(op);
    }
}
