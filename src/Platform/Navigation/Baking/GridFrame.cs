namespace Platform;

/// <summary>Where the navigation grid lies on the ground: square cells, cell (0, 0) starting at the origin.</summary>
internal readonly record struct GridFrame(float originX, float originZ, float cellSize, int width, int depth)
{
    public int columns => width * depth;

    public int CellX(float x) => (int)MathF.Floor((x - originX) / cellSize);
    public int CellZ(float z) => (int)MathF.Floor((z - originZ) / cellSize);
    public bool Contains(int cx, int cz) => (uint)cx < (uint)width && (uint)cz < (uint)depth;
    public int Column(int cx, int cz) => cz * width + cx;
    public float MinX(int cx) => originX + cx * cellSize;
    public float MinZ(int cz) => originZ + cz * cellSize;
}
