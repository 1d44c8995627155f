namespace Platform.Synth;

/// <summary>How a melodic part sounds: an oscillator, its envelope and filter, a level and a transposition.</summary>
public sealed class Instrument
{
    public Waveform waveform { get; set; } = Waveform.Square;
    public float pulseWidth { get; set; } = 0.5f;
    public Envelope envelope { get; set; } = new(0.005f, 0.1f, 0.6f, 0.08f);
    public Filter filter { get; set; }
    public float gain { get; set; } = 0.25f;
    /// <summary>Semitones added to every note.</summary>
    public int transpose { get; set; }

    internal SoundLayer Play(int midi, float start, float gate, float velocity) => new()
    {
        waveform = waveform,
        pulseWidth = pulseWidth,
        envelope = envelope,
        filter = filter,
        frequency = Notes.Frequency(midi + transpose),
        start = start,
        duration = gate,
        gain = gain * velocity,
    };
}
