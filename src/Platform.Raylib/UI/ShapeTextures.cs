using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The picture behind every procedural shape: a white disc with a soft one-texel edge and a full mip chain,
/// so circles and rounded corners stay smooth from a few pixels up to the whole screen. Rounded rectangles
/// nine-slice it (the corners are its quarters); circles stretch it.
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    const int size = 256;
    Raylib_cs.Texture2D disc;
    bool loaded;

    public uint discId
    {
        get
        {
            if (!loaded) Load();
            return disc.Id;
        }
    }

    /// <summary>Nine-slice borders of the disc texture in texture coordinates: half of it on each side.</summary>
    public static Vector4 discBorder => new(0.5f);

    unsafe void Load()
    {
        loaded = true;
        var image = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        var texels = (byte*)image.Data;
        float radius = size * 0.5f - 1f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size * 0.5f, dy = y + 0.5f - size * 0.5f;
                float coverage = Mathf.Clamp01(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f);
                texels[(y * size + x) * 4 + 3] = (byte)MathF.Round(coverage * 255f);
            }
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref disc);
        Raylib.SetTextureFilter(disc, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(disc, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (loaded && disc.Id != 0) Raylib.UnloadTexture(disc);
        loaded = false;
    }
}
