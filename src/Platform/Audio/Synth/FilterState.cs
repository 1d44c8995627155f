/*
 * Filters a layer's samples one at a time: the constructor fixes the kind and resonance, Tune
 * turns a cutoff into coefficients, and Process applies them and advances the history. Tune leaves
 * that history alone, so it can run between any two samples. Process changes the struct itself, so
 * callers must keep one mutable variable; a copy would carry on with its own history.
 */
namespace Platform.Synth;

/// <summary>The running state of a <see cref="Filter"/>: one-pole or biquad (the audio EQ cookbook's forms).</summary>
internal struct FilterState
{
    readonly FilterKind kind;
    readonly float resonance;
    readonly int rate;
    float b0, b1, b2, a1, a2, x1, x2, y1, y2;
    float onePole, smoothed;

    public FilterState(Filter filter, int rate)
    {
        kind = filter.kind;
        resonance = float.IsNaN(filter.resonance) ? 0.707f : Math.Clamp(filter.resonance, 0.1f, 30f);
        this.rate = rate;
        Tune(filter.cutoff);
    }

    /// <summary>Moves the cutoff; the state carries over, so a sweep stays smooth.</summary>
    public void Tune(float cutoff)
    {
        // Keeps the cutoff from 10 Hz to 45% of the rate, under the Nyquist limit: at 22050 Hz the
        // ceiling is 9922.5 Hz. NaN needs its own test because Clamp lets it through.
        float hz = float.IsNaN(cutoff) ? 1000f : Math.Clamp(cutoff, 10f, MathF.Max(10f, rate * 0.45f));
        float w = 2f * MathF.PI * hz / rate;
        if (kind is FilterKind.OnePoleLowPass or FilterKind.OnePoleHighPass)
        {
            onePole = 1f - MathF.Exp(-w);
            return;
        }
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * resonance), a0 = 1f + alpha;
        (b0, b1, b2) = kind switch
        {
            FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            FilterKind.BandPass => (alpha, 0f, -alpha),
            _ => (a0, 0f, 0f),
        };
        // Normalising by a0 here spares Process a division per sample.
        b0 /= a0; b1 /= a0; b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        switch (kind)
        {
            case FilterKind.None: return x;
            case FilterKind.OnePoleLowPass: return smoothed += onePole * (x - smoothed);
            case FilterKind.OnePoleHighPass: return x - (smoothed += onePole * (x - smoothed));
        }
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must move first, or x1 would be lost.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
