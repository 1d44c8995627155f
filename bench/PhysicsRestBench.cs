using BenchmarkDotNet.Attributes;
using JitterWorld = Jitter2.World;

namespace Bench;

/// <summary>One fixed step of the benchmark scene once every body sleeps, through our layer and in plain Jitter.</summary>
[MemoryDiagnoser]
public class PhysicsRestBench
{
    JitterWorld plain = null!;
    PhysicsWorld ours = null!;

    [GlobalSetup]
    public void Setup()
    {
        plain = PhysicsBenchScene.BuildPlain();
        PhysicsBenchScene.BuildPlatform();
        ours = PhysicsWorld.Current;
        // 30 s of settling; a ball or two may still roll slowly then, so what still moves is put to sleep.
        for (int i = 0; i < 1500; i++)
        {
            plain.Step(0.02f, multiThread: false);
            ours.Step(0.02f);
        }
        Console.WriteLine($"// after 30 s, still awake: plain {AwakeInPlain()}, ours {AwakeInOurs()}");
        foreach (var body in plain.RigidBodies) body.SetActivationState(false);
        foreach (var body in Object.FindObjectsOfType<Rigidbody>()) body.Sleep();
        plain.Step(0.02f, multiThread: false);
        ours.Step(0.02f);
    }

    int AwakeInPlain()
    {
        int awake = 0;
        foreach (var body in plain.RigidBodies)
            if (body.IsActive && body.MotionType == Jitter2.Dynamics.MotionType.Dynamic) awake++;
        return awake;
    }

    static int AwakeInOurs() => Object.FindObjectsOfType<Rigidbody>().Count(body => !body.IsSleeping());

    [GlobalCleanup]
    public void Cleanup() => plain.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainJitter() => plain.Step(0.02f, multiThread: false);

    [Benchmark]
    public void OurLayer() => ours.Step(0.02f);
}
