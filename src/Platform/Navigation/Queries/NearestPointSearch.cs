namespace Platform;

/// <summary>Finds the walkable point nearest to a position, by straight-line distance.</summary>
internal static class NearestPointSearch
{
    /// <summary>Within <paramref name="maxHorizontal"/> across and <paramref name="maxVertical"/> up or down.</summary>
    public static bool TryFind(NavMeshData data, Vector3 point, float maxHorizontal, float maxVertical, out NavMeshLocation location)
    {
        location = default;
        if (!IsFinite(point) || data.cellCount == 0 || !(maxHorizontal >= 0f) || !(maxVertical >= 0f)) return false;
        float reach = MathF.Ceiling(maxHorizontal / data.frame.cellSize);
        // A wide search reads fewer places rectangle by rectangle than cell by cell.
        if ((2f * reach + 1f) * (2f * reach + 1f) > 4f * data.rects.Length)
            return ScanRects(data, point, maxHorizontal, maxVertical, -1, out location);
        return ScanRings(data, point, (int)reach, maxHorizontal, maxVertical, out location);
    }

    /// <summary>Anywhere in one connected part of the mesh.</summary>
    public static bool TryFindInComponent(NavMeshData data, Vector3 point, int component, out NavMeshLocation location)
    {
        location = default;
        return IsFinite(point) && ScanRects(data, point, float.PositiveInfinity, float.PositiveInfinity, component, out location);
    }

    static bool ScanRings(NavMeshData data, Vector3 point, int reach, float maxHorizontal, float maxVertical, out NavMeshLocation location)
    {
        var frame = data.frame;
        int px = frame.CellX(point.X), pz = frame.CellZ(point.Z);
        var best = new Candidate(point, maxHorizontal, maxVertical);
        for (int ring = 0; ring <= reach; ring++)
        {
            // Every cell of this ring and beyond is at least ring − 1 cells away.
            if ((ring - 1) * frame.cellSize > best.distance) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                bool edgeRow = dz == -ring || dz == ring;
                for (int dx = -ring; dx <= ring; dx += edgeRow ? 1 : 2 * ring)
                {
                    int cx = px + dx, cz = pz + dz;
                    if (!frame.Contains(cx, cz)) continue;
                    int column = frame.Column(cx, cz);
                    for (int cell = data.FirstCell(column); cell < data.EndCell(column); cell++)
                        best.Consider(data, cell, cx, cz);
                }
            }
        }
        location = best.location;
        return best.found;
    }

    static bool ScanRects(NavMeshData data, Vector3 point, float maxHorizontal, float maxVertical, int component, out NavMeshLocation location)
    {
        var best = new Candidate(point, maxHorizontal, maxVertical);
        var frame = data.frame;
        for (int r = 0; r < data.rects.Length; r++)
        {
            var rect = data.rects[r];
            if (component >= 0 && rect.component != component) continue;
            int cx = Math.Clamp(frame.CellX(point.X), rect.x0, rect.x0 + rect.width - 1);
            int cz = Math.Clamp(frame.CellZ(point.Z), rect.z0, rect.z0 + rect.depth - 1);
            // The rectangle's nearest cell holds its nearest point.
            best.Consider(data, data.CellOfRect(r, cx, cz), cx, cz);
        }
        location = best.location;
        return best.found;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The best point so far.</summary>
    struct Candidate(Vector3 point, float maxHorizontal, float maxVertical)
    {
        public NavMeshLocation location;
        public float distance = float.PositiveInfinity;
        public bool found;

        /// <summary>Weighs the nearest point of <paramref name="cell"/>'s square, pulled a hair inside so it reads back as that cell.</summary>
        public void Consider(NavMeshData data, int cell, int cx, int cz)
        {
            var frame = data.frame;
            float size = frame.cellSize, inset = size * 1e-3f;
            float x = Math.Clamp(point.X, frame.MinX(cx) + inset, frame.MinX(cx) + size - inset);
            float z = Math.Clamp(point.Z, frame.MinZ(cz) + inset, frame.MinZ(cz) + size - inset);
            float y = data.Height(cell);
            float horizontal = MathF.Sqrt((x - point.X) * (x - point.X) + (z - point.Z) * (z - point.Z));
            float vertical = MathF.Abs(y - point.Y);
            if (horizontal > maxHorizontal || vertical > maxVertical) return;
            float d = MathF.Sqrt(horizontal * horizontal + vertical * vertical);
            if (d >= distance) return;
            distance = d;
            location = new NavMeshLocation(new Vector3(x, y, z), cell);
            found = true;
        }
    }
}
