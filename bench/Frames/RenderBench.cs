using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The frame benchmark of the renderer: the render test yard at a story level's size (about 1,500 objects,
/// 1,200 still, 40 materials, one camera), drawn at 1280 × 720 two ways, frame by frame in turn: (a) through
/// the host (batching, culling, sorting, visibility and drawing: its whole Render), (b) a plain raylib loop
/// making the host's final calls of one recorded frame. Whole engine frames (game code and physics too) are
/// reported beside them. Run under a display:
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- render [frames]</c>
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 300;
        if (FrameHarness.DisplayMissing()) return 2;
        Engine.Reset();
        SceneManager.Register("RenderBench", Game.RenderTestScene.BuildStoryLoad);
        SceneManager.LoadScene(0);
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        var timer = new RenderTimer(host);
        Engine.host = timer;
        try
        {
            // Let the scenery settle into batches and the JIT warm up.
            for (int i = 0; i < 120; i++) Engine.Step(1f / 60f);
            host.recorder.RecordNextFrame();
            Engine.Step(1f / 60f);
            var stats = host.lastFrame;
            var recorded = host.recorder.lastFrame.ToArray();

            var throughHost = new FrameTimes("(a) through the host");
            var plain = new FrameTimes("(b) plain raylib loop");
            var wholeFrame = new FrameTimes("whole engine frame with (a)");
            var phases = new FramePhaseTimes();
            var clock = new Stopwatch();
            for (int i = 0; i < frames; i++)
            {
                clock.Restart();
                Engine.Step(1f / 60f);
                wholeFrame.Add(clock.Elapsed.TotalMilliseconds);
                throughHost.Add(timer.lastRenderMilliseconds);
                phases.Add(host.lastPhases);
                clock.Restart();
                host.DrawForeignFrame(() => RenderBenchReplay.Draw(recorded));
                plain.Add(clock.Elapsed.TotalMilliseconds);
            }
            Report(host, stats, throughHost, plain, wholeFrame);
            phases.Print();
        }
        finally
        {
            Engine.host = null;
        }
        return 0;
    }

    static void Report(RaylibHost host, FrameStats stats, FrameTimes a, FrameTimes b, FrameTimes whole)
    {
        int renderers = Object.FindObjectsOfType<Renderer>().Length;
        Console.WriteLine($"GL renderer         {host.glRenderer}");
        Console.WriteLine($"LP_NUM_THREADS      {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}");
        Console.WriteLine($"scene               {renderers} renderers, {stats.staticBatches} static batches, {stats.cameras} camera(s)");
        Console.WriteLine($"per frame           {stats.drawCalls} draw calls, {stats.triangles} triangles");
        Console.WriteLine(a);
        Console.WriteLine(b);
        Console.WriteLine($"ratio (a)/(b)       median {a.median / b.median:0.00}   p95 {a.p95 / b.p95:0.00}");
        Console.WriteLine(whole);
        Console.WriteLine($"peak memory         {PeakMemory.Megabytes():0} MB");
    }
}
