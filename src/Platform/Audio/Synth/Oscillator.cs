namespace Platform.Synth;

/// <summary>
/// A phase that runs 0..1 per cycle and the waveform read from it. Square and saw smooth their jumps
/// (polyBLEP) so high notes do not fold back into noise.
/// </summary>
internal struct Oscillator(Waveform waveform, float pulseWidth, int seed)
{
    float phase;
    Noise noise = new(seed);
    readonly float width = Mathf.Clamp(pulseWidth, 0.01f, 0.99f);

    /// <param name="step">cycles per sample: frequency / sample rate</param>
    public float Next(float step)
    {
        float p = phase, s;
        switch (waveform)
        {
            case Waveform.Sine: s = MathF.Sin(2f * MathF.PI * p); break;
            case Waveform.Square:
                s = (p < width ? 1f : -1f) + Blep(p, step) - Blep(Wrap(p - width), step);
                break;
            case Waveform.Saw: s = 2f * p - 1f - Blep(p, step); break;
            case Waveform.Triangle: s = 1f - 4f * MathF.Abs(p - 0.5f); break;
            case Waveform.WhiteNoise: s = noise.White(); break;
            default: s = noise.Pink(); break;
        }
        phase = Wrap(p + step);
        return s;
    }

    static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>The correction that rounds a unit jump at phase 0 over one sample either side.</summary>
    static float Blep(float p, float step)
    {
        if (step <= 0f) return 0f;
        if (p < step)
        {
            float x = p / step;
            return x + x - x * x - 1f;
        }
        if (p > 1f - step)
        {
            float x = (p - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
