using System.Text;

namespace Platform;

/// <summary>
/// The baked grid as text, north (+z) at the top: '.' a walkable cell, a digit for columns with several
/// walkable levels, ' ' for none, 'o' for path corners. For test messages and inspection.
/// </summary>
public static class NavMeshDebugMap
{
    public static string Render(params ReadOnlySpan<Vector3> marks)
    {
        if (NavMesh.current is not { } data) return "(no navigation mesh)";
        var frame = data.frame;
        var rows = new char[frame.depth][];
        for (int cz = 0; cz < frame.depth; cz++)
        {
            var row = rows[cz] = new char[frame.width];
            for (int cx = 0; cx < frame.width; cx++)
            {
                int column = frame.Column(cx, cz), levels = data.EndCell(column) - data.FirstCell(column);
                row[cx] = levels == 0 ? ' ' : levels == 1 ? '.' : (char)('0' + Math.Min(levels, 9));
            }
        }
        foreach (var mark in marks)
        {
            int cx = frame.CellX(mark.X), cz = frame.CellZ(mark.Z);
            if (frame.Contains(cx, cz)) rows[cz][cx] = 'o';
        }
        var text = new StringBuilder();
        text.Append($"origin ({frame.originX}, {frame.originZ}), cell {frame.cellSize} m, {frame.width} × {frame.depth}\n");
        for (int cz = frame.depth - 1; cz >= 0; cz--) text.Append(rows[cz]).Append('\n');
        return text.ToString();
    }
}
