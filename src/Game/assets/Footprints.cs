namespace Game;

/// <summary>The trail's two footprints, a left and a right bare sole, and the soft glow they are drawn in so they read on grass, tiles and at night.</summary>
public static class Footprints
{
    public const float thickness = 0.012f;
    static Mesh? left, right;
    static Material? ink;

    public static Mesh Left => left ??= Slab("left footprint", Sole(mirror: false));
    public static Mesh Right => right ??= Slab("right footprint", Sole(mirror: true));

    // The sole's outline lies on the ground (x across, y forward), pushed up by its thickness.
    static Mesh Slab(string name, List<Vector2> sole) =>
        new ModelBuilder().Extrude(new Vector3(0f, thickness * 0.5f, 0f), sole, thickness, Color.white, Quaternion.Euler(90f, 0f, 0f)).Build(name);

    public static Material Ink()
    {
        if (ink) return ink;
        ink = new Material(Shader.Find(Shader.standardName)) { name = "footprint", color = Color.Hex("#FFB347") };
        ink.SetColor("_EmissionColor", Color.Hex("#C26A00"));
        ink.EnableKeyword("_EMISSION");
        return ink;
    }

    /// <summary>
    /// A sole 32 cm long (a little larger than life, to read from afar): round heel, narrow arch on the inside, wide
    /// ball. Forward is +z; each foot sits a stride's half-width off the trail's line, so the two read as walking.
    /// </summary>
    static List<Vector2> Sole(bool mirror)
    {
        const float scale = 1.25f, halfStride = 0.1f;
        (float x, float z)[] leftSole =
        [
            (0.000f, -0.130f), (0.032f, -0.118f), (0.042f, -0.080f), (0.036f, -0.030f), (0.046f, 0.020f), (0.052f, 0.060f),
            (0.044f, 0.095f), (0.020f, 0.125f), (-0.010f, 0.130f), (-0.038f, 0.112f), (-0.050f, 0.070f),
            (-0.040f, 0.020f), (-0.022f, -0.030f), (-0.028f, -0.085f), (-0.022f, -0.118f),
        ];
        return [.. leftSole.Select(p => new Vector2((mirror ? -p.x : p.x) * scale + (mirror ? halfStride : -halfStride), p.z * scale))];
    }
}
