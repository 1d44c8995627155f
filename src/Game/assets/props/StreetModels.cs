namespace Game;

/// <summary>Props of the driveway, fences and street, each facing −z (its front) with its base on y = 0.</summary>
public static class StreetModels
{
    /// <summary>
    /// Her hatchback, 4.2 long along z with its nose at +z, 1.8 wide: a shaped body, tinted windows all round,
    /// four wheels with hubs, head- and tail-lights, bumpers, mirrors and number plates.
    /// </summary>
    public static Mesh Car => PropObject.Model("car", m =>
    {
        var paint = Color.Hex("#D9534F");
        var glass = Color.Hex("#35506B");
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        // Side profile (x: along the car, nose at +x before the turn; y: height), pushed across the width.
        Vector2[] body = [new(-2.1f, 0.3f), new(2.1f, 0.3f), new(2.12f, 0.62f), new(1.95f, 0.9f), new(0.95f, 0.98f), new(0.45f, 1.5f),
            new(-1.2f, 1.52f), new(-1.95f, 1.25f), new(-2.1f, 0.95f)];
        m.Extrude(Vector3.Zero, body, 1.76f, paint, side);
        // The windows stand a touch proud of the body on each side, and front and back.
        Vector2[] window = [new(0.9f, 1.02f), new(0.45f, 1.46f), new(-1.18f, 1.48f), new(-1.86f, 1.24f), new(-1.9f, 1.02f)];
        m.Extrude(Vector3.Zero, window, 1.78f, glass, side);
        m.Box(new Vector3(0f, 1.25f, -0.2f), new Vector3(1.8f, 0.46f, 0.06f), paint);
        m.Box(new Vector3(0f, 1.255f, 0.715f), new Vector3(1.6f, 0.6f, 0.02f), glass, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.78f));
        m.Box(new Vector3(0f, 1.107f, -2.04f), new Vector3(1.4f, 0.28f, 0.02f), glass, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.46f));
        foreach (float x in new[] { -0.78f, 0.78f })
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sign(x) * -MathF.PI / 2f);
                m.Cylinder(new Vector3(x * 0.98f, 0.32f, z), 0.32f, 0.32f, 0.24f, 10, PropColours.Rubber, axle);
                m.Cylinder(new Vector3(x * 1.28f, 0.32f, z), 0.18f, 0.15f, 0.02f, 8, PropColours.Steel, axle);
            }
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            m.Box(new Vector3(x, 0.72f, 2.1f), new Vector3(0.36f, 0.14f, 0.06f), Color.Hex("#F5E6A3"));
            m.Box(new Vector3(x * 1.1f, 0.82f, -2.1f), new Vector3(0.26f, 0.16f, 0.06f), PropColours.Red);
            m.Box(new Vector3(x * 1.55f, 1.05f, 0.85f), new Vector3(0.14f, 0.1f, 0.06f), paint);
        }
        foreach (float z in new[] { -2.14f, 2.14f })
        {
            m.Box(new Vector3(0f, 0.38f, z), new Vector3(1.8f, 0.14f, 0.1f), PropColours.DarkSteel, bevel: 0.03f);
            m.Box(new Vector3(0f, 0.55f, z * 1.02f), new Vector3(0.5f, 0.12f, 0.02f), Color.Hex("#F2D649"));
        }
        m.Box(new Vector3(0f, 0.8f, 2.13f), new Vector3(0.6f, 0.1f, 0.04f), PropColours.DarkSteel);
    });

    /// <summary>A fire hydrant 0.85 tall: round body on a flange, a domed bonnet, two side outlets and a front one.</summary>
    public static Mesh Hydrant => PropObject.Model("hydrant", m =>
    {
        var red = PropColours.Red;
        m.Lathe(Vector3.Zero, [new(0.2f, 0f), new(0.2f, 0.06f), new(0.14f, 0.08f), new(0.13f, 0.6f), new(0.16f, 0.62f), new(0.16f, 0.66f),
            new(0.12f, 0.7f), new(0.08f, 0.8f), new(0.03f, 0.83f)], 10, red);
        m.Cylinder(new Vector3(0f, 0.82f, 0f), 0.04f, 0.03f, 0.05f, 6, Color.Hex("#F2D649"));
        foreach (var turn in new[] { MathF.PI / 2f, -MathF.PI / 2f })
            m.Cylinder(new Vector3(0f, 0.45f, 0f), 0.05f, 0.05f, 0.2f, 8, red, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
        m.Cylinder(new Vector3(0f, 0.42f, 0f), 0.08f, 0.07f, 0.2f, 10, PropColours.Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        m.Cylinder(new Vector3(0f, 0.42f, -0.2f), 0.05f, 0.05f, 0.02f, 6, PropColours.DarkSteel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
    });

    /// <summary>A mailbox on a post: the rounded-top box 0.5 long (along z) at 1 m, its red flag up.</summary>
    public static Mesh Mailbox => PropObject.Model("mailbox", m =>
    {
        m.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1f, 0.1f), PropColours.Bark);
        var top = Enumerable.Range(0, 7).Select(i => { float a = MathF.PI * i / 6f; return new Vector2(MathF.Cos(a) * 0.15f, 0.1f + MathF.Sin(a) * 0.15f); })
            .Prepend(new Vector2(0.15f, -0.15f)).Append(new Vector2(-0.15f, -0.15f)).ToArray();
        m.Extrude(new Vector3(0f, 1.1f, 0f), top, 0.5f, Color.Hex("#2F6DB5"));
        m.Box(new Vector3(0.17f, 1.25f, 0.1f), new Vector3(0.02f, 0.25f, 0.04f), PropColours.Red);
        m.Box(new Vector3(0.17f, 1.34f, 0.15f), new Vector3(0.02f, 0.08f, 0.12f), PropColours.Red);
    });

    /// <summary>A street lamp's post, 4 m: a flared foot, a tapering pole and an arm reaching +z (the lantern is drawn lit, apart).</summary>
    public static Mesh LampPost => PropObject.Model("lamp post", m =>
    {
        var paint = Color.Hex("#2E3A40");
        m.Lathe(Vector3.Zero, [new(0.16f, 0f), new(0.14f, 0.3f), new(0.08f, 0.4f), new(0.06f, 3.9f), new(0.05f, 4.02f), new(0f, 4.06f)], 8, paint);
        m.Capsule(new Vector3(0f, 3.95f, 0.35f), 0.035f, 0.76f, 6, 1, paint, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        m.Cylinder(new Vector3(0f, 3.8f, 0f), 0.03f, 0.03f, 0.2f, 6, paint, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.8f));
    });

    /// <summary>A lantern hung from y = 0: a cap over a glowing glass drum (drawn with the lamp material).</summary>
    public static Mesh Lantern => PropObject.Model("lantern", m =>
        m.Lathe(Vector3.Zero, [new(0.04f, -0.32f), new(0.14f, -0.28f), new(0.18f, -0.08f), new(0.24f, -0.05f), new(0.04f, 0f)], 8, Color.white));

    /// <summary>One fence picket <paramref name="height"/> tall, with a pointed top: a board thin enough to leave its edges out.</summary>
    public static Mesh Picket(float height) => PropObject.Model("picket " + height, m =>
        m.Extrude(Vector3.Zero, [new(-0.045f, 0f), new(0.045f, 0f), new(0.045f, height - 0.07f), new(0f, height), new(-0.045f, height - 0.07f)], 0.025f, Color.Hex("#E8E4D8"), sides: false));

    /// <summary>A fence post <paramref name="height"/> tall with a pyramid cap.</summary>
    public static Mesh FencePost(float height) => PropObject.Model("fence post " + height, m =>
    {
        m.Lathe(Vector3.Zero, [new(0.07f, 0f), new(0.07f, height + 0.05f), new(0f, height + 0.13f)], 4, Color.Hex("#DCD6C6"), capped: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
    });

    /// <summary>A wheelie bin 0.6 wide, 1.05 high, its wheels at the +z back: body, lid with a lip, handle.</summary>
    public static Mesh Bin(Color colour) => PropObject.Model("bin " + colour, m =>
    {
        m.Lathe(new Vector3(0f, 0.06f, 0f), [new(0.24f, 0f), new(0.3f, 0.9f)], 4, colour, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), scale: new Vector3(1f, 1f, 1.15f));
        m.Box(new Vector3(0f, 0.99f, -0.02f), new Vector3(0.64f, 0.05f, 0.74f), PropColours.Shade(colour, 0.75f));
        m.Capsule(new Vector3(0f, 0.95f, 0.36f), 0.02f, 0.5f, 6, 1, PropColours.Black, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        foreach (float x in new[] { -0.26f, 0.26f })
            m.Cylinder(new Vector3(x, 0.1f, 0.3f), 0.1f, 0.1f, 0.06f, 10, PropColours.Rubber, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
    });
}
