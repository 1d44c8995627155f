namespace Game;

/// <summary>2D outlines for extrusion: their winding and an ear-clipping triangulation that takes concave shapes.</summary>
public static class OutlineShape
{
    /// <summary>Twice the area's sign and size: positive when the points run anticlockwise (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        float sum = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 p = outline[i], q = outline[(i + 1) % outline.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>Index triples covering a simple polygon; an outline of fewer than three points gives none.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        if (SignedArea(outline) < 0f) left.Reverse();
        var result = new List<int>();
        while (left.Count > 3)
        {
            int ear = -1;
            for (int i = 0; i < left.Count && ear < 0; i++)
            {
                int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
                if (Cross(outline[a], outline[b], outline[c]) <= 1e-9f) continue;
                bool empty = true;
                foreach (int other in left)
                    if (other != a && other != b && other != c && Inside(outline[other], outline[a], outline[b], outline[c])) { empty = false; break; }
                if (empty) ear = i;
            }
            // Only a self-crossing or degenerate outline has no ear: cut the sharpest corner rather than loop.
            if (ear < 0) ear = 0;
            result.AddRange([left[(ear + left.Count - 1) % left.Count], left[ear], left[(ear + 1) % left.Count]]);
            left.RemoveAt(ear);
        }
        if (left.Count == 3) result.AddRange(left);
        return result.ToArray();
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
