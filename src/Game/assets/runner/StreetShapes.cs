namespace Game;

/// <summary>
/// The street's shaped props beyond boxes, made by the prop kit: lathed bodies (poles, hydrants, coins, wheels),
/// tapered blocks (bins, cabins, hip roofs) and extruded outlines (gables, car sides, pickets). Flat-faced for the
/// low-poly look, and kept by shape so a street of props shares a few meshes.
/// </summary>
public static class StreetShapes
{
    /// <summary>Turns a loft's length (+z) to point up, its cross-section's y to −z.</summary>
    static readonly Quaternion upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>A square's corner reach from its half side, with the 45° turn that lays its sides along the axes.</summary>
    const float squareReach = 1.41421356f;

    /// <summary>
    /// A body of revolution about y: the profile runs bottom to top as (radius, height) pairs; ends with a radius
    /// are closed by flat caps.
    /// </summary>
    public static Mesh Lathe(string name, int sides, params (float radius, float y)[] profile) =>
        PropObject.Model($"street lathe {name} {sides}", b => b.FacetedLathe(Vector3.Zero, profile.Select(p => new Vector2(p.radius, p.y)).ToArray(), sides,
            Color.white));

    /// <summary>A block from y = 0 to <paramref name="height"/> whose footprint shrinks (or grows) from bottom to top.</summary>
    public static Mesh Tapered(Vector2 bottom, Vector2 top, float height, Vector2 topShift = default) =>
        PropObject.Model($"street tapered {bottom} {top} {height} {topShift}", b => b.Loft(Vector3.Zero,
            [
                new(0f, bottom.X * 0.5f * squareReach, bottom.Y * 0.5f * squareReach),
                new(height, top.X * 0.5f * squareReach, top.Y * 0.5f * squareReach, new Vector2(topShift.X, -topShift.Y)),
            ], 4, Color.white, upright, 45f));

    /// <summary>An outline in the x–y plane pushed out <paramref name="depth"/> along z, centred on z = 0.</summary>
    public static Mesh Prism(string name, float depth, params Vector2[] outline) =>
        PropObject.Model($"street prism {name} {depth}", b => b.Extrude(Vector3.Zero, outline, depth, Color.white));
}
