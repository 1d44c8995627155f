using System.Diagnostics;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Measures real frame times and holds frames to the game's target frame rate (none when it asks for none).
/// The host ends frames itself rather than through raylib's EndDrawing, so raylib's own clock and limiter do not run.
/// </summary>
internal sealed class FramePacer
{
    long frameStart = Stopwatch.GetTimestamp();
    long lastTick;

    /// <summary>Real seconds between the last two frame starts.</summary>
    public float frameSeconds { get; private set; }

    /// <summary>Frames a second to hold to; 0 or less runs unlimited.</summary>
    public int targetFrameRate;

    /// <summary>At the start of a frame.</summary>
    public long BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        frameSeconds = (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        return now;
    }

    /// <summary>At the end of a frame: waits out what is left of the target frame time.</summary>
    public void Wait()
    {
        if (targetFrameRate <= 0)
        {
            lastTick = 0;
            return;
        }
        double period = 1.0 / targetFrameRate;
        long now = Stopwatch.GetTimestamp();
        double left = lastTick == 0 ? 0 : period - Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
        lastTick = Stopwatch.GetTimestamp();
    }
}
