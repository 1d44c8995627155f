using Platform.Synth;

namespace Game;

/// <summary>The shop's two answers to a purchase, synthesised once per run on first use.</summary>
public static class ShopSounds
{
    static AudioClip? bought, refused;

    /// <summary>A till's bright two-note ding over the clink of coins.</summary>
    public static AudioClip Bought => bought ??= Render("purchase",
        new SoundLayer { waveform = Waveform.Sine, frequency = 1318.5f, envelope = Envelope.Percussive(0.35f), duration = 0.35f, gain = 0.45f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 1760f, start = 0.09f, envelope = Envelope.Percussive(0.5f), duration = 0.5f, gain = 0.4f },
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.HighPass(4000f), envelope = Envelope.Percussive(0.08f), duration = 0.08f, gain = 0.25f });

    /// <summary>Two short low buzzes: not this time.</summary>
    public static AudioClip Refused => refused ??= Render("refused",
        new SoundLayer { waveform = Waveform.Square, frequency = 196f, filter = Filter.LowPass(1200f), envelope = new Envelope(0.005f, 0.1f, 0.6f, 0.03f), duration = 0.12f, gain = 0.25f },
        new SoundLayer { waveform = Waveform.Square, frequency = 165f, start = 0.16f, filter = Filter.LowPass(1200f), envelope = new Envelope(0.005f, 0.14f, 0.6f, 0.05f), duration = 0.18f, gain = 0.25f });

    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name) { sampleRate = SoundRecipe.compactRate };
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
