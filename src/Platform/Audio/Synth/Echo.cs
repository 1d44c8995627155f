namespace Platform.Synth;

/// <summary>Repeats of the whole sound every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the last (0..0.95).</summary>
public readonly record struct Echo(float delay, float feedback)
{
    // Repeats quieter than this are left out.
    const float audibleFloor = 0.001f;

    float repeatLevel => Mathf.Clamp(feedback, 0f, 0.95f);

    /// <summary>Seconds the repeats ring on after the dry sound ends.</summary>
    public float tail
    {
        get
        {
            if (delay <= 0f || repeatLevel <= 0f) return 0f;
            return delay * MathF.Ceiling(MathF.Log(audibleFloor) / MathF.Log(repeatLevel));
        }
    }

    /// <summary>Adds the repeats in place; a loop's repeats that run past the end come back in at the start.</summary>
    internal void Apply(float[] buffer, int rate, bool wrap)
    {
        int lag = (int)MathF.Round(delay * rate);
        float level = repeatLevel;
        if (lag <= 0 || level <= 0f || buffer.Length == 0) return;
        int length = buffer.Length;
        int span = wrap ? length + (int)MathF.Ceiling(tail * rate) : length;
        var wet = new float[span];
        for (int n = lag; n < span; n++)
        {
            int from = n - lag;
            wet[n] = level * ((from < length ? buffer[from] : 0f) + wet[from]);
        }
        for (int n = lag; n < span; n++) buffer[n % length] += wet[n];
    }
}
