/*
 * Paints each texture by handing Paint a function from pixel to colour. The patterns divide the
 * coordinates into cells: the quotient names a plank, tile or brick and picks its shade through
 * Noise, while a zero remainder marks a seam. Nothing random or stored is involved, so equal
 * colours give equal pixels, but every call builds a new texture, which Palette avoids by keeping
 * its materials.
 */
namespace Game;

/// <summary>Small tiling textures painted at start-up: one repeat covers one metre (see <see cref="BlockMesh"/>).</summary>
public static class ProceduralTextures
{
    /// <summary>
    /// The patterns derive their cells from this, but Tiles also divides by a literal 16, which
    /// must stay equal to Size / 4 for one shade per tile.
    /// </summary>
    const int Size = 64;

    static Texture2D Paint(string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(Size, Size) { name = name, wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, pixel(x, y));
        texture.Apply();
        return texture;
    }

    /// <summary>Deterministic value noise in 0..1 for pixel (x, y) and a seed.</summary>
    static float Noise(int x, int y, int seed)
    {
        // Relies on integer overflow wrapping round, which x = 6 already causes in the first
        // product. Callers passing x / 4 get one value per four-pixel block.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>Floor boards: four planks a metre, staggered joints, a little grain.</summary>
    public static Texture2D WoodPlanks(Color wood) => Paint("planks", (x, y) =>
    {
        int plank = y / (Size / 4);
        // Planks 0 to 3 get joints 0, 23, 46 and 5; the seam falls where x + joint reaches a
        // multiple of 64, so at x = 41 on plank 1.
        int joint = (plank * 23) % Size;
        bool seam = y % (Size / 4) == 0 || (x + joint) % Size == 0;
        float grain = 0.92f + 0.08f * MathF.Sin((x + plank * 7) * 0.35f + Noise(plank, 0, 3) * 6f) + (Noise(x, y, 1) - 0.5f) * 0.06f;
        return seam ? Shade(wood, 0.55f) : Shade(wood, grain * (0.9f + 0.2f * Noise(plank, 1, 5)));
    });

    /// <summary>Square tiles with grout lines, four tiles a metre.</summary>
    public static Texture2D Tiles(Color tile, Color grout) => Paint("tiles", (x, y) =>
        x % (Size / 4) == 0 || y % (Size / 4) == 0 ? grout : Shade(tile, 0.95f + 0.08f * Noise(x / 16, y / 16, 9)));

    /// <summary>
    /// Multiplying fine noise by patch noise makes speckles strong only where both are high.
    /// </summary>
    public static Texture2D Grass(Color grass) => Paint("grass", (x, y) =>
        Shade(grass, 0.82f + 0.3f * Noise(x, y, 11) * Noise(x / 4, y / 4, 12) + 0.1f * Noise(x / 8, y / 8, 13)));

    public static Texture2D Asphalt() => Paint("asphalt", (x, y) =>
    {
        float n = 0.22f + 0.08f * Noise(x, y, 21) + 0.03f * Noise(x / 3, y / 3, 22);
        return new Color(n, n, n * 1.05f);
    });

    /// <summary>Horizontal siding boards, five a metre.</summary>
    public static Texture2D Siding(Color paint) => Paint("siding", (x, y) =>
    {
        // 64 / 5 + 1 gives 13 rows, with dark lines at y = 0, 13, 26, 39 and 52. Without the + 1,
        // boards of 12 would leave a sixth sliver from y = 60.
        int row = y % (Size / 5 + 1);
        return Shade(paint, row == 0 ? 0.7f : 0.93f + 0.06f * row / (Size / 5f) + 0.03f * Noise(x, y, 31));
    });

    public static Texture2D Bricks(Color brick, Color mortar) => Paint("bricks", (x, y) =>
    {
        const int rowHeight = Size / 8, brickWidth = Size / 4;
        int row = y / rowHeight;
        // Odd rows shift by 8 pixels, putting joints at x = 8, 24, 40 and 56; eight rows, an even
        // count, keep the bond alternating across the repeat.
        int offset = row % 2 == 0 ? 0 : brickWidth / 2;
        bool joint = y % rowHeight == 0 || (x + offset) % brickWidth == 0;
        return joint ? mortar : Shade(brick, 0.85f + 0.25f * Noise((x + offset) / brickWidth, row, 41));
    });

    public static Texture2D Shingles(Color roof) => Paint("shingles", (x, y) =>
    {
        int row = y / (Size / 6);
        bool edge = y % (Size / 6) == 0 || (x + row * 5) % (Size / 5) == 0;
        // The noise uses the same shifted x as the edge test, so shades change exactly at the
        // joints: x = 7 on row 1, where 7 + 5 = 12.
        return Shade(roof, edge ? 0.6f : 0.85f + 0.2f * Noise((x + row * 5) / (Size / 5), row, 51));
    });

    /// <summary>Painted plaster: nearly flat with a faint mottle.</summary>
    public static Texture2D Plaster(Color paint) => Paint("plaster", (x, y) =>
        Shade(paint, 0.96f + 0.05f * Noise(x / 2, y / 2, 61)));

    public static Texture2D PavingSlabs() => Paint("slabs", (x, y) =>
        x % (Size / 2) == 0 || y % (Size / 2) == 0 ? new Color(0.45f, 0.45f, 0.44f) : Shade(new Color(0.68f, 0.67f, 0.64f), 0.93f + 0.1f * Noise(x, y, 71)));
}
