namespace Platform.Synth;

/// <summary>One-pole filters are gentle (6 dB per octave); the biquads are steeper (12 dB) and can ring at high resonance.</summary>
public enum FilterKind { None, OnePoleLowPass, OnePoleHighPass, LowPass, HighPass, BandPass }
