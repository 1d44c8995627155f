/*
 * Turns small recipes of noise and tone layers into audio clips. The first read of a property
 * passes its layers to Render and keeps the result in a static field; later reads return that same
 * clip object without rendering again.
 */
using Platform.Synth;

namespace Game;

/// <summary>The water tools' sounds, synthesised once per run on first use.</summary>
public static class WaterSounds
{
    /// <summary>
    /// Null until the matching property is first read. Callers share the one instance, so altering
    /// a clip would be heard everywhere it plays.
    /// </summary>
    static AudioClip? burst, gush, splash, fizz;

    /// <summary>A balloon popping and its water slapping down.</summary>
    public static AudioClip Burst => burst ??= Render("balloon burst",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3000f, 1.2f, cutoffEnd: 900f), envelope = Envelope.Percussive(0.06f), duration = 0.06f, gain = 0.7f },
        new SoundLayer { waveform = Waveform.PinkNoise, start = 0.03f, filter = Filter.LowPass(1800f, cutoffEnd: 300f), envelope = Envelope.Percussive(0.35f), duration = 0.35f, gain = 0.6f });

    /// <summary>A broken hydrant gushing, looped.</summary>
    public static AudioClip Gush => gush ??= Render("hydrant gush",
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.BandPass(900f, 0.6f), envelope = new Envelope(0.01f, 1f, 1f, 0.01f), duration = 1f, gain = 0.45f },
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(3500f), envelope = new Envelope(0.01f, 1f, 1f, 0.01f), duration = 1f, gain = 0.12f });

    /// <summary>Something landing in water.</summary>
    public static AudioClip Splash => splash ??= Render("splash",
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.BandPass(1400f, 0.9f, cutoffEnd: 500f), envelope = Envelope.Percussive(0.4f), duration = 0.4f, gain = 0.6f });

    /// <summary>Water in the wiring: a crackling fizz and a dying hum.</summary>
    public static AudioClip Fizz => fizz ??= Render("short circuit",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(2500f), envelope = Envelope.Percussive(0.5f), duration = 0.5f, gain = 0.5f },
        new SoundLayer { waveform = Waveform.Saw, frequency = 100f, frequencyEnd = 40f, sweepTime = 0.6f, filter = Filter.LowPass(900f), envelope = Envelope.Percussive(0.6f), duration = 0.6f, gain = 0.3f });

    /// <summary>
    /// Layers are mixed on one timeline, not played in turn: the balloon's second layer starts at
    /// 0.03 s, while the first still sounds until 0.06 s, and ends at 0.03 + 0.35 = 0.38 s.
    /// </summary>
    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name);
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
