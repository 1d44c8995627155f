using BenchmarkDotNet.Running;

// "render": the frame-timing harness of the renderer (needs a display); anything else but "story" and "empty" goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "render") return Bench.RenderBench.Run(args[1..]);
// "story": the real story frame with its HUD (needs a display).
if (args.Length > 0 && args[0] == "story") return Bench.StoryFrameBench.Run(args[1..]);
// "runner": the runner frame in portrait, or a screenshot of a moment of it (needs a display).
if (args.Length > 0 && args[0] == "runner") return Bench.RunnerBench.Run(args[1..]);
// "empty": what a frame that only clears and presents costs here (needs a display).
if (args.Length > 0 && args[0] == "empty") return Bench.EmptyFrameBench.Run();
BenchmarkSwitcher.FromAssembly(typeof(Bench.BenchMarker).Assembly).Run(args);
return 0;

namespace Bench
{
    /// <summary>Marks this assembly for the benchmark switcher.</summary>
    public static class BenchMarker { }
}
