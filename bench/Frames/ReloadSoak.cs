using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// Restarts a story level again and again in a window and prints the process's resident memory after each
/// reload: what the host keeps for a scene (GPU meshes, textures, batches, baked lights, text, sounds) must go
/// with it, so after the first reload the figure should stay flat.
/// <c>LP_NUM_THREADS=8 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench -- soak [reloads]</c>
/// </summary>
internal static class ReloadSoak
{
    const int storyScene = 1;
    const int framesPerReload = 60;

    public static int Run(int reloads, int level = 1)
    {
        if (FrameHarness.DisplayMissing()) return 2;
        using var data = new BenchDataFolder("reload-soak");
        var scene = new StoryFrameScene(level);
        scene.Load();
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        scene.Settle();
        Console.WriteLine($"{scene.name}, {reloads} reloads; resident memory after each (MB), and the managed heap");
        Console.WriteLine($"  loaded      {Resident():0.0}   heap {Heap():0.0}");
        double first = 0, last = 0;
        for (int i = 1; i <= reloads; i++)
        {
            SceneManager.LoadScene(storyScene);
            // A player restarting at once: a second of play, not long enough for idle sweeps to tidy up.
            StoryFrameScene.PlaySkipping(framesPerReload);
            last = Resident();
            if (i == 1) first = last;
            Console.WriteLine($"  reload {i,3}  {last:0.0}   heap {Heap():0.0}");
        }
        Console.WriteLine($"after the first reload: {first:0.0} MB; after the last: {last:0.0} MB ({(last / first - 1) * 100:+0.0;-0.0} %)");
        return 0;
    }

    static double Heap() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);

    static double Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal) && long.TryParse(line[6..].Trim().Split(' ')[0], out long kb))
                return kb / 1024.0;
        return Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
    }
}
