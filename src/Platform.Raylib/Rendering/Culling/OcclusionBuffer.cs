namespace Platform.RaylibHost;

/// <summary>
/// A small depth picture of a camera's big still faces (walls, floors, roofs), drawn on the CPU before the
/// scene so that what lies wholly behind them is not handed to the driver at all: on the software renderer
/// every hidden triangle still costs its setup and its pixels' depth tests. Conservative both ways: a face
/// covers only the cells it covers entirely, and at its farthest depth; a box counts as hidden only when every
/// cell its screen rectangle touches is covered nearer than its nearest corner.
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int width = 128;
    /// <summary>Rows for very wide or very tall viewports: a few at least, and never more than a portrait screen needs.</summary>
    const int fewestRows = 8, mostRows = 512;
    /// <summary>Points nearer the eye than this (in metres, or in clip w) project too wildly to rasterise.</summary>
    const float nearestProjected = 1e-2f;
    // What lies closer than this behind an occluder may be the occluder's own other side.
    const float margin = 0.05f;

    float[] depth = [];
    int height;
    Matrix4x4 worldToClip;
    Vector3 eye, forward;
    float near;
    bool any;

    /// <param name="near">The camera's near plane: a face reaching nearer is cut open there when drawn, so it hides nothing.</param>
    public void Begin(in Matrix4x4 worldToClip, Vector3 eye, Vector3 forward, float aspect, float near)
    {
        this.near = near;
        this.worldToClip = worldToClip;
        this.eye = eye;
        this.forward = forward;
        height = Math.Clamp((int)MathF.Round(width / MathF.Max(aspect, 1e-3f)), fewestRows, mostRows);
        // Cameras of other shapes share the one buffer: it only grows.
        if (depth.Length < width * height) depth = new float[width * height];
        Array.Fill(depth, float.PositiveInfinity, 0, width * height);
        any = false;
    }

    /// <summary>Adds a flat convex quad (corners in order round it) facing either way.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<Vector2> s = stackalloc Vector2[4];
        float far = 0f;
        if (!Project(a, out s[0], ref far) || !Project(b, out s[1], ref far) || !Project(c, out s[2], ref far) || !Project(d, out s[3], ref far)) return;
        if (MathF.Min(MathF.Min(Depth(a), Depth(b)), MathF.Min(Depth(c), Depth(d))) < near) return;
        float area = 0f;
        for (int i = 0; i < 4; i++) area += Cross(s[i], s[(i + 1) % 4]);
        if (MathF.Abs(area) < 1e-3f) return;
        float sign = area > 0f ? 1f : -1f;
        // Edge i: inside where A·x + B·y + C ≥ 0.
        Span<Vector3> edges = stackalloc Vector3[4];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = s[i];
            var q = s[(i + 1) % 4];
            float A = -(q.Y - p.Y) * sign, B = (q.X - p.X) * sign;
            edges[i] = new Vector3(A, B, -(A * p.X + B * p.Y));
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY) - 1);
        for (int y = y0; y <= y1; y++)
        {
            // The row's cells wholly inside every edge form one span (the quad is convex).
            int left = x0, right = x1;
            foreach (var e in edges)
            {
                // Each edge is tested at the cell corner where it is least.
                float rest = e.Y * (e.Y >= 0f ? y : y + 1) + e.Z;
                if (e.X > 0f) left = Math.Max(left, (int)MathF.Ceiling(-rest / e.X));
                else if (e.X < 0f) right = Math.Min(right, (int)MathF.Floor(-rest / e.X) - 1);
                else if (rest < 0f) right = -1;
            }
            if (left > right) continue;
            var row = depth.AsSpan(y * width + left, right - left + 1);
            for (int i = 0; i < row.Length; i++)
                if (far < row[i]) row[i] = far;
            any = true;
        }
    }

    /// <summary>True when the box lies wholly behind the faces drawn so far.</summary>
    public bool Hides(in Bounds box)
    {
        if (!any) return false;
        var min = box.min;
        var max = box.max;
        float nearest = float.MaxValue, ignored = 0f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (!Project(corner, out var p, ref ignored)) return false;
            nearest = MathF.Min(nearest, Depth(corner));
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY) - 1);
        if (x0 > x1 || y0 > y1) return false;
        float limit = nearest - margin;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (depth[y * width + x] >= limit) return false;
        return true;
    }

    /// <summary>To buffer cells (x right, y up); false for a point behind the eye or too close to it.</summary>
    bool Project(Vector3 p, out Vector2 cell, ref float farthest)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), worldToClip);
        float viewDepth = Depth(p);
        cell = default;
        if (clip.W < nearestProjected || viewDepth < nearestProjected) return false;
        cell = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);
        farthest = MathF.Max(farthest, viewDepth);
        return true;
    }

    float Depth(Vector3 p) => Vector3.Dot(p - eye, forward);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
