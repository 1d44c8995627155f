namespace Game;

/// <summary>
/// The texts of a count from 0 to <c>last</c>, made up front, so a clock or a distance that ticks through them
/// builds no strings while it runs. A count outside the range gets its text made on the spot.
/// </summary>
public sealed class CountTexts
{
    readonly string[] texts;
    readonly Func<int, string> format;

    public CountTexts(int last, Func<int, string> format)
    {
        this.format = format;
        texts = new string[Math.Max(0, last) + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = format(i);
    }

    public string this[int count] => (uint)count < (uint)texts.Length ? texts[count] : format(count);
}
