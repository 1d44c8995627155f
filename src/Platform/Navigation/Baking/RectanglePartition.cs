namespace Platform;

/// <summary>
/// Covers the walkable cells with rectangles (grown from the lower left, the largest that fits) and joins
/// neighbouring rectangles by portals along their shared borders. Paths are searched over the rectangles.
/// </summary>
internal static class RectanglePartition
{
    public static NavMeshData Build(WalkableCells cells, NavMeshBuildSettings settings, ClearanceField clearance)
    {
        var rectOf = new int[cells.count];
        Array.Fill(rectOf, -1);
        var shapes = new List<(int x0, int z0, int width, int depth)>();
        var row = new List<int>();
        var nextRow = new List<int>();
        // Cells are stored column by column, row-major, so this scans the grid row by row: each free cell met
        // is the lower left corner of the free space around it.
        for (int cell = 0; cell < cells.count; cell++)
        {
            if (rectOf[cell] >= 0) continue;
            var (width, depth) = LargestFrom(cells, rectOf, cell, row, nextRow);
            int id = shapes.Count;
            int rowStart = cell;
            for (int z = 0; z < depth; z++)
            {
                int c = rowStart;
                for (int x = 0; x < width; x++)
                {
                    rectOf[c] = id;
                    c = cells.Link(c, GridDirection.PlusX);
                }
                rowStart = cells.Link(rowStart, GridDirection.PlusZ);
            }
            shapes.Add((cells.CellX(cell), cells.CellZ(cell), width, depth));
        }

        var portalBuilder = new PortalBuilder(cells, rectOf, settings.agentHeight);
        var rects = new NavRect[shapes.Count];
        for (int r = 0; r < shapes.Count; r++)
        {
            var (x0, z0, width, depth) = shapes[r];
            var (first, count) = portalBuilder.Add(r, x0, z0, width, depth);
            rects[r] = new NavRect(x0, z0, width, depth, first, count, -1);
        }
        var portals = portalBuilder.Finish(rects);
        LabelComponents(rects, portals);
        return new NavMeshData(settings, cells, rectOf, rects, portals, portalBuilder.cornerCount, clearance);
    }

    /// <summary>
    /// The largest free rectangle with <paramref name="corner"/> as its lower left cell: rows are added while
    /// they stay joined, each as wide as it is free (never wider than the row below), keeping the best area.
    /// A wide short rectangle and a narrow tall one are both weighed, so slanted edges do not leave slivers.
    /// </summary>
    static (int width, int depth) LargestFrom(WalkableCells cells, int[] rectOf, int corner, List<int> row, List<int> nextRow)
    {
        row.Clear();
        for (int c = corner; c >= 0 && rectOf[c] < 0; c = cells.Link(c, GridDirection.PlusX)) row.Add(c);
        int bestWidth = row.Count, bestDepth = 1, depth = 1;
        while (true)
        {
            nextRow.Clear();
            for (int k = 0; k < row.Count; k++)
            {
                int up = cells.Link(row[k], GridDirection.PlusZ);
                if (up < 0 || rectOf[up] >= 0) break;
                if (k > 0 && cells.Link(nextRow[k - 1], GridDirection.PlusX) != up) break;
                nextRow.Add(up);
            }
            if (nextRow.Count == 0) break;
            (row, nextRow) = (nextRow, row);
            depth++;
            if (row.Count * depth > bestWidth * bestDepth)
            {
                bestWidth = row.Count;
                bestDepth = depth;
            }
        }
        return (bestWidth, bestDepth);
    }

    static void LabelComponents(NavRect[] rects, NavPortal[] portals)
    {
        var stack = new Stack<int>();
        int component = 0;
        for (int start = 0; start < rects.Length; start++)
        {
            if (rects[start].component >= 0) continue;
            rects[start] = rects[start] with { component = component };
            stack.Push(start);
            while (stack.Count > 0)
            {
                var rect = rects[stack.Pop()];
                for (int p = rect.firstPortal; p < rect.firstPortal + rect.portalCount; p++)
                {
                    int next = portals[p].toRect;
                    if (rects[next].component >= 0) continue;
                    rects[next] = rects[next] with { component = component };
                    stack.Push(next);
                }
            }
            component++;
        }
    }
}
