namespace Platform.Synth;

/// <summary>
/// A filter on a layer: its kind, cutoff in Hz and, for the biquads, resonance (Q; 0.707 is flat). A cutoff end
/// other than 0 sweeps the cutoff (exponentially) over the layer's whole length: a whoosh, a closing wah.
/// </summary>
public readonly record struct Filter(FilterKind kind, float cutoff, float resonance = 0.707f, float cutoffEnd = 0f)
{
    public static Filter None => default;
    public static Filter LowPass(float cutoff, float resonance = 0.707f, float cutoffEnd = 0f) => new(FilterKind.LowPass, cutoff, resonance, cutoffEnd);
    public static Filter HighPass(float cutoff, float resonance = 0.707f, float cutoffEnd = 0f) => new(FilterKind.HighPass, cutoff, resonance, cutoffEnd);
    public static Filter BandPass(float cutoff, float resonance = 1f, float cutoffEnd = 0f) => new(FilterKind.BandPass, cutoff, resonance, cutoffEnd);
    public static Filter OnePoleLowPass(float cutoff, float cutoffEnd = 0f) => new(FilterKind.OnePoleLowPass, cutoff, 0.707f, cutoffEnd);
    public static Filter OnePoleHighPass(float cutoff, float cutoffEnd = 0f) => new(FilterKind.OnePoleHighPass, cutoff, 0.707f, cutoffEnd);

    public bool sweeps => cutoffEnd > 0f && cutoffEnd != cutoff;
}
