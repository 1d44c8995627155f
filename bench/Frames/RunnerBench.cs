using System.Diagnostics;
using System.Globalization;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The runner frame in portrait: the intro plays out, then the run goes on at speed (the runner kept unhurt, so the
/// frames are of running: recycling, cars, coins) while whole frames and allocations are measured, against a
/// clear-and-present frame of the same size measured first in the same run. Or, to look at a
/// moment: a screenshot after some seconds of play, with keys pressed at given times. Run under a display:
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x1280x24" dotnet run -c Release --project bench -- runner [frames] [WxH]</c>
/// <c>... -- runner shot FILE SECONDS [WxH] [ACTION@SECONDS ...]</c> (a swipe direction, Long for the long press, Pause, or Unhurt to keep the runner from crashing,
/// e.g. Up@12.5 Long@14). The window's own input replaces the input feed each frame, so actions go in through the
/// swipe reader's notifications, as the keys' do.
/// </summary>
public static class RunnerBench
{
    const float frame = 1f / 60f;

    public static int Run(string[] args)
    {
        bool shot = args.Length > 0 && args[0] == "shot";
        if (FrameHarness.DisplayMissing()) return 2;
        var rest = shot ? args[3..] : args;
        var (width, height) = rest.Length > (shot ? 0 : 1) && Size(rest[shot ? 0 : 1]) is { } size ? size : (720, 1280);
        var empty = shot ? null : EmptyFrameBench.Measure(width, height).raw;
        using var data = new BenchDataFolder("runner-bench");
        Random.InitState(7);
        Game.GameScenes.RegisterAll();
        SceneManager.LoadScene("Runner");
        using var host = new RaylibHost(new HostSettings(width, height, vsync: false));
        Engine.host = host;
        return shot ? Shot(host, args[1], float.Parse(args[2], CultureInfo.InvariantCulture), Presses(rest)) : Time(host, args, empty!);
    }

    static (int, int)? Size(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) ? (w, h) : null;
    }

    static List<(string action, float at)> Presses(string[] args)
    {
        var presses = new List<(string, float)>();
        foreach (var arg in args)
        {
            var parts = arg.Split('@');
            if (parts.Length == 2 && float.TryParse(parts[1], CultureInfo.InvariantCulture, out float at)) presses.Add((parts[0], at));
        }
        return presses;
    }

    static void Act(string action)
    {
        var swipes = Object.FindObjectOfType<Game.SwipeManager>()!;
        if (action == "Long") swipes.RaiseLongPress(new Game.SwipeAction { longPress = true });
        else if (action == "Pause") Object.FindObjectOfType<Game.gameplayController>()!.pause();
        else if (action == "Unhurt") Object.FindObjectOfType<Game.playerConrtollerSwipe>()!.invulnerable = true;
        else if (Enum.TryParse<Game.SwipeDirection>(action, out var direction)) swipes.RaiseSwipe(new Game.SwipeAction { direction = direction });
    }

    static void Step() => Engine.Step(frame);

    static int Shot(RaylibHost host, string file, float seconds, List<(string action, float at)> presses)
    {
        int frames = (int)MathF.Round(seconds / frame);
        bool crashed = false;
        for (int i = 0; i < frames; i++)
        {
            var road = Object.FindObjectOfType<Game.roadSpawnController>();
            if (road && road.failed && !crashed) Console.WriteLine($"crash at {i * frame:0.00} s, {road.distanceScore} m");
            crashed = road && road.failed;
            float now = i * frame;
            foreach (var (action, at) in presses)
                if (now >= at && now < at + frame) Act(action);
            if (i == frames - 1) host.CaptureNextFrame(file);
            Step();
        }
        Step();
        return 0;
    }

    static int Time(RaylibHost host, string[] args, FrameTimes empty)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;
        for (int i = 0; i < 540; i++) Step();
        var runner = Object.FindObjectOfType<Game.playerConrtollerSwipe>()!;
        runner.invulnerable = true;
        for (int i = 0; i < 120; i++) Step();

        var whole = new FrameTimes("whole frame");
        var phases = new FramePhaseTimes();
        long draws = 0, triangles = 0;
        var clock = new Stopwatch();
        var allocations = new List<long>(frames);
        var replay = new ReplaySampler(host);
        for (int i = 0; i < frames; i++)
        {
            replay.BeforeStep(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            Step();
            if (ReplaySampler.Counted(i))
            {
                whole.Add(clock.Elapsed.TotalMilliseconds);
                allocations.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            replay.AfterStep(i);
            phases.Add(host.lastPhases);
            draws += host.lastFrame.drawCalls;
            triangles += host.lastFrame.triangles;
        }
        var road = Object.FindObjectOfType<Game.roadSpawnController>()!;
        var headless = new List<long>(frames);
        Engine.host = null;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            headless.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Engine.host = host;
        Console.WriteLine($"GL renderer         {host.glRenderer}");
        Console.WriteLine($"LP_NUM_THREADS      {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}");
        Console.WriteLine($"window              {Screen.width} x {Screen.height}");
        Console.WriteLine($"run                 {road.distanceScore} m, {road.numberOfTilesReset} recycles, speed {road.scrollSpeed:0.000}");
        Console.WriteLine($"per frame (mean)    {draws / frames} draw calls, {triangles / frames} triangles");
        Console.WriteLine(empty);
        Console.WriteLine(whole);
        Console.WriteLine(replay.replay);
        Console.WriteLine($"ratio to empty      {whole.median / empty.median:0.00} (medians)");
        Console.WriteLine($"ratio to replay     {whole.median / replay.replay.median:0.00} (medians)");
        phases.Print();
        Console.WriteLine(Allocations("allocated, windowed", allocations) + " (the host's input poll takes 32 B every frame)");
        Console.WriteLine(Allocations("allocated, headless", headless));
        Console.WriteLine($"peak memory         {PeakMemory.Megabytes():0} MB");
        return 0;
    }

    /// <summary>What frames allocated on the main thread; the ones that allocate place coins, cars and props or play a sound.</summary>
    static string Allocations(string label, List<long> allocations)
    {
        var sorted = allocations.Order().ToList();
        return $"{label,-20}median {sorted[sorted.Count / 2]} B a frame, mean {sorted.Average():0} B, {sorted.Count(static a => a == 0)} of {sorted.Count} frames nothing";
    }
}
