namespace Game;

/// <summary>Bedroom props, each facing −z (its front) with its base on y = 0.</summary>
public static class BedroomModels
{
    static readonly Color bedding = Color.Hex("#E8A0BF");

    /// <summary>A double bed 1.8 wide and 2.2 long, its headboard on +z: frame, mattress, turned-back duvet, two pillows.</summary>
    public static Mesh Bed => PropObject.Model("bed", m =>
    {
        m.Box(new Vector3(0f, 0.25f, 0f), new Vector3(1.8f, 0.24f, 2.16f), PropColours.Wood, bevel: 0.02f);
        foreach (float x in new[] { -0.84f, 0.84f })
            foreach (float z in new[] { -1.02f, 1.02f })
                m.Box(new Vector3(x, 0.08f, z), new Vector3(0.08f, 0.16f, 0.08f), PropColours.DarkWood);
        m.Box(new Vector3(0f, 0.47f, -0.05f), new Vector3(1.7f, 0.2f, 2f), Color.Hex("#E3E1DA"), bevel: 0.05f);
        m.Box(new Vector3(0f, 0.6f, -0.33f), new Vector3(1.76f, 0.1f, 1.46f), bedding, bevel: 0.04f);
        m.Box(new Vector3(0f, 0.6f, 0.33f), new Vector3(1.76f, 0.08f, 0.24f), PropColours.Shade(bedding, 0.85f), bevel: 0.035f);
        foreach (float x in new[] { -0.42f, 0.42f })
            m.Box(new Vector3(x, 0.66f, 0.72f), new Vector3(0.66f, 0.14f, 0.36f), Color.Hex("#DCE6EE"), bevel: 0.06f);
        // Headboard with a rounded top.
        var arch = Enumerable.Range(0, 9).Select(i => { float a = MathF.PI * i / 8f; return new Vector2(MathF.Cos(a) * 0.95f, 1.1f + MathF.Sin(a) * 0.3f); })
            .Prepend(new Vector2(0.95f, 0f)).Append(new Vector2(-0.95f, 0f)).ToArray();
        m.Extrude(new Vector3(0f, 0f, 1.12f), arch.Reverse().ToArray(), 0.08f, PropColours.Wood);
    });

    /// <summary>A bedside table 0.5 square, 0.6 high, with a drawer.</summary>
    public static Mesh Nightstand => PropObject.Model("nightstand", m =>
    {
        m.Box(new Vector3(0f, 0.32f, 0f), new Vector3(0.5f, 0.56f, 0.5f), PropColours.LightWood, bevel: 0.015f);
        m.Box(new Vector3(0f, 0.45f, -0.255f), new Vector3(0.42f, 0.18f, 0.02f), PropColours.Shade(PropColours.LightWood, 1.08f));
        m.Sphere(new Vector3(0f, 0.45f, -0.275f), new Vector3(0.02f), 6, 3, PropColours.Brass);
        foreach (float x in new[] { -0.2f, 0.2f })
            foreach (float z in new[] { -0.2f, 0.2f })
                m.Box(new Vector3(x, 0.02f, z), new Vector3(0.05f, 0.04f, 0.05f), PropColours.DarkWood);
    });

    /// <summary>The bedside lamp's turned base, 0.18 high (its shade is drawn lit, apart).</summary>
    public static Mesh LampBase => PropObject.Model("lamp base", m =>
        m.Lathe(Vector3.Zero, [new(0.07f, 0f), new(0.08f, 0.02f), new(0.06f, 0.1f), new(0.02f, 0.16f), new(0.015f, 0.2f)], 10, Color.Hex("#2A9D8F")));

    /// <summary>A wardrobe 1.8 wide, 2.2 high, 0.6 deep: two tall doors with handles, a plinth and a cornice.</summary>
    public static Mesh Wardrobe => PropObject.Model("wardrobe", m =>
    {
        m.Box(new Vector3(0f, 1.1f, 0f), new Vector3(1.8f, 2.14f, 0.6f), PropColours.Wood, bevel: 0.015f);
        m.Box(new Vector3(0f, 2.18f, -0.02f), new Vector3(1.86f, 0.06f, 0.66f), PropColours.DarkWood, bevel: 0.015f);
        m.Box(new Vector3(0f, 0.05f, -0.02f), new Vector3(1.78f, 0.1f, 0.58f), PropColours.DarkWood);
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            m.Box(new Vector3(x, 1.15f, -0.305f), new Vector3(0.86f, 1.9f, 0.02f), PropColours.Shade(PropColours.Wood, 1.12f));
            m.Box(new Vector3(x, 1.15f, -0.318f), new Vector3(0.7f, 1.7f, 0.01f), PropColours.Shade(PropColours.Wood, 1.05f));
            m.Box(new Vector3(x - MathF.Sign(x) * 0.37f, 1.15f, -0.33f), new Vector3(0.025f, 0.28f, 0.025f), PropColours.Brass);
        }
    });

    /// <summary>A chest of three drawers 1.4 wide, 0.9 high, 0.5 deep, with knobs, a mirror-free top and a little plant.</summary>
    public static Mesh Dresser => PropObject.Model("dresser", m =>
    {
        m.Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.86f, 0.5f), PropColours.LightWood, bevel: 0.015f);
        m.Box(new Vector3(0f, 0.89f, 0f), new Vector3(1.44f, 0.03f, 0.54f), PropColours.Wood);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.18f + i * 0.26f;
            m.Box(new Vector3(0f, y, -0.255f), new Vector3(1.32f, 0.22f, 0.02f), PropColours.Shade(PropColours.LightWood, 1.08f));
            foreach (float x in new[] { -0.35f, 0.35f }) m.Sphere(new Vector3(x, y, -0.275f), new Vector3(0.022f), 6, 3, PropColours.Brass);
        }
        m.Cylinder(new Vector3(0.5f, 0.905f, 0f), 0.07f, 0.09f, 0.12f, 10, PropColours.Terracotta);
        m.Sphere(new Vector3(0.5f, 1.08f, 0f), new Vector3(0.12f, 0.1f, 0.12f), 8, 4, PropColours.Leaves);
    });
}
