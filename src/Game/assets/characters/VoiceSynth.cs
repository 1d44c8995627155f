using Platform.Synth;

namespace Game;

/// <summary>
/// Speech made with the synthesiser as a voice makes it: a buzzing source at the speaker's pitch shaped by
/// three resonances (the vowel's formants) gliding from the consonant's position to the vowel's, with
/// bursts and hisses of noise for the consonants. Gibberish, but it sounds like someone talking.
/// </summary>
public sealed class VoiceSynth(string name, float formantScale = 1f)
{
    static readonly Dictionary<char, (float f1, float f2, float f3)> vowels = new()
    {
        ['a'] = (850f, 1220f, 2810f), ['e'] = (600f, 2250f, 2900f), ['i'] = (340f, 2700f, 3300f),
        ['o'] = (520f, 900f, 2700f), ['u'] = (380f, 950f, 2600f),
    };

    /// <summary>Where the formants start when the vowel follows a glide or a nasal.</summary>
    static readonly Dictionary<char, (float f1, float f2, float f3)> loci = new()
    {
        ['w'] = (320f, 700f, 2300f), ['y'] = (300f, 2700f, 3200f), ['l'] = (360f, 1100f, 2700f), ['r'] = (400f, 1200f, 1700f),
        ['m'] = (300f, 1100f, 2400f), ['n'] = (300f, 1700f, 2600f),
    };

    readonly SoundRecipe recipe = new(name) { sampleRate = SoundRecipe.compactRate };
    float clock = 0.05f;

    public VoiceSynth Say(params Syllable[] syllables)
    {
        foreach (var s in syllables) Syllable(s);
        return this;
    }

    /// <summary>A gap in the speech.</summary>
    public VoiceSynth Pause(float seconds)
    {
        clock += seconds;
        return this;
    }

    void Syllable(Syllable s)
    {
        (float, float, float)? locus = null;
        foreach (char c in s.onset)
        {
            switch (c)
            {
                case 't' or 'k' or 'p' or 'd' or 'g' or 'b':
                    Noise(Filter.BandPass(c switch { 't' => 4200f, 'd' => 3500f, 'k' => 2100f, 'g' => 1800f, _ => 900f }, 1.2f), 0.025f, 0.5f * s.loudness);
                    clock += c is 'd' or 'g' or 'b' ? 0.02f : 0.045f;
                    break;
                case 's':
                    Noise(Filter.HighPass(4800f), 0.09f, 0.22f * s.loudness);
                    clock += 0.09f;
                    break;
                case 'f':
                    Noise(Filter.BandPass(5500f, 0.6f), 0.08f, 0.2f * s.loudness);
                    clock += 0.08f;
                    break;
                case 'h':
                    var (h1, h2, _) = vowels.GetValueOrDefault(s.vowel, vowels['a']);
                    Noise(Filter.BandPass(h1 * formantScale, 2f), 0.07f, 0.35f * s.loudness);
                    Noise(Filter.BandPass(h2 * formantScale, 3f), 0.07f, 0.3f * s.loudness);
                    clock += 0.06f;
                    break;
                case 'm' or 'n':
                    recipe.layers.Add(new SoundLayer
                    {
                        waveform = Waveform.Triangle, frequency = s.pitchFrom, start = clock, duration = 0.06f,
                        envelope = new Envelope(0.015f, 0.03f, 0.8f, 0.02f), filter = Filter.LowPass(350f), gain = 0.35f * s.loudness,
                    });
                    clock += 0.06f;
                    locus = loci[c];
                    break;
                default:
                    if (loci.TryGetValue(c, out var l)) locus = l;
                    break;
            }
        }
        if (!vowels.TryGetValue(s.vowel, out var target)) return;
        var from = locus ?? target;
        float length = s.seconds;
        Formant(from.Item1, target.f1, 9f, 1f, s, length);
        Formant(from.Item2, target.f2, 13f, 0.55f, s, length);
        Formant(from.Item3, target.f3, 16f, 0.3f, s, length);
        // A breath of noise on the second formant keeps the buzz from sounding like a machine.
        recipe.layers.Add(new SoundLayer
        {
            waveform = Waveform.PinkNoise, start = clock, duration = length, envelope = new Envelope(0.03f, 0.05f, 0.7f, 0.06f),
            filter = Filter.BandPass(target.f2 * formantScale, 4f), gain = 0.05f * s.loudness,
        });
        clock += length + 0.02f;
    }

    void Formant(float from, float to, float q, float gain, Syllable s, float length) => recipe.layers.Add(new SoundLayer
    {
        waveform = Waveform.Saw, frequency = s.pitchFrom, frequencyEnd = s.pitchTo, start = clock, duration = length,
        envelope = new Envelope(0.025f, 0.06f, 0.8f, 0.05f),
        filter = Filter.BandPass(from * formantScale, q, to * formantScale), gain = gain * 2.2f * s.loudness,
    });

    void Noise(Filter filter, float seconds, float gain) => recipe.layers.Add(new SoundLayer
    {
        waveform = Waveform.WhiteNoise, start = clock, duration = seconds, envelope = new Envelope(0.004f, seconds, 0.2f, 0.02f), filter = filter, gain = gain,
    });

    /// <summary>Any other layer (a thump, a buzz) at the current point of the line.</summary>
    public VoiceSynth Layer(SoundLayer layer)
    {
        layer.start += clock;
        recipe.layers.Add(layer);
        return this;
    }

    /// <summary>Renders the line, brought up to a steady loudness.</summary>
    public AudioClip Render(float peak = 0.8f)
    {
        var samples = recipe.RenderSamples();
        float loudest = 1e-6f;
        foreach (float v in samples) loudest = MathF.Max(loudest, MathF.Abs(v));
        for (int i = 0; i < samples.Length; i++) samples[i] *= peak / loudest;
        var clip = AudioClip.Create(recipe.name, samples.Length, 1, recipe.sampleRate);
        clip.SetData(samples, 0);
        return clip;
    }
}
