namespace Platform;

/// <summary>
/// How far places near walls are from them. Keeps every place an agent could stand before erosion; a place
/// eroded away knows the blocked cell nearest to it, a kept one is a full radius clear. Lets paths bend
/// closer to a corner than whole cells allow.
/// </summary>
internal sealed class ClearanceField(WalkableCells cells, AgentRadiusErosion.Result erosion, float stepTolerance)
{
    readonly GridFrame frame = cells.frame;
    readonly AgentRadiusErosion.Result erosion = erosion;

    /// <summary>The nearest point of the blocked cells remembered by the places around <paramref name="point"/>.</summary>
    public bool TryNearestBlocked(Vector3 point, out Vector2 nearest)
    {
        nearest = default;
        var at = new Vector2(point.X, point.Z);
        float best = float.PositiveInfinity, nudge = frame.cellSize * 1e-3f;
        for (int i = 0; i < 4; i++)
        {
            int cx = frame.CellX(point.X + ((i & 1) == 0 ? -nudge : nudge)), cz = frame.CellZ(point.Z + ((i & 2) == 0 ? -nudge : nudge));
            int cell = cells.CellAt(cx, cz, point.Y, stepTolerance);
            if (cell < 0 || !erosion.Removed(cell)) continue;
            var (min, max) = SeedSquare(cell);
            var candidate = Vector2.Clamp(at, min, max);
            float d = Vector2.Distance(candidate, at);
            if (d >= best) continue;
            best = d;
            nearest = candidate;
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>Whether the straight walk from <paramref name="a"/> to <paramref name="b"/> keeps <paramref name="clearance"/> from every blocked cell it passes.</summary>
    public bool StaysClear(Vector3 a, Vector3 b, float clearance)
    {
        // Start a hair along the line: a bend on a cell corner belongs to the cell the line leaves through.
        var direction = new Vector2(b.X - a.X, b.Z - a.Z);
        float length = direction.Length();
        if (length > 1e-6f) direction *= frame.cellSize * 1e-3f / length;
        var start = new Vector3(a.X + direction.X, a.Y, a.Z + direction.Y);
        var check = new KeepsClear(this, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), clearance);
        return GridTracer.Walk(cells, stepTolerance, start, new Vector2(b.X, b.Z), ref check).reached;
    }

    (Vector2 min, Vector2 max) SeedSquare(int cell)
    {
        var min = new Vector2(frame.MinX(erosion.SeedX(cell)), frame.MinZ(erosion.SeedZ(cell)));
        return (min, min + new Vector2(frame.cellSize));
    }

    /// <summary>Refuses an eroded cell whose blocked cell comes too near the line.</summary>
    struct KeepsClear(ClearanceField field, Vector2 a, Vector2 b, float clearance) : ICellCheck
    {
        int lastSeed = -1;

        public bool Allows(int cell)
        {
            var erosion = field.erosion;
            if (!erosion.Removed(cell)) return true;
            if (erosion.seeds[cell] == lastSeed) return true;
            lastSeed = erosion.seeds[cell];
            var (min, max) = field.SeedSquare(cell);
            return SegmentToSquare(a, b, min, max) >= clearance - 1e-3f;
        }
    }

    static float SegmentToSquare(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        if (Crosses(a, b, min, max)) return 0f;
        float best = MathF.Min(Vector2.Distance(a, Vector2.Clamp(a, min, max)), Vector2.Distance(b, Vector2.Clamp(b, min, max)));
        best = MathF.Min(best, PointToSegment(min, a, b));
        best = MathF.Min(best, PointToSegment(max, a, b));
        best = MathF.Min(best, PointToSegment(new Vector2(min.X, max.Y), a, b));
        return MathF.Min(best, PointToSegment(new Vector2(max.X, min.Y), a, b));
    }

    /// <summary>Whether the segment enters the square (clipping it slab by slab).</summary>
    static bool Crosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? a.X : a.Y, delta = axis == 0 ? d.X : d.Y;
            float low = axis == 0 ? min.X : min.Y, high = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(delta) < 1e-12f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            float t0 = (low - start) / delta, t1 = (high - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    static float PointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float lengthSquared = d.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, d) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + d * t);
    }
}
