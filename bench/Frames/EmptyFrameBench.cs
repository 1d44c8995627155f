using System.Diagnostics;
using Platform.RaylibHost;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The floor under every frame on this machine: a raylib window that only clears and presents, at 1280 × 720;
/// then the same through the host (an empty scene with one camera clearing to a colour).
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- empty</c>
/// </summary>
public static class EmptyFrameBench
{
    internal sealed record Floor(FrameTimes raw);

    public static int Run()
    {
        if (FrameHarness.DisplayMissing()) return 2;
        Console.WriteLine(Measure().raw);
        return ThroughHost();
    }

    /// <summary>Opens a bare window (1280 × 720 unless asked), times 300 frames that clear and present, and closes it.</summary>
    internal static Floor Measure(int width = 1280, int height = 720)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "empty frame");
        var times = new FrameTimes("floor: clear and present");
        var clock = new Stopwatch();
        for (int i = 0; i < 360; i++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            // The first frames warm the driver up.
            if (i >= 60) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        Raylib.CloseWindow();
        return new Floor(times);
    }

    static int ThroughHost()
    {
        Engine.Reset();
        SceneManager.Register("Empty", static _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.clearFlags = CameraClearFlags.SolidColor;
        });
        SceneManager.LoadScene(0);
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        var times = new FrameTimes("the same through the host");
        var phases = new FramePhaseTimes();
        var clock = new Stopwatch();
        for (int i = 0; i < 360; i++)
        {
            clock.Restart();
            Engine.Step(FrameHarness.frameSeconds);
            if (i < 60) continue;
            times.Add(clock.Elapsed.TotalMilliseconds);
            phases.Add(host.lastPhases);
        }
        Engine.host = null;
        Console.WriteLine(times);
        phases.Print();
        return 0;
    }
}
