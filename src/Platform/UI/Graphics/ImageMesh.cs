namespace Platform;

/// <summary>
/// The triangles of an image, in screen space: the visible part (a bar or a clock sweep of the fill amount)
/// cut along the nine-slice grid so every piece maps linearly onto its part of the texture, with a vertical
/// colour gradient. Corners of the nine-slice keep their size in pixels; borders wider than the rectangle
/// shrink in proportion.
/// </summary>
public sealed class ImageMesh
{
    readonly List<UiVertex> triangleList = new(96);
    readonly List<Vector2> region = new(16), clipA = new(16), clipB = new(16);
    readonly List<float> sweepOffsets = new(8);
    readonly float[] xs = new float[4], ys = new float[4], us = new float[4], vs = new float[4];
    Rect rect;
    Color top, bottom;
    bool hollow;

    /// <summary>Every three vertices make a triangle.</summary>
    public IReadOnlyList<UiVertex> triangles => triangleList;

    public void Clear() => triangleList.Clear();

    /// <param name="rect">Where the picture goes, in screen pixels.</param>
    /// <param name="uvRect">The picture's part of its texture (0..1, v up).</param>
    /// <param name="rectBorder">Nine-slice borders in screen pixels: left, bottom, right, top (zero: plain stretch).</param>
    /// <param name="uvBorder">The same borders in texture coordinates.</param>
    /// <param name="hollow">Leaves the middle cell of the nine-slice out: a ring for what an opaque shape will cover.</param>
    public void Add(Rect rect, Rect uvRect, Vector4 rectBorder, Vector4 uvBorder, Color top, Color bottom, in ImageFill fill, bool hollow = false)
    {
        if (rect.width <= 0f || rect.height <= 0f || fill.amount <= 0f) return;
        this.rect = rect;
        this.hollow = hollow;
        this.top = top;
        this.bottom = bottom;
        BuildGrid(rect, uvRect, rectBorder, uvBorder);

        if (fill.method == FillMethod.Radial360 && fill.amount < 1f) AddSweep(fill);
        else
        {
            SetBar(fill);
            AddRegion();
        }
    }

    void BuildGrid(Rect r, Rect uv, Vector4 border, Vector4 uvBorder)
    {
        float horizontal = border.X + border.Z, vertical = border.Y + border.W;
        float kx = horizontal > r.width ? r.width / horizontal : 1f;
        float ky = vertical > r.height ? r.height / vertical : 1f;
        Fill(xs, r.xMin, r.xMax, border.X * kx, border.Z * kx);
        Fill(ys, r.yMin, r.yMax, border.Y * ky, border.W * ky);
        Fill(us, uv.xMin, uv.xMax, uvBorder.X, uvBorder.Z);
        Fill(vs, uv.yMin, uv.yMax, uvBorder.Y, uvBorder.W);
    }

    static void Fill(float[] cuts, float min, float max, float low, float high)
    {
        cuts[0] = min;
        cuts[1] = min + low;
        cuts[2] = max - high;
        cuts[3] = max;
    }

    // A bar is one quad: the whole rectangle, or its part from the fill origin.
    void SetBar(in ImageFill fill)
    {
        float amount = Mathf.Clamp01(fill.amount);
        float xMin = rect.xMin, xMax = rect.xMax, yMin = rect.yMin, yMax = rect.yMax;
        if (amount < 1f && fill.method == FillMethod.Horizontal)
        {
            if (fill.origin == 1) xMin = xMax - rect.width * amount;
            else xMax = xMin + rect.width * amount;
        }
        else if (amount < 1f && fill.method == FillMethod.Vertical)
        {
            if (fill.origin == 1) yMin = yMax - rect.height * amount;
            else yMax = yMin + rect.height * amount;
        }
        region.Clear();
        region.Add(new Vector2(xMin, yMin));
        region.Add(new Vector2(xMax, yMin));
        region.Add(new Vector2(xMax, yMax));
        region.Add(new Vector2(xMin, yMax));
    }

    // The sweep is a fan around the centre whose rim follows the rectangle's edges; cutting it at the
    // rectangle's corners keeps every rim segment on one edge, so the fan covers exactly the swept part.
    void AddSweep(in ImageFill fill)
    {
        Vector2 centre = rect.center;
        float start = fill.origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = 360f * Mathf.Clamp01(fill.amount);
        float direction = fill.clockwise ? -1f : 1f;

        sweepOffsets.Clear();
        sweepOffsets.Add(0f);
        Span<Vector2> corners = [rect.min, new(rect.xMax, rect.yMin), rect.max, new(rect.xMin, rect.yMax)];
        foreach (var corner in corners)
        {
            float angle = MathF.Atan2(corner.Y - centre.Y, corner.X - centre.X) * Mathf.Rad2Deg;
            float offset = Mathf.Repeat((angle - start) * direction, 360f);
            if (offset > 0f && offset < sweep) sweepOffsets.Add(offset);
        }
        sweepOffsets.Add(sweep);
        sweepOffsets.Sort();

        Vector2 previous = RimPoint(centre, start);
        for (int i = 1; i < sweepOffsets.Count; i++)
        {
            Vector2 next = RimPoint(centre, start + direction * sweepOffsets[i]);
            region.Clear();
            region.Add(centre);
            region.Add(previous);
            region.Add(next);
            AddRegion();
            previous = next;
        }
    }

    Vector2 RimPoint(Vector2 centre, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float halfWidth = rect.width * 0.5f, halfHeight = rect.height * 0.5f;
        float tx = MathF.Abs(direction.X) < 1e-6f ? float.PositiveInfinity : halfWidth / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-6f ? float.PositiveInfinity : halfHeight / MathF.Abs(direction.Y);
        return centre + direction * MathF.Min(tx, ty);
    }

    /// <summary>Cuts the convex <see cref="region"/> along the nine-slice grid and emits each piece.</summary>
    void AddRegion()
    {
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 1e-4f) continue;
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 1e-4f || (hollow && row == 1 && column == 1)) continue;
                var piece = ClipToCell(xs[column], xs[column + 1], ys[row], ys[row + 1]);
                for (int i = 1; i + 1 < piece.Count; i++)
                {
                    Emit(piece[0], column, row);
                    Emit(piece[i], column, row);
                    Emit(piece[i + 1], column, row);
                }
            }
        }
    }

    List<Vector2> ClipToCell(float xMin, float xMax, float yMin, float yMax)
    {
        clipA.Clear();
        clipA.AddRange(region);
        ClipHalfPlane(clipA, clipB, 0, xMin, keepAbove: true);
        ClipHalfPlane(clipB, clipA, 0, xMax, keepAbove: false);
        ClipHalfPlane(clipA, clipB, 1, yMin, keepAbove: true);
        ClipHalfPlane(clipB, clipA, 1, yMax, keepAbove: false);
        return clipA;
    }

    // Sutherland–Hodgman against one axis-aligned line.
    static void ClipHalfPlane(List<Vector2> input, List<Vector2> output, int axis, float limit, bool keepAbove)
    {
        output.Clear();
        int count = input.Count;
        for (int i = 0; i < count; i++)
        {
            Vector2 current = input[i], next = input[(i + 1) % count];
            bool currentIn = Inside(current[axis]), nextIn = Inside(next[axis]);
            if (currentIn) output.Add(current);
            if (currentIn != nextIn)
            {
                float t = (limit - current[axis]) / (next[axis] - current[axis]);
                output.Add(Vector2.Lerp(current, next, t));
            }
        }

        bool Inside(float value) => keepAbove ? value >= limit : value <= limit;
    }

    void Emit(Vector2 p, int column, int row)
    {
        float u = Map(p.X, xs, us, column), v = Map(p.Y, ys, vs, row);
        float t = (p.Y - rect.yMin) / rect.height;
        triangleList.Add(new UiVertex(p, new Vector2(u, v), Color.Lerp(bottom, top, t)));
    }

    static float Map(float value, float[] from, float[] to, int cell)
    {
        float span = from[cell + 1] - from[cell];
        float t = span <= 0f ? 0f : (value - from[cell]) / span;
        return to[cell] + t * (to[cell + 1] - to[cell]);
    }
}
