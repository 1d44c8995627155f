/*
 * Mixes short breaking and hitting effects from layers of filtered noise and gliding or steady
 * tones. Each property renders its clip on first read and keeps it in a static field, so the cost
 * falls on that first read and later reads return the same clip. Wood, stone and dart pass fixed
 * layers to Render; glass and pottery have their own builders because they add layers in a loop.
 */
using Platform.Synth;

namespace Game;

/// <summary>The sounds of things breaking and being hit, synthesised once per run on first use.</summary>
public static class BreakSounds
{
    /// <summary>
    /// Null until the matching property is first read; from then on all callers share the one
    /// instance.
    /// </summary>
    static AudioClip? glass, wood, pottery, stone, dart;

    /// <summary>A pane going: a bright crash, then shards tinkling down, each a little later and higher.</summary>
    public static AudioClip Glass => glass ??= Glassy();

    /// <summary>Wood splitting: a dry crack over a hollow knock.</summary>
    public static AudioClip Wood => wood ??= Render("wood crack",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(1400f, 2f, cutoffEnd: 500f), envelope = Envelope.Percussive(0.12f), duration = 0.12f, gain = 0.8f },
        new SoundLayer { waveform = Waveform.Triangle, frequency = 180f, frequencyEnd = 90f, envelope = Envelope.Percussive(0.18f), duration = 0.18f, gain = 0.5f },
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(2600f, 3f), envelope = Envelope.Percussive(0.05f), start = 0.07f, duration = 0.05f, gain = 0.5f });

    /// <summary>A pot or a gnome smashing: a clay clatter with a few chips rattling after it.</summary>
    public static AudioClip Pottery => pottery ??= PotteryClatter();

    /// <summary>A stone striking something hard.</summary>
    public static AudioClip Stone => stone ??= Render("stone hit",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3000f, 2.5f), envelope = Envelope.Percussive(0.04f), duration = 0.04f, gain = 0.6f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 900f, frequencyEnd = 500f, envelope = Envelope.Percussive(0.06f), duration = 0.06f, gain = 0.3f });

    /// <summary>A foam dart landing: a soft thwack.</summary>
    public static AudioClip Dart => dart ??= Render("dart thwack",
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(1200f), envelope = Envelope.Percussive(0.07f), duration = 0.07f, gain = 0.5f });

    static AudioClip Glassy()
    {
        var recipe = new SoundRecipe("glass shatter");
        recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(3500f), envelope = Envelope.Percussive(0.25f), duration = 0.25f, gain = 0.7f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(1800f, 1.2f), envelope = Envelope.Percussive(0.1f), duration = 0.1f, gain = 0.5f });
        // The pitches jump up and down rather than climbing, so it is the start times alone that
        // make the shards trail off.
        float[] pings = [3520f, 4186f, 2960f, 5274f, 3951f, 4699f, 3136f, 5920f, 4435f, 3729f];
        // The i % 2 term makes the gaps uneven: starts run 0.05, 0.125, 0.16, 0.235 and so on, up
        // to 0.565 for the tenth ping.
        for (int i = 0; i < pings.Length; i++)
            recipe.layers.Add(new SoundLayer { waveform = Waveform.Sine, frequency = pings[i], envelope = Envelope.Percussive(0.12f + i % 3 * 0.05f), start = 0.05f + i * 0.055f + i % 2 * 0.02f, duration = 0.15f, gain = 0.16f });
        recipe.echo = new Echo(0.07f, 0.2f);
        return recipe.Render();
    }

    static AudioClip PotteryClatter()
    {
        var recipe = new SoundRecipe("pottery smash");
        recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(1100f, 1.5f, cutoffEnd: 700f), envelope = Envelope.Percussive(0.18f), duration = 0.18f, gain = 0.8f });
        recipe.layers.Add(new SoundLayer { waveform = Waveform.Sine, frequency = 260f, frequencyEnd = 140f, envelope = Envelope.Percussive(0.12f), duration = 0.12f, gain = 0.4f });
        // The first chip starts at 0.12, just as the low tone ends and while the noise burst still
        // sounds. Later chips are higher and quieter: the fifth is at 0.40, filtered around 3200
        // with gain 0.19.
        for (int i = 0; i < 5; i++)
            recipe.layers.Add(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(1800f + i * 350f, 4f), envelope = Envelope.Percussive(0.04f), start = 0.12f + i * 0.07f, duration = 0.04f, gain = 0.35f - i * 0.04f });
        return recipe.Render();
    }

    /// <summary>
    /// Suits effects whose layers are all known up front; a layer's own start value decides when it
    /// sounds, not its place in the list.
    /// </summary>
    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name);
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
