using System.Numerics;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The TrueType fonts every part of the host draws text with (UI and 3D text). Atlases are rasterised on
/// first use at a few fixed sizes; <see cref="Get"/> returns the smallest one at least as large as asked,
/// so callers draw with their own size and the atlas scales down cleanly. Needs an open window.
/// Without a usable font file, raylib's built-in font stands in.
/// </summary>
public static class FontLibrary
{
    static readonly int[] atlasSizes = [16, 24, 32, 48, 64, 96, 128];
    static readonly Dictionary<(int size, bool bold), Font> loaded = new();
    static readonly int[] codepoints = BuildCodepoints();
    static string? regularPath, boldPath;
    static bool searched;

    /// <summary>True when a system font file was found (else the built-in font is used).</summary>
    public static bool hasSystemFont
    {
        get
        {
            FindFiles();
            return regularPath is not null;
        }
    }

    /// <summary>A font for drawing at <paramref name="pixelSize"/>; draw it with that size, not its base size.</summary>
    public static Font Get(int pixelSize, bool bold = false)
    {
        int size = AtlasSizeFor(pixelSize);
        if (loaded.TryGetValue((size, bold), out var font)) return font;
        font = Load(size, bold);
        loaded[(size, bold)] = font;
        return font;
    }

    /// <summary>Width and height of one or more lines of text drawn at <paramref name="pixelSize"/>.</summary>
    public static Vector2 MeasureText(string text, int pixelSize, bool bold = false, float spacing = 0f)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, pixelSize);
        return Raylib.MeasureTextEx(Get(pixelSize, bold), text, pixelSize, spacing);
    }

    /// <summary>Frees every atlas (before the window closes).</summary>
    public static void Unload()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var font in loaded.Values)
            if (font.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(font);
        loaded.Clear();
    }

    static int AtlasSizeFor(int pixelSize)
    {
        foreach (int size in atlasSizes)
            if (size >= pixelSize) return size;
        return atlasSizes[^1];
    }

    static Font Load(int size, bool bold)
    {
        FindFiles();
        string? path = bold ? boldPath ?? regularPath : regularPath;
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                FreeGlyphImages(font);
                return font;
            }
            Debug.PlatformWarning($"could not load the font '{path}'; using the built-in font");
        }
        return Raylib.GetFontDefault();
    }

    /// <summary>Text is drawn from the atlas: the glyphs' own CPU images, which raylib keeps, are never read.</summary>
    static unsafe void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    static void FindFiles()
    {
        if (searched) return;
        searched = true;
        regularPath = SystemFontFinder.Find(bold: false);
        boldPath = SystemFontFinder.Find(bold: true);
        if (regularPath is null) Debug.PlatformWarning("no TrueType font found on this system; text uses the built-in font");
    }

    // Printable ASCII, Latin-1, and the punctuation and symbols the game's texts use.
    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        for (int c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.AddRange([0x152, 0x153, 0x160, 0x161, 0x178, 0x17D, 0x17E, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717, 0x2764, 0x266A]);
        return list.Distinct().ToArray();
    }
}
