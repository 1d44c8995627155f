using Platform.Synth;

namespace Game;

/// <summary>The trap's sounds, synthesised once per run on first use.</summary>
public static class ShockSounds
{
    static AudioClip? zap, buzz;

    /// <summary>The crack of the discharge: a snap of noise over a falling square.</summary>
    public static AudioClip Zap => zap ??= Render("shock zap",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3200f, 1.2f, cutoffEnd: 900f), envelope = Envelope.Percussive(0.25f), duration = 0.25f, gain = 0.7f },
        new SoundLayer { waveform = Waveform.Square, frequency = 900f, frequencyEnd = 120f, sweepTime = 0.3f, filter = Filter.LowPass(2600f), envelope = Envelope.Percussive(0.35f), duration = 0.35f, gain = 0.3f });

    /// <summary>The mains hum and crackle that goes on while she is shocked, looped.</summary>
    public static AudioClip Buzz => buzz ??= Render("shock buzz",
        new SoundLayer { waveform = Waveform.Saw, frequency = 100f, filter = Filter.LowPass(1400f), envelope = new Envelope(0.001f, 0.5f, 1f, 0.001f), duration = 0.5f, gain = 0.22f },
        new SoundLayer { waveform = Waveform.Square, pulseWidth = 0.2f, frequency = 200f, filter = Filter.BandPass(1800f, 2f), envelope = new Envelope(0.001f, 0.5f, 1f, 0.001f), duration = 0.5f, gain = 0.08f },
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(5000f), envelope = new Envelope(0.01f, 0.5f, 0.6f, 0.01f), duration = 0.5f, gain = 0.12f });

    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name);
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
