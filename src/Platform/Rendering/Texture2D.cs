namespace Platform;

/// <summary>
/// A 2D image with its texels on the CPU, 8-bit RGBA, row 0 at the bottom (texture coordinate v = 0).
/// Writes change the CPU copy only; <see cref="Apply"/> hands a snapshot to the host, which uploads it
/// before the next draw. Single-texel reads and writes outside the image land where
/// <see cref="Texture.wrapMode"/> sends them (repeated, clamped or mirrored), as a shader would sample.
/// </summary>
public sealed class Texture2D : Texture
{
    byte[] texels;
    byte[] appliedTexels = [];
    readonly int widthField, heightField;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, false) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"a texture needs a positive size, got {width} × {height}");
        widthField = width;
        heightField = height;
        this.format = format;
        this.mipChain = mipChain;
        texels = new byte[width * height * 4];
        // A new texture reads as opaque white until something is written.
        Array.Fill(texels, (byte)255);
    }

    public override int width => widthField;
    public override int height => heightField;
    public TextureFormat format { get; }
    public int mipmapCount => mipChain ? 1 + (int)MathF.Floor(MathF.Log2(Math.Max(widthField, heightField))) : 1;

    /// <summary>False after <c>Apply(makeNoLongerReadable: true)</c>: the CPU texels are gone.</summary>
    public bool isReadable { get; private set; } = true;

    internal bool mipChain { get; }

    /// <summary>Bumped by every <see cref="Apply"/>; the host uploads when it differs from what it has.</summary>
    internal int appliedVersion { get; private set; }

    /// <summary>Texels written since the last <see cref="Apply"/>.</summary>
    internal bool hasUnappliedChanges { get; private set; }

    /// <summary>The texels as of the last Apply, RGBA rows from the bottom.</summary>
    internal ReadOnlySpan<byte> AppliedTexels => appliedTexels;

    static Texture2D? white, black, gray;
    public static Texture2D whiteTexture => Solid(ref white, "Default-White", Color.white);
    public static Texture2D blackTexture => Solid(ref black, "Default-Black", Color.black);
    public static Texture2D grayTexture => Solid(ref gray, "Default-Gray", Color.gray);

    static Texture2D Solid(ref Texture2D? cache, string name, Color color)
    {
        if (IsAlive(cache)) return cache;
        var t = new Texture2D(4, 4) { name = name };
        t.Fill(color);
        t.Apply();
        return cache = t;
    }

    // Reads -------------------------------------------------------------------------------------

    public Color GetPixel(int x, int y)
    {
        EnsureReadable();
        int i = Index(Wrap(x, widthField), Wrap(y, heightField));
        return FromBytes(i);
    }

    /// <summary>Bilinear sample at texture coordinates (u, v) in 0..1.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * widthField - 0.5f, fy = v * heightField - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    public Color[] GetPixels() => GetPixels(0, 0, widthField, heightField);

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        EnsureReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = FromBytes(Index(x + col, y + row));
        return result;
    }

    // Writes ------------------------------------------------------------------------------------

    public void SetPixel(int x, int y, Color color)
    {
        EnsureReadable();
        ToBytes(Index(Wrap(x, widthField), Wrap(y, heightField)), color);
        hasUnappliedChanges = true;
    }

    public void SetPixels(Color[] colors) => SetPixels(0, 0, widthField, heightField, colors);

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        EnsureReadable();
        ArgumentNullException.ThrowIfNull(colors);
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"{colors.Length} colours for a block of {blockWidth} × {blockHeight} texels of '{name}'", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                ToBytes(Index(x + col, y + row), colors[row * blockWidth + col]);
        hasUnappliedChanges = true;
    }

    /// <summary>Sets every texel to one colour.</summary>
    public void Fill(Color color)
    {
        EnsureReadable();
        ToBytes(0, color);
        for (int i = 4; i < texels.Length; i += 4) Buffer.BlockCopy(texels, 0, texels, i, 4);
        hasUnappliedChanges = true;
    }

    /// <summary>Hands the current texels to the host for upload; optionally frees the CPU copy.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        EnsureReadable();
        if (appliedTexels.Length != texels.Length) appliedTexels = new byte[texels.Length];
        Buffer.BlockCopy(texels, 0, appliedTexels, 0, texels.Length);
        appliedVersion++;
        hasUnappliedChanges = false;
        if (makeNoLongerReadable)
        {
            isReadable = false;
            texels = [];
        }
    }

    // Helpers -----------------------------------------------------------------------------------

    int Index(int x, int y) => (y * widthField + x) * 4;

    int Wrap(int value, int size) => wrapMode switch
    {
        TextureWrapMode.Clamp => Math.Clamp(value, 0, size - 1),
        TextureWrapMode.Mirror => MirrorRepeat(value, size),
        TextureWrapMode.MirrorOnce => Math.Clamp(value < 0 ? -value - 1 : value, 0, size - 1),
        _ => ((value % size) + size) % size,
    };

    static int MirrorRepeat(int value, int size)
    {
        int period = size * 2;
        int m = ((value % period) + period) % period;
        return m < size ? m : period - 1 - m;
    }

    Color FromBytes(int i) => new(texels[i] / 255f, texels[i + 1] / 255f, texels[i + 2] / 255f, texels[i + 3] / 255f);

    void ToBytes(int i, Color c)
    {
        texels[i] = ToByte(c.r);
        texels[i + 1] = ToByte(c.g);
        texels[i + 2] = ToByte(c.b);
        texels[i + 3] = ToByte(c.a);
    }

    static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(float.IsNaN(channel) ? 0f : channel) * 255f);

    void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > widthField || y + blockHeight > heightField)
            throw new ArgumentException($"the block at ({x}, {y}) of {blockWidth} × {blockHeight} is outside '{name}' ({widthField} × {heightField})");
    }

    void EnsureReadable()
    {
        if (!isReadable) throw new InvalidOperationException($"texture '{name}' is not readable: it was applied with makeNoLongerReadable");
    }
}
