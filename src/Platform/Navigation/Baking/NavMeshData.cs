namespace Platform;

/// <summary>
/// A baked navigation mesh: the kept walkable cells of the grid (column by column, lowest first, with their
/// joins to neighbours), the rectangles and portals that cover them, and how far places are from walls.
/// </summary>
internal sealed class NavMeshData
{
    public readonly GridFrame frame;
    public readonly NavMeshBuildSettings settings;
    public readonly WalkableCells cells;
    public readonly NavRect[] rects;
    public readonly NavPortal[] portals;
    public readonly ClearanceField clearance;
    /// <summary>Obstacle corners paths may bend around; portal ends carry their ids.</summary>
    public readonly int cornerCount;
    /// <summary>How far above or below its cell a point may be and still belong to it.</summary>
    public readonly float stepTolerance;
    readonly int[] rectOf;

    public NavMeshData(NavMeshBuildSettings settings, WalkableCells cells, int[] rectOf, NavRect[] rects, NavPortal[] portals, int cornerCount, ClearanceField clearance)
    {
        this.cornerCount = cornerCount;
        frame = cells.frame;
        this.settings = settings;
        this.cells = cells;
        this.rectOf = rectOf;
        this.rects = rects;
        this.portals = portals;
        this.clearance = clearance;
        stepTolerance = settings.agentClimb + frame.cellSize;
    }

    public int cellCount => cells.count;
    public float Height(int cell) => cells.heights[cell];
    public int RectOf(int cell) => rectOf[cell];
    public int FirstCell(int column) => cells.columnStart[column];
    public int EndCell(int column) => cells.columnStart[column + 1];

    /// <summary>The cell of <paramref name="rect"/> in a column the rectangle covers.</summary>
    public int CellOfRect(int rect, int cx, int cz)
    {
        int column = frame.Column(cx, cz);
        for (int cell = FirstCell(column); cell < EndCell(column); cell++)
            if (rectOf[cell] == rect) return cell;
        return -1;
    }

    /// <summary>
    /// The height of the walkable cell under a point, searched near <paramref name="y"/>; a point on a cell
    /// border may belong to either side. False when no cell there is within a step of <paramref name="y"/>.
    /// </summary>
    public bool TryGetHeight(float x, float z, float y, out float height)
    {
        float nudge = frame.cellSize * 1e-3f;
        height = y;
        float bestGap = float.PositiveInfinity;
        for (int i = 0; i < 4; i++)
        {
            int cx = frame.CellX(x + ((i & 1) == 0 ? -nudge : nudge)), cz = frame.CellZ(z + ((i & 2) == 0 ? -nudge : nudge));
            int cell = cells.CellAt(cx, cz, y, stepTolerance);
            if (cell < 0 || MathF.Abs(Height(cell) - y) >= bestGap) continue;
            bestGap = MathF.Abs(Height(cell) - y);
            height = Height(cell);
        }
        return bestGap < float.PositiveInfinity;
    }
}
