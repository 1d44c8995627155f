/*
 * Builds the tap-shooter's sound clips from synthesiser settings, without audio files. Each public
 * property passes its own static field and a recipe to Kept, which runs the recipe only when the
 * field holds no live clip. Short effects stack timed SoundLayers and go through Render, while
 * Fanfare and Fail write notes into a Sequence and render that themselves. The first read of a
 * property pays for the synthesis, so read it ahead of time where a delay would be heard.
 */
using Platform.Synth;

namespace Game;

/// <summary>The tap-shooter's sounds, synthesised on first use and kept for the run.</summary>
public static class ShooterSounds
{
    /// <summary>
    /// One slot per property, empty until first read. Two properties must not share a slot, or the
    /// second would return the first one's clip.
    /// </summary>
    static AudioClip? shot, hit, miss, tick, fanfare, fail, shutter;

    /// <summary>
    /// The slot comes in by reference so that the new clip can be stored in it. Checking for a live
    /// object, and not just for null, means a destroyed clip is made again on the next read. All
    /// callers get the same clip, so a change to it reaches every user.
    /// </summary>
    static AudioClip Kept(ref AudioClip? cache, Func<AudioClip> make) => Object.IsAlive(cache) ? cache : cache = make();

    /// <summary>A cork-gun pop: a snap of noise over a quick falling tone.</summary>
    public static AudioClip Shot => Kept(ref shot, static () => Render("shooter shot",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(2400f, 1.2f, 900f), envelope = Envelope.Percussive(0.05f), duration = 0.05f, gain = 0.5f },
        new SoundLayer { waveform = Waveform.Square, pulseWidth = 0.3f, frequency = 700f, frequencyEnd = 180f, sweepTime = 0.08f, filter = Filter.LowPass(3000f), envelope = Envelope.Percussive(0.09f), duration = 0.09f, gain = 0.22f }));

    /// <summary>A bright pop with a bell on top.</summary>
    public static AudioClip HitPop => Kept(ref hit, static () => Render("shooter hit",
        new SoundLayer { waveform = Waveform.Sine, frequency = 300f, frequencyEnd = 900f, sweepTime = 0.06f, envelope = Envelope.Percussive(0.1f), duration = 0.1f, gain = 0.55f },
        new SoundLayer { waveform = Waveform.Triangle, frequency = 1568f, envelope = Envelope.Percussive(0.25f), start = 0.04f, duration = 0.25f, gain = 0.3f },
        new SoundLayer { waveform = Waveform.Triangle, frequency = 2093f, envelope = Envelope.Percussive(0.3f), start = 0.09f, duration = 0.3f, gain = 0.25f }));

    /// <summary>A low, rough buzz.</summary>
    public static AudioClip MissBuzz => Kept(ref miss, static () => Render("shooter miss",
        new SoundLayer { waveform = Waveform.Saw, frequency = 110f, frequencyEnd = 90f, sweepTime = 0.3f, filter = Filter.LowPass(900f), envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.06f), duration = 0.28f, gain = 0.4f },
        new SoundLayer { waveform = Waveform.Square, frequency = 116f, frequencyEnd = 92f, sweepTime = 0.3f, filter = Filter.LowPass(700f), envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.06f), duration = 0.28f, gain = 0.2f }));

    /// <summary>A dry clock tick.</summary>
    public static AudioClip Tick => Kept(ref tick, static () => Render("shooter tick",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(4200f, 3f), envelope = Envelope.Percussive(0.02f), duration = 0.02f, gain = 0.6f },
        new SoundLayer { waveform = Waveform.Sine, frequency = 1800f, envelope = Envelope.Percussive(0.03f), duration = 0.03f, gain = 0.3f }));

    /// <summary>A short brass-like fanfare rising to a held chord.</summary>
    public static AudioClip Fanfare => Kept(ref fanfare, static () =>
    {
        // Up to three horn notes and a bell sound together from beat 2, so a change to either gain
        // counts more there than in the opening run.
        var horn = new Instrument { waveform = Waveform.Saw, filter = Filter.LowPass(2400f), envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.15f), gain = 0.16f };
        var bell = new Instrument { waveform = Waveform.Triangle, envelope = Envelope.Percussive(0.4f), gain = 0.2f };
        // At 150 beats a minute a beat lasts 0.4 s, so eight beats come to 3.2 s.
        var tune = new Sequence(tempo: 150f, beats: 8f) { gain = 0.8f };
        // Four half-beat notes fill beats 0 to 2, where the chord comes in. Notes in one string
        // follow each other, so the chord needs a pattern for each pitch, all held from beat 2 to
        // beat 5. The snare steps by half beats too: its fifth mark falls on beat 2 with the
        // chord. Moving the chord means moving the bell and that snare hit as well.
        tune.Pattern(horn, 0f, 0.5f, "C5 E5 G5 C6")
            .Pattern(horn, 2f, 3f, "E5")
            .Pattern(horn, 2f, 3f, "G5")
            .Pattern(horn, 2f, 3f, "C6")
            .Pattern(bell, 2f, 0.5f, "C6 E6 G6 C7")
            .Pattern(DrumHit.Snare, 0f, 0.5f, "xxx.x...");
        return tune.Render("shooter fanfare");
    });

    /// <summary>A falling wah-wah for time running out.</summary>
    public static AudioClip Fail => Kept(ref fail, static () =>
    {
        var horn = new Instrument { waveform = Waveform.Square, pulseWidth = 0.35f, filter = Filter.LowPass(1200f), envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.2f), gain = 0.14f };
        // A beat is about 0.55 s here, so the six beats last about 3.3 s.
        var tune = new Sequence(tempo: 110f, beats: 6f) { gain = 0.8f };
        // Falls by a semitone at a time: three notes of one beat, then E4 from beat 3 to 5.5,
        // which leaves half a beat for the sound to die away before the end.
        tune.Pattern(horn, 0f, 1f, "G4 F#4 F4").Pattern(horn, 3f, 2.5f, "E4");
        return tune.Render("shooter fail");
    });

    /// <summary>A camera shutter: two clicks and a short whirr.</summary>
    public static AudioClip Shutter => Kept(ref shutter, static () => Render("shooter shutter",
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(3000f, 2f), envelope = Envelope.Percussive(0.015f), duration = 0.015f, gain = 0.6f },
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.LowPass(1500f), envelope = new Envelope(0.01f, 0.05f, 0.4f, 0.04f), start = 0.02f, duration = 0.08f, gain = 0.2f },
        new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.BandPass(2500f, 2f), envelope = Envelope.Percussive(0.02f), start = 0.11f, duration = 0.02f, gain = 0.5f }));

    /// <summary>
    /// Layers overlap by their own start and duration, not by their order in the list. In Shutter
    /// the clicks start at 0 and 0.11 s, and the whirr fills 0.02 to 0.10 s between them.
    /// </summary>
    static AudioClip Render(string name, params SoundLayer[] layers)
    {
        var recipe = new SoundRecipe(name) { sampleRate = SoundRecipe.compactRate };
        recipe.layers.AddRange(layers);
        return recipe.Render();
    }
}
