using BenchmarkDotNet.Running;

// The frame harnesses need a display; anything else goes to BenchmarkDotNet.
static int Count(string[] args, int at, int fallback) => args.Length > at && int.TryParse(args[at], out int n) && n > 0 ? n : fallback;

switch (args.Length > 0 ? args[0] : "")
{
    // The render-test yard through the host and as a plain replay.
    case "render": return Bench.RenderBench.Run(args[1..]);
    // The real story frame at a level index 0–9: [level] [frames] [shot.png [yaw]].
    case "story":
        int level = args.Length > 1 && int.TryParse(args[1], out int l) && l is >= 0 and <= 9 ? l : 1;
        string? shot = args.Length > 3 ? args[3] : null;
        float yaw = args.Length > 4 && float.TryParse(args[4], System.Globalization.CultureInfo.InvariantCulture, out float y) ? y : 0f;
        return Bench.FrameHarness.Run(new Bench.StoryFrameScene(level), Count(args, 2, 300), shot, yaw);
    // The main menu: [frames].
    case "menu": return Bench.FrameHarness.Run(new Bench.MenuFrameScene(), Count(args, 1, 300));
    // Restarts a story level in a window and prints the resident memory after each reload: [reloads].
    case "soak": return Bench.ReloadSoak.Run(Count(args, 1, 50));
    // What a frame that only clears and presents costs here.
    case "empty": return Bench.EmptyFrameBench.Run();
    // How many pixels two screenshots differ by: a.png b.png.
    case "diff" when args.Length == 3: return Bench.ImageDiff.Run(args[1], args[2]);
}
BenchmarkSwitcher.FromAssembly(typeof(Bench.BenchMarker).Assembly).Run(args);
return 0;

namespace Bench
{
    /// <summary>Marks this assembly for the benchmark switcher.</summary>
    public static class BenchMarker { }
}
