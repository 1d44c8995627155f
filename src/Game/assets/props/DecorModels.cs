namespace Game;

/// <summary>Things that dress any room: rugs, pictures, curtains, the hall's table and coat stand. Fronts face −z.</summary>
public static class DecorModels
{
    /// <summary>A rug <paramref name="width"/> by <paramref name="length"/> (along z), a border round a field with stripes, fringed ends.</summary>
    public static Mesh Rug(float width, float length, Color field, Color border) => PropObject.Model($"rug {width} {length} {field} {border}", m =>
    {
        m.Box(new Vector3(0f, 0.006f, 0f), new Vector3(width, 0.012f, length), border);
        m.Box(new Vector3(0f, 0.0125f, 0f), new Vector3(width - 0.24f, 0.003f, length - 0.24f), field);
        for (int i = -1; i <= 1; i++)
            m.Box(new Vector3(0f, 0.0145f, i * length * 0.25f), new Vector3(width - 0.4f, 0.002f, 0.08f), border);
        foreach (float z in new[] { -1f, 1f })
            m.Box(new Vector3(0f, 0.003f, z * (length * 0.5f + 0.04f)), new Vector3(width - 0.1f, 0.006f, 0.08f), PropColours.Beard);
    });

    /// <summary>A framed picture <paramref name="width"/> by <paramref name="height"/>, hung by its centre: sky, hills and a sun.</summary>
    public static Mesh Picture(float width, float height, Color sky, Color hills) => PropObject.Model($"picture {width} {height} {sky} {hills}", m =>
    {
        m.Box(Vector3.Zero, new Vector3(width, height, 0.03f), PropColours.DarkWood);
        m.Box(new Vector3(0f, 0f, -0.016f), new Vector3(width - 0.1f, height - 0.1f, 0.004f), sky);
        float w = (width - 0.1f) * 0.5f, h = (height - 0.1f) * 0.5f;
        m.Extrude(new Vector3(0f, 0f, -0.02f), [new(-w, -h), new(w, -h), new(w, -h * 0.1f), new(w * 0.35f, h * 0.2f), new(-w * 0.2f, -h * 0.25f), new(-w * 0.6f, h * 0.05f), new(-w, -h * 0.3f)], 0.004f, hills);
        m.Cylinder(new Vector3(w * 0.5f, h * 0.5f, -0.02f), h * 0.22f, h * 0.22f, 0.004f, 10, Color.Hex("#FFD166"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
    });

    /// <summary>One curtain <paramref name="height"/> long hanging from y = 0 down, gathered in folds across <paramref name="width"/>.</summary>
    public static Mesh Curtain(float width, float height, Color cloth) => PropObject.Model($"curtain {width} {height} {cloth}", m =>
    {
        const int folds = 4;
        var outline = new List<Vector2>();
        for (int i = 0; i <= folds * 2; i++) outline.Add(new Vector2(-width * 0.5f + width * i / (folds * 2f), i % 2 == 0 ? 0f : 0.05f));
        for (int i = folds * 2; i >= 0; i--) outline.Add(new Vector2(-width * 0.5f + width * i / (folds * 2f), (i % 2 == 0 ? 0f : 0.05f) + 0.02f));
        // The outline is the cross-section seen from above; stood up it hangs along y.
        m.Extrude(new Vector3(0f, -height * 0.5f, 0f), outline, height, cloth, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        m.Box(new Vector3(0f, -0.04f, 0.03f), new Vector3(width, 0.06f, 0.05f), PropColours.Shade(cloth, 0.8f));
    });

    /// <summary>A curtain rod <paramref name="width"/> long with knobbed ends.</summary>
    public static Mesh CurtainRod(float width) => PropObject.Model($"curtain rod {width}", m =>
    {
        m.Capsule(Vector3.Zero, 0.015f, width, 6, 1, PropColours.DarkWood, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        foreach (float x in new[] { -0.5f, 0.5f }) m.Sphere(new Vector3(x * width, 0f, 0f), new Vector3(0.035f), 6, 3, PropColours.DarkWood);
    });

    /// <summary>A hall table 1.2 wide, 0.8 high, 0.5 deep, with a drawer and a vase of flowers.</summary>
    public static Mesh ConsoleTable => PropObject.Model("console table", m =>
    {
        m.Box(new Vector3(0f, 0.78f, 0f), new Vector3(1.2f, 0.04f, 0.5f), PropColours.Wood);
        m.Box(new Vector3(0f, 0.68f, 0f), new Vector3(1.1f, 0.16f, 0.44f), PropColours.Wood);
        m.Box(new Vector3(0f, 0.68f, -0.225f), new Vector3(0.5f, 0.11f, 0.02f), PropColours.Shade(PropColours.Wood, 1.12f));
        m.Sphere(new Vector3(0f, 0.68f, -0.245f), new Vector3(0.018f), 6, 3, PropColours.Brass);
        foreach (float x in new[] { -0.55f, 0.55f })
            foreach (float z in new[] { -0.2f, 0.2f })
                m.Box(new Vector3(x, 0.3f, z), new Vector3(0.05f, 0.6f, 0.05f), PropColours.DarkWood);
        m.Lathe(new Vector3(0.35f, 0.8f, 0f), [new(0.05f, 0f), new(0.08f, 0.1f), new(0.035f, 0.22f), new(0.045f, 0.25f)], 10, Color.Hex("#457B9D"));
        foreach (var (x, z, c) in new[] { (0.32f, 0.02f, "#E63946"), (0.39f, -0.02f, "#FFD166"), (0.35f, 0.05f, "#FF70A6") })
            m.Sphere(new Vector3(x, 1.12f, z), new Vector3(0.05f), 6, 3, Color.Hex(c));
    });

    /// <summary>A coat stand 1.8 high with pegs, a coat and a hat hung on it.</summary>
    public static Mesh CoatStand => PropObject.Model("coat stand", m =>
    {
        m.Cylinder(Vector3.Zero, 0.16f, 0.14f, 0.05f, 10, PropColours.DarkWood);
        m.Cylinder(new Vector3(0f, 0.05f, 0f), 0.025f, 0.02f, 1.75f, 8, PropColours.Wood);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.5f * i + 0.4f;
            m.Capsule(new Vector3(MathF.Cos(a) * 0.08f, 1.68f, MathF.Sin(a) * 0.08f), 0.015f, 0.18f, 6, 1, PropColours.DarkWood,
                Quaternion.CreateFromAxisAngle(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)), -1.1f));
        }
        m.Capsule(new Vector3(0.05f, 1.25f, -0.06f), 0.13f, 0.8f, 8, 2, Color.Hex("#B5533C"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f));
        m.Lathe(new Vector3(-0.02f, 1.76f, 0.05f), [new(0.15f, 0f), new(0.15f, 0.015f), new(0.09f, 0.02f), new(0.085f, 0.1f), new(0.01f, 0.11f)], 10, Color.Hex("#264653"));
    });

    /// <summary>A ceiling lamp: a shallow glass dome under a rose, hung from y = 0 (drawn with the glowing lamp material).</summary>
    public static Mesh CeilingLamp => PropObject.Model("ceiling lamp", m =>
        m.Lathe(Vector3.Zero, [new(0.01f, -0.16f), new(0.18f, -0.14f), new(0.26f, -0.08f), new(0.28f, -0.04f), new(0.08f, -0.02f), new(0.08f, 0f)], 10, Color.white));
}
