namespace Platform.Synth;

/// <summary>
/// One voice of a sound: an oscillator shaped by an envelope and a filter, with an optional pitch sweep
/// (exponential, from <see cref="frequency"/> to <see cref="frequencyEnd"/> over <see cref="sweepTime"/>).
/// It starts <see cref="start"/> seconds into the sound and is held for <see cref="duration"/> seconds
/// before its release.
/// </summary>
public sealed class SoundLayer
{
    public Waveform waveform { get; set; } = Waveform.Sine;
    /// <summary>Hz; noise ignores it.</summary>
    public float frequency { get; set; } = 440f;
    /// <summary>Hz the sweep ends at; 0 holds the pitch.</summary>
    public float frequencyEnd { get; set; }
    /// <summary>Seconds the sweep takes; 0 sweeps over the layer's whole length.</summary>
    public float sweepTime { get; set; }
    /// <summary>Square waves: the fraction of each cycle spent high (0.5 is a plain square).</summary>
    public float pulseWidth { get; set; } = 0.5f;
    public Envelope envelope { get; set; } = Envelope.Percussive(0.2f);
    public Filter filter { get; set; }
    public float start { get; set; }
    public float duration { get; set; } = 0.2f;
    public float gain { get; set; } = 0.5f;

    /// <summary>Seconds from the sound's start until this layer is silent.</summary>
    public float end => MathF.Max(start, 0f) + envelope.Length(duration);
}
