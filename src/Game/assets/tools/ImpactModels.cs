namespace Game;

/// <summary>The models of what the impact tools send flying and leave behind: stones, foam darts, glass shards and broken glass on the floor.</summary>
public static class ImpactModels
{
    /// <summary>A pebble, a little lumpy, one of three greys.</summary>
    public static Mesh Stone(int variant) => PropObject.Model("stone " + variant % 3, m =>
    {
        var greys = new[] { Color.Hex("#8D99AE"), Color.Hex("#6C757D"), Color.Hex("#A39E93") };
        float r = slingshotPellet.radius;
        m.Sphere(Vector3.Zero, new Vector3(r, r * (0.8f + variant % 3 * 0.06f), r * 0.92f), 7, 5, greys[variant % 3], Quaternion.CreateFromYawPitchRoll(variant, variant * 0.5f, 0f));
    });

    /// <summary>A foam dart 0.12 long along +z: blue body, orange rubber tip in front, fins at the back.</summary>
    public static Mesh Dart => PropObject.Model("nerf dart", m =>
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        m.Cylinder(new Vector3(0f, 0f, -0.06f), 0.013f, 0.013f, 0.1f, 8, Color.Hex("#2E86DE"), along);
        m.Cylinder(new Vector3(0f, 0f, 0.04f), 0.014f, 0.01f, 0.02f, 8, Color.Hex("#FF7F11"), along);
        m.Sphere(new Vector3(0f, 0f, 0.06f), new Vector3(0.01f, 0.01f, 0.006f), 8, 3, Color.Hex("#FF7F11"));
        foreach (float turn in (float[])[0f, MathF.PI / 2f])
            m.Box(new Vector3(0f, 0f, -0.05f), new Vector3(0.04f, 0.003f, 0.025f), Color.Hex("#1B5FA8"), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
    });

    /// <summary>A sharp glass splinter, one of four shapes, 2–12 cm.</summary>
    public static Mesh Shard(int variant) => PropObject.Model("glass shard " + variant % 4, m =>
    {
        var outlines = new[]
        {
            new Vector2[] { new(-0.04f, -0.05f), new(0.05f, -0.03f), new(0f, 0.07f) },
            new Vector2[] { new(-0.02f, -0.06f), new(0.03f, -0.05f), new(0.02f, 0.06f), new(-0.01f, 0.03f) },
            new Vector2[] { new(-0.06f, -0.02f), new(0.06f, -0.01f), new(0.01f, 0.03f) },
            new Vector2[] { new(-0.015f, -0.03f), new(0.02f, -0.02f), new(0f, 0.035f) },
        };
        m.Extrude(Vector3.Zero, outlines[variant % 4], 0.006f, Color.Hex("#BFE6F5"));
    });

    /// <summary>Broken glass lying on the floor: flat splinters glinting over a patch about 1.4 across.</summary>
    public static Mesh Litter => PropObject.Model("broken glass", m =>
    {
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        for (int i = 0; i < 26; i++)
        {
            float angle = i * 2.4f, reach = 0.12f + (i * 37 % 11) / 11f * 0.58f;
            var at = new Vector3(MathF.Cos(angle) * reach, 0.004f, MathF.Sin(angle) * reach);
            float s = 0.02f + (i * 13 % 7) / 7f * 0.05f;
            m.Extrude(at, [new(-s, -s * 0.6f), new(s, -s * 0.3f), new(s * 0.1f, s)], 0.004f, i % 3 == 0 ? Color.Hex("#E8F7FC") : Color.Hex("#A8D8EA"),
                flat * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * 1.7f));
        }
    });
}
