namespace Game;

/// <summary>Kitchen props, each facing −z (its front) with its base on y = 0.</summary>
public static class KitchenModels
{
    /// <summary>The hob's four rings: centre across and back from the middle, and radius.</summary>
    public static readonly (float x, float z, float r)[] Rings = [(-0.2f, -0.17f, 0.1f), (0.2f, -0.17f, 0.08f), (-0.2f, 0.13f, 0.08f), (0.2f, 0.13f, 0.1f)];

    /// <summary>A cooker 0.8 wide, 0.9 high, 0.7 deep: black hob with four rings, knobs on a back panel, an oven door with a window.</summary>
    public static Mesh Stove => PropObject.Model("stove", m =>
    {
        m.Box(new Vector3(0f, 0.44f, 0f), new Vector3(0.8f, 0.88f, 0.7f), PropColours.Appliance, bevel: 0.02f);
        m.Box(new Vector3(0f, 0.895f, -0.02f), new Vector3(0.78f, 0.03f, 0.64f), PropColours.Black);
        foreach (var (x, z, r) in Rings)
        {
            m.Cylinder(new Vector3(x, 0.905f, z - 0.02f), r, r * 0.9f, 0.012f, 12, PropColours.DarkSteel);
            m.Cylinder(new Vector3(x, 0.912f, z - 0.02f), r * 0.45f, r * 0.4f, 0.008f, 10, PropColours.Shade(PropColours.Red, 0.8f));
        }
        // Back panel with the four knobs.
        m.Box(new Vector3(0f, 1.0f, 0.32f), new Vector3(0.8f, 0.2f, 0.06f), PropColours.Appliance, bevel: 0.015f);
        for (int i = 0; i < 4; i++)
            m.Cylinder(new Vector3(-0.27f + i * 0.18f, 1.0f, 0.29f), 0.03f, 0.026f, 0.035f, 8, PropColours.Black, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        // Oven door: a frame, a dark window and a bar handle.
        m.Box(new Vector3(0f, 0.42f, -0.355f), new Vector3(0.7f, 0.52f, 0.02f), PropColours.Shade(PropColours.Appliance, 0.93f));
        m.Box(new Vector3(0f, 0.4f, -0.368f), new Vector3(0.5f, 0.3f, 0.01f), PropColours.Black);
        m.Capsule(new Vector3(0f, 0.74f, -0.4f), 0.015f, 0.56f, 8, 1, PropColours.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        foreach (float x in new[] { -0.25f, 0.25f })
            m.Box(new Vector3(x, 0.74f, -0.38f), new Vector3(0.02f, 0.02f, 0.05f), PropColours.Steel);
        // Drawer strip under the door.
        m.Box(new Vector3(0f, 0.08f, -0.353f), new Vector3(0.7f, 0.1f, 0.02f), PropColours.Shade(PropColours.Appliance, 0.88f));
    });

    /// <summary>A fridge-freezer 0.8 wide, 1.9 high, 0.8 deep: two doors with long handles.</summary>
    public static Mesh Fridge => PropObject.Model("fridge", m =>
    {
        var body = Color.Hex("#CFE3EA");
        m.Box(new Vector3(0f, 0.95f, 0.02f), new Vector3(0.8f, 1.9f, 0.76f), body, bevel: 0.04f);
        // Freezer door above, fridge door below, a dark seam between.
        m.Box(new Vector3(0f, 1.55f, -0.37f), new Vector3(0.76f, 0.66f, 0.06f), body, bevel: 0.025f);
        m.Box(new Vector3(0f, 0.6f, -0.37f), new Vector3(0.76f, 1.16f, 0.06f), body, bevel: 0.025f);
        m.Box(new Vector3(0f, 1.2f, -0.37f), new Vector3(0.74f, 0.03f, 0.05f), PropColours.DarkSteel);
        foreach (var (y, length) in new[] { (1.45f, 0.34f), (0.85f, 0.5f) })
        {
            m.Capsule(new Vector3(0.3f, y, -0.43f), 0.018f, length, 8, 1, PropColours.Steel);
            m.Box(new Vector3(0.3f, y + length * 0.42f, -0.41f), new Vector3(0.03f, 0.03f, 0.04f), PropColours.Steel);
            m.Box(new Vector3(0.3f, y - length * 0.42f, -0.41f), new Vector3(0.03f, 0.03f, 0.04f), PropColours.Steel);
        }
        // Fridge magnets and feet.
        foreach (var (x, y, c) in new[] { (-0.2f, 1.6f, "#F4A261"), (-0.1f, 1.45f, "#2A9D8F"), (-0.18f, 0.95f, "#E63946") })
            m.Box(new Vector3(x, y, -0.405f), new Vector3(0.07f, 0.07f, 0.01f), Color.Hex(c));
        m.Box(new Vector3(0f, 0.03f, -0.36f), new Vector3(0.7f, 0.06f, 0.04f), PropColours.Black);
    });

    /// <summary>A steel sink set in the worktop (its rim sits on y = 0), 0.7 wide and 0.5 deep, with a swan-neck tap at the back.</summary>
    public static Mesh Sink => PropObject.Model("sink", m =>
    {
        m.Box(new Vector3(0f, 0.012f, 0f), new Vector3(0.72f, 0.024f, 0.52f), PropColours.Steel);
        m.Box(new Vector3(-0.06f, 0.025f, -0.02f), new Vector3(0.5f, 0.004f, 0.38f), PropColours.DarkSteel);
        m.Cylinder(new Vector3(-0.06f, 0.027f, -0.02f), 0.03f, 0.03f, 0.002f, 8, PropColours.Black);
        // Drainer grooves to the right.
        for (int i = 0; i < 3; i++)
            m.Box(new Vector3(0.27f, 0.026f, -0.1f + i * 0.08f), new Vector3(0.1f, 0.004f, 0.02f), PropColours.DarkSteel);
        // Tap: pillar, neck arching forward, spout down, two handles.
        m.Cylinder(new Vector3(-0.06f, 0.024f, 0.21f), 0.03f, 0.022f, 0.26f, 10, PropColours.Steel);
        m.Capsule(new Vector3(-0.06f, 0.29f, 0.12f), 0.018f, 0.22f, 8, 2, PropColours.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        m.Cylinder(new Vector3(-0.06f, 0.2f, 0.03f), 0.016f, 0.018f, 0.09f, 8, PropColours.Steel);
        foreach (var (x, c) in new[] { (-0.16f, Color.Hex("#4A90D9")), (0.04f, PropColours.Red) })
        {
            m.Cylinder(new Vector3(x, 0.024f, 0.21f), 0.025f, 0.02f, 0.06f, 8, PropColours.Steel);
            m.Sphere(new Vector3(x, 0.1f, 0.21f), new Vector3(0.03f), 8, 4, c);
        }
    });

    /// <summary>A run of base cabinets <paramref name="width"/> long with a worktop: doors with bar handles and a kick plinth.</summary>
    public static Mesh Counter(float width) => PropObject.Model("counter " + width, m =>
    {
        var door = Color.Hex("#5D7A8C");
        m.Box(new Vector3(0f, 0.47f, 0.02f), new Vector3(width, 0.86f, 0.66f), PropColours.Shade(door, 0.8f));
        m.Box(new Vector3(0f, 0.05f, -0.3f), new Vector3(width - 0.02f, 0.1f, 0.04f), PropColours.Black);
        m.Box(new Vector3(0f, 0.925f, 0f), new Vector3(width + 0.02f, 0.05f, 0.76f), PropColours.LightWood, bevel: 0.012f);
        int doors = Math.Max(1, (int)MathF.Round(width / 0.6f));
        float each = width / doors;
        for (int i = 0; i < doors; i++)
        {
            float x = -width * 0.5f + each * (i + 0.5f);
            m.Box(new Vector3(x, 0.5f, -0.31f), new Vector3(each - 0.03f, 0.76f, 0.03f), door);
            m.Box(new Vector3(x, 0.82f, -0.33f), new Vector3(each * 0.4f, 0.02f, 0.02f), PropColours.Steel);
        }
    });

    /// <summary>Wall cupboards <paramref name="width"/> long, 0.7 high, 0.4 deep, hung by their centre.</summary>
    public static Mesh WallCupboards(float width) => PropObject.Model("wall cupboards " + width, m =>
    {
        m.Box(Vector3.Zero, new Vector3(width, 0.7f, 0.38f), PropColours.Shade(PropColours.LightWood, 0.85f));
        int doors = Math.Max(1, (int)MathF.Round(width / 0.6f));
        float each = width / doors;
        for (int i = 0; i < doors; i++)
        {
            float x = -width * 0.5f + each * (i + 0.5f);
            m.Box(new Vector3(x, 0f, -0.2f), new Vector3(each - 0.03f, 0.66f, 0.025f), PropColours.LightWood);
            m.Box(new Vector3(x + (i % 2 == 0 ? 1f : -1f) * each * 0.38f, -0.2f, -0.22f), new Vector3(0.02f, 0.14f, 0.02f), PropColours.Steel);
        }
    });

    /// <summary>A square table 1.4 by 1.0 on four legs, 0.76 high, with a fruit bowl.</summary>
    public static Mesh Table => PropObject.Model("kitchen table", m =>
    {
        m.Box(new Vector3(0f, 0.74f, 0f), new Vector3(1.4f, 0.04f, 1f), PropColours.LightWood, bevel: 0.012f);
        foreach (float x in new[] { -0.62f, 0.62f })
            foreach (float z in new[] { -0.42f, 0.42f })
                m.Box(new Vector3(x, 0.36f, z), new Vector3(0.06f, 0.72f, 0.06f), PropColours.Wood);
        m.Lathe(new Vector3(0f, 0.76f, 0f), [new(0.06f, 0f), new(0.14f, 0.07f), new(0.13f, 0.07f)], 12, Color.Hex("#2A9D8F"));
        foreach (var (x, z, c) in new[] { (-0.04f, 0.02f, "#E63946"), (0.05f, -0.03f, "#F4A261"), (0.01f, 0.06f, "#8AC926") })
            m.Sphere(new Vector3(x, 0.85f, z), new Vector3(0.045f), 8, 5, Color.Hex(c));
    });

    /// <summary>A chair with its seat 0.45 up and a back on the +z side.</summary>
    public static Mesh Chair => PropObject.Model("chair", m =>
    {
        m.Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.05f, 0.45f), PropColours.Wood);
        foreach (float x in new[] { -0.19f, 0.19f })
            foreach (float z in new[] { -0.19f, 0.19f })
                m.Box(new Vector3(x, 0.215f, z), new Vector3(0.04f, 0.43f, 0.04f), PropColours.DarkWood);
        foreach (float x in new[] { -0.19f, 0.19f })
            m.Box(new Vector3(x, 0.7f, 0.2f), new Vector3(0.04f, 0.46f, 0.04f), PropColours.DarkWood);
        m.Box(new Vector3(0f, 0.82f, 0.2f), new Vector3(0.42f, 0.16f, 0.03f), PropColours.Wood);
    });
}
