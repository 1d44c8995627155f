namespace Platform.Synth;

/// <summary>Seeded noise (xorshift), white or pink, so a sound renders the same every time.</summary>
internal struct Noise(int seed)
{
    uint state = (uint)seed * 2654435761u | 1u;
    float pink0, pink1, pink2;

    /// <summary>Uniform in −1..1.</summary>
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / 2147483648f);
    }

    /// <summary>Falls 3 dB per octave (Paul Kellet's three-pole approximation), scaled to about white's loudness.</summary>
    public float Pink()
    {
        float white = White();
        pink0 = 0.99765f * pink0 + white * 0.0990460f;
        pink1 = 0.96300f * pink1 + white * 0.2965164f;
        pink2 = 0.57000f * pink2 + white * 1.0526913f;
        return (pink0 + pink1 + pink2 + white * 0.1848f) * pinkScale;
    }

    const float pinkScale = 0.2f;
}
