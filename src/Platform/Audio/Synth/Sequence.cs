namespace Platform.Synth;

/// <summary>
/// A short music loop: notes and drum hits placed on beats, rendered into a clip that loops seamlessly
/// (release tails and echoes past the end come back in at the start).
/// <code>
/// var bass = new Instrument { waveform = Waveform.Saw, filter = Filter.LowPass(800f) };
/// var loop = new Sequence(tempo: 120f, beats: 8f)
///     .Pattern(bass, 0f, 0.5f, "C2 - G2 . A#2 - G2 .", repeats: 2)
///     .Pattern(DrumHit.Kick, 0f, 1f, "x.x.x.x.");
/// AudioClip music = loop.Render("music");
/// </code>
/// </summary>
public sealed class Sequence
{
    readonly List<SoundLayer> layers = new();

    /// <param name="tempo">beats per minute</param>
    /// <param name="beats">length of the loop in beats</param>
    public Sequence(float tempo, float beats)
    {
        if (!(tempo > 0f)) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "tempo must be above 0 beats per minute");
        if (!(beats > 0f)) throw new ArgumentOutOfRangeException(nameof(beats), beats, "a loop must last more than 0 beats");
        this.tempo = tempo;
        this.beats = beats;
    }

    public float tempo { get; }
    public float beats { get; }
    public float secondsPerBeat => 60f / tempo;
    public float seconds => beats * secondsPerBeat;
    public Echo? echo { get; set; }
    public float gain { get; set; } = 1f;

    public Sequence Add(Instrument instrument, int midi, float beat, float lengthBeats, float velocity = 1f)
    {
        layers.Add(instrument.Play(midi, beat * secondsPerBeat, lengthBeats * secondsPerBeat, velocity));
        return this;
    }

    public Sequence Add(Instrument instrument, string note, float beat, float lengthBeats, float velocity = 1f)
        => Add(instrument, Notes.Midi(note), beat, lengthBeats, velocity);

    public Sequence Add(DrumHit hit, float beat, float velocity = 1f)
    {
        layers.AddRange(DrumKit.Layers(hit, beat * secondsPerBeat, velocity));
        return this;
    }

    /// <summary>
    /// Notes one step apart from <paramref name="startBeat"/>: each space-separated token is a note name or a
    /// MIDI number, "-" holds the note before it one step longer, "." is a rest.
    /// </summary>
    public Sequence Pattern(Instrument instrument, float startBeat, float stepBeats, string steps, int repeats = 1, float velocity = 1f)
    {
        var tokens = steps.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int r = 0; r < repeats; r++)
        {
            float origin = startBeat + r * tokens.Length * stepBeats;
            for (int i = 0; i < tokens.Length; i++)
            {
                if (tokens[i] is "-" or ".") continue;
                int held = 1;
                while (i + held < tokens.Length && tokens[i + held] == "-") held++;
                Add(instrument, ParseStep(tokens[i], i, steps), origin + i * stepBeats, held * stepBeats, velocity);
            }
        }
        return this;
    }

    /// <summary>Drum hits one step apart: 'x' a hit, 'X' an accent, '.' or '-' a rest; spaces are ignored.</summary>
    public Sequence Pattern(DrumHit hit, float startBeat, float stepBeats, string steps, int repeats = 1)
    {
        var marks = steps.Replace(" ", "");
        for (int r = 0; r < repeats; r++)
            for (int i = 0; i < marks.Length; i++)
            {
                float beat = startBeat + (r * marks.Length + i) * stepBeats;
                switch (marks[i])
                {
                    case 'x': Add(hit, beat, 0.7f); break;
                    case 'X': Add(hit, beat); break;
                    case '.' or '-': break;
                    default: throw new ArgumentException($"drum pattern \"{steps}\": '{marks[i]}' is not x, X, . or -", nameof(steps));
                }
            }
        return this;
    }

    static int ParseStep(string token, int index, string steps)
    {
        if (int.TryParse(token, out int midi) && midi is >= 0 and <= 127) return midi;
        if (Notes.TryMidi(token, out midi)) return midi;
        throw new ArgumentException($"pattern \"{steps}\": step {index + 1} '{token}' is not a note name, a MIDI number 0-127, '-' or '.'", nameof(steps));
    }

    public SoundRecipe ToRecipe(string name, int sampleRate = SoundRecipe.compactRate, int seed = 1)
    {
        var recipe = new SoundRecipe(name) { sampleRate = sampleRate, seed = seed, length = seconds, loop = true, echo = echo, gain = gain };
        recipe.layers.AddRange(layers);
        return recipe;
    }

    public AudioClip Render(string name, int sampleRate = SoundRecipe.compactRate, int seed = 1)
        => ToRecipe(name, sampleRate, seed).Render();
}
