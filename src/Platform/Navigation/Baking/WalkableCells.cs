namespace Platform;

/// <summary>
/// The places an agent can stand, one per walkable span top with head room, grouped by grid column and
/// joined to the neighbouring column's place it can step to. A join is kept as the place's rank within
/// that column (slots[4 × cell + direction], <see cref="NoLink"/> for none): a quarter of the memory of a
/// cell index, on grids of a million places.
/// </summary>
internal sealed class WalkableCells
{
    const ushort NoLink = ushort.MaxValue;

    public readonly GridFrame frame;
    /// <summary>Cells of column c are columnStart[c] .. columnStart[c + 1] − 1, lowest first.</summary>
    public readonly int[] columnStart;
    public readonly float[] heights;
    public readonly int[] columnOf;
    readonly ushort[] slots;
    public int count => heights.Length;

    WalkableCells(GridFrame frame, int[] columnStart, float[] heights, int[] columnOf, ushort[] slots)
    {
        this.frame = frame;
        this.columnStart = columnStart;
        this.heights = heights;
        this.columnOf = columnOf;
        this.slots = slots;
    }

    public int CellX(int cell) => columnOf[cell] % frame.width;
    public int CellZ(int cell) => columnOf[cell] / frame.width;

    /// <summary>The cell a step from <paramref name="cell"/> towards <paramref name="direction"/> reaches; −1 for none.</summary>
    public int Link(int cell, int direction)
    {
        int slot = slots[cell * 4 + direction];
        return slot == NoLink ? -1 : columnStart[NeighbourColumn(cell, direction)] + slot;
    }

    int NeighbourColumn(int cell, int direction) => columnOf[cell] + GridDirection.Dx(direction) + GridDirection.Dz(direction) * frame.width;

    void SetLink(int cell, int direction, int other)
        => slots[cell * 4 + direction] = other < 0 ? NoLink : (ushort)(other - columnStart[NeighbourColumn(cell, direction)]);

    /// <summary>The cell of the column nearest in height to <paramref name="y"/>, no further than <paramref name="tolerance"/>; −1 if none.</summary>
    public int CellAt(int cx, int cz, float y, float tolerance)
    {
        if (!frame.Contains(cx, cz)) return -1;
        int column = frame.Column(cx, cz), best = -1;
        float bestGap = tolerance;
        for (int cell = columnStart[column]; cell < columnStart[column + 1]; cell++)
        {
            float gap = MathF.Abs(heights[cell] - y);
            if (gap > bestGap) continue;
            best = cell;
            bestGap = gap;
        }
        return best;
    }

    public static WalkableCells From(Heightfield field, NavMeshBuildSettings settings)
    {
        var frame = field.frame;
        float lowest = settings.volume?.min.Y ?? float.NegativeInfinity, highest = settings.volume?.max.Y ?? float.PositiveInfinity;
        var columnStart = new int[frame.columns + 1];
        var heights = new List<float>(frame.columns);
        var ceilings = new List<float>(frame.columns);
        var columnOf = new List<int>(frame.columns);
        for (int column = 0; column < frame.columns; column++)
        {
            columnStart[column] = heights.Count;
            for (int span = field.First(column); span >= 0; span = field.Next(span))
            {
                if (!field.Walkable(span)) continue;
                float floor = field.Top(span);
                int above = field.Next(span);
                float ceiling = above >= 0 ? field.Bottom(above) : float.PositiveInfinity;
                if (ceiling - floor < settings.agentHeight || floor < lowest || floor > highest) continue;
                if (heights.Count - columnStart[column] >= NoLink)
                    throw new InvalidOperationException($"navigation bake: a grid column holds more than {(int)NoLink} places to stand");
                heights.Add(floor);
                ceilings.Add(ceiling);
                columnOf.Add(column);
            }
        }
        columnStart[frame.columns] = heights.Count;
        var cells = new WalkableCells(frame, columnStart, heights.ToArray(), columnOf.ToArray(), new ushort[heights.Count * 4]);
        cells.Connect(ceilings, settings);
        return cells;
    }

    /// <summary>Joins each cell to the neighbour within a step's height whose head room overlaps its own by the agent's height.</summary>
    void Connect(List<float> ceilings, NavMeshBuildSettings settings)
    {
        Array.Fill(slots, NoLink);
        for (int cell = 0; cell < count; cell++)
        {
            int cx = CellX(cell), cz = CellZ(cell);
            // +x and +z only: each join is made once, from its lower-indexed side.
            for (int direction = GridDirection.PlusX; direction <= GridDirection.PlusZ; direction++)
            {
                int nx = cx + GridDirection.Dx(direction), nz = cz + GridDirection.Dz(direction);
                if (!frame.Contains(nx, nz)) continue;
                int neighbourColumn = frame.Column(nx, nz), back = GridDirection.Opposite(direction);
                int best = -1;
                float bestStep = float.PositiveInfinity;
                for (int other = columnStart[neighbourColumn]; other < columnStart[neighbourColumn + 1]; other++)
                {
                    float step = MathF.Abs(heights[other] - heights[cell]);
                    float headRoom = MathF.Min(ceilings[cell], ceilings[other]) - MathF.Max(heights[cell], heights[other]);
                    if (step > settings.agentClimb || headRoom < settings.agentHeight || step >= bestStep) continue;
                    if (Link(other, back) >= 0) continue;
                    best = other;
                    bestStep = step;
                }
                if (best < 0) continue;
                SetLink(cell, direction, best);
                SetLink(best, back, cell);
            }
        }
    }

    /// <summary>A copy without the removed cells; joins to them are dropped.</summary>
    public WalkableCells Without(in AgentRadiusErosion.Result erosion)
    {
        var newIndex = new int[count];
        var columnStartKept = new int[columnStart.Length];
        int kept = 0;
        for (int column = 0; column < frame.columns; column++)
        {
            columnStartKept[column] = kept;
            for (int cell = columnStart[column]; cell < columnStart[column + 1]; cell++)
                newIndex[cell] = erosion.Removed(cell) ? -1 : kept++;
        }
        var heightsKept = new float[kept];
        var columnOfKept = new int[kept];
        columnStartKept[frame.columns] = kept;
        for (int cell = 0; cell < count; cell++)
        {
            int to = newIndex[cell];
            if (to < 0) continue;
            heightsKept[to] = heights[cell];
            columnOfKept[to] = columnOf[cell];
        }
        var result = new WalkableCells(frame, columnStartKept, heightsKept, columnOfKept, new ushort[kept * 4]);
        for (int cell = 0; cell < count; cell++)
        {
            int to = newIndex[cell];
            if (to < 0) continue;
            for (int direction = 0; direction < 4; direction++)
            {
                int other = Link(cell, direction);
                result.SetLink(to, direction, other >= 0 ? newIndex[other] : -1);
            }
        }
        return result;
    }
}
