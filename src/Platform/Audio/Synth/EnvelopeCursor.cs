/*
 * Turns envelope times into sample counts once, then yields one level per Next call, in order. The
 * position lives in this mutable struct, so a copy advances separately.
 */
namespace Platform.Synth;

/// <summary>Walks an envelope one sample at a time; the exponential stages cost one multiply per sample.</summary>
internal struct EnvelopeCursor
{
    // The level an exponential stage still has left when its time is up (−60 dB).
    const float stageFloor = 0.001f;

    readonly int attackSamples, decayEnd, gateSamples, releaseEnd;
    readonly float sustain, decayFactor, releaseFactor;
    int index;
    float decayRemaining, releaseRemaining, level, heldLevel;

    public EnvelopeCursor(Envelope envelope, float gate, int rate)
    {
        attackSamples = Samples(envelope.attack, rate);
        decayEnd = attackSamples + Samples(envelope.decay, rate);
        gateSamples = Samples(gate, rate);
        // Release counts from the gate's end, so a short gate cuts attack or decay off.
        releaseEnd = gateSamples + Samples(envelope.release, rate);
        sustain = Mathf.Clamp01(envelope.sustain);
        decayFactor = StageFactor(decayEnd - attackSamples);
        releaseFactor = StageFactor(releaseEnd - gateSamples);
        decayRemaining = releaseRemaining = 1f;
    }

    static int Samples(float seconds, int rate) => float.IsNaN(seconds) ? 0 : (int)MathF.Round(MathF.Max(seconds, 0f) * rate);
    /// <summary>
    /// Multiplying by this once per sample reaches the floor on time: 100 samples give about 0.933.
    /// Zero samples would divide by zero, hence 0.
    /// </summary>
    static float StageFactor(int samples) => samples <= 0 ? 0f : MathF.Pow(stageFloor, 1f / samples);

    public float Next()
    {
        int i = index++;
        if (i < gateSamples)
        {
            if (i < attackSamples) level = i / (float)attackSamples;
            else if (i < decayEnd)
            {
                // With sustain 0.8 this falls from 1 to about 0.8002, then holds 0.8.
                level = sustain + (1f - sustain) * decayRemaining;
                decayRemaining *= decayFactor;
            }
            else level = sustain;
            // Release fades from the level last reached, avoiding a jump; a zero gate leaves it 0,
            // so release is silent.
            heldLevel = level;
            return level;
        }
        if (i >= releaseEnd) return 0f;
        float released = heldLevel * releaseRemaining;
        releaseRemaining *= releaseFactor;
        return released;
    }
}
