/*
 * Picks the layer recipe in DrumKit.Layers, where HiHat takes the default case.
 */
namespace Platform.Synth;

public enum DrumHit { Kick, Snare, HiHat }
