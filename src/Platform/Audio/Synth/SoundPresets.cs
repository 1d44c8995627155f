namespace Platform.Synth;

/// <summary>
/// Ready-made sounds that show what the synthesiser does, for menus, test scenes and as starting points.
/// Each call renders a fresh clip; keep the clip rather than calling again.
/// </summary>
public static class SoundPresets
{
    /// <summary>A short, bright button tick.</summary>
    public static AudioClip Click() => Render("click", null,
        new SoundLayer
        {
            waveform = Waveform.Square, frequency = 1800f, frequencyEnd = 1100f,
            envelope = new Envelope(0.0005f, 0.03f, 0f, 0.01f), duration = 0.03f,
            filter = Filter.LowPass(6000f), gain = 0.35f,
        },
        new SoundLayer
        {
            waveform = Waveform.WhiteNoise, filter = Filter.HighPass(4000f),
            envelope = Envelope.Percussive(0.008f), duration = 0.008f, gain = 0.25f,
        });

    /// <summary>Two rising square notes with a little echo: something was collected.</summary>
    public static AudioClip Coin() => Render("coin", new Echo(0.09f, 0.25f),
        new SoundLayer
        {
            waveform = Waveform.Square, frequency = Notes.Frequency("B5"),
            envelope = new Envelope(0.001f, 0.05f, 0.7f, 0.02f), duration = 0.07f, gain = 0.25f,
        },
        new SoundLayer
        {
            waveform = Waveform.Square, frequency = Notes.Frequency("E6"), start = 0.07f,
            envelope = new Envelope(0.001f, 0.35f, 0.3f, 0.2f), duration = 0.25f, gain = 0.25f,
        });

    /// <summary>Air rushing past: pink noise through a band-pass that sweeps up.</summary>
    public static AudioClip Whoosh() => Render("whoosh", null,
        new SoundLayer
        {
            waveform = Waveform.PinkNoise, filter = Filter.BandPass(300f, 1.2f, cutoffEnd: 2400f),
            envelope = new Envelope(0.18f, 0.2f, 0.5f, 0.25f), duration = 0.3f, gain = 0.9f,
        });

    /// <summary>Water hitting something: a noise burst that darkens, a low slosh and a few droplets.</summary>
    public static AudioClip Splash()
    {
        var layers = new List<SoundLayer>
        {
            new()
            {
                waveform = Waveform.WhiteNoise, filter = Filter.LowPass(7000f, cutoffEnd: 600f),
                envelope = new Envelope(0.003f, 0.45f, 0f, 0.1f), duration = 0.45f, gain = 0.8f,
            },
            new()
            {
                waveform = Waveform.PinkNoise, filter = Filter.BandPass(500f, 0.7f),
                envelope = new Envelope(0.01f, 0.3f, 0.2f, 0.3f), duration = 0.25f, gain = 0.5f,
            },
        };
        foreach (float at in (float[])[0.12f, 0.2f, 0.31f])
            layers.Add(new SoundLayer
            {
                waveform = Waveform.Sine, frequency = 1200f, frequencyEnd = 2200f, start = at,
                envelope = Envelope.Percussive(0.04f), duration = 0.04f, gain = 0.15f,
            });
        return Render("splash", null, [.. layers]);
    }

    /// <summary>Something heavy landing: a falling low sine and a dull knock.</summary>
    public static AudioClip Thud() => Render("thud", null,
        new SoundLayer
        {
            waveform = Waveform.Sine, frequency = 120f, frequencyEnd = 40f, sweepTime = 0.12f,
            envelope = Envelope.Percussive(0.25f), duration = 0.25f, gain = 0.9f,
        },
        new SoundLayer
        {
            waveform = Waveform.WhiteNoise, filter = Filter.LowPass(500f),
            envelope = Envelope.Percussive(0.06f), duration = 0.06f, gain = 0.5f,
        });

    /// <summary>Eight bars of bass, lead and drums at 110 beats per minute (about 17 s), looping seamlessly.</summary>
    public static AudioClip DemoLoop()
    {
        var bass = new Instrument { waveform = Waveform.Saw, filter = Filter.LowPass(700f, 1.5f), envelope = new Envelope(0.005f, 0.15f, 0.5f, 0.05f), gain = 0.3f };
        var lead = new Instrument { waveform = Waveform.Square, pulseWidth = 0.25f, filter = Filter.OnePoleLowPass(3000f), gain = 0.12f };
        var loop = new Sequence(tempo: 110f, beats: 32f) { echo = new Echo(60f / 110f * 0.75f, 0.3f), gain = 0.7f };
        loop.Pattern(bass, 0f, 0.5f, "C2 - C2 C3 G2 - A#2 G2", repeats: 4)
            .Pattern(bass, 16f, 0.5f, "F2 - F2 F3 C3 - D#3 C3", repeats: 2)
            .Pattern(bass, 24f, 0.5f, "G2 - G2 G3 D3 - F3 D3", repeats: 2)
            .Pattern(lead, 0f, 0.5f, "G4 - A#4 C5 - . A#4 G4 F4 - G4 - . . . .", repeats: 2)
            .Pattern(lead, 16f, 0.5f, "A4 - C5 D#5 - . C5 A4 B4 - D5 - G4 - - .")
            .Pattern(DrumHit.Kick, 0f, 1f, "X.x.", repeats: 8)
            .Pattern(DrumHit.Snare, 0f, 1f, ".x.X", repeats: 8)
            .Pattern(DrumHit.HiHat, 0f, 0.5f, "xxXx", repeats: 16);
        return loop.Render("demo loop");
    }

    static AudioClip Render(string name, Echo? echo, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name) { echo = echo };
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
