namespace Platform;

/// <summary>
/// Metrics without a font file: widths from a few classes of glyph, close to a humanist sans such as
/// DejaVu Sans. Enough for headless layout; the desktop host replaces it with the loaded font's metrics.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, int pixelSize, bool bold)
    {
        float ems = 0f;
        foreach (char c in text) ems += Advance(c);
        return ems * pixelSize * (bold ? 1.08f : 1f);
    }

    public float LineHeight(int pixelSize, bool bold) => pixelSize * 1.2f;

    static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 'I' => 0.3f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.4f,
        'm' or 'w' or 'M' or 'W' => 0.88f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.58f,
    };
}
