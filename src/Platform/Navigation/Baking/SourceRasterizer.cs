namespace Platform;

/// <summary>Turns bake sources into heightfield spans: a solid fills each column it covers, a surface only its triangles.</summary>
internal sealed class SourceRasterizer(Heightfield field, float maxSlopeDegrees)
{
    // Cells shrink or grow by this share of their size when a face lies exactly on a border.
    const float InsetShare = 1e-3f;

    readonly float walkableNormalY = MathF.Cos(maxSlopeDegrees * Mathf.Deg2Rad) - 1e-5f;
    readonly float inset = field.frame.cellSize * InsetShare;
    Vector3[] world = new Vector3[64];
    float[] bottoms = [], tops = [], walkableTops = [];

    public void Add(in NavMeshBuildSource source)
    {
        if (source.isEmpty) return;
        var points = ToWorld(source);
        if (source.solid) AddSolid(points, source.indices, source.walkable);
        // A mirroring matrix turns the triangles' winding, and so their fronts, inside out.
        else AddSurface(points, source.indices, source.walkable, source.transform.GetDeterminant() < 0f);
    }

    ReadOnlySpan<Vector3> ToWorld(in NavMeshBuildSource source)
    {
        int n = source.vertices.Length;
        if (world.Length < n) world = new Vector3[Math.Max(n, world.Length * 2)];
        for (int i = 0; i < n; i++) world[i] = Vector3.Transform(source.vertices[i], source.transform);
        return world.AsSpan(0, n);
    }

    void AddSurface(ReadOnlySpan<Vector3> points, int[] indices, bool walkable, bool mirrored)
    {
        var sink = new SurfaceSink(field);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = points[indices[i]], b = points[indices[i + 1]], c = points[indices[i + 2]];
            Vector3 normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            if (length < 1e-12f) continue;
            if (mirrored) normal = -normal;
            sink.walkable = walkable && normal.Y / length >= walkableNormalY;
            // A wall seen edge-on from above must not slip between two cells, so those grow the cells.
            bool upright = MathF.Abs(normal.Y) / length < 1e-4f;
            TriangleClipper.Rasterize(field.frame, a, b, c, upright ? -inset : inset, ref sink);
        }
    }

    void AddSolid(ReadOnlySpan<Vector3> points, int[] indices, bool walkable)
    {
        var frame = field.frame;
        Vector3 min = points[0], max = points[0], centre = Vector3.Zero;
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            centre += p;
        }
        centre /= points.Length;
        int x0 = Math.Max(frame.CellX(min.X + inset), 0), x1 = Math.Min(frame.CellX(max.X - inset), frame.width - 1);
        int z0 = Math.Max(frame.CellZ(min.Z + inset), 0), z1 = Math.Min(frame.CellZ(max.Z - inset), frame.depth - 1);
        if (x0 > x1 || z0 > z1) return;

        int width = x1 - x0 + 1, cells = width * (z1 - z0 + 1);
        if (bottoms.Length < cells)
        {
            bottoms = new float[cells];
            tops = new float[cells];
            walkableTops = new float[cells];
        }
        Array.Fill(bottoms, float.PositiveInfinity, 0, cells);
        Array.Fill(tops, float.NegativeInfinity, 0, cells);
        Array.Fill(walkableTops, float.NegativeInfinity, 0, cells);

        var sink = new SolidSink(bottoms, tops, walkableTops, x0, z0, width);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = points[indices[i]], b = points[indices[i + 1]], c = points[indices[i + 2]];
            Vector3 normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            if (length < 1e-12f) continue;
            if (Vector3.Dot(normal, (a + b + c) / 3f - centre) < 0f) normal = -normal;
            sink.walkableFace = normal.Y / length >= walkableNormalY;
            // The body's other faces cover a cell it really enters, so a face on a border may stay out.
            TriangleClipper.Rasterize(frame, a, b, c, inset, ref sink);
        }

        for (int cz = z0; cz <= z1; cz++)
            for (int cx = x0; cx <= x1; cx++)
            {
                int i = (cz - z0) * width + (cx - x0);
                if (tops[i] < bottoms[i]) continue;
                // Walkable when the highest point in the column belongs to a face gentle enough to stand on.
                bool standable = walkable && walkableTops[i] >= tops[i] - 1e-3f;
                field.Add(frame.Column(cx, cz), bottoms[i], tops[i], standable);
            }
    }

    struct SurfaceSink(Heightfield field) : IFragmentSink
    {
        public bool walkable;

        public readonly void Add(int cx, int cz, float bottom, float top)
            => field.Add(field.frame.Column(cx, cz), bottom, top, walkable);
    }

    struct SolidSink(float[] bottoms, float[] tops, float[] walkableTops, int x0, int z0, int width) : IFragmentSink
    {
        public bool walkableFace;

        public readonly void Add(int cx, int cz, float bottom, float top)
        {
            int i = (cz - z0) * width + (cx - x0);
            if (bottom < bottoms[i]) bottoms[i] = bottom;
            if (top > tops[i]) tops[i] = top;
            if (walkableFace && top > walkableTops[i]) walkableTops[i] = top;
        }
    }
}
