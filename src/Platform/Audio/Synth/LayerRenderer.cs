/*
 * Renders one layer by running an oscillator through a filter and an envelope, then adding the
 * result to a buffer that other layers may already have written to. All set-up, including the
 * per-step factors for pitch and cutoff sweeps, happens before the loop, which then only
 * multiplies. Oscillator, envelope and filter are stateful, so each advances exactly once per
 * sample.
 */
namespace Platform.Synth;

/// <summary>Adds one layer into a sample buffer.</summary>
internal static class LayerRenderer
{
    // Sweeping filters re-tune every this many samples: smooth to the ear, cheap on trigonometry.
    const int retuneInterval = 16;

    /// <param name="wrap">a loop: samples past the end come back in at the start</param>
    public static void Render(SoundLayer layer, float[] output, int rate, int seed, bool wrap)
    {
        if (output.Length == 0) return;
        int first = (int)MathF.Round(MathF.Max(layer.start, 0f) * rate);
        int count = (int)MathF.Ceiling(layer.envelope.Length(layer.duration) * rate);
        // Without wrapping, a layer starting past the end gets a negative count and is skipped.
        // With it, a layer longer than the buffer goes round again and overlaps itself.
        if (!wrap) count = Math.Min(count, output.Length - first);
        if (count <= 0) return;

        var oscillator = new Oscillator(layer.waveform, layer.pulseWidth, seed);
        var envelope = new EnvelopeCursor(layer.envelope, layer.duration, rate);
        var filter = new FilterState(layer.filter, rate);

        float step = MathF.Max(layer.frequency, 0f) / rate;
        int sweepSamples = SweepSamples(layer.sweepTime, count, rate);
        // Multiplying by this factor sweepSamples times gives the whole ratio: 120 to 40 Hz over
        // 0.12 s at 44100 Hz takes 5292 steps, whose product is 1/3. Afterwards the pitch holds.
        float stepFactor = layer.frequencyEnd > 0f && layer.frequency > 0f
            ? MathF.Pow(layer.frequencyEnd / layer.frequency, 1f / sweepSamples) : 1f;

        var shape = layer.filter;
        float cutoff = shape.cutoff;
        // One factor per retune, not per sample: 300 to 2400 Hz over 1600 samples makes 100
        // retunes of about 1.021 each.
        float cutoffFactor = shape.sweeps && shape.cutoff > 0f ? MathF.Pow(shape.cutoffEnd / shape.cutoff, retuneInterval / (float)count) : 1f;

        float gain = layer.gain;
        int index = first % output.Length;
        for (int i = 0; i < count; i++)
        {
            float sample = filter.Process(oscillator.Next(step));
            output[index] += sample * envelope.Next() * gain;
            if (++index == output.Length) index = 0;
            if (i < sweepSamples) step *= stepFactor;
            if (cutoffFactor != 1f && i % retuneInterval == 0) filter.Tune(cutoff *= cutoffFactor);
        }
    }

    static int SweepSamples(float seconds, int count, int rate)
        => seconds > 0f ? Math.Max(1, (int)MathF.Round(seconds * rate)) : count;
}
