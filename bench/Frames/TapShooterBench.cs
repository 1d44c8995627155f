using System.Diagnostics;
using Platform.RaylibHost;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The tap-shooter in play at 720 × 1280: a level with targets popping up and a player who taps through the input
/// feed (Space) now and then, hits and misses, result panels, splashes and red flashes included. Reports whole
/// frames against a clear-and-present frame of the same size measured in the same run, and what a frame
/// allocates. Or, with <c>shots DIR</c>, saves the screenshots of the tutorial, play, a miss, a clear and a fail.
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 720x1280x24" dotnet run -c Release --project bench -- tapshooter [frames | shots DIR]</c>
/// </summary>
public static class TapShooterBench
{
    const int width = 720, height = 1280;
    const float frame = 1f / 60f;

    /// <summary>The real host, with the bench's own presses laid over what the window reads.</summary>
    sealed class ScriptedHost(RaylibHost inner) : IHost
    {
        public bool space;
        public Vector2? mouse;
        public bool mouseDown;

        public void PollInput()
        {
            inner.PollInput();
            InputFeed.SetKey(KeyCode.Space, space);
            if (mouse is { } at) InputFeed.SetMouse(at, mouseDown, false, false);
        }

        public void Render() => inner.Render();
    }

    public static int Run(string[] args)
    {
        if (FrameHarness.DisplayMissing()) return 2;
        bool shots = args.Length > 1 && args[0] == "shots";
        int frames = !shots && args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;
        var empty = shots ? null : EmptyFrameBench.Measure(width, height).raw;
        using var data = new BenchDataFolder("tapshooter-bench");
        Game.GameScenes.RegisterAll();
        using var raylib = new RaylibHost(new HostSettings(height, width, vsync: false));
        var host = new ScriptedHost(raylib);
        Engine.host = host;
        return shots ? Shots(raylib, host, args[1]) : Timed(raylib, host, frames, empty!);
    }

    /// <summary>Loads a level (quick start, no title) and runs until it is in play.</summary>
    static void StartLevel(int level)
    {
        PlayerPrefs.SetInt("tapShooterLevel", level);
        PlayerPrefs.SetInt("FastStart", 1);
        SceneManager.LoadScene("Game");
        Steps(260);
    }

    static void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(frame);
    }

    static bool OverTarget()
    {
        var crosshair = Object.FindObjectOfType<Game.PlayerCrosshair>();
        return crosshair && Physics.Raycast(crosshair.transform.position, Vector3.UnitZ, out var hit) && hit.collider.gameObject.CompareTag("Enemy");
    }

    /// <summary>One frame with Space held (a tap), then one with it released.</summary>
    static void Tap(ScriptedHost host)
    {
        host.space = true;
        Engine.Step(frame);
        host.space = false;
        Engine.Step(frame);
    }

    static int Timed(RaylibHost raylib, ScriptedHost host, int frames, FrameTimes empty)
    {
        // A long level, so the timed frames are all play: 31 targets to hit in 120 s.
        StartLevel(20);
        var whole = new FrameTimes("tap-shooter frame");
        var allocations = new List<long>(frames);
        long draws = 0;
        var clock = new Stopwatch();
        var replay = new ReplaySampler(raylib);
        for (int i = 0; i < frames; i++)
        {
            // A tap every 45 frames: a hit when the crosshair is over a target, else a miss.
            host.space = i % 45 == 0 || (i % 45 < 20 && OverTarget() && i % 90 < 45);
            replay.BeforeStep(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            Engine.Step(frame);
            if (ReplaySampler.Counted(i))
            {
                whole.Add(clock.Elapsed.TotalMilliseconds);
                allocations.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            replay.AfterStep(i);
            draws += raylib.lastFrame.drawCalls;
            host.space = false;
        }
        Console.WriteLine($"GL renderer         {raylib.glRenderer}");
        Console.WriteLine($"LP_NUM_THREADS      {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}");
        Console.WriteLine($"window              {Screen.width} x {Screen.height}, {draws / frames} draw calls a frame (mean), score {Game.GameController.score}, kills {Game.GameController.kills}");
        Console.WriteLine(empty);
        Console.WriteLine(whole);
        Console.WriteLine(replay.replay);
        Console.WriteLine($"ratio to empty      {whole.median / empty.median:0.00} (medians)");
        Console.WriteLine($"ratio to replay     {whole.median / replay.replay.median:0.00} (medians)");
        Console.WriteLine(Allocations("allocated, windowed", allocations));

        // The same play without the window: what the game's own frame allocates.
        Engine.host = null;
        allocations.Clear();
        for (int i = 0; i < frames; i++)
        {
            host.space = i % 45 == 0;
            InputFeed.BeginFrame();
            InputFeed.SetKey(KeyCode.Space, host.space);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Step(frame);
            allocations.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Console.WriteLine(Allocations("allocated, headless", allocations));
        return 0;
    }

    static string Allocations(string label, List<long> allocations)
    {
        var sorted = allocations.Order().ToList();
        int quiet = sorted.Count(static a => a == 0);
        return $"{label,-20}median {sorted[sorted.Count / 2]} B a frame, mean {sorted.Average():0} B; {quiet} of {sorted.Count} frames allocate nothing (the others place a target, start a glide, fire, hit or clear away what ended)";
    }

    static int Shots(RaylibHost raylib, ScriptedHost host, string folder)
    {
        Directory.CreateDirectory(folder);
        void Shot(string name)
        {
            raylib.CaptureNextFrame(Path.Combine(folder, name));
            Engine.Step(frame);
        }

        // The title board's share: a click on it, the shutter, the picture into the data folder and the notice.
        PlayerPrefs.SetInt("tapShooterLevel", 2);
        SceneManager.LoadScene("Game");
        Steps(200);
        var share = GameObject.Find("BtnShare")!;
        var at = Camera.main!.WorldToScreenPoint(share.transform.position);
        host.mouse = new Vector2(at.X, at.Y);
        foreach (bool down in new[] { false, true, false })
        {
            host.mouseDown = down;
            Engine.Step(frame);
        }
        host.mouse = null;
        Steps(110);
        Shot("share.png");
        Console.WriteLine($"share picture       {Game.SharingSystem.imagePath}: {(File.Exists(Game.SharingSystem.imagePath) ? "written" : "missing")}");

        // The tutorial: its one target up and the finger on it.
        StartLevel(0);
        Steps(180);
        Shot("tutorial.png");
        // Its one hit clears it: the stamp, then the cleared screen.
        Tap(host);
        Steps(20);
        Shot("clear-stamp.png");
        Steps(200);
        Shot("cleared.png");

        // Level 2 in play: targets up, a hit and its result panel rising, then a miss and its red flash.
        StartLevel(1);
        Steps(120);
        for (int i = 0; i < 1200 && Game.GameController.kills == 0; i++)
        {
            if (OverTarget()) Tap(host);
            else Engine.Step(frame);
        }
        Steps(14);
        Shot("play-hit.png");
        for (int i = 0; i < 600 && OverTarget(); i++) Engine.Step(frame);
        Steps(20);
        for (int i = 0; i < 600 && OverTarget(); i++) Engine.Step(frame);
        Tap(host);
        Steps(4);
        Shot("miss-flash.png");

        // A level failed by waiting.
        StartLevel(1);
        Steps(60 * 27);
        Shot("time-up.png");
        Steps(200);
        Shot("failed.png");
        return 0;
    }
}
