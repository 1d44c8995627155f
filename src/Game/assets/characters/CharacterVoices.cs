/*
 * Synthesises short voice lines and effects, and wires a character to play them. Each clip
 * property builds its sound from syllables or raw layers when first read, passes it through
 * Captioned for its subtitle, and keeps it in a static field for later reads. Attach is separate:
 * it takes whichever clips the caller chooses and connects them, a new audio source and the face
 * to a PlayAnimSound component. It reads CharacterParts, so the character must have been built by
 * CharacterRig first.
 */
using Platform.Synth;

namespace Game;

/// <summary>The cast's voices and body sounds, synthesised once per run on first use, each with its caption.</summary>
public static class CharacterVoices
{
    /// <summary>
    /// Null until the matching property is first read. After that all callers share the one clip
    /// object, so changing it anywhere changes it for everyone.
    /// </summary>
    static AudioClip? whatAFox, hmm, yell, kick, shockBuzz, childGreeting, ohMyGod, argh, thief;

    /// <summary>The neighbour's spoken line: "What a fox!"</summary>
    public static AudioClip WhatAFox => whatAFox ??= Captioned("Neighbour: “What a fox!”", new VoiceSynth("what a fox")
        .Say(new Syllable("w", 'o', 0.14f, 250f, 265f), new Syllable("t", 'a', 0.07f, 230f, 215f)).Pause(0.03f)
        .Say(new Syllable("f", 'o', 0.26f, 300f, 190f, 1.2f), new Syllable("ks", ' ', 0f, 0f, 0f)).Render());

    /// <summary>A closed-mouth murmur that rises: "Hmm?"</summary>
    public static AudioClip Hmm => hmm ??= Captioned("Neighbour: “Hmm?”", new VoiceSynth("hmm")
        .Layer(new SoundLayer { waveform = Waveform.Saw, frequency = 200f, frequencyEnd = 245f, duration = 0.55f, envelope = new Envelope(0.06f, 0.1f, 0.8f, 0.15f), filter = Filter.LowPass(420f), gain = 0.6f })
        .Layer(new SoundLayer { waveform = Waveform.Saw, frequency = 200f, frequencyEnd = 245f, duration = 0.55f, envelope = new Envelope(0.06f, 0.1f, 0.8f, 0.15f), filter = Filter.BandPass(1100f, 8f), gain = 0.25f })
        .Render(0.6f));

    /// <summary>The neighbour spotting the player: "Hey! You!"</summary>
    public static AudioClip Yell => yell ??= Captioned("Neighbour: “Hey! You!”", new VoiceSynth("neighbour yell", 1.05f)
        .Say(new Syllable("h", 'e', 0.2f, 380f, 340f, 1.3f)).Pause(0.08f).Say(new Syllable("y", 'u', 0.32f, 420f, 300f, 1.4f)).Render(0.9f));

    /// <summary>A shoe landing hard: a thump with a slap on top.</summary>
    public static AudioClip Kick => kick ??= Captioned("[a kick]", new VoiceSynth("kick")
        .Layer(new SoundLayer { waveform = Waveform.Sine, frequency = 130f, frequencyEnd = 45f, sweepTime = 0.15f, envelope = Envelope.Percussive(0.22f), duration = 0.2f, gain = 0.9f })
        .Layer(new SoundLayer { waveform = Waveform.WhiteNoise, filter = Filter.LowPass(2500f, cutoffEnd: 400f), envelope = Envelope.Percussive(0.08f), duration = 0.08f, gain = 0.6f })
        .Say(new Syllable("h", 'u', 0.09f, 190f, 150f, 0.5f))
        .Render(0.9f));

    /// <summary>The electric buzz of the shock, crackling.</summary>
    public static AudioClip ShockBuzz => shockBuzz ??= Captioned("[an electric buzz]", Buzz());

    /// <summary>The shop child's greeting: "Hello!"</summary>
    public static AudioClip ChildGreeting => childGreeting ??= Captioned("Child: “Hello!”", new VoiceSynth("child greeting", 1.2f)
        .Say(new Syllable("h", 'e', 0.12f, 330f, 390f), new Syllable("l", 'o', 0.3f, 430f, 300f, 1.1f)).Render());

    /// <summary>"Oh my god!" for a cut scene.</summary>
    public static AudioClip OhMyGod => ohMyGod ??= Captioned("Neighbour: “Oh my god!”", new VoiceSynth("oh my god")
        .Say(new Syllable("", 'o', 0.18f, 300f, 280f), new Syllable("m", 'a', 0.14f, 300f, 320f), new Syllable("", 'i', 0.06f, 320f, 320f), new Syllable("g", 'o', 0.3f, 360f, 210f, 1.2f), new Syllable("d", ' ', 0f, 0f, 0f))
        .Render());

    /// <summary>A fed-up "Argh!"</summary>
    public static AudioClip Argh => argh ??= Captioned("Neighbour: “Argh!”", new VoiceSynth("argh")
        .Say(new Syllable("", 'a', 0.45f, 260f, 170f, 1.3f), new Syllable("r", 'o', 0.1f, 170f, 150f, 0.6f)).Render(0.9f));

    /// <summary>"Thief!"</summary>
    public static AudioClip Thief => thief ??= Captioned("Neighbour: “Thief!”", new VoiceSynth("thief", 1.05f)
        .Say(new Syllable("t", 'i', 0.3f, 400f, 260f, 1.3f), new Syllable("f", ' ', 0f, 0f, 0f)).Render(0.9f));

    /// <summary>
    /// Writes to the clip it is given and hands the same object back, which lets a property build,
    /// caption and store in one expression. It runs once per clip, because ??= skips its right side
    /// when the field is already filled.
    /// </summary>
    static AudioClip Captioned(string caption, AudioClip clip)
    {
        clip.caption = caption;
        return clip;
    }

    /// <summary>
    /// Two steady hums of 1.6 seconds, at 100 and 50 Hz, lie under short bursts of noise that make
    /// the crackle.
    /// </summary>
    static AudioClip Buzz()
    {
        var v = new VoiceSynth("shock buzz")
            .Layer(new SoundLayer { waveform = Waveform.Square, frequency = 100f, duration = 1.6f, envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.2f), filter = Filter.BandPass(1400f, 0.8f), gain = 0.45f })
            .Layer(new SoundLayer { waveform = Waveform.Saw, frequency = 50f, duration = 1.6f, envelope = new Envelope(0.01f, 0.2f, 0.8f, 0.2f), filter = Filter.LowPass(600f), gain = 0.4f });
        // The fixed seed puts the crackles at the same moments each time the clip is built.
        var random = new System.Random(5);
        // NextDouble stays below 1, so each of the 14 bursts starts within the 1.6 seconds of hum.
        // At 15 ms each they fill at most 0.21 seconds, which leaves them sparse enough to hear
        // singly. The loop drops Layer's return value and so counts on Layer adding to v itself.
        for (int i = 0; i < 14; i++)
            v.Layer(new SoundLayer { waveform = Waveform.WhiteNoise, start = (float)random.NextDouble() * 1.6f, duration = 0.015f, envelope = Envelope.Percussive(0.03f), filter = Filter.HighPass(2500f), gain = 0.7f });
        return v.Render(0.85f);
    }

    /// <summary>Gives a character its speech hooks: an audio source at its root, the lines, and its face.</summary>
    public static PlayAnimSound Attach(GameObject character, AudioClip? line, AudioClip? murmur)
    {
        // Each call adds another source and another hooks component, so call this once per
        // character.
        var source = character.AddComponent<AudioSource>();
        // Keeps the source silent until something asks it to play.
        source.playOnAwake = false;
        // Fully 3D: loudness and direction follow the character's place relative to the listener.
        source.spatialBlend = 1f;
        var hooks = character.AddComponent<PlayAnimSound>();
        hooks.AudioSourceObj = source;
        // Either clip may be null and is passed on as it is.
        hooks.WhatAFoxClip = line;
        hooks.HmmClip = murmur;
        // GetComponent looks on this very object, not its children, so pass the root that
        // CharacterRig.Build returned. Without CharacterParts there, the face is left null and the
        // sounds are still connected.
        hooks.Blendshapes = character.GetComponent<CharacterParts>() is { } parts ? parts.face : null;
        return hooks;
    }
}
