namespace Game;

/// <summary>Living room props, each facing −z (its front) with its base on y = 0.</summary>
public static class LivingRoomModels
{
    static readonly Color sofaBlue = Color.Hex("#3E7CB1");
    static readonly Color cushion = Color.Hex("#F2A541");

    /// <summary>A three-seat sofa 2.4 wide and 0.9 deep: rounded arms, a deep back, seat and back cushions, stubby feet.</summary>
    public static Mesh Sofa => PropObject.Model("sofa", m =>
    {
        m.Box(new Vector3(0f, 0.22f, -0.05f), new Vector3(2.3f, 0.3f, 0.85f), sofaBlue, bevel: 0.05f);
        m.Box(new Vector3(0f, 0.62f, 0.3f), new Vector3(2.3f, 0.8f, 0.3f), sofaBlue, bevel: 0.08f);
        foreach (float x in new[] { -1.16f, 1.16f })
        {
            m.Box(new Vector3(x, 0.4f, -0.08f), new Vector3(0.26f, 0.56f, 0.9f), sofaBlue, bevel: 0.1f);
            foreach (float z in new[] { -0.42f, 0.35f })
                m.Cylinder(new Vector3(x * 0.95f, 0f, z), 0.04f, 0.035f, 0.07f, 8, PropColours.DarkWood);
        }
        for (int i = 0; i < 3; i++)
        {
            float x = -0.69f + i * 0.69f;
            m.Box(new Vector3(x, 0.44f, -0.1f), new Vector3(0.66f, 0.16f, 0.7f), PropColours.Shade(sofaBlue, 1.12f), bevel: 0.05f);
            m.Box(new Vector3(x, 0.78f, 0.16f), new Vector3(0.64f, 0.44f, 0.14f), PropColours.Shade(sofaBlue, 1.12f), bevel: 0.06f, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f));
        }
        // Two scatter cushions, turned a little.
        m.Box(new Vector3(-0.85f, 0.7f, 0.02f), new Vector3(0.38f, 0.36f, 0.12f), cushion, bevel: 0.05f, rotation: Quaternion.CreateFromYawPitchRoll(0.2f, -0.3f, 0.15f));
        m.Box(new Vector3(0.85f, 0.7f, 0.02f), new Vector3(0.38f, 0.36f, 0.12f), Color.Hex("#E76F51"), bevel: 0.05f, rotation: Quaternion.CreateFromYawPitchRoll(-0.2f, -0.3f, -0.15f));
    });

    /// <summary>A low table 1.4 long (along z) and 0.8 wide, 0.44 high, with a shelf, magazines and a mug.</summary>
    public static Mesh CoffeeTable => PropObject.Model("coffee table", m =>
    {
        m.Box(new Vector3(0f, 0.415f, 0f), new Vector3(0.8f, 0.05f, 1.4f), PropColours.LightWood, bevel: 0.015f);
        m.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.66f, 0.03f, 1.24f), PropColours.Shade(PropColours.LightWood, 0.85f));
        foreach (float x in new[] { -0.34f, 0.34f })
            foreach (float z in new[] { -0.64f, 0.64f })
                m.Cylinder(new Vector3(x, 0f, z), 0.03f, 0.022f, 0.39f, 8, PropColours.Wood);
        m.Box(new Vector3(0.1f, 0.45f, 0.3f), new Vector3(0.3f, 0.02f, 0.22f), Color.Hex("#E63946"), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        m.Box(new Vector3(0.12f, 0.465f, 0.32f), new Vector3(0.28f, 0.012f, 0.2f), Color.Hex("#FFD166"), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.2f));
        m.Lathe(new Vector3(-0.15f, 0.44f, -0.35f), [new(0.04f, 0f), new(0.045f, 0.1f), new(0.038f, 0.1f), new(0.036f, 0.02f)], 10, Color.Hex("#2A9D8F"), capped: false);
        m.Box(new Vector3(-0.15f, 0.44f, 0.1f), new Vector3(0.12f, 0.04f, 0.2f), PropColours.Black);
        m.Box(new Vector3(-0.15f, 0.18f, -0.3f), new Vector3(0.3f, 0.08f, 0.4f), Color.Hex("#8E6BB8"));
    });

    /// <summary>A flat television 1.4 wide and 0.8 high, standing on a foot; the screen faces −z and carries a sheen.</summary>
    public static Mesh Television => PropObject.Model("television", m =>
    {
        m.Box(new Vector3(0f, 0.44f, 0f), new Vector3(1.4f, 0.8f, 0.06f), PropColours.Black, bevel: 0.012f);
        m.Box(new Vector3(0f, 0.46f, -0.032f), new Vector3(1.3f, 0.7f, 0.01f), PropColours.Screen);
        m.Extrude(new Vector3(0f, 0.46f, -0.039f), [new(-0.5f, 0.35f), new(-0.3f, 0.35f), new(-0.62f, -0.05f), new(-0.65f, 0.08f)], 0.004f, PropColours.ScreenShine);
        m.Extrude(new Vector3(0f, 0.46f, -0.039f), [new(-0.22f, 0.35f), new(-0.15f, 0.35f), new(-0.5f, -0.1f), new(-0.55f, -0.02f)], 0.004f, PropColours.ScreenShine);
        m.Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.06f, 0.1f, 0.05f), PropColours.DarkSteel);
        m.Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.45f, 0.03f, 0.2f), PropColours.DarkSteel);
        m.Sphere(new Vector3(0.6f, 0.075f, -0.032f), new Vector3(0.012f), 6, 3, Color.Hex("#E63946"));
    });

    /// <summary>A low cabinet 1.8 wide, 0.6 high, 0.5 deep with two doors and an open shelf.</summary>
    public static Mesh TvStand => PropObject.Model("tv stand", m =>
    {
        m.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.6f, 0.5f), PropColours.Wood, bevel: 0.015f);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            m.Box(new Vector3(x, 0.3f, -0.255f), new Vector3(0.56f, 0.5f, 0.02f), PropColours.Shade(PropColours.Wood, 1.15f));
            m.Sphere(new Vector3(x - MathF.Sign(x) * 0.22f, 0.3f, -0.275f), new Vector3(0.02f), 6, 3, PropColours.Brass);
        }
        m.Box(new Vector3(0f, 0.3f, -0.2f), new Vector3(0.56f, 0.46f, 0.12f), PropColours.DarkWood);
        m.Box(new Vector3(0f, 0.18f, -0.18f), new Vector3(0.4f, 0.08f, 0.2f), PropColours.Black);
    });

    /// <summary>A bookshelf 2 wide, 2 high and 0.4 deep: four shelves of books of mixed sizes and colours.</summary>
    public static Mesh Bookshelf => PropObject.Model("bookshelf", m =>
    {
        var wood = PropColours.Wood;
        m.Box(new Vector3(0f, 1f, 0.18f), new Vector3(2f, 2f, 0.04f), PropColours.DarkWood);
        foreach (float x in new[] { -0.98f, 0.98f }) m.Box(new Vector3(x, 1f, 0f), new Vector3(0.04f, 2f, 0.4f), wood);
        for (int shelf = 0; shelf < 5; shelf++) m.Box(new Vector3(0f, 0.04f + shelf * 0.48f, 0f), new Vector3(1.96f, 0.04f, 0.4f), wood);
        var colours = new[] { "#E63946", "#2A9D8F", "#F4A261", "#264653", "#8E6BB8", "#E9C46A", "#457B9D", "#6A994E" };
        uint seed = 7;
        float Next() { seed = seed * 1664525u + 1013904223u; return (seed >> 8) / 16777216f; }
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float floor = 0.06f + shelf * 0.48f;
            float x = -0.92f;
            for (int book = 0; x < 0.86f; book++)
            {
                float thick = 0.05f + 0.05f * Next(), tall = 0.26f + 0.14f * Next();
                // Leave a gap now and then, and lean one book into it.
                if (Next() < 0.12f) { x += 0.08f; continue; }
                var colour = Color.Hex(colours[(int)(Next() * colours.Length) % colours.Length]);
                m.Box(new Vector3(x + thick * 0.5f, floor + tall * 0.5f, -0.02f), new Vector3(thick, tall, 0.26f + 0.06f * Next()), colour);
                x += thick + 0.004f;
            }
        }
        m.Lathe(new Vector3(0.75f, 1.46f, 0f), [new(0.05f, 0f), new(0.09f, 0.12f), new(0.05f, 0.24f), new(0.04f, 0.26f)], 10, Color.Hex("#2A9D8F"));
    });

    /// <summary>A floor-standing reading lamp's stand: weighted base and pole, 1.55 high (the shade is drawn lit, apart).</summary>
    public static Mesh FloorLampStand => PropObject.Model("floor lamp stand", m =>
    {
        m.Cylinder(Vector3.Zero, 0.18f, 0.16f, 0.04f, 12, PropColours.DarkSteel);
        m.Cylinder(new Vector3(0f, 0.04f, 0f), 0.02f, 0.02f, 1.52f, 8, PropColours.DarkSteel);
    });

    /// <summary>A drum lamp shade open at both ends, its rim a little flared: drawn with the glowing lamp material.</summary>
    public static Mesh LampShade(float radius, float height) => PropObject.Model("lamp shade " + radius + " " + height, m =>
        m.Lathe(Vector3.Zero, [new(radius, 0f), new(radius * 0.7f, height), new(radius * 0.05f, height)], 12, Color.white));
}
