/*
 * Collects frame times under one label and sums them up as a median and a 95th percentile. Samples
 * stay in the order they were added, which WithoutFirst relies on; each percentile sorts a copy.
 */
namespace Bench;

/// <summary>Frame times of one way of drawing, in milliseconds.</summary>
internal sealed class FrameTimes(string name)
{
    readonly List<double> samples = new(512);

    public string name { get; } = name;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public void AddAll(FrameTimes other) => samples.AddRange(other.samples);

    /// <summary>Steps the engine <paramref name="frames"/> times by <paramref name="step"/> seconds, timing each whole frame.</summary>
    public void TimeSteps(int frames, float step)
    {
        var clock = new System.Diagnostics.Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            Engine.Step(step);
            Add(clock.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>
    /// Interpolates linearly between the two nearest sorted samples, with p from 0 to 1, and gives
    /// NaN when there are none. For 10, 20, 30 and 40 at 0.95 the rank is 2.85, so the result is 30
    /// + 10 × 0.85 = 38.5.
    /// </summary>
    public double Percentile(double p)
    {
        var sorted = samples.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        double rank = p * (sorted.Length - 1);
        int low = (int)Math.Floor(rank), high = (int)Math.Ceiling(rank);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public int count => samples.Count;

    public double First => samples.Count > 0 ? samples[0] : double.NaN;

    public FrameTimes WithoutFirst()
    {
        var rest = new FrameTimes(name);
        rest.samples.AddRange(samples.Skip(1));
        return rest;
    }

    public double median => Percentile(0.5);
    public double p95 => Percentile(0.95);

    public override string ToString() => $"{name,-28} median {median,6:0.00} ms   p95 {p95,6:0.00} ms   ({samples.Count} frames)";
}
