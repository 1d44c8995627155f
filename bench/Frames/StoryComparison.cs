using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// What the side-by-side story benchmarks share: the story at one level in a 1280 × 720 window, the objectives
/// closed and the scene settled, handed to a comparison that times its variants in one run; then tidied away.
/// Arguments: [level 0-9] [frames].
/// </summary>
internal static class StoryComparison
{
    public static int Run(string[] args, Action? beforeLoad, Action<RaylibHost, Transform, int, int> compare)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out int l) && l is >= 0 and <= 9 ? l : 1;
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 300;
        if (FrameHarness.DisplayMissing()) return 2;
        using var data = new BenchDataFolder("story-bench");
        beforeLoad?.Invoke();
        var scene = new StoryFrameScene(level);
        scene.Load();
        using var host = new RaylibHost(new HostSettings(1280, 720, vsync: false));
        Engine.host = host;
        scene.Settle();
        var player = Object.FindObjectOfType<Game.controller>()!.transform;
        Console.WriteLine($"GL renderer         {host.glRenderer}");
        Console.WriteLine($"LP_NUM_THREADS      {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}");
        Console.WriteLine($"story level         {level + 1} (index {level}), {Object.FindObjectsOfType<Renderer>().Length} renderers");
        compare(host, player, level, frames);
        Console.WriteLine($"peak memory         {PeakMemory.Megabytes():0} MB");
        return 0;
    }
}
