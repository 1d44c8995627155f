namespace Platform.Synth;

/// <summary>Note names and MIDI numbers: "C4" is 60 (middle C), "A4" is 69 at 440 Hz; sharps '#', flats 'b'.</summary>
public static class Notes
{
    static readonly int[] naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a name such as "C4", "F#3", "Bb2" or "C-1" (0).</summary>
    public static int Midi(string name)
    {
        if (TryMidi(name, out int midi)) return midi;
        throw new ArgumentException($"'{name}' is not a note: expected a letter A-G, an optional # or b, and an octave (e.g. C4, F#3, Bb2)", nameof(name));
    }

    public static bool TryMidi(string? name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name)) return false;
        int letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6) return false;
        int semitone = naturals[letter], at = 1;
        if (at < name.Length && name[at] is '#' or 'b') semitone += name[at++] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }
}
