/*
 * Turns a drum hit into layers sharing one start time. Layers chooses the recipe by hit, and Body
 * and Skin fill in the settings. It is an iterator, so layers are built only while the result is
 * enumerated, and anew each time.
 */
namespace Platform.Synth;

/// <summary>Drum sounds made from a falling sine (the body) and filtered noise (the skin, the metal).</summary>
internal static class DrumKit
{
    public static IEnumerable<SoundLayer> Layers(DrumHit hit, float start, float velocity)
    {
        switch (hit)
        {
            case DrumHit.Kick:
                yield return Body(start, velocity, 160f, 45f, 0.25f, 0.9f);
                yield return Skin(start, velocity, Filter.HighPass(3000f), 0.01f, 0.2f);
                break;
            case DrumHit.Snare:
                yield return Body(start, velocity, 190f, 150f, 0.1f, 0.35f);
                yield return Skin(start, velocity, Filter.BandPass(2500f, 0.8f), 0.18f, 0.6f);
                break;
            // HiHat, and also a value outside the enum, gets noise alone.
            default:
                yield return Skin(start, velocity, Filter.HighPass(7000f), 0.04f, 0.35f);
                break;
        }
    }

    /// <summary>
    /// The sweep gets half the decay: a kick has 0.125 s to go from 160 to 45. Velocity scales gain
    /// unclamped, so 0.5 turns 0.9 into 0.45.
    /// </summary>
    static SoundLayer Body(float start, float velocity, float from, float to, float decay, float gain) => new()
    {
        waveform = Waveform.Sine,
        frequency = from,
        frequencyEnd = to,
        sweepTime = decay * 0.5f,
        envelope = Envelope.Percussive(decay),
        duration = decay,
        start = start,
        gain = gain * velocity,
    };

    static SoundLayer Skin(float start, float velocity, Filter filter, float decay, float gain) => new()
    {
        waveform = Waveform.WhiteNoise,
        filter = filter,
        envelope = Envelope.Percussive(decay),
        duration = decay,
        start = start,
        gain = gain * velocity,
    };
}
