using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Lays out <see cref="TextMesh"/> texts with the system font: one quad per glyph in the text's own plane
/// (x right, y up, facing −z), textured from the font atlas, coloured by the text's colour. Rebuilt only when
/// the text changes.
/// </summary>
internal sealed unsafe class TextMeshBuilder
{
    /// <summary>World text is rasterised at this size and scaled: sharp up close, cheap far away.</summary>
    const int atlasPixels = 64;

    readonly Dictionary<TextMesh, int> builtVersions = new(ReferenceEqualityComparer.Instance);
    readonly List<TextMesh> dead = new();
    readonly List<Vector3> positions = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();
    readonly List<float> lineWidths = new();

    /// <summary>The atlas to draw <paramref name="text"/> with, after making sure its mesh is current.</summary>
    public uint Prepare(TextMesh text)
    {
        var font = FontLibrary.Get(atlasPixels, text.bold);
        if (!builtVersions.TryGetValue(text, out int built) || built != text.version || text.builtMesh is null)
        {
            Build(text, font);
            builtVersions[text] = text.version;
        }
        return font.Texture.Id;
    }

    /// <summary>Forgets texts that were destroyed.</summary>
    public void Sweep()
    {
        foreach (var text in builtVersions.Keys)
            if (!Object.IsAlive(text)) dead.Add(text);
        foreach (var text in dead) builtVersions.Remove(text);
        dead.Clear();
    }

    void Build(TextMesh text, Font font)
    {
        positions.Clear();
        uvs.Clear();
        indices.Clear();
        lineWidths.Clear();
        string[] lines = text.text.Replace("\r", "").Split('\n');
        foreach (var line in lines) lineWidths.Add(LineWidth(font, line));
        float blockWidth = lineWidths.Count > 0 ? lineWidths.Max() : 0f;
        float lineHeight = font.BaseSize * text.lineSpacing;
        float blockHeight = lineHeight * lines.Length;
        var (originX, originY) = AnchorOffset(text.anchor, blockWidth, blockHeight);
        // Font pixels to world units: the atlas is scaled to the text's size.
        float scale = text.unitsPerPixel * text.effectiveFontSize / font.BaseSize;
        for (int l = 0; l < lines.Length; l++)
        {
            float x = originX + AlignOffset(text.alignment, blockWidth, lineWidths[l]);
            float top = originY - l * lineHeight;
            foreach (var rune in lines[l].EnumerateRunes()) x += Glyph(font, rune.Value, x, top, scale);
        }
        var mesh = text.builtMesh ??= new Mesh { name = "Text" };
        int n = positions.Count;
        var normals = new Vector3[n];
        Array.Fill(normals, Vector3.back);
        var colors = new Platform.Color[n];
        Array.Fill(colors, text.color);
        mesh.SetArrays(positions.ToArray(), normals, uvs.ToArray(), indices.ToArray(), colors: colors);
    }

    /// <summary>Adds one glyph's quad with its top-left pen position at (x, top); returns the advance.</summary>
    float Glyph(Font font, int codepoint, float x, float top, float scale)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        if (codepoint == ' ' || codepoint == '\t' || rec.Width <= 0f) return advance;
        float pad = font.GlyphPadding;
        float x0 = x + glyph.OffsetX - pad, x1 = x0 + rec.Width + 2f * pad;
        float y1 = top - glyph.OffsetY + pad, y0 = y1 - rec.Height - 2f * pad;
        float w = font.Texture.Width, h = font.Texture.Height;
        float u0 = (rec.X - pad) / w, u1 = (rec.X + rec.Width + pad) / w;
        // Atlas rows run top-down and land in GL with the top row at v = 0.
        float vTop = (rec.Y - pad) / h, vBottom = (rec.Y + rec.Height + pad) / h;
        int a = positions.Count;
        positions.Add(new Vector3(x0 * scale, y0 * scale, 0f)); uvs.Add(new Vector2(u0, vBottom));
        positions.Add(new Vector3(x0 * scale, y1 * scale, 0f)); uvs.Add(new Vector2(u0, vTop));
        positions.Add(new Vector3(x1 * scale, y1 * scale, 0f)); uvs.Add(new Vector2(u1, vTop));
        positions.Add(new Vector3(x1 * scale, y0 * scale, 0f)); uvs.Add(new Vector2(u1, vBottom));
        // Bottom-left, top-left, top-right: clockwise seen from −z, so the front faces the reader.
        indices.AddRange([a, a + 1, a + 2, a, a + 2, a + 3]);
        return advance;
    }

    static float LineWidth(Font font, string line)
    {
        float width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            width += glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        }
        return width;
    }

    /// <summary>Where the block's top-left corner goes so the anchor point lands on the object's origin.</summary>
    static (float x, float y) AnchorOffset(TextAnchor anchor, float width, float height)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        return (-width * 0.5f * column, height * 0.5f * row);
    }

    static float AlignOffset(TextAlignment alignment, float blockWidth, float lineWidth) => alignment switch
    {
        TextAlignment.Center => (blockWidth - lineWidth) * 0.5f,
        TextAlignment.Right => blockWidth - lineWidth,
        _ => 0f,
    };
}
