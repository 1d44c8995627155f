namespace Platform;

/// <summary>The four grid neighbours, counter-clockwise seen from above: +x, +z, −x, −z.</summary>
internal static class GridDirection
{
    public const int PlusX = 0, PlusZ = 1, MinusX = 2, MinusZ = 3;

    public static int Dx(int direction) => direction == PlusX ? 1 : direction == MinusX ? -1 : 0;
    public static int Dz(int direction) => direction == PlusZ ? 1 : direction == MinusZ ? -1 : 0;
    public static int Opposite(int direction) => (direction + 2) & 3;
}
