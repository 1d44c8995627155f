namespace Platform.Synth;

/// <summary>What an oscillator produces.</summary>
public enum Waveform { Sine, Square, Saw, Triangle, WhiteNoise, PinkNoise }
