using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Bench.BenchMarker).Assembly).Run(args);

namespace Bench
{
    /// <summary>Marks this assembly for the benchmark switcher.</summary>
    public static class BenchMarker { }
}
