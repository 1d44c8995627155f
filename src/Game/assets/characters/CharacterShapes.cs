namespace Game;

/// <summary>
/// The characters' rounded parts, made with the prop kit's ringed lathe: limbs hanging from their joints,
/// ellipsoids (heads, hair, shoes, pellets) and the stun stars. Vertex colours carry the look, so every part of
/// every character shares one material and the host merges them into few draws.
/// </summary>
public static class CharacterShapes
{
    /// <summary>A rounded limb hanging down from the origin: radius <paramref name="top"/> at the joint, <paramref name="bottom"/> at its end.</summary>
    /// <remarks>With <paramref name="lowerColor"/>, the end below the middle takes that colour (a short sleeve over bare skin).</remarks>
    public static ModelBuilder Limb(this ModelBuilder b, float length, float top, float bottom, Color color, Matrix4x4 place, Color? lowerColor = null, int sides = 6)
    {
        var low = lowerColor ?? color;
        Span<(float, float, Color)> profile = stackalloc (float, float, Color)[7];
        int n = 0;
        profile[n++] = (-length - bottom * 0.8f, 0f, low);
        profile[n++] = (-length, bottom, low);
        if (lowerColor is not null)
        {
            profile[n++] = (-length * 0.5f, (top + bottom) * 0.5f, low);
            profile[n++] = (-length * 0.5f + 0.001f, (top + bottom) * 0.54f, color);
        }
        profile[n++] = (0f, top, color);
        profile[n++] = (top * 0.8f, 0f, color);
        return b.Lathe(profile[..n], sides, Vector2.One, place);
    }

    /// <summary>An ellipsoid of the given radii around <paramref name="centre"/>, or the part of it above <paramref name="from"/> (−1 the bottom, 1 the top).</summary>
    public static ModelBuilder Ellipsoid(this ModelBuilder b, Vector3 centre, Vector3 radii, Color color, Matrix4x4? turn = null, int sides = 8, int bands = 5, float from = -1f)
    {
        Span<(float, float, Color)> profile = stackalloc (float, float, Color)[bands + 1];
        float start = MathF.Asin(Math.Clamp(from, -1f, 1f));
        for (int i = 0; i <= bands; i++)
        {
            float a = start + (MathF.PI * 0.5f - start) * i / bands;
            bool pole = i == bands || (i == 0 && from <= -1f);
            profile[i] = (MathF.Sin(a) * radii.Y, pole ? 0f : MathF.Cos(a), color);
        }
        var place = Matrix4x4.CreateScale(radii.X, 1f, radii.Z) * (turn ?? Matrix4x4.Identity) * Matrix4x4.CreateTranslation(centre);
        return b.Lathe(profile, sides, Vector2.One, place);
    }

    /// <summary>A five-pointed star, <paramref name="thickness"/> deep, facing ±z.</summary>
    public static ModelBuilder Star(this ModelBuilder b, Vector3 centre, float radius, float thickness, Color color)
    {
        var outline = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 2f * i / 10f, r = i % 2 == 0 ? radius : radius * 0.45f;
            outline[i] = new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r);
        }
        return b.Bipyramid(centre, outline, thickness, color);
    }
}
