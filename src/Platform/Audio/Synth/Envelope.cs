namespace Platform.Synth;

/// <summary>
/// Attack (straight up to full), decay (falling towards <paramref name="sustain"/>), sustain while held, release
/// (falling to silence once let go). Decay and release fall exponentially, by 60 dB over their time, as
/// struck and plucked things do. Times in seconds, sustain 0..1.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>Struck or plucked: instant attack, dies away within <paramref name="seconds"/>.</summary>
    public static Envelope Percussive(float seconds) => new(0.002f, seconds, 0f, seconds * 0.25f);

    /// <summary>A held tone with a soft start and end.</summary>
    public static Envelope Sustained(float fade) => new(fade, fade, 0.8f, fade);

    /// <summary>How long a sound held for <paramref name="gate"/> seconds lasts, release included.</summary>
    public float Length(float gate) => MathF.Max(gate, 0f) + MathF.Max(release, 0f);
}
