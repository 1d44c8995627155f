/*
 * Cuts a triangle in two stages: first into the strip that each grid row keeps of it along z, then
 * that strip into single cells along x. Rasterize limits the rows and columns to visit and calls
 * Clip once for each border, so a piece has gone through four cuts. The lowest and highest corner
 * of what is left go to the sink, which gets nothing for cells the triangle misses.
 */
namespace Platform;

/// <summary>Cuts a triangle into the grid columns it crosses and reports each piece's height range.</summary>
internal static class TriangleClipper
{
    /// <summary>
    /// A positive <paramref name="inset"/> shrinks every cell, so a face lying on a cell border stays out of the
    /// neighbouring cell; a negative one grows them, so such a face lands in both.
    /// </summary>
    public static void Rasterize<TSink>(in GridFrame frame, Vector3 a, Vector3 b, Vector3 c, float inset, ref TSink sink)
        where TSink : struct, IFragmentSink
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int z0 = Math.Max(frame.CellZ(minZ + inset), 0), z1 = Math.Min(frame.CellZ(maxZ - inset), frame.depth - 1);
        // The inset moves these bounds as it moves the cell borders below. With cells of size 1
        // starting at 0, a wall at x = 3 and inset 0.001 gives x0 = 3, x1 = 2 and so no cell;
        // inset −0.001 gives 2 to 3, both.
        int x0 = Math.Max(frame.CellX(minX + inset), 0), x1 = Math.Min(frame.CellX(maxX - inset), frame.width - 1);
        if (z0 > z1 || x0 > x1) return;

        Span<Vector3> triangle = [a, b, c];
        // A cut adds at most one corner to a convex polygon, so four cuts turn 3 corners into 7 at
        // most.
        Span<Vector3> scratch = stackalloc Vector3[8], row = stackalloc Vector3[8], cell = stackalloc Vector3[8];
        float size = frame.cellSize;
        for (int cz = z0; cz <= z1; cz++)
        {
            float low = frame.MinZ(cz) + inset, high = frame.MinZ(cz) + size - inset;
            int n = Clip(triangle, scratch, false, low, 1f);
            n = Clip(scratch[..n], row, false, high, -1f);
            if (n == 0) continue;
            float rowMinX = row[0].X, rowMaxX = row[0].X;
            for (int i = 1; i < n; i++)
            {
                rowMinX = MathF.Min(rowMinX, row[i].X);
                rowMaxX = MathF.Max(rowMaxX, row[i].X);
            }
            int rx0 = Math.Max(frame.CellX(rowMinX + inset), x0), rx1 = Math.Min(frame.CellX(rowMaxX - inset), x1);
            for (int cx = rx0; cx <= rx1; cx++)
            {
                float left = frame.MinX(cx) + inset, right = frame.MinX(cx) + size - inset;
                int m = Clip(row[..n], scratch, true, left, 1f);
                m = Clip(scratch[..m], cell, true, right, -1f);
                // With no corners left, cell[0] would be a leftover from an earlier cell.
                if (m == 0) continue;
                float bottom = cell[0].Y, top = cell[0].Y;
                for (int i = 1; i < m; i++)
                {
                    bottom = MathF.Min(bottom, cell[i].Y);
                    top = MathF.Max(top, cell[i].Y);
                }
                sink.Add(cx, cz, bottom, top);
            }
        }
    }

    /// <summary>Keeps the part of a convex polygon where sign × (coordinate − limit) ≥ 0.</summary>
    static int Clip(ReadOnlySpan<Vector3> polygon, Span<Vector3> output, bool alongX, float limit, float sign)
    {
        int n = polygon.Length, count = 0;
        if (n == 0) return 0;
        // Starting from the last corner includes the closing edge.
        Vector3 previous = polygon[n - 1];
        float previousSide = sign * ((alongX ? previous.X : previous.Z) - limit);
        for (int i = 0; i < n; i++)
        {
            Vector3 current = polygon[i];
            float side = sign * ((alongX ? current.X : current.Z) - limit);
            // Both tests are strict, so a corner exactly on the limit is added once, below. Sides
            // −1 and 3 cut a quarter of the way along.
            if ((side > 0f && previousSide < 0f) || (side < 0f && previousSide > 0f))
                output[count++] = Vector3.Lerp(previous, current, previousSide / (previousSide - side));
            if (side >= 0f) output[count++] = current;
            previous = current;
            previousSide = side;
        }
        return count;
    }
}
