using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// Times a scene's real frames through the host at 1280 × 720, beside two baselines of the same run: the
/// machine's floor (a window that only clears and presents) and a plain raylib replay of each timed frame's own
/// draw list, 3D, UI and overlays (recorded on a first lap, replayed between the timed frames of the second; its
/// 3D pass alone on a line of its own). Reports median and
/// p95, draws and triangles, where the drawing time went, allocations a frame and input-to-photon latency; or,
/// given a file name, saves one view instead. Run under a display with <c>LP_NUM_THREADS=8</c>.
/// </summary>
internal static class FrameHarness
{
    /// <summary>True, with the reason on the terminal, when there is no display to open a window on (the harness then exits 2).</summary>
    public static bool DisplayMissing()
    {
        if (DisplayCheck.Problem() is not { } problem) return false;
        Console.Error.WriteLine(problem);
        return true;
    }

    public const float frameSeconds = 1f / 60f;
    /// <summary>Frames in a run of one kind (host or replay).</summary>
    const int run = 10;

    public static int Run(FrameScene scene, int frames, string? shot = null, float yaw = 0f)
    {
        if (DisplayMissing()) return 2;
        var floor = shot is null ? EmptyFrameBench.Measure() : null;
        using var data = new BenchDataFolder("frame-bench");
        scene.Load();
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        scene.Settle();
        if (shot is not null) return Shoot(scene, host, shot, yaw);
        var recorded = RecordLap(scene, host, frames);
        TimeLap(scene, host, frames, recorded, floor!);
        return 0;
    }

    /// <summary>
    /// Saves the view, and beside it (as NAME-replay.png) the plain replay of the same frame's recorded draws,
    /// and says how many pixels the two differ by: the replay is a fair baseline only if it draws the same picture.
    /// </summary>
    static int Shoot(FrameScene scene, RaylibHost host, string shot, float yaw)
    {
        scene.Face(yaw);
        Engine.Step(frameSeconds);
        host.CaptureNextFrame(shot);
        host.recorder.RecordNextFrame();
        Engine.Step(frameSeconds);
        if (!host.lastCaptureSaved) return 1;
        var ops = host.recorder.lastFrame.ToArray();
        string replayShot = Path.ChangeExtension(shot, null) + "-replay.png";
        bool saved = false;
        host.DrawForeignFrame(() =>
        {
            RenderBenchReplay.Draw(ops);
            saved = FrameCapture.Save(replayShot);
        });
        if (!saved) return 1;
        Console.Write("host frame against its replay: ");
        ImageDiff.Run(shot, replayShot);
        return 0;
    }

    /// <summary>A first, untimed lap, keeping every frame's GL calls for the replay.</summary>
    static DrawOp[][] RecordLap(FrameScene scene, RaylibHost host, int frames)
    {
        var lap = new DrawOp[frames][];
        for (int i = 0; i < frames; i++)
        {
            scene.Advance(i, frames);
            host.recorder.RecordNextFrame();
            Engine.Step(frameSeconds);
            lap[i] = host.recorder.lastFrame.ToArray();
        }
        return lap;
    }

    static void TimeLap(FrameScene scene, RaylibHost host, int frames, DrawOp[][] recorded, EmptyFrameBench.Floor floor)
    {
        var timed = new FrameTally("whole frame");
        var replay = new FrameTimes("plain replay of its draws");
        var replay3D = new FrameTimes("  its 3D pass alone");
        // Runs of host frames and of replayed frames in turn: each run shows its own frames one after another
        // (as a player's frames are), and its first frame, which presents the other kind's, is left out.
        for (int start = 0; start < frames; start += run)
        {
            int end = Math.Min(frames, start + run);
            for (int i = start; i < end; i++)
            {
                scene.Advance(i, frames);
                timed.Step(host, counted: i != start);
            }
            ReplayRun(host, recorded, start, end, replay, scene3DOnly: false);
            ReplayRun(host, recorded, start, end, replay3D, scene3DOnly: true);
        }
        var whole = timed.whole;
        Console.WriteLine($"GL renderer         {host.glRenderer}");
        Console.WriteLine($"LP_NUM_THREADS      {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}");
        Console.WriteLine($"scene               {scene.name}: {Object.FindObjectsOfType<Renderer>().Length} renderers, {host.lastFrame.staticBatches} static batches");
        Console.WriteLine(floor.raw);
        timed.Print();
        Console.WriteLine(replay);
        Console.WriteLine(replay3D);
        Console.WriteLine(timed.latency);
        Console.WriteLine($"ratio to the floor  median {whole.median / floor.raw.median:0.00}");
        Console.WriteLine($"ratio to replay     median {whole.median / replay.median:0.00}   p95 {whole.p95 / replay.p95:0.00}");
        Console.WriteLine($"peak memory         {PeakMemory.Megabytes():0} MB");
    }

    /// <summary>Replays recorded frames <paramref name="start"/> to <paramref name="end"/>, timing all but the first.</summary>
    static void ReplayRun(RaylibHost host, DrawOp[][] recorded, int start, int end, FrameTimes into, bool scene3DOnly)
    {
        var clock = new Stopwatch();
        for (int i = start; i < end; i++)
        {
            var ops = recorded[i];
            clock.Restart();
            host.DrawForeignFrame(() => RenderBenchReplay.Draw(ops, scene3DOnly));
            if (i != start) into.Add(clock.Elapsed.TotalMilliseconds);
        }
    }
}
