using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One headless frame with ten of the cast animating (walking, running, on the phone, dizzy) beside the same
/// frame with none: what the state machines, clip sampling and pose writes cost, and that they allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CastBench
{
    [Params(0, 10)]
    public int characters;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Reset();
        for (int i = 0; i < characters; i++)
        {
            var who = (i % 4) switch { 0 => Game.Cast.Neighbour(), 1 => Game.Cast.Runner(), 2 => Game.Cast.Boy(), _ => Game.Cast.PlayerBody() };
            who.transform.position = new Vector3(i * 1.5f, 0f, 0f);
            var animator = who.GetComponent<Animator>()!;
            animator.SetFloat("speed", i % 4 == 2 ? 1f : 1.5f + i * 0.3f);
            if (i == 4) animator.SetBool("onPhone", true);
        }
        new GameObject("Camera").AddComponent<Camera>();
        for (int i = 0; i < 240; i++) Engine.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => Engine.Step(1f / 60f);
}
