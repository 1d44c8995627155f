using Platform.Synth;

namespace Game;

/// <summary>The menu's click and its music loop, synthesised on first use and kept for the whole run.</summary>
public static class MenuSounds
{
    static AudioClip? click, music, coins;

    static AudioClip Kept(ref AudioClip? cache, Func<AudioClip> make) => Object.IsAlive(cache) ? cache : cache = make();

    /// <summary>A soft wooden pop: a quick falling sine over a tick of filtered noise.</summary>
    public static AudioClip Click => Kept(ref click, static () => Render("menu click",
        new SoundLayer
        {
            waveform = Waveform.Sine, frequency = 900f, frequencyEnd = 420f, sweepTime = 0.05f,
            envelope = Envelope.Percussive(0.07f), duration = 0.07f, gain = 0.55f,
        },
        new SoundLayer
        {
            waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3200f, 1.4f),
            envelope = Envelope.Percussive(0.012f), duration = 0.012f, gain = 0.3f,
        }));

    /// <summary>Coins landing in the purse.</summary>
    public static AudioClip Coins => Kept(ref coins, SoundPresets.Coin);

    /// <summary>
    /// A sneaky, bouncy loop (about 15 s at 128 beats per minute): a plucked minor bass walking on tiptoe, a
    /// staccato lead answering it, light drums.
    /// </summary>
    public static AudioClip Music => Kept(ref music, Compose);

    static AudioClip Compose()
    {
        var bass = new Instrument { waveform = Waveform.Triangle, envelope = new Envelope(0.004f, 0.18f, 0.25f, 0.06f), gain = 0.42f };
        var pluck = new Instrument { waveform = Waveform.Square, pulseWidth = 0.3f, filter = Filter.LowPass(2600f), envelope = new Envelope(0.002f, 0.09f, 0.15f, 0.05f), gain = 0.1f };
        var pad = new Instrument { waveform = Waveform.Saw, filter = Filter.LowPass(900f), envelope = Envelope.Sustained(0.4f), gain = 0.045f };
        var loop = new Sequence(tempo: 128f, beats: 32f) { echo = new Echo(60f / 128f * 0.75f, 0.22f), gain = 0.75f };
        loop.Pattern(bass, 0f, 0.5f, "D2 . A2 . D3 . A2 . F2 . C3 . F3 . C3 .", repeats: 2)
            .Pattern(bass, 16f, 0.5f, "A#1 . F2 . A#2 . F2 . C2 . G2 . A2 . E2 .")
            .Pattern(bass, 24f, 0.5f, "D2 . A2 . D3 . C3 . A2 . F2 . E2 . C#2 .")
            .Pattern(pluck, 0f, 0.5f, ". . D5 F5 . A5 . . G5 F5 . E5 D5 . . .", repeats: 2)
            .Pattern(pluck, 16f, 0.5f, ". . A#4 D5 . F5 . . E5 . G5 . A5 . . .")
            .Pattern(pluck, 24f, 0.5f, "D5 . F5 . A5 . D6 . C6 . A5 . E5 . C#5 .")
            .Pattern(pad, 0f, 8f, "D4 F4 A#3 A3")
            .Pattern(DrumHit.Kick, 0f, 1f, "X.x.", repeats: 8)
            .Pattern(DrumHit.Snare, 0f, 1f, ".x.x", repeats: 8)
            .Pattern(DrumHit.HiHat, 0f, 0.5f, "x.x.xxx.", repeats: 8);
        return loop.Render("menu music");
    }

    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name) { sampleRate = SoundRecipe.compactRate };
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
