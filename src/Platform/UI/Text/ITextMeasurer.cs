namespace Platform;

/// <summary>Text metrics in pixels for a font size in pixels. The host installs the real font's; tests use an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a single line of text.</summary>
    float Width(ReadOnlySpan<char> text, int pixelSize, bool bold);

    /// <summary>Distance from one line's top to the next line's top at line spacing 1.</summary>
    float LineHeight(int pixelSize, bool bold);
}
