namespace Game;

/// <summary>
/// Lays a model's faces out in the second uv set: each chart (a run of vertices whose first-set uv is in metres)
/// keeps its shape and size relative to the others, shelf-packed without overlap into the unit square, with a
/// gutter so paint on one face does not bleed onto the next.
/// </summary>
public sealed class UvAtlas
{
    readonly List<(int start, int end)> charts = new();

    public void Add(int start, int end) => charts.Add((start, end));

    public Vector2[] Pack(IReadOnlyList<Vector2> uv)
    {
        var result = new Vector2[uv.Count];
        if (charts.Count == 0) return result;
        var boxes = charts.Select(c =>
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = c.start; i < c.end; i++) { min = Vector2.Min(min, uv[i]); max = Vector2.Max(max, uv[i]); }
            return (c, min, size: Vector2.Max(max - min, new Vector2(1e-3f)));
        }).ToArray();
        float area = boxes.Sum(b => b.size.X * b.size.Y);
        float gutter = MathF.Sqrt(area) * 0.02f;
        float shelfWidth = MathF.Max(MathF.Sqrt(area) * 1.15f, boxes.Max(b => b.size.X));
        // Tallest first, left to right along shelves; then the whole layout is scaled into the unit square.
        var placed = new Vector2[boxes.Length];
        float x = 0f, y = 0f, shelf = 0f, width = 0f;
        foreach (int i in Enumerable.Range(0, boxes.Length).OrderByDescending(i => boxes[i].size.Y))
        {
            var size = boxes[i].size;
            if (x > 0f && x + size.X > shelfWidth)
            {
                x = 0f;
                y += shelf + gutter;
                shelf = 0f;
            }
            placed[i] = new Vector2(x, y);
            x += size.X + gutter;
            width = MathF.Max(width, x);
            shelf = MathF.Max(shelf, size.Y);
        }
        float scale = 1f / MathF.Max(width, y + shelf);
        for (int b = 0; b < boxes.Length; b++)
        {
            var (c, min, _) = boxes[b];
            for (int i = c.start; i < c.end; i++) result[i] = (uv[i] - min + placed[b]) * scale;
        }
        return result;
    }
}
