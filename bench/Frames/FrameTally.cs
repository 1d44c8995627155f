using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// What a run of timed host frames came to, one <see cref="Step"/> at a time: whole-frame times, where the drawing
/// time went, input to photon, draws and triangles, and what each frame allocated on the main thread.
/// </summary>
internal sealed class FrameTally(string label)
{
    public readonly FrameTimes whole = new(label);
    public readonly FramePhaseTimes phases = new();
    public readonly FrameTimes latency = new("input to photon");
    public long draws, triangles, allocated;
    public int frames, cameras;
    readonly Stopwatch clock = new();

    public long allocatedPerFrame => frames > 0 ? allocated / frames : 0;

    /// <summary>Steps one frame and counts it, unless <paramref name="counted"/> is false (a frame that shows something else's).</summary>
    public void Step(RaylibHost host, bool counted = true)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        Engine.Step(FrameHarness.frameSeconds);
        double milliseconds = clock.Elapsed.TotalMilliseconds;
        if (!counted) return;
        whole.Add(milliseconds);
        allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        phases.Add(host.lastPhases);
        latency.Add(host.lastInputToPhoton);
        draws += host.lastFrame.drawCalls;
        triangles += host.lastFrame.triangles;
        cameras = host.lastFrame.cameras;
        frames++;
    }

    /// <param name="allocates">What a frame allocates when measured apart (frames next to a switch allocate more).</param>
    public void Print(long? allocates = null)
    {
        Console.WriteLine($"per frame (mean)    {draws / Math.Max(frames, 1)} draw calls, {triangles / Math.Max(frames, 1)} triangles, {cameras} camera(s)");
        Console.WriteLine(whole);
        phases.Print();
        Console.WriteLine($"allocated           {allocates ?? allocatedPerFrame} B a frame (main thread, game and host)");
    }
}
