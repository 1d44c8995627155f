using BenchmarkDotNet.Attributes;
using JitterWorld = Jitter2.World;

namespace Bench;

/// <summary>
/// 200 bodies falling onto and settling on the house, for 2 s (100 fixed steps), through our layer (callbacks,
/// transform sync and triggers included) and in plain Jitter. Divide by 100 for one step.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class PhysicsBench
{
    public const int Steps = 100;
    JitterWorld? plain;

    [IterationSetup(Target = nameof(PlainJitter))]
    public void SetupPlain() => plain = PhysicsBenchScene.BuildPlain();

    [IterationCleanup(Target = nameof(PlainJitter))]
    public void CleanupPlain() => plain?.Dispose();

    [IterationSetup(Target = nameof(OurLayer))]
    public void SetupOurs() => PhysicsBenchScene.BuildPlatform();

    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void PlainJitter()
    {
        for (int i = 0; i < Steps; i++) plain!.Step(0.02f, multiThread: false);
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void OurLayer()
    {
        var world = PhysicsWorld.Current;
        for (int i = 0; i < Steps; i++) world.Step(0.02f);
    }
}
