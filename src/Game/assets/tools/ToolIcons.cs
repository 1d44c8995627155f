/*
 * Draws small sprites from distance formulas, without image files. Paint walks a square texture
 * and asks a Shape for a colour and a depth at each pixel centre; the shapes measure Segment, Disc
 * and Box and merge the results with Pick. Depth is positive inside a shape and negative outside,
 * in units of the icon's width, and the drawings have y 0 at the bottom. All paints the set on its
 * first call and keeps it, while ShopIcons uses the same helpers for its own pictures.
 */
namespace Game;

/// <summary>The fire button's pictures, one per tool, painted at start-up as bold silhouettes with a dark outline.</summary>
public static class ToolIcons
{
    const int size = 96;
    /// <summary>
    /// Null until the first call of All; later calls hand out this same array, so a caller that
    /// writes to it changes it for the others.
    /// </summary>
    static Sprite?[]? made;

    /// <summary>Entry i − 1 is tool i.</summary>
    public static Sprite?[] All() => made ??=
    [
        Paint("slingshot icon", Slingshot), Paint("water gun icon", WaterGun), Paint("balloon icon", Balloon), Paint("nerf icon", Nerf),
        Paint("spray icon", Spray), Paint("bat icon", Bat), Paint("car icon", Car),
    ];

    /// <summary>A shape gives, for a point in 0..1 square space, the colour it paints there and how far inside it is (below 0: outside).</summary>
    internal delegate (Color colour, float inside) Shape(Vector2 p);

    /// <summary>
    /// Turns the depth into two coverages, so a shape must return a true distance or the rim's
    /// width will vary. At depth −0.02, face is clamp(−1.92 + 0.5) = 0 and rim is clamp(1.44 + 0.5)
    /// = 1, which gives solid ink; at −0.05 rim is 0 too and the pixel is clear.
    /// </summary>
    internal static Sprite Paint(string name, Shape shape)
    {
        var texture = new Texture2D(size, size) { name = name, filterMode = FilterMode.Bilinear };
        // The outline is a share of the icon's width, here 0.035 × 96 ≈ 3.4 pixels, so it scales
        // with size while the soft edge stays one pixel wide.
        const float outline = 0.035f, pixel = 1f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var (colour, inside) = shape(new Vector2((x + 0.5f) / size, (y + 0.5f) / size));
                // Soft edge one pixel wide: the face, then the dark rim, then clear.
                float face = Mathf.Clamp01(inside / pixel + 0.5f);
                float rim = Mathf.Clamp01((inside + outline) / pixel + 0.5f);
                var ink = new Color(0.1f, 0.12f, 0.16f, 1f);
                var c = Color.Lerp(ink, colour, face);
                texture.SetPixel(x, y, c with { a = rim });
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Depth inside a round-ended bar: p is projected onto the line, t is clamped to the two ends,
    /// and the distance to that nearest point is taken from the radius. The points a and b must
    /// differ, since t divides by their squared distance.
    /// </summary>
    internal static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return radius - (p - (a + ab * t)).Length();
    }

    internal static float Disc(Vector2 p, Vector2 centre, float radius) => radius - (p - centre).Length();

    /// <summary>
    /// The rounding is cut out of the half size, so the box still reaches exactly half from its
    /// centre. With half (0.17, 0.3) and round 0.06, the centre gives d = (−0.11, −0.24) and a
    /// depth of 0.06 + 0.11 = 0.17, the distance to the nearer side. Keep round no larger than the
    /// smaller half.
    /// </summary>
    internal static float Box(Vector2 p, Vector2 centre, Vector2 half, float round)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(round);
        return round - (Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f));
    }

    /// <summary>
    /// Needs at least one layer, as the first gives the colour for points outside them all. Taking
    /// the greatest depth joins the layers into one silhouette, so no dark rim appears where they
    /// overlap.
    /// </summary>
    internal static (Color, float) Pick(params (Color colour, float inside)[] layers)
    {
        // The last layer the point is inside wins; the reach of the whole drawing is the best of all.
        var best = layers[0];
        float reach = float.MinValue;
        foreach (var layer in layers)
        {
            reach = MathF.Max(reach, layer.inside);
            if (layer.inside > 0f) best = layer;
        }
        return (best.colour, reach);
    }

    static readonly Color wood = Color.Hex("#C98B4B"), rubber = Color.Hex("#E84A5F"), water = Color.Hex("#4CC9F0"),
        orange = Color.Hex("#FF9F1C"), blue = Color.Hex("#3A86FF"), yellow = Color.Hex("#FFD166"), grey = Color.Hex("#DDE3EA"), red = Color.Hex("#E63946");

    static (Color, float) Slingshot(Vector2 p) => Pick(
        (wood, Segment(p, new(0.5f, 0.12f), new(0.5f, 0.5f), 0.07f)),
        (wood, Segment(p, new(0.5f, 0.5f), new(0.28f, 0.84f), 0.06f)),
        (wood, Segment(p, new(0.5f, 0.5f), new(0.72f, 0.84f), 0.06f)),
        (rubber, Segment(p, new(0.28f, 0.82f), new(0.5f, 0.66f), 0.025f)),
        (rubber, Segment(p, new(0.72f, 0.82f), new(0.5f, 0.66f), 0.025f)));

    static (Color, float) WaterGun(Vector2 p) => Pick(
        (orange, Box(p, new(0.5f, 0.6f), new(0.32f, 0.1f), 0.08f)),
        (orange, Segment(p, new(0.36f, 0.52f), new(0.28f, 0.2f), 0.08f)),
        (water, Disc(p, new(0.55f, 0.8f), 0.1f)),
        (yellow, Segment(p, new(0.82f, 0.6f), new(0.92f, 0.6f), 0.04f)));

    /// <summary>
    /// The knot starts at the disc's lowest point, 0.58 − 0.3 = 0.28, and the string starts where
    /// the knot ends, so the pieces share one outline.
    /// </summary>
    static (Color, float) Balloon(Vector2 p) => Pick(
        (water, Disc(p, new(0.5f, 0.58f), 0.3f) - MathF.Max(0f, 0.12f - p.Y) ),
        (Color.Hex("#2A9DF4"), Segment(p, new(0.5f, 0.28f), new(0.5f, 0.2f), 0.05f)),
        (grey, Segment(p, new(0.5f, 0.2f), new(0.58f, 0.08f), 0.015f)));

    static (Color, float) Nerf(Vector2 p) => Pick(
        (blue, Box(p, new(0.48f, 0.62f), new(0.34f, 0.11f), 0.06f)),
        (orange, Segment(p, new(0.34f, 0.54f), new(0.26f, 0.2f), 0.08f)),
        (orange, Box(p, new(0.86f, 0.62f), new(0.05f, 0.07f), 0.03f)),
        (yellow, Box(p, new(0.5f, 0.77f), new(0.16f, 0.04f), 0.03f)));

    static (Color, float) Spray(Vector2 p) => Pick(
        (red, Box(p, new(0.5f, 0.42f), new(0.17f, 0.3f), 0.06f)),
        (grey, Box(p, new(0.5f, 0.76f), new(0.1f, 0.06f), 0.03f)),
        (grey, Box(p, new(0.5f, 0.4f), new(0.17f, 0.03f), 0f)),
        (Color.Hex("#F1FAEE"), Disc(p, new(0.72f, 0.88f), 0.04f)));

    static (Color, float) Bat(Vector2 p)
    {
        var a = new Vector2(0.22f, 0.18f);
        var b = new Vector2(0.8f, 0.82f);
        // Repeats the projection in Segment because the radius itself depends on t: 0.04 at the
        // handle, 0.0575 halfway and 0.11 at the tip. Squaring t keeps the handle slim for longer.
        float t = Mathf.Clamp01(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared());
        return Pick(
            (wood, Segment(p, a, b, 0.04f + 0.07f * t * t)),
            (Color.Hex("#1D3557"), Segment(p, a, a + (b - a) * 0.18f, 0.05f)),
            (Color.Hex("#1D3557"), Disc(p, a, 0.065f)));
    }

    /// <summary>
    /// Order matters here: the window must follow the cabin and the hubs must follow the tyres, or
    /// the larger shapes would cover them.
    /// </summary>
    static (Color, float) Car(Vector2 p) => Pick(
        (red, Box(p, new(0.5f, 0.45f), new(0.38f, 0.13f), 0.07f)),
        (red, Box(p, new(0.47f, 0.62f), new(0.2f, 0.09f), 0.07f)),
        (water, Box(p, new(0.47f, 0.64f), new(0.15f, 0.05f), 0.03f)),
        (Color.Hex("#2B2D42"), Disc(p, new(0.27f, 0.3f), 0.11f)),
        (Color.Hex("#2B2D42"), Disc(p, new(0.73f, 0.3f), 0.11f)),
        (grey, Disc(p, new(0.27f, 0.3f), 0.045f)),
        (grey, Disc(p, new(0.73f, 0.3f), 0.045f)));
}
