/*
 * Rasterises simple shapes into a square pixel buffer that starts out transparent. The drawing
 * methods all end in Shape, which takes a bounding box and a distance function, negative inside
 * the shape, and turns distance into coverage for Blend to mix in. Circle goes through Ellipse,
 * Arc through Line, and Star through Triangle and Circle. Calls paint over one another, so their
 * order is the layering, and the outline field acts on whatever is painted after it is set.
 * ToTexture comes last, since it passes on the pixels as they stand.
 */
namespace Game;

/// <summary>
/// Paints flat cartoon shapes with soft (anti-aliased) edges and dark outlines into a square picture, in
/// coordinates 0..1 with y up, then hands it over as a texture. Each shape is a signed distance, so an outline is
/// the same shape grown by the outline's width and painted first.
/// </summary>
public sealed class PixelPainter
{
    public static readonly Color ink = Color.Hex("#2A1E24");

    readonly int size;
    /// <summary>
    /// Row by row from the bottom, at y * size + x. pixelData hands out this same array, so later
    /// painting shows in it.
    /// </summary>
    readonly Color[] pixels;
    /// <summary>Outline width in picture units; 0 paints shapes without one.</summary>
    public float outline = 0.025f;

    public PixelPainter(int size)
    {
        this.size = size;
        pixels = new Color[size * size];
    }

    /// <summary>The painted pixels, bottom row first.</summary>
    public Color[] pixelData => pixels;

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(size, size) { name = name, wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    public void Circle(float cx, float cy, float r, Color fill) => Ellipse(cx, cy, r, r, fill);

    public void Ellipse(float cx, float cy, float rx, float ry, Color fill) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, fill, (x, y) =>
        {
            // Scaling to a unit circle and back by the shorter radius is exact for circles. On a
            // stretched ellipse it understates distances towards the long ends, so the ink is
            // wider there. Both radii must be above zero, as they are divisors.
            float dx = (x - cx) / rx, dy = (y - cy) / ry;
            return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>A rectangle with rounded corners of radius <paramref name="radius"/>.</summary>
    public void Box(float x0, float y0, float x1, float y1, float radius, Color fill) =>
        Shape(x0, y0, x1, y1, fill, (x, y) =>
        {
            // Half sizes of the inner rectangle left after taking the radius off each side; the
            // radius is added back at the end. For a box 0.2 to 0.8 with radius 0.1, hx is 0.2,
            // and at x = 0.8 level with the centre the result is 0.1 - 0.1 = 0, the edge.
            float hx = (x1 - x0) * 0.5f - radius, hy = (y1 - y0) * 0.5f - radius;
            float qx = MathF.Abs(x - (x0 + x1) * 0.5f) - hx, qy = MathF.Abs(y - (y0 + y1) * 0.5f) - hy;
            float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        });

    /// <summary>A stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color fill) =>
        Shape(MathF.Min(x0, x1) - width, MathF.Min(y0, y1) - width, MathF.Max(x0, x1) + width, MathF.Max(y0, y1) + width, fill, (x, y) =>
        {
            float dx = x1 - x0, dy = y1 - y0;
            // The nearest point along the stroke, held to 0..1 so the ends come out round. The
            // 1e-6 floor keeps a zero-length stroke from dividing by zero; it paints a dot.
            float h = Mathf.Clamp01(((x - x0) * dx + (y - y0) * dy) / MathF.Max(dx * dx + dy * dy, 1e-6f));
            float px = x - x0 - dx * h, py = y - y0 - dy * h;
            return MathF.Sqrt(px * px + py * py) - width * 0.5f;
        });

    /// <summary>A curved stroke: the part of a circle between two angles (degrees, counter-clockwise from +x).</summary>
    public void Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, float width, Color fill)
    {
        // Ten straight strokes stand in for the curve, so a full circle turns 36° at each joint.
        const int steps = 10;
        for (int i = 0; i < steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * Mathf.Deg2Rad;
            float b = (fromDegrees + (toDegrees - fromDegrees) * (i + 1) / steps) * Mathf.Deg2Rad;
            Line(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), cx + r * MathF.Cos(b), cy + r * MathF.Sin(b), width, fill);
        }
    }

    /// <summary>A filled triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color fill) =>
        Shape(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)), fill, (x, y) =>
        {
            var p = new Vector2(x, y);
            float d = MathF.Min(EdgeDistance(p, a, b), MathF.Min(EdgeDistance(p, b, c), EdgeDistance(p, c, a)));
            return Inside(p, a, b, c) ? -d : d;
        });

    static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float h = Mathf.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f));
        return (p - a - ab * h).Length();
    }

    /// <summary>
    /// True when the three cross products do not disagree in sign, so corners may be given in
    /// either winding and a point on an edge counts as inside.
    /// </summary>
    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    /// <summary>A five-pointed star.</summary>
    public void Star(float cx, float cy, float r, Color fill)
    {
        var centre = new Vector2(cx, cy);
        for (int i = 0; i < 5; i++)
        {
            // Points sit 72° apart starting straight up; the inner corners lie 36° to either side
            // at 0.42 of the radius, so neighbouring points share them.
            float a = (90f + i * 72f) * Mathf.Deg2Rad, left = a - 36f * Mathf.Deg2Rad, right = a + 36f * Mathf.Deg2Rad;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var l = centre + new Vector2(MathF.Cos(left), MathF.Sin(left)) * r * 0.42f;
            var rr = centre + new Vector2(MathF.Cos(right), MathF.Sin(right)) * r * 0.42f;
            Triangle(tip, l, rr, fill);
        }
        // The middle disc hides the ink along the bases of the five triangles, so it must come
        // after them and have no outline of its own. The caller's width is then put back.
        float saved = outline;
        outline = 0f;
        Circle(cx, cy, r * 0.42f, fill);
        outline = saved;
    }

    void Shape(float x0, float y0, float x1, float y1, Color fill, Func<float, float, float> distance)
    {
        // Room for the ink plus two pixels of soft edge. The bounds are then clamped to the
        // picture, so shapes that stick out are cut off.
        float pad = outline + 2f / size;
        int px0 = Math.Max(0, (int)((x0 - pad) * size)), px1 = Math.Min(size - 1, (int)((x1 + pad) * size) + 1);
        int py0 = Math.Max(0, (int)((y0 - pad) * size)), py1 = Math.Min(size - 1, (int)((y1 + pad) * size) + 1);
        float pixel = 1f / size;
        for (int py = py0; py <= py1; py++)
            for (int px = px0; px <= px1; px++)
            {
                float d = distance((px + 0.5f) * pixel, (py + 0.5f) * pixel);
                // Ink goes under the fill, so a see-through fill would let it show; set outline to
                // 0 for those.
                if (outline > 0f) Blend(px, py, ink, Coverage(d - outline, pixel));
                Blend(px, py, fill, Coverage(d, pixel));
            }
    }

    /// <summary>
    /// Half a pixel inside gives 1, on the edge 0.5, and half a pixel outside 0.
    /// </summary>
    static float Coverage(float distance, float pixel) => Mathf.Clamp01(0.5f - distance / pixel);

    void Blend(int x, int y, Color colour, float coverage)
    {
        float a = coverage * colour.a;
        if (a <= 0f) return;
        ref var p = ref pixels[y * size + x];
        // Mixing weighted by alpha: 0.5 over 0.5 gives 0.75. Dividing by the result keeps a
        // transparent pixel's colour from tinting soft edges.
        float outA = a + p.a * (1f - a);
        if (outA <= 0f) return;
        p = new Color(
            (colour.r * a + p.r * p.a * (1f - a)) / outA,
            (colour.g * a + p.g * p.a * (1f - a)) / outA,
            (colour.b * a + p.b * p.a * (1f - a)) / outA,
            outA);
    }
}
