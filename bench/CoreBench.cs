/*
 * Measures three engine costs in isolation: a frame of 2000 updating components, a frame of 500
 * waiting coroutines, and cloning a 50-object tree. Each benchmark is tied by name to its own
 * setup, which resets the engine first, so one workload's objects don't weigh on another. The two
 * frame setups run ten frames before timing begins, and the measured methods then only step the
 * engine. The small components here are the load those setups attach.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Counts frames; the cheapest component that still updates.</summary>
public sealed class Ticker : Behaviour
{
    public int ticks;
    public override void Update() => ticks++;
}

/// <summary>Keeps one routine alive forever on a given kind of wait.</summary>
public sealed class Waiter : Behaviour
{
    public int kind;
    public bool flag;

    // The waits are made once so the benchmark sees the scheduler's cost, not the game's allocations.
    readonly WaitForSeconds seconds = new(0.5f);
    readonly WaitForSecondsRealtime realSeconds = new(0.25f);
    WaitUntil? until;

    public IEnumerator Loop()
    {
        // Built here, not in a field initializer, because the lambda reads this instance's flag;
        // later passes reuse it.
        until ??= new WaitUntil(() => flag);
        while (true)
        {
            // The setup passes kind 0 to 499, so the remainder gives 125 routines to each of the
            // four waits.
            switch (kind % 4)
            {
                case 0: yield return null; break;
                case 1: yield return seconds; break;
                case 2: yield return realSeconds; break;
                default: flag = !flag; yield return until; break;
            }
        }
    }
}

/// <summary>A component with references into its tree, as templates carry.</summary>
public sealed class Part : Behaviour
{
    public GameObject? sibling;
    public Transform? root;
    public float weight = 1f;
}

[MemoryDiagnoser]
public class CoreBench
{
    GameObject template = null!;

    [GlobalSetup(Target = nameof(FrameOf2000Updaters))]
    public void SetupUpdaters()
    {
        Engine.Reset();
        for (int i = 0; i < 2000; i++) new GameObject($"o{i}").AddComponent<Ticker>();
        Engine.RunFrames(10);
    }

    [Benchmark]
    public void FrameOf2000Updaters() => Engine.Step(1f / 60f);

    [GlobalSetup(Target = nameof(FrameOf500Routines))]
    public void SetupRoutines()
    {
        Engine.Reset();
        for (int i = 0; i < 500; i++)
        {
            var w = new GameObject($"w{i}").AddComponent<Waiter>();
            w.kind = i;
            w.StartCoroutine(w.Loop());
        }
        Engine.RunFrames(10);
    }

    [Benchmark]
    public void FrameOf500Routines() => Engine.Step(1f / 60f);

    [GlobalSetup(Target = nameof(Instantiate50Objects100Components))]
    public void SetupTemplate()
    {
        Engine.Reset();
        using (Engine.Building())
        {
            template = new GameObject("template");
            var previous = template;
            for (int i = 0; i < 49; i++)
            {
                var node = new GameObject($"n{i}");
                // Every fifth node hangs from the root and the others from the node before, giving
                // ten chains: n0 to n4 is one, and the last, n45 to n48, has four nodes.
                node.transform.SetParent((i % 5 == 0 ? template : previous).transform, false);
                previous = node;
            }
            foreach (var t in template.GetComponentsInChildren<Transform>())
            {
                var a = t.gameObject.AddComponent<Part>();
                a.root = template.transform;
                // Holds the parent's object, or null on the root, so references point inside the
                // tree being cloned.
                a.sibling = t.parent is null ? null : t.parent.gameObject;
                t.gameObject.AddComponent<Ticker>();
            }
            template.MakeTemplate();
        }
    }

    int clones;

    /// <summary>Instantiate and destroy in one go, so live copies do not pile up between measurements.</summary>
    [Benchmark]
    public void Instantiate50Objects100Components()
    {
        var copy = Object.Instantiate(template);
        Object.Destroy(copy);
        // Calls 64, 128 and so on also run a zero-length step, whose cost is averaged into the
        // result.
        if (++clones % 64 == 0) Engine.Step(0f);
    }
}
