namespace Platform.Synth;

/// <summary>
/// A sound to synthesise: layers mixed together, an optional echo, then the master gain; samples past ±1
/// are clipped. Rendering is deterministic: the same recipe and seed give the same samples.
/// </summary>
public sealed class SoundRecipe(string name)
{
    public const int fullRate = 44_100, compactRate = 22_050;

    public string name { get; set; } = name;
    public List<SoundLayer> layers { get; } = new();
    public Echo? echo { get; set; }
    public float gain { get; set; } = 1f;
    public int sampleRate { get; set; } = fullRate;
    public int seed { get; set; } = 1;
    /// <summary>Seconds; 0 lasts until the last layer and echo fall silent.</summary>
    public float length { get; set; }
    /// <summary>A seamless loop: what rings past the end comes back in at the start.</summary>
    public bool loop { get; set; }

    public float renderedLength => length > 0f ? length : layers.Aggregate(0f, (end, l) => MathF.Max(end, l.end)) + (echo?.tail ?? 0f);

    public AudioClip Render() => AudioClip.FromSamples(name, RenderSamples(), 1, sampleRate);

    public float[] RenderSamples()
    {
        if (sampleRate is <= 0 or > AudioClip.maximumFrequency)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"sound '{name}': sample rate must be 1..{AudioClip.maximumFrequency} Hz");
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(renderedLength * sampleRate))];
        for (int i = 0; i < layers.Count; i++) LayerRenderer.Render(layers[i], samples, sampleRate, seed * 7919 + i, loop);
        echo?.Apply(samples, sampleRate, loop);
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i] * gain, -1f, 1f);
        return samples;
    }
}
