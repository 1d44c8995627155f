namespace Platform;

/// <summary>
/// Finds the portals of each rectangle: runs of its border cells joined to cells of one other rectangle.
/// Marks the portal ends where walkable space does not wrap all the way round (obstacle corners), giving
/// each such corner one id shared by every portal that ends there.
/// </summary>
internal sealed class PortalBuilder(WalkableCells cells, int[] rectOf, float levelGap)
{
    readonly GridFrame frame = cells.frame;
    readonly List<NavPortal> portals = new();
    readonly List<int> owners = new();
    readonly Dictionary<(int x, int z), List<(float height, int id)>> cornerIds = new();

    public int cornerCount { get; private set; }

    /// <summary>Adds the portals of one rectangle, side by side; returns where they start and how many there are.</summary>
    public (int first, int count) Add(int rect, int x0, int z0, int width, int depth)
    {
        int first = portals.Count;
        for (int side = 0; side < 4; side++) AddSide(rect, x0, z0, width, depth, side);
        return (first, portals.Count - first);
    }

    /// <summary>All portals, each knowing its way back.</summary>
    public NavPortal[] Finish(NavRect[] rects)
    {
        var result = portals.ToArray();
        for (int p = 0; p < result.Length; p++)
        {
            var portal = result[p];
            var there = rects[portal.toRect];
            for (int q = there.firstPortal; q < there.firstPortal + there.portalCount; q++)
            {
                var candidate = result[q];
                if (candidate.toRect != owners[p] || !Same(candidate.left, portal.right) || !Same(candidate.right, portal.left)) continue;
                result[p] = portal with { reverse = q };
                break;
            }
        }
        return result;
    }

    static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Z - b.Z) < 1e-4f;

    void AddSide(int rect, int x0, int z0, int width, int depth, int side)
    {
        bool alongZ = side is GridDirection.PlusX or GridDirection.MinusX;
        int length = alongZ ? depth : width, start = alongZ ? z0 : x0;
        int fixedCell = side switch
        {
            GridDirection.PlusX => x0 + width - 1,
            GridDirection.MinusX => x0,
            GridDirection.PlusZ => z0 + depth - 1,
            _ => z0,
        };
        // The border line, as a vertex index across the grid.
        int line = side is GridDirection.PlusX or GridDirection.PlusZ ? fixedCell + 1 : fixedCell;
        int along = alongZ ? GridDirection.PlusZ : GridDirection.PlusX, back = GridDirection.Opposite(along);
        int runStart = 0, runTarget = -1, runFirstCell = -1, previousCell = -1;
        for (int k = 0; k <= length; k++)
        {
            int target = -1, cell = -1;
            if (k < length)
            {
                int cx = alongZ ? fixedCell : start + k, cz = alongZ ? start + k : fixedCell;
                cell = CellOf(rect, frame.Column(cx, cz));
                int across = cells.Link(cell, side);
                if (across >= 0) target = rectOf[across];
            }
            if (target != runTarget)
            {
                if (runTarget >= 0)
                {
                    var low = End(alongZ, line, start + runStart, runFirstCell, side, back);
                    var high = End(alongZ, line, start + k, previousCell, side, along);
                    // Walking out through +x or −z, the far end along the border is on the left.
                    bool highOnLeft = side is GridDirection.PlusX or GridDirection.MinusZ;
                    var (left, right) = highOnLeft ? (high, low) : (low, high);
                    portals.Add(new NavPortal(runTarget, left.point, right.point, left.corner, right.corner, -1));
                    owners.Add(rect);
                }
                runTarget = target;
                runStart = k;
                runFirstCell = cell;
            }
            previousCell = cell;
        }
    }

    /// <summary>One end of a portal: the grid vertex at <paramref name="vertexAlong"/> on the border, next to <paramref name="cell"/>.</summary>
    (Vector3 point, int corner) End(bool alongZ, int line, int vertexAlong, int cell, int side, int outward)
    {
        int across = cells.Link(cell, side);
        float height = (cells.heights[cell] + cells.heights[across]) * 0.5f;
        int vx = alongZ ? line : vertexAlong, vz = alongZ ? vertexAlong : line;
        var point = new Vector3(frame.MinX(vx), height, frame.MinZ(vz));
        return (point, WrappedRound(cell, side, outward) ? -1 : CornerId(vx, vz, height));
    }

    /// <summary>Whether the four cells round a cell's corner (towards two directions) all exist and join up.</summary>
    bool WrappedRound(int cell, int first, int second)
    {
        int a = cells.Link(cell, first), b = cells.Link(cell, second);
        if (a < 0 || b < 0) return false;
        int viaA = cells.Link(a, second), viaB = cells.Link(b, first);
        return viaA >= 0 && viaA == viaB;
    }

    int CornerId(int vx, int vz, float height)
    {
        if (!cornerIds.TryGetValue((vx, vz), out var atVertex)) cornerIds[(vx, vz)] = atVertex = new List<(float, int)>(1);
        // Levels stacked in one column are at least an agent's height apart.
        foreach (var (h, id) in atVertex)
            if (MathF.Abs(h - height) < levelGap * 0.5f) return id;
        atVertex.Add((height, cornerCount));
        return cornerCount++;
    }

    int CellOf(int rect, int column)
    {
        for (int cell = cells.columnStart[column]; cell < cells.columnStart[column + 1]; cell++)
            if (rectOf[cell] == rect) return cell;
        throw new InvalidOperationException("navigation bake: a rectangle lost one of its cells");
    }
}
