using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// What the ambient actors (cars, bus, animals, plane, poles) cost the story frame: the story scene at one level
/// with them and without them, in turns in one run (ABAB, so drift of the machine falls on both), the player
/// turning a full circle over each timed stretch. Reports whole frames, their ratio and the bytes allocated a
/// frame on the main thread once both have warmed up. Or, to look at them: a screenshot after some seconds of
/// play from a given spot. Run under a display:
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- ambient [level] [frames]</c>
/// or <c>... -- ambient shot level seconds x z yaw file.png</c>.
/// </summary>
public static class AmbientFrameBench
{
    public static int Run(string[] args)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        string folder = Path.Combine(Path.GetTempPath(), "ambient-bench-" + Guid.NewGuid().ToString("N"));
        Engine.Reset();
        DataFolder.Configure(folder);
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
            Engine.host = null;
            DataFolder.Configure(null);
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    static int Compare(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out int l) && l is >= 1 and <= 9 ? l : 2;
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 300;
        var with = new FrameTimes("with ambient actors");
        var without = new FrameTimes("without them");
        long withBytes = 0, withoutBytes = 0;
        for (int round = 0; round < 2; round++)
            foreach (bool included in new[] { true, false })
            {
                long bytes = Stretch(level, frames, included, included ? with : without);
                // The first round warms both up (first sights, the JIT): only the second counts its bytes.
                if (round == 1) { if (included) withBytes = bytes; else withoutBytes = bytes; }
            }
        Console.WriteLine($"story level         {level + 1} (index {level}), {frames} frames a stretch, two stretches each, in turns");
        Console.WriteLine(with);
        Console.WriteLine(without);
        Console.WriteLine($"ratio (medians)     {with.median / without.median:0.000}");
        Console.WriteLine($"allocated           with {withBytes / frames} B a frame, without {withoutBytes / frames} B a frame (main thread, second stretch)");
        return 0;
    }

    /// <summary>Loads the story level afresh, lets it settle, then times <paramref name="frames"/> frames; returns the bytes they allocated.</summary>
    static long Stretch(int level, int frames, bool included, FrameTimes into)
    {
        var player = Start(level, included, settleFrames: 120);
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            player.Rotate(0f, 360f / frames, 0f);
            clock.Restart();
            Engine.Step(1f / 60f);
            into.Add(clock.Elapsed.TotalMilliseconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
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
        LaunchOptions.level = level;
        SceneManager.LoadScene(1);
        for (int i = 0; i < 30; i++) Engine.Step(1f / 60f);
        foreach (var button in Object.FindObjectsOfType<Button>())
            if (button.gameObject.name == "Let's go! Button") button.onClick.Invoke();
        var player = Object.FindObjectOfType<Game.controller>()!.transform;
        for (int i = 0; i < settleFrames; i++) Engine.Step(1f / 60f);
        return player;
    }
}
