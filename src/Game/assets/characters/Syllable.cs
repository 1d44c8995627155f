namespace Game;

/// <summary>
/// One syllable of synthesised speech: the consonants before it (letters from <see cref="VoiceSynth"/>'s
/// set, "" for none), its vowel (a e i o u, or ' ' for a consonant on its own), how long the vowel is held,
/// and the pitch it glides between.
/// </summary>
public readonly record struct Syllable(string onset, char vowel, float seconds, float pitchFrom, float pitchTo, float loudness = 1f);
