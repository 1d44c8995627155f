using System.Diagnostics;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Ends a frame's drawing without waiting for it. On the software GL driver presenting waits for the raster
/// threads to finish the picture; instead the frame's GL work is flushed to them when its drawing ends and the
/// picture is presented just before the next frame draws, so the game's update, physics and the renderer's own
/// CPU work run while it rasterises. A frame reaches the screen one frame later than it would otherwise.
/// </summary>
internal sealed class FramePresenter
{
    bool pending;
    long pendingInputAt;

    /// <summary>Milliseconds from the input poll of the last frame presented to its picture reaching the window.</summary>
    public double lastInputToPhoton { get; private set; }

    /// <summary>After the frame's last drawing: hands all of it to the raster threads and returns at once.</summary>
    public void Submit(long inputPolledAt)
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.glFlush();
        pending = true;
        pendingInputAt = inputPolledAt;
    }

    /// <summary>Before any drawing of a new frame: shows the frame submitted last (waiting for its raster work).</summary>
    public void PresentPending()
    {
        if (!pending) return;
        Raylib.SwapScreenBuffer();
        pending = false;
        lastInputToPhoton = Stopwatch.GetElapsedTime(pendingInputAt).TotalMilliseconds;
    }
}
