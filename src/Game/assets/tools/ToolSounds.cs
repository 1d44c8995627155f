using Platform.Synth;

namespace Game;

/// <summary>The tools' and toy cars' sounds, synthesised once per run on first use.</summary>
public static class ToolSounds
{
    static AudioClip? stretch, snap, squirt, pop, swing, hiss, motor, select;

    /// <summary>A rubber band creaking as it is drawn.</summary>
    public static AudioClip Stretch => stretch ??= Render("band stretch",
        new SoundLayer { waveform = Waveform.Saw, frequency = 140f, frequencyEnd = 260f, sweepTime = 0.3f, filter = Filter.BandPass(900f, 3f), envelope = new Envelope(0.05f, 0.25f, 0.3f, 0.05f), duration = 0.3f, gain = 0.18f });

    /// <summary>The band snapping forward.</summary>
    public static AudioClip Snap => snap ??= Render("band snap",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(2500f, 1.5f, cutoffEnd: 600f), envelope = Envelope.Percussive(0.09f), duration = 0.09f, gain = 0.6f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 220f, frequencyEnd = 80f, envelope = Envelope.Percussive(0.08f), duration = 0.08f, gain = 0.35f });

    /// <summary>A water stream, looped while the gun fires.</summary>
    public static AudioClip Squirt => squirt ??= Render("water stream",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(1800f, 0.8f), envelope = new Envelope(0.01f, 0.5f, 1f, 0.01f), duration = 0.5f, gain = 0.35f });

    /// <summary>The nerf gun's air pop.</summary>
    public static AudioClip Pop => pop ??= Render("dart pop",
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(2200f, cutoffEnd: 400f), envelope = Envelope.Percussive(0.12f), duration = 0.12f, gain = 0.7f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 160f, frequencyEnd = 70f, envelope = Envelope.Percussive(0.1f), duration = 0.1f, gain = 0.5f });

    /// <summary>The bat cutting the air.</summary>
    public static AudioClip Swing => swing ??= SoundPresets.Whoosh();

    /// <summary>A spray can's hiss, looped while spraying.</summary>
    public static AudioClip Hiss => hiss ??= Render("spray hiss",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.HighPass(4500f), envelope = new Envelope(0.01f, 0.5f, 1f, 0.01f), duration = 0.5f, gain = 0.3f });

    /// <summary>A toy motor's whine, looped; its pitch follows the car's speed.</summary>
    public static AudioClip Motor => motor ??= Render("toy motor",
        new SoundLayer { waveform = Waveform.Saw, frequency = 120f, filter = Filter.LowPass(1600f), envelope = new Envelope(0.001f, 0.5f, 1f, 0.001f), duration = 0.5f, gain = 0.22f },
        new SoundLayer { waveform = Waveform.Square, pulseWidth = 0.3f, frequency = 240f, filter = Filter.LowPass(2400f), envelope = new Envelope(0.001f, 0.5f, 1f, 0.001f), duration = 0.5f, gain = 0.08f });

    /// <summary>A tool taken in hand.</summary>
    public static AudioClip Select => select ??= Render("tool select",
        new SoundLayer { waveform = Waveform.Triangle, frequency = 520f, frequencyEnd = 780f, sweepTime = 0.06f, envelope = Envelope.Percussive(0.08f), duration = 0.08f, gain = 0.3f });


    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name);
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
