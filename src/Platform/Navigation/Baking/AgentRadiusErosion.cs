namespace Platform;

/// <summary>
/// Marks the cells an agent's centre must not reach: those whose square comes within the agent's radius of a
/// cell it cannot stand on (a wall, a drop, a step too high, the grid's edge). Distances are measured from
/// each cell to the nearest blocked square, carried outwards from the edges of the walkable area. Each
/// removed cell remembers the blocked cell it is nearest to.
/// </summary>
internal static class AgentRadiusErosion
{
    /// <summary>
    /// Per cell, the blocked cell a removed one is nearest to, packed in one number (a seed may lie one cell
    /// outside the grid, so rows run one wider each side); −1 for a kept cell.
    /// </summary>
    public readonly record struct Result(int[] seeds, int rowLength)
    {
        public bool Removed(int cell) => seeds[cell] >= 0;
        public int SeedX(int cell) => seeds[cell] % rowLength - 1;
        public int SeedZ(int cell) => seeds[cell] / rowLength - 1;
    }

    public static Result Measure(WalkableCells cells, float radius)
    {
        var seeds = new int[cells.count];
        Array.Fill(seeds, -1);
        int rowLength = cells.frame.width + 2;
        var result = new Result(seeds, rowLength);
        float reach = radius / cells.frame.cellSize;
        // Squared gap in cells; a cell is kept once the gap reaches the radius.
        float limit = reach * reach - 1e-3f;
        if (limit <= 0f) return result;

        var gap = new float[cells.count];
        Array.Fill(gap, float.PositiveInfinity);
        var queue = new Queue<int>();

        for (int cell = 0; cell < cells.count; cell++)
        {
            int cx = cells.CellX(cell), cz = cells.CellZ(cell);
            for (int d = 0; d < 4; d++)
            {
                if (cells.Link(cell, d) < 0) Seed(cell, cx + GridDirection.Dx(d), cz + GridDirection.Dz(d));
                int turn = (d + 1) & 3;
                if (!ReachesDiagonal(cells, cell, d, turn))
                    Seed(cell, cx + GridDirection.Dx(d) + GridDirection.Dx(turn), cz + GridDirection.Dz(d) + GridDirection.Dz(turn));
            }
        }

        while (queue.Count > 0)
        {
            int cell = queue.Dequeue();
            int sx = result.SeedX(cell), sz = result.SeedZ(cell);
            for (int d = 0; d < 4; d++)
            {
                int next = cells.Link(cell, d);
                if (next < 0) continue;
                float g = SquaredGap(cells.CellX(next), cells.CellZ(next), sx, sz);
                if (g >= limit || g >= gap[next]) continue;
                gap[next] = g;
                seeds[next] = seeds[cell];
                queue.Enqueue(next);
            }
        }

        for (int cell = 0; cell < cells.count; cell++)
            if (gap[cell] >= limit) seeds[cell] = -1;
        return result;

        void Seed(int cell, int sx, int sz)
        {
            float g = SquaredGap(cells.CellX(cell), cells.CellZ(cell), sx, sz);
            if (g >= gap[cell]) return;
            gap[cell] = g;
            seeds[cell] = (sz + 1) * rowLength + sx + 1;
            queue.Enqueue(cell);
        }
    }

    /// <summary>Squared distance between two cells' squares, in cells.</summary>
    static float SquaredGap(int ax, int az, int bx, int bz)
    {
        int gx = Math.Max(Math.Abs(ax - bx) - 1, 0), gz = Math.Max(Math.Abs(az - bz) - 1, 0);
        return gx * gx + gz * gz;
    }

    static bool ReachesDiagonal(WalkableCells cells, int cell, int first, int second)
    {
        int a = cells.Link(cell, first);
        if (a >= 0 && cells.Link(a, second) >= 0) return true;
        int b = cells.Link(cell, second);
        return b >= 0 && cells.Link(b, first) >= 0;
    }
}
