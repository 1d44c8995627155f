/*
 * Times one set of rays through the layer's raycast and through Jitter's tree, so the gap between
 * them is the layer's cost. Setup builds both scenes, steps them equally and then fills the ray
 * arrays, which the two benchmarks only read. Both count hits at a reach of 100 units.
 */
using BenchmarkDotNet.Attributes;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Bench;

/// <summary>1,000 rays into the resting benchmark scene: Physics.Raycast against Jitter's own tree ray cast.</summary>
[MemoryDiagnoser]
public class PhysicsRaycastBench
{
    const int Rays = 1000;
    JitterWorld plain = null!;
    readonly Vector3[] origins = new Vector3[Rays];
    readonly Vector3[] directions = new Vector3[Rays];

    [GlobalSetup]
    public void Setup()
    {
        plain = PhysicsBenchScene.BuildPlain();
        PhysicsBenchScene.BuildPlatform();
        var ours = PhysicsWorld.Current;
        // 600 steps of 0.02 s let both worlds settle for 12 simulated seconds before timing.
        for (int i = 0; i < 600; i++)
        {
            plain.Step(0.02f, multiThread: false);
            ours.Step(0.02f);
        }
        // The fixed seed repeats the same rays in each run.
        var random = new System.Random(7);
        for (int i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3(random.NextSingle() * 16f - 8f, 2f + random.NextSingle() * 6f, random.NextSingle() * 16f - 8f);
            // Origins are at least 2 high and targets below 1.5, so directions point downward and
            // never have zero length.
            var target = new Vector3(random.NextSingle() * 20f - 10f, random.NextSingle() * 1.5f, random.NextSingle() * 20f - 10f);
            directions[i] = Vector3.Normalize(target - origins[i]);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => plain.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Rays)]
    public int PlainTreeRayCast()
    {
        var tree = plain.DynamicTree;
        int hits = 0;
        for (int i = 0; i < Rays; i++)
        {
            var o = origins[i];
            var d = directions[i];
            if (tree.RayCast(new JVector(o.X, o.Y, o.Z), new JVector(d.X, d.Y, d.Z), 100f, null, null, out _, out _, out _)) hits++;
        }
        // Returning the count keeps the loop from being optimised away.
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int PhysicsRaycast()
    {
        int hits = 0;
        for (int i = 0; i < Rays; i++)
            if (Physics.Raycast(origins[i], directions[i], out _, 100f)) hits++;
        return hits;
    }
}
