using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// What the ambient actors (cars, bus, animals, plane, poles) cost the story frame: the story scene at one level
/// with them and without them, in turns in one run (ABBA rounds, so drift of the machine falls on both), the player
/// turning a full circle over each timed stretch. Reports whole frames, their ratio and the bytes allocated a
/// frame on the main thread over the timed turns (each after an untimed one); then the same for the simulation alone. Or, to look at them: a screenshot after some seconds of
/// play from a given spot. Run under a display:
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- ambient [level] [frames]</c>
/// or <c>... -- ambient shot level seconds x z yaw file.png</c>.
/// </summary>
public static class AmbientFrameBench
{
    public static int Run(string[] args)
    {
        if (FrameHarness.DisplayMissing()) return 2;
        using var data = new BenchDataFolder("ambient-bench");
        PlayerPrefs.SetInt("TutorialDone", 1);
        Game.GameScenes.RegisterAll();
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        try
        {
            return args.Length > 0 && args[0] == "shot" ? Shot(host, args[1..]) : Compare(args);
        }
        finally
        {
            Game.AmbientLife.included = true;
        }
    }

    static int Compare(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out int l) && l is >= 1 and <= 9 ? l : 2;
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 120;
        var with = new FrameTimes("with ambient actors");
        var without = new FrameTimes("without them");
        long withBytes = 0, withoutBytes = 0;
        // ABBA rounds: the machine's load drifts, and each side gets the early and the late slot alike; each round's
        // pair ran back to back, so the median of the rounds' ratios is the steadiest figure on a busy machine.
        const int rounds = 8;
        var ratios = new List<double>(rounds);
        for (int round = 0; round < rounds; round++)
        {
            double withMedian = 0, withoutMedian = 0;
            foreach (bool included in round % 2 == 0 ? new[] { true, false } : new[] { false, true })
            {
                var stretch = new FrameTimes(included ? "  with" : "  without");
                long bytes = Stretch(level, frames, included, stretch);
                Console.WriteLine($"round {round + 1} {stretch}");
                (included ? with : without).AddAll(stretch);
                if (included) (withBytes, withMedian) = (withBytes + bytes, stretch.median);
                else (withoutBytes, withoutMedian) = (withoutBytes + bytes, stretch.median);
            }
            ratios.Add(withMedian / withoutMedian);
        }
        withBytes /= rounds;
        withoutBytes /= rounds;
        Console.WriteLine($"story level         {level + 1} (index {level}), {frames} frames a stretch, {rounds} stretches each, in turns");
        Console.WriteLine(with);
        Console.WriteLine(without);
        Console.WriteLine($"ratio (medians)     {with.median / without.median:0.000} over all frames, {ratios.Order().ElementAt(rounds / 2 - 1) * 0.5 + ratios.Order().ElementAt(rounds / 2) * 0.5:0.000} median of the rounds' ratios");
        Console.WriteLine($"allocated           with {withBytes / frames} B a frame, without {withoutBytes / frames} B a frame (main thread, game and host, the timed turns)");
        // The early seconds hold one-off work (the cars first meeting, the poles being knocked over and shoved,
        // pools growing); what a frame costs for good shows after that.
        long steadyWith = Stretch(level, frames, true, new FrameTimes("steady with"), settleFrames: 60 * 45);
        long steadyWithout = Stretch(level, frames, false, new FrameTimes("steady without"), settleFrames: 60 * 45);
        Console.WriteLine($"allocated after 45 s with {steadyWith / frames} B a frame, without {steadyWithout / frames} B a frame");
        Headless(level, frames);
        return 0;
    }

    /// <summary>
    /// The simulation alone (no drawing), with and without the actors, in turns: time and bytes a frame in steady
    /// state, after 45 s of play (by then the cars have met, knocked the poles over and the pools have grown).
    /// </summary>
    static void Headless(int level, int frames)
    {
        var host = Engine.host;
        Engine.host = null;
        try
        {
            foreach (bool included in new[] { true, false, true, false })
            {
                var sim = new FrameTimes(included ? "headless, with" : "headless, without");
                long bytes = Stretch(level, frames, included, sim, settleFrames: 60 * 45);
                Console.WriteLine($"{sim}   {(double)bytes / frames:0.0} B a frame");
            }
        }
        finally
        {
            Engine.host = host;
        }
    }

    /// <summary>Loads the story level afresh, lets it settle and turns once, then times a second turn of <paramref name="frames"/> frames; returns the bytes it allocated.</summary>
    static long Stretch(int level, int frames, bool included, FrameTimes into, int settleFrames = 120)
    {
        var player = Start(level, included, settleFrames);
        // One untimed turn first, so every view has been seen (first sights allocate) before the timed one.
        for (int i = 0; i < frames; i++)
        {
            player.Rotate(0f, 360f / frames, 0f);
            Engine.Step(1f / 60f);
        }
        var clock = new Stopwatch();
        long draws = 0, triangles = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            player.Rotate(0f, 360f / frames, 0f);
            clock.Restart();
            Engine.Step(1f / 60f);
            into.Add(clock.Elapsed.TotalMilliseconds);
            if (Engine.host is RaylibHost host) (draws, triangles) = (draws + host.lastFrame.drawCalls, triangles + host.lastFrame.triangles);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (draws > 0) Console.WriteLine($"{(included ? "with" : "without"),-8} {draws / frames} draw calls, {triangles / frames} triangles a frame");
        return bytes;
    }

    static int Shot(RaylibHost host, string[] args)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        int level = int.Parse(args[0], inv);
        float seconds = float.Parse(args[1], inv), x = float.Parse(args[2], inv), z = float.Parse(args[3], inv), yaw = float.Parse(args[4], inv);
        var player = Start(level, included: true, settleFrames: (int)(seconds * 60f));
        player.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.Euler(0f, yaw, 0f));
        Engine.Step(1f / 60f);
        host.CaptureNextFrame(args[5]);
        Engine.Step(1f / 60f);
        return 0;
    }

    static Transform Start(int level, bool included, int settleFrames)
    {
        Game.AmbientLife.included = included;
        Game.GameSettings.storyLevel = level;
        SceneManager.LoadScene(1);
        for (int i = 0; i < 30; i++) Engine.Step(1f / 60f);
        foreach (var button in Object.FindObjectsOfType<Button>())
            if (button.gameObject.name == "Let's go! Button") button.onClick.Invoke();
        var player = Object.FindObjectOfType<Game.controller>()!.transform;
        for (int i = 0; i < settleFrames; i++) Engine.Step(1f / 60f);
        return player;
    }
}
