namespace Game;

/// <summary>
/// The shaped parts the ambient models are built from, lofted by the prop kit: bevelled blocks (square or
/// octagonal in section, optionally tapered), tapered rods, tyres and rounded bodies. Every mesh runs along local z;
/// <see cref="Upright"/> and <see cref="Crosswise"/> turn a part to stand up or lie across. Meshes are kept per
/// shape: the neighbourhood repeats its models.
/// </summary>
public static class ModelParts
{
    /// <summary>Turns a part's length (+z) to point up.</summary>
    public static readonly Quaternion Upright = Quaternion.Euler(-90f, 0f, 0f);
    /// <summary>Turns a part's length (+z) to point along +x (an axle).</summary>
    public static readonly Quaternion Crosswise = Quaternion.Euler(0f, 90f, 0f);

    // How far a polygon's corners must reach for its flat faces to touch the half size.
    static float Reach(int sides) => 1f / MathF.Cos(MathF.PI / sides);
    static float Twist(int sides) => 180f / sides;

    static Mesh Loft(string key, int sides, float twistDegrees, params ModelBuilder.LoftRing[] rings) =>
        PropObject.Model("ambient " + key, b => b.Loft(Vector3.Zero, rings, sides, Color.white, twistDegrees: twistDegrees));

    /// <summary>
    /// A block of <paramref name="size"/> (z its length) with its ends bevelled by <paramref name="bevel"/>, its
    /// far end narrowed to <paramref name="taper"/> of the near one; 4 sides square, 8 sides with the long edges cut.
    /// </summary>
    public static Mesh Block(Vector3 size, float bevel, float taper = 1f, int sides = 4)
    {
        float w = size.X * 0.5f, h = size.Y * 0.5f, l = size.Z * 0.5f, k = Reach(sides);
        return Loft($"block {size} b{bevel} t{taper} s{sides}", sides, Twist(sides),
            new ModelBuilder.LoftRing(-l, (w - bevel) * k, (h - bevel) * k),
            new ModelBuilder.LoftRing(-l + bevel, w * k, h * k),
            new ModelBuilder.LoftRing(l - bevel, w * taper * k, h * taper * k),
            new ModelBuilder.LoftRing(l, (w * taper - bevel) * k, (h * taper - bevel) * k));
    }

    /// <summary>A round rod from 0 to <paramref name="length"/> along z, from <paramref name="radius"/> to radius × <paramref name="taper"/>.</summary>
    public static Mesh Rod(float radius, float length, float taper = 1f, int sides = 8)
    {
        float k = Reach(sides);
        return Loft($"rod r{radius} l{length} t{taper} s{sides}", sides, Twist(sides),
            new ModelBuilder.LoftRing(0f, radius * k, radius * k),
            new ModelBuilder.LoftRing(length, radius * taper * k, radius * taper * k));
    }

    /// <summary>A tyre: a round, bevelled disc of <paramref name="width"/> about z, centred.</summary>
    public static Mesh Tyre(float radius, float width, int sides = 12)
    {
        float b = width * 0.25f, w = width * 0.5f, k = Reach(sides);
        return Loft($"tyre r{radius} w{width} s{sides}", sides, 0f,
            new ModelBuilder.LoftRing(-w, (radius - b) * k, (radius - b) * k),
            new ModelBuilder.LoftRing(-w + b, radius * k, radius * k),
            new ModelBuilder.LoftRing(w - b, radius * k, radius * k),
            new ModelBuilder.LoftRing(w, (radius - b) * k, (radius - b) * k));
    }

    /// <summary>A rounded body, an ellipsoid of half sizes (<paramref name="halfWidth"/>, <paramref name="halfHeight"/>, <paramref name="halfLength"/>) in a few faceted bands.</summary>
    public static Mesh Ball(float halfWidth, float halfHeight, float halfLength, int sides = 8, int bands = 5)
    {
        var rings = new ModelBuilder.LoftRing[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float a = MathF.PI * i / bands;
            float z = -MathF.Cos(a) * halfLength, s = MathF.Sin(a);
            rings[i] = new ModelBuilder.LoftRing(z, halfWidth * s, halfHeight * s);
        }
        return Loft($"ball {halfWidth} {halfHeight} {halfLength} s{sides} b{bands}", sides, Twist(sides), rings);
    }

    /// <summary>A cone (ears, noses, propeller tips): from a base of <paramref name="radius"/> to a point <paramref name="length"/> along z.</summary>
    public static Mesh Cone(float radius, float length, int sides = 4) =>
        Loft($"cone r{radius} l{length} s{sides}", sides, Twist(sides),
            new ModelBuilder.LoftRing(0f, radius, radius), new ModelBuilder.LoftRing(length, 0f, 0f));
}
