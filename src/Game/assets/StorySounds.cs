/*
 * Builds the game's story clips in code and hands them out through static properties. A property's
 * first read makes its clip and stores it in a matching field, and later reads return that stored
 * clip, so the synthesis cost falls on whoever reads first. Click, Pick and Throw come from
 * presets, Music is sequenced from note patterns, and the rest are stacks of layers passed through
 * Render. Step and Note only shape layers for that path, and none of the helpers cache anything
 * themselves.
 */
using Platform.Synth;

namespace Game;

/// <summary>The story mode's sounds, synthesised once per run on first use.</summary>
public static class StorySounds
{
    /// <summary>
    /// Null means not made yet. A new sound needs its own field here, since two properties sharing
    /// one would both return whichever clip was built first.
    /// </summary>
    static AudioClip? click, cleared, failed, stepWalk, stepRun, pick, throwing, typing, music, alarm, thud, heavyStep;

    public static AudioClip Click => click ??= SoundPresets.Click();
    public static AudioClip Pick => pick ??= SoundPresets.Coin();
    /// <summary>
    /// The field can't follow the others and be the property's name in lower case, because throw is
    /// a C# keyword.
    /// </summary>
    public static AudioClip Throw => throwing ??= SoundPresets.Whoosh();

    /// <summary>A bright rising arpeggio for a cleared level.</summary>
    public static AudioClip Cleared => cleared ??= Render("level cleared", 0.2f,
        Note("C5", 0f, 0.18f), Note("E5", 0.12f, 0.18f), Note("G5", 0.24f, 0.18f), Note("C6", 0.36f, 0.5f));

    /// <summary>A falling sour slide for a caught player.</summary>
    public static AudioClip Failed => failed ??= Render("level failed", 0f,
        new SoundLayer { waveform = Waveform.Saw, frequency = 330f, frequencyEnd = 110f, sweepTime = 0.8f, filter = Filter.LowPass(1400f),
            envelope = new Envelope(0.01f, 0.8f, 0.3f, 0.3f), duration = 0.8f, gain = 0.35f });

    /// <summary>A two-tone warble that loops while she is close: danger, without drowning the music.</summary>
    public static AudioClip Alarm => alarm ??= Render("alarm", 0f,
        new SoundLayer { waveform = Waveform.Triangle, frequency = 880f, envelope = new Envelope(0.01f, 0.22f, 0.8f, 0.02f), duration = 0.25f, gain = 0.22f },
        new SoundLayer { waveform = Waveform.Triangle, frequency = 660f, start = 0.25f, envelope = new Envelope(0.01f, 0.22f, 0.8f, 0.02f), duration = 0.25f, gain = 0.22f });

    /// <summary>Someone going down on the floor: a deep, damped thud.</summary>
    public static AudioClip Thud => thud ??= Render("thud", 0f,
        new SoundLayer { waveform = Waveform.Sine, frequency = 70f, frequencyEnd = 38f, sweepTime = 0.35f, envelope = Envelope.Percussive(0.45f), duration = 0.45f, gain = 0.9f },
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(600f), envelope = Envelope.Percussive(0.2f), duration = 0.2f, gain = 0.5f });

    /// <summary>Her slippers on the floor: heavier and lower than the player's own steps.</summary>
    public static AudioClip HeavyStep => heavyStep ??= Render("heavy step", 0f,
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(650f, cutoffEnd: 200f), envelope = Envelope.Percussive(0.12f), duration = 0.12f, gain = 0.8f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 75f, frequencyEnd = 50f, envelope = Envelope.Percussive(0.12f), duration = 0.12f, gain = 0.5f });

    /// <summary>
    /// Walking and running share one recipe and differ only in name and length, 0.09 against 0.06,
    /// so a change in Step alters both.
    /// </summary>
    public static AudioClip StepWalk => stepWalk ??= Step("step", 0.09f);
    public static AudioClip StepRun => stepRun ??= Step("run step", 0.06f);

    /// <summary>A dry key tick for the typewriter panels.</summary>
    public static AudioClip Typing => typing ??= Render("typing", 0f,
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3200f, 2f), envelope = Envelope.Percussive(0.015f), duration = 0.015f, gain = 0.25f });

    /// <summary>A light, sneaky loop under play.</summary>
    public static AudioClip Music => music ??= SneakLoop();

    /// <summary>
    /// The length sets both the envelope and the duration of the two layers, so noise and tone die
    /// away together.
    /// </summary>
    static AudioClip Step(string name, float length) => Render(name, 0f,
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(900f, cutoffEnd: 300f), envelope = Envelope.Percussive(length), duration = length, gain = 0.6f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 90f, frequencyEnd = 60f, envelope = Envelope.Percussive(length), duration = length, gain = 0.4f });

    /// <summary>
    /// One note of a tune, placed by its start. In Cleared the notes start 0.12 apart but the first
    /// three last 0.18, so each is still sounding for 0.06 when the next begins.
    /// </summary>
    static SoundLayer Note(string note, float start, float length) => new()
    {
        waveform = Waveform.Square, pulseWidth = 0.3f, frequency = Notes.Frequency(note), start = start,
        envelope = new Envelope(0.002f, length, 0.4f, 0.1f), duration = length, gain = 0.18f, filter = Filter.LowPass(5000f),
    };

    static AudioClip SneakLoop()
    {
        var bass = new Instrument { waveform = Waveform.Triangle, envelope = new Envelope(0.005f, 0.2f, 0.3f, 0.05f), gain = 0.35f };
        var pluck = new Instrument { waveform = Waveform.Square, pulseWidth = 0.2f, filter = Filter.OnePoleLowPass(2200f), envelope = new Envelope(0.002f, 0.12f, 0.2f, 0.05f), gain = 0.1f };
        // 16 beats at 96 a minute make a loop of 16 × 60 / 96 = 10 seconds.
        var loop = new Sequence(tempo: 96f, beats: 16f) { gain = 0.6f };
        // All three patterns must fill the same 16 beats or a part drops out before the loop ends:
        // bass 16 steps × 1, pluck 16 steps × 0.5 × 2 repeats, hi-hat 4 steps × 0.5 × 8 repeats.
        loop.Pattern(bass, 0f, 1f, "A2 . E2 . A2 . C3 B2 A2 . E2 . F2 . E2 .")
            .Pattern(pluck, 0f, 0.5f, "A4 . C5 . E5 . C5 . . . B4 . G#4 . . .", repeats: 2)
            .Pattern(DrumHit.HiHat, 0f, 0.5f, "x.x.", repeats: 8);
        // This is the sequence's own Render, not the layer helper below.
        return loop.Render("sneak loop");
    }

    static AudioClip Render(string name, float echo, params SoundLayer[] layers)
    {
        // An echo of 0 or less leaves the effect off altogether; a positive one becomes the second
        // Echo argument, with the first fixed at 0.12.
        var recipe = new SoundRecipe(name) { echo = echo > 0f ? new Echo(0.12f, echo) : null };
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
