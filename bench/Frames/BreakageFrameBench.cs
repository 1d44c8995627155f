using System.Diagnostics;

namespace Bench;

/// <summary>
/// Ten props broken at once in the back garden, in one run: the story frame before, while their pieces tumble (with
/// the physics step timed on its own), and a minute later once the pieces have gone:
/// <c>bench -- breakage [level] [frames]</c> under a display.
/// </summary>
public static class BreakageFrameBench
{
    const float frame = 1f / 60f;

    const int rounds = 3;

    public static int Run(string[] args) => StoryComparison.Run(args.Length > 0 ? args : ["7"], null, (host, player, level, frames) =>
    {
        var her = Object.FindObjectOfType<Game.neighbourAI>();
        if (her) her.gameObject.SetActive(false);
        // On the lawn by the patio, looking at the pots and gnomes.
        player.position = new Vector3(-5.5f, 0f, 10.5f);
        player.rotation = Quaternion.identity;
        // The garden's own pots and gnomes stay aside whole; each round breaks fresh copies of them.
        var originals = Object.FindObjectsOfType<Game.breakableObject>()
            .Where(b => b.name is "Flower pot" or "Garden gnome").Take(10).Select(b => b.gameObject).ToList();
        foreach (var o in originals) o.SetActive(false);
        var clock = StepClock.Install();
        int block = Math.Max(60, frames / rounds);
        var before = new FrameTimes("before: ten props whole");
        var peak = new FrameTimes("peak: pieces tumbling (3 s)");
        var later = new FrameTimes("a minute later");
        var peakSteps = new FrameTimes("physics step at the peak");
        var firstSteps = new FrameTimes("first step after a break");
        int livePeak = 0, liveLater = 0;
        for (int round = 0; round < rounds; round++)
        {
            var props = originals.Select(o => Object.Instantiate(o, o.transform.position, o.transform.rotation)).ToList();
            foreach (var p in props) p.SetActive(true);
            Idle(30);
            before.TimeSteps(block, frame);
            clock.Clear();
            foreach (var p in props) p.GetComponent<Game.breakableObject>()!.breakObject();
            peak.TimeSteps(180, frame);
            var steps = clock.Take();
            firstSteps.Add(steps.First);
            peakSteps.AddAll(steps.WithoutFirst());
            livePeak = Game.LoosePiece.liveCount;
            Idle(60 * 57 - block);
            later.TimeSteps(block, frame);
            liveLater = Game.LoosePiece.liveCount;
        }
        foreach (var run in new[] { before, peak, later }) Console.WriteLine(run);
        Console.WriteLine($"pieces              {originals.Sum(o => o.GetComponent<Game.breakableObject>()!.pieces.Length)} per round, loose at the peak {livePeak}, a minute later {liveLater} ({rounds} rounds, interleaved)");
        Console.WriteLine($"physics step        at the peak: median {peakSteps.median:0.000} ms, p95 {peakSteps.p95:0.000} ms, max {peakSteps.Percentile(1):0.000} ms; the step that adds the pieces: median {firstSteps.median:0.000} ms");
        Console.WriteLine($"peak / before       {peak.median / before.median:0.000} × ({peak.median:0.00} vs {before.median:0.00} ms median)");
        Console.WriteLine($"a minute later      {later.median / before.median:0.000} × before ({later.median:0.00} vs {before.median:0.00} ms median)");
        StepClock.Remove();
    });

    static void Idle(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Step(frame);
    }


    /// <summary>Times each physics step: started by the last fixed update of the step, read as the step's callbacks end.</summary>
    sealed class StepClock : Behaviour
    {
        static StepClock? installed;
        static readonly Action lap = () => installed?.Lap();
        readonly Stopwatch watch = new();
        FrameTimes steps = new("physics step");

        public static StepClock Install()
        {
            installed = new GameObject("step clock").AddComponent<StepClock>();
            Engine.PhysicsStep += lap;
            return installed;
        }

        public static void Remove()
        {
            Engine.PhysicsStep -= lap;
            installed = null;
        }

        public override void FixedUpdate() => watch.Restart();

        void Lap() => steps.Add(watch.Elapsed.TotalMilliseconds);

        public void Clear() => steps = new FrameTimes("physics step");

        public FrameTimes Take()
        {
            var taken = steps;
            Clear();
            return taken;
        }
    }
}
