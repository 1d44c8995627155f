namespace Platform;

/// <summary>Walks a straight line across a set of cells, from cell to joined cell, as an agent would.</summary>
internal static class GridTracer
{
    /// <summary>What a walk found: how far it got (0..1 of the line) and, if stopped, the way it was heading.</summary>
    public readonly record struct Result(bool reached, float fraction, int blockedDirection, int endCell);

    public static Result Walk(WalkableCells cells, float stepTolerance, Vector3 from, Vector2 to)
    {
        var any = new AnyCell();
        return Walk(cells, stepTolerance, from, to, ref any);
    }

    /// <summary>
    /// From <paramref name="from"/> (on a cell within <paramref name="stepTolerance"/> of its height) to
    /// <paramref name="to"/> on the ground plane; stops where no join leads on or <paramref name="check"/> refuses a cell.
    /// </summary>
    public static Result Walk<TCheck>(WalkableCells cells, float stepTolerance, Vector3 from, Vector2 to, ref TCheck check)
        where TCheck : struct, ICellCheck
    {
        var frame = cells.frame;
        float size = frame.cellSize;
        int cx = frame.CellX(from.X), cz = frame.CellZ(from.Z);
        int cell = cells.CellAt(cx, cz, from.Y, stepTolerance);
        if (cell < 0 || !check.Allows(cell)) return new Result(false, 0f, -1, cell);

        float dx = to.X - from.X, dz = to.Y - from.Z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        int towardX = stepX > 0 ? GridDirection.PlusX : GridDirection.MinusX;
        int towardZ = stepZ > 0 ? GridDirection.PlusZ : GridDirection.MinusZ;
        float nextX = stepX == 0 ? float.PositiveInfinity : (frame.MinX(cx + (stepX > 0 ? 1 : 0)) - from.X) / dx;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : (frame.MinZ(cz + (stepZ > 0 ? 1 : 0)) - from.Z) / dz;
        float everyX = stepX == 0 ? float.PositiveInfinity : size / MathF.Abs(dx);
        float everyZ = stepZ == 0 ? float.PositiveInfinity : size / MathF.Abs(dz);

        while (true)
        {
            float t = MathF.Min(nextX, nextZ);
            if (t >= 1f) return new Result(true, 1f, -1, cell);
            int next, heading;
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Through a cell corner: either way round will do.
                heading = towardX;
                next = Diagonal(cells, cell, towardX, towardZ);
                nextX += everyX;
                nextZ += everyZ;
            }
            else if (nextX < nextZ)
            {
                heading = towardX;
                next = cells.Link(cell, towardX);
                nextX += everyX;
            }
            else
            {
                heading = towardZ;
                next = cells.Link(cell, towardZ);
                nextZ += everyZ;
            }
            if (next < 0 || !check.Allows(next)) return new Result(false, MathF.Max(t, 0f), heading, cell);
            cell = next;
        }
    }

    static int Diagonal(WalkableCells cells, int cell, int first, int second)
    {
        int a = cells.Link(cell, first);
        if (a >= 0 && cells.Link(a, second) >= 0) return cells.Link(a, second);
        int b = cells.Link(cell, second);
        return b >= 0 ? cells.Link(b, first) : -1;
    }
}
