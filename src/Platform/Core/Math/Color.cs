/*
 * Holds four float channels and builds colours from bytes, hex text or HSV. Hex feeds FromBytes,
 * which scales to 0..1, while HSVToRGB picks one of six hue sectors. Nothing here clamps channels,
 * so arithmetic can leave 0..1.
 */
namespace Platform;

/// <summary>A colour with float channels 0..1 (values above 1 are allowed for emission).</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    /// <summary>
    /// Not pure yellow: green is 235/255 and blue 4/255.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f);
    public static Color cyan => new(0f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>From 0..255 channels, as colours are usually written down.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text such as "#3A7BD5" or "3A7BD5FF".</summary>
    public static Color Hex(string hex)
    {
        string s = hex.TrimStart('#');
        // Six digits are RGB and eight add alpha; other lengths throw.
        if (s.Length != 6 && s.Length != 8) throw new ArgumentException($"not a colour: {hex}", nameof(hex));
        // Channel i reads two digits at i * 2, so in "3A7BD5" channel 1 is 7B, or 123. Non-hex
        // characters make byte.Parse throw FormatException.
        byte Channel(int i) => byte.Parse(s.AsSpan(i * 2, 2), System.Globalization.NumberStyles.HexNumber);
        return FromBytes(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : (byte)255);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t keeps the result between the two colours; alpha is blended like the rest.
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>Hue, saturation and value, all 0..1.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Hue wraps, so 1 is red again and -0.25 equals 0.75. Saturation and value are not
        // clamped.
        h = Mathf.Repeat(h, 1f) * 6f;
        // Repeat can round up to exactly 1, giving 6 here; the remainder sends that back to sector
        // 0.
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        // Within a sector p is the lowest channel, q falls and t rises. Hue 0.25 with s = v = 1
        // gives sector 1, f = 0.5 and the colour (0.5, 1, 0).
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>
    /// Alpha is coverage rather than light, so both conversions pass it through unchanged.
    /// </summary>
    public readonly Color linear => new(Mathf.GammaToLinearSpace(r), Mathf.GammaToLinearSpace(g), Mathf.GammaToLinearSpace(b), a);
    public readonly Color gamma => new(Mathf.LinearToGammaSpace(r), Mathf.LinearToGammaSpace(g), Mathf.LinearToGammaSpace(b), a);
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Scales alpha too; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Each channel may differ by just under 1e-5, which absorbs rounding from conversions; == and
    /// != use this same tolerance.
    /// </summary>
    public readonly bool Equals(Color other)
        => MathF.Abs(r - other.r) < 1e-5f && MathF.Abs(g - other.g) < 1e-5f && MathF.Abs(b - other.b) < 1e-5f && MathF.Abs(a - other.a) < 1e-5f;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
