using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Text metrics from the loaded font's own glyph advances, summed as raylib draws them, so what the layout
/// measures is what the painter draws. Advances are read once per atlas and character.
/// </summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    const int tableSize = 0x2800;
    readonly Dictionary<uint, float[]> advancesByAtlas = new();

    public float LineHeight(int pixelSize, bool bold) => pixelSize * 1.2f;

    /// <summary>Extra space between glyphs: none for TrueType fonts; raylib's small built-in font needs some.</summary>
    public static float Spacing(float drawSize) => FontLibrary.hasSystemFont ? 0f : drawSize / 10f;

    public float Width(ReadOnlySpan<char> text, int pixelSize, bool bold)
    {
        if (text.IsEmpty) return 0f;
        var font = FontLibrary.Get(pixelSize, bold);
        var table = Table(font);
        float units = 0f;
        int glyphs = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            units += codepoint < tableSize ? Cached(table, font, codepoint) : Advance(font, codepoint);
            glyphs++;
        }
        return units * pixelSize / font.BaseSize + (glyphs - 1) * Spacing(pixelSize);
    }

    float[] Table(Font font)
    {
        if (advancesByAtlas.TryGetValue(font.Texture.Id, out var table)) return table;
        table = new float[tableSize];
        Array.Fill(table, float.NaN);
        advancesByAtlas[font.Texture.Id] = table;
        return table;
    }

    static float Cached(float[] table, Font font, int codepoint)
    {
        float advance = table[codepoint];
        if (float.IsNaN(advance)) table[codepoint] = advance = Advance(font, codepoint);
        return advance;
    }

    static unsafe float Advance(Font font, int codepoint)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
    }
}
