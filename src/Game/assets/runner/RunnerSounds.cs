/*
 * Synthesises the runner's effects and chase music from waveform and filter settings. Each
 * property checks its own static field and, while that is null, builds the clip and stores it
 * there, so the first read pays for the synthesis and later reads hand back the same object.
 * Effects are stacks of layers passed through Render, with Note shaping the layers of the fanfare;
 * the coin sound comes from a preset instead, and ChaseLoop sequences the music. The properties do
 * not depend on one another, so they can be read in any order.
 */
using Platform.Synth;

namespace Game;

/// <summary>The runner's sounds and its chase music, synthesised once per run on first use.</summary>
public static class RunnerSounds
{
    /// <summary>
    /// Null means "not rendered yet". Nothing in this class sets a field back to null, so a clip
    /// stays referenced once made, and callers share that one object: a change made to it through
    /// one caller is seen by the others.
    /// </summary>
    static AudioClip? coin, jump, land, slide, step, footstep, crash, bell, fire, horn, yell, praise, music;

    /// <summary>
    /// Takes a ready-made preset, so it bypasses Render and has no layers to tune here.
    /// </summary>
    public static AudioClip Coin => coin ??= SoundPresets.Coin();

    /// <summary>A springy rising blip.</summary>
    public static AudioClip Jump => jump ??= Render("jump", new SoundLayer
    {
        waveform = Waveform.Square, pulseWidth = 0.25f, frequency = 330f, frequencyEnd = 880f, sweepTime = 0.18f,
        filter = Filter.LowPass(3500f), envelope = Envelope.Percussive(0.2f), duration = 0.22f, gain = 0.22f,
    });

    /// <summary>
    /// Two layers starting together: a sine dropping an octave, 120 to 60 Hz, gives the weight, and
    /// a shorter burst of dulled noise gives the contact.
    /// </summary>
    public static AudioClip Land => land ??= Render("land",
        new SoundLayer { waveform = Waveform.Sine, frequency = 120f, frequencyEnd = 60f, sweepTime = 0.08f, envelope = Envelope.Percussive(0.09f), duration = 0.1f, gain = 0.5f },
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(700f), envelope = Envelope.Percussive(0.06f), duration = 0.07f, gain = 0.3f });

    /// <summary>Sneakers scuffing along the tarmac.</summary>
    public static AudioClip Slide => slide ??= Render("slide", new SoundLayer
    {
        waveform = Waveform.WhiteNoise, filter = Filter.BandPass(2400f, 1.2f, cutoffEnd: 900f),
        envelope = new Envelope(0.02f, 0.4f, 0.3f, 0.15f), duration = 0.45f, gain = 0.3f,
    });

    /// <summary>The quick side-step of a lane change.</summary>
    public static AudioClip Step => step ??= Render("lane step", new SoundLayer
    {
        waveform = Waveform.WhiteNoise, filter = Filter.BandPass(1800f, 1.5f, cutoffEnd: 3600f), envelope = Envelope.Percussive(0.12f), duration = 0.13f, gain = 0.25f,
    });

    /// <summary>
    /// Built like the landing but half as long, 0.05 s against 0.1 s, and with a quieter sine, so
    /// repeated steps stay lighter than a touchdown.
    /// </summary>
    public static AudioClip Footstep => footstep ??= Render("run footstep",
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(900f, cutoffEnd: 300f), envelope = Envelope.Percussive(0.05f), duration = 0.05f, gain = 0.45f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 95f, frequencyEnd = 60f, envelope = Envelope.Percussive(0.05f), duration = 0.05f, gain = 0.3f });

    /// <summary>A crash: a thump and a clatter.</summary>
    public static AudioClip Crash => crash ??= Render("crash",
        new SoundLayer { waveform = Waveform.Sine, frequency = 90f, frequencyEnd = 40f, sweepTime = 0.3f, envelope = Envelope.Percussive(0.35f), duration = 0.4f, gain = 0.7f },
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.LowPass(4000f, cutoffEnd: 600f), envelope = new Envelope(0.002f, 0.5f, 0.1f, 0.2f), duration = 0.6f, gain = 0.35f },
        new SoundLayer { waveform = Waveform.Square, pulseWidth = 0.4f, frequency = 520f, frequencyEnd = 180f, sweepTime = 0.4f, filter = Filter.LowPass(2000f), envelope = Envelope.Percussive(0.4f), duration = 0.45f, gain = 0.12f, start = 0.05f });

    /// <summary>A two-tone doorbell: ding, dong.</summary>
    public static AudioClip Bell => bell ??= Render("doorbell",
        new SoundLayer { waveform = Waveform.Sine, frequency = Notes.Frequency("E5"), envelope = new Envelope(0.003f, 0.9f, 0f, 0.3f), duration = 0.9f, gain = 0.35f },
        new SoundLayer { waveform = Waveform.Sine, frequency = Notes.Frequency("E6"), envelope = new Envelope(0.003f, 0.5f, 0f, 0.2f), duration = 0.5f, gain = 0.08f },
        new SoundLayer { waveform = Waveform.Sine, frequency = Notes.Frequency("C5"), start = 0.45f, envelope = new Envelope(0.003f, 1.2f, 0f, 0.4f), duration = 1.2f, gain = 0.35f },
        new SoundLayer { waveform = Waveform.Sine, frequency = Notes.Frequency("C6"), start = 0.45f, envelope = new Envelope(0.003f, 0.6f, 0f, 0.2f), duration = 0.6f, gain = 0.08f });

    /// <summary>The fire ball's whoosh and roar.</summary>
    public static AudioClip Fire => fire ??= Render("fire ball",
        new SoundLayer { waveform = Waveform.PinkNoise, filter = Filter.LowPass(600f, cutoffEnd: 2400f), envelope = new Envelope(0.05f, 0.5f, 0.2f, 0.3f), duration = 0.7f, gain = 0.5f },
        new SoundLayer { waveform = Waveform.Saw, frequency = 70f, frequencyEnd = 140f, sweepTime = 0.5f, filter = Filter.LowPass(500f), envelope = Envelope.Percussive(0.6f), duration = 0.6f, gain = 0.2f });

    /// <summary>
    /// Two square waves held together at 392 and 494 Hz, close to G4 and B4, so the horn sounds as
    /// a major third. Both share filter, envelope and length; changing one alone would let the
    /// tones part.
    /// </summary>
    public static AudioClip Horn => horn ??= Render("horn",
        new SoundLayer { waveform = Waveform.Square, pulseWidth = 0.5f, frequency = 392f, filter = Filter.LowPass(1800f), envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.05f), duration = 0.35f, gain = 0.12f },
        new SoundLayer { waveform = Waveform.Square, pulseWidth = 0.5f, frequency = 494f, filter = Filter.LowPass(1800f), envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.05f), duration = 0.35f, gain = 0.1f });

    /// <summary>The chaser's angry "Hey!": a voiced, falling squawk.</summary>
    public static AudioClip Yell => yell ??= Render("yell",
        new SoundLayer { waveform = Waveform.Saw, frequency = 420f, frequencyEnd = 260f, sweepTime = 0.45f, filter = Filter.BandPass(1100f, 2f), envelope = new Envelope(0.02f, 0.4f, 0.5f, 0.15f), duration = 0.5f, gain = 0.35f },
        new SoundLayer { waveform = Waveform.Saw, frequency = 840f, frequencyEnd = 520f, sweepTime = 0.45f, filter = Filter.BandPass(2400f, 3f), envelope = new Envelope(0.02f, 0.4f, 0.4f, 0.15f), duration = 0.5f, gain = 0.15f });

    /// <summary>The praise every 50 m: a quick fanfare.</summary>
    public static AudioClip Praise => praise ??= Render("praise",
        Note("G4", 0f, 0.1f), Note("C5", 0.09f, 0.1f), Note("E5", 0.18f, 0.1f), Note("G5", 0.27f, 0.35f));

    /// <summary>A bouncy chase loop under the run.</summary>
    public static AudioClip Music => music ??= ChaseLoop();

    /// <summary>
    /// One fanfare note as a layer. The length feeds both the envelope and the duration, so the two
    /// stay in step. Praise starts its notes 0.09 s apart with lengths of 0.1 s, so each runs 0.01
    /// s into the next, and the last ends at 0.27 + 0.35 = 0.62 s.
    /// </summary>
    static SoundLayer Note(string note, float start, float length) => new()
    {
        waveform = Waveform.Square, pulseWidth = 0.3f, frequency = Notes.Frequency(note), start = start,
        envelope = new Envelope(0.002f, length, 0.4f, 0.08f), duration = length, gain = 0.16f, filter = Filter.LowPass(5000f),
    };

    /// <summary>
    /// Builds the music from two pitched voices and three drum lines laid over one sequence, then
    /// renders the whole to a single clip.
    /// </summary>
    static AudioClip ChaseLoop()
    {
        // The bass is filtered down to 900 Hz and is over three times the lead's gain, which
        // leaves the higher range to the lead.
        var bass = new Instrument { waveform = Waveform.Square, pulseWidth = 0.35f, filter = Filter.OnePoleLowPass(900f), envelope = new Envelope(0.004f, 0.12f, 0.4f, 0.04f), gain = 0.3f };
        var lead = new Instrument { waveform = Waveform.Square, pulseWidth = 0.2f, filter = Filter.OnePoleLowPass(3000f), envelope = new Envelope(0.002f, 0.1f, 0.3f, 0.05f), gain = 0.09f };
        // At 150 beats a minute a beat lasts 0.4 s, so 16 beats make a loop of 6.4 s.
        var loop = new Sequence(tempo: 150f, beats: 16f) { gain = 0.55f };
        // A step length times the number of entries gives the beats a pattern covers: the bass has
        // 32 entries of half a beat, so 16 beats. The kick takes the even beats and the snare the
        // odd ones, and the hi-hat's four half-beat hits cover 2 beats, hence 8 repeats. Changing
        // the loop's length means changing these too.
        loop.Pattern(bass, 0f, 0.5f, "C3 C3 G2 C3 D#3 C3 G2 C3 A#2 A#2 F2 A#2 G2 G2 D3 G2 C3 C3 G2 C3 D#3 C3 G2 C3 F2 F2 G2 G2 A#2 A#2 B2 B2")
            .Pattern(lead, 0f, 0.5f, "G4 . D#5 . C5 . G4 . F4 . A#4 . D5 . F5 . G5 . D#5 . C5 D5 D#5 . F5 . D5 . A#4 . B4 . D5 .")
            .Pattern(DrumHit.Kick, 0f, 1f, "x.x.x.x.x.x.x.x.")
            .Pattern(DrumHit.Snare, 0f, 1f, ".x.x.x.x.x.x.x.x")
            .Pattern(DrumHit.HiHat, 0f, 0.5f, "xxxx", repeats: 8);
        return loop.Render("chase loop");
    }

    /// <summary>
    /// Shared last step of the layered effects: gathers the layers into one named recipe and
    /// renders it. Layers sound together unless they set a start, as the doorbell's second tone
    /// does at 0.45 s.
    /// </summary>
    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name);
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
