namespace Game;

/// <summary>Bathroom and utility room props, each facing −z (its front) with its base on y = 0.</summary>
public static class BathroomModels
{
    /// <summary>A bath 1.6 wide and 2.2 long (along z), 0.6 high, with water inside and taps at the +z end.</summary>
    public static Mesh Bathtub => PropObject.Model("bathtub", m =>
    {
        m.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 2.2f), PropColours.Porcelain, bevel: 0.06f);
        m.Box(new Vector3(0f, 0.58f, 0f), new Vector3(1.3f, 0.06f, 1.9f), PropColours.Water, bevel: 0.02f);
        m.Cylinder(new Vector3(0f, 0.6f, 1.0f), 0.03f, 0.025f, 0.18f, 8, PropColours.Steel);
        m.Capsule(new Vector3(0f, 0.78f, 0.95f), 0.02f, 0.14f, 8, 1, PropColours.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        m.Sphere(new Vector3(0.4f, 0.66f, 0.3f), new Vector3(0.09f, 0.07f, 0.07f), 8, 4, Color.Hex("#FFD166"));
    });

    /// <summary>A toilet whose bowl faces −z and whose cistern stands on +z.</summary>
    public static Mesh Toilet => PropObject.Model("toilet", m =>
    {
        m.Lathe(new Vector3(0f, 0f, -0.06f), [new(0.13f, 0f), new(0.11f, 0.18f), new(0.2f, 0.38f), new(0.16f, 0.4f)], 12, PropColours.Porcelain, scale: new Vector3(1f, 1f, 1.35f));
        m.Lathe(new Vector3(0f, 0.4f, -0.06f), [new(0.21f, 0f), new(0.2f, 0.03f)], 12, Color.Hex("#C9D3D8"), scale: new Vector3(1f, 1f, 1.35f));
        m.Box(new Vector3(0f, 0.62f, 0.2f), new Vector3(0.42f, 0.46f, 0.18f), PropColours.Porcelain, bevel: 0.03f);
        m.Box(new Vector3(0f, 0.86f, 0.2f), new Vector3(0.44f, 0.03f, 0.2f), PropColours.Porcelain);
        m.Box(new Vector3(0.16f, 0.8f, 0.1f), new Vector3(0.06f, 0.02f, 0.02f), PropColours.Steel);
    });

    /// <summary>A pedestal basin, its bowl 0.6 wide at 0.78–0.92, a tap at the +z back.</summary>
    public static Mesh Basin => PropObject.Model("basin", m =>
    {
        m.Lathe(Vector3.Zero, [new(0.12f, 0f), new(0.09f, 0.08f), new(0.08f, 0.7f), new(0.12f, 0.78f)], 10, PropColours.Porcelain, capped: false);
        m.Lathe(new Vector3(0f, 0.76f, 0f), [new(0.08f, 0f), new(0.25f, 0.12f), new(0.3f, 0.16f), new(0.22f, 0.15f), new(0.05f, 0.1f)], 14, PropColours.Porcelain, scale: new Vector3(1f, 1f, 0.85f));
        m.Cylinder(new Vector3(0f, 0.9f, 0.2f), 0.022f, 0.02f, 0.12f, 8, PropColours.Steel);
        m.Capsule(new Vector3(0f, 1.01f, 0.15f), 0.015f, 0.12f, 8, 1, PropColours.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
    });

    /// <summary>A front-loading washing machine 0.65 square, 0.85 high: round glass door, control strip and dial.</summary>
    public static Mesh WashingMachine => PropObject.Model("washing machine", m =>
    {
        m.Box(new Vector3(0f, 0.425f, 0f), new Vector3(0.65f, 0.85f, 0.65f), PropColours.Appliance, bevel: 0.03f);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        m.Lathe(new Vector3(0f, 0.4f, -0.32f), [new(0.2f, 0f), new(0.2f, 0.03f), new(0.16f, 0.04f)], 16, PropColours.Steel, rotation: facing);
        m.Cylinder(new Vector3(0f, 0.4f, -0.335f), 0.16f, 0.15f, 0.01f, 16, Color.Hex("#3D5670"), facing);
        m.Box(new Vector3(0f, 0.76f, -0.33f), new Vector3(0.6f, 0.1f, 0.02f), PropColours.Shade(PropColours.Appliance, 0.9f));
        m.Cylinder(new Vector3(0.2f, 0.76f, -0.34f), 0.035f, 0.03f, 0.03f, 10, PropColours.DarkSteel, facing);
        m.Box(new Vector3(-0.15f, 0.76f, -0.342f), new Vector3(0.16f, 0.04f, 0.01f), Color.Hex("#2A9D8F"));
    });

    /// <summary>A woven basket 0.55 by 0.45, 0.5 high, heaped with washing.</summary>
    public static Mesh LaundryBasket => PropObject.Model("laundry basket", m =>
    {
        var wicker = Color.Hex("#C9A66B");
        m.Lathe(Vector3.Zero, [new(0.2f, 0f), new(0.25f, 0.44f), new(0.27f, 0.46f), new(0.27f, 0.5f)], 12, wicker, scale: new Vector3(1f, 1f, 0.82f));
        for (int i = 0; i < 3; i++)
            m.Lathe(new Vector3(0f, 0.1f + i * 0.12f, 0f), [new(0.212f + i * 0.013f, 0f), new(0.22f + i * 0.013f, 0.02f)], 12, PropColours.Shade(wicker, 0.8f), capped: false, scale: new Vector3(1f, 1f, 0.82f));
        m.Sphere(new Vector3(-0.06f, 0.5f, 0f), new Vector3(0.16f, 0.08f, 0.12f), 8, 4, Color.Hex("#A9DEF9"));
        m.Sphere(new Vector3(0.08f, 0.52f, 0.03f), new Vector3(0.13f, 0.07f, 0.1f), 8, 4, Color.Hex("#FF99C8"));
    });

    /// <summary>Open shelving 1.6 wide, 2 high, 0.4 deep, with boxes and paint tins.</summary>
    public static Mesh Shelves => PropObject.Model("utility shelves", m =>
    {
        foreach (float x in new[] { -0.78f, 0.78f }) m.Box(new Vector3(x, 1f, 0f), new Vector3(0.04f, 2f, 0.4f), PropColours.LightWood);
        for (int i = 0; i < 4; i++) m.Box(new Vector3(0f, 0.2f + i * 0.55f, 0f), new Vector3(1.56f, 0.03f, 0.38f), PropColours.LightWood);
        m.Box(new Vector3(-0.4f, 0.36f, 0f), new Vector3(0.5f, 0.3f, 0.32f), Color.Hex("#C9A66B"));
        m.Box(new Vector3(0.35f, 0.9f, 0f), new Vector3(0.45f, 0.28f, 0.3f), Color.Hex("#B5835A"));
        foreach (var (x, c) in new[] { (-0.5f, "#E63946"), (-0.3f, "#2A9D8F"), (0.5f, "#F4A261") })
        {
            m.Cylinder(new Vector3(x, 1.315f, 0f), 0.08f, 0.08f, 0.18f, 10, Color.Hex(c));
            m.Cylinder(new Vector3(x, 1.495f, 0f), 0.082f, 0.082f, 0.01f, 10, PropColours.Steel);
        }
        m.Box(new Vector3(0f, 1.86f, 0f), new Vector3(0.6f, 0.1f, 0.3f), Color.Hex("#E9C46A"));
    });

    /// <summary>
    /// The fuse box, 0.5 wide, 0.7 high and 0.12 deep, hung by its centre: grey steel case, a door open on its
    /// hinge, two rows of black switches (one tripped red), the yellow warning sign.
    /// </summary>
    public static Mesh CircuitBreaker => PropObject.Model("circuit breaker", m =>
    {
        m.Box(Vector3.Zero, new Vector3(0.5f, 0.7f, 0.12f), Color.Hex("#A9B2B9"), bevel: 0.015f);
        m.Box(new Vector3(0f, -0.02f, -0.062f), new Vector3(0.42f, 0.5f, 0.01f), PropColours.DarkSteel);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 6; i++)
            {
                var colour = row == 0 && i == 4 ? PropColours.Red : PropColours.Black;
                m.Box(new Vector3(-0.16f + i * 0.064f, 0.12f - row * 0.24f, -0.075f), new Vector3(0.04f, 0.1f, 0.03f), colour);
                m.Box(new Vector3(-0.16f + i * 0.064f, 0.14f - row * 0.24f, -0.095f), new Vector3(0.02f, 0.03f, 0.02f), Color.Hex("#E3E1DA"));
            }
        // The door swung open to the left, and the sign on its top strip.
        m.Box(new Vector3(-0.3f, 0f, -0.25f), new Vector3(0.02f, 0.66f, 0.45f), Color.Hex("#B7C0C7"));
        m.Extrude(new Vector3(0.15f, 0.29f, -0.062f), [new(-0.05f, -0.04f), new(0.05f, -0.04f), new(0f, 0.045f)], 0.01f, Color.Hex("#FFC300"));
        m.Extrude(new Vector3(0.15f, 0.283f, -0.068f), [new(0.006f, 0.025f), new(-0.012f, -0.004f), new(0.002f, -0.004f), new(-0.006f, -0.028f), new(0.012f, 0.006f), new(-0.002f, 0.006f)], 0.004f, PropColours.Black);
        m.Box(new Vector3(0f, -0.42f, 0.02f), new Vector3(0.06f, 0.16f, 0.05f), PropColours.DarkSteel);
    });
}
