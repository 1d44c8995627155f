namespace Game;

/// <summary>The shop's furniture and the goods that have no tool model: shelves, trays, the stone bag, the dart box, the toy car and the pointer arrow.</summary>
public static class ShopModels
{
    public const float shelfWidth = 3f, shelfDepth = 0.42f;
    /// <summary>Heights of the two shelf boards' tops.</summary>
    public const float lowShelf = 0.85f, highShelf = 1.45f;

    static readonly Color pine = Color.Hex("#D9A45B"), pineDark = Color.Hex("#A8743A"), felt = Color.Hex("#2F5D50"), rim = Color.Hex("#7A4E26");

    /// <summary>Two shelf boards on four posts, with a back board, standing on the floor, its front along +z.</summary>
    public static Mesh Shelves => PropObject.Model("shop shelves", b =>
    {
        foreach (float x in new[] { -shelfWidth / 2f + 0.04f, shelfWidth / 2f - 0.04f })
            foreach (float z in new[] { -shelfDepth / 2f + 0.04f, shelfDepth / 2f - 0.04f })
                b.Box(new Vector3(x, 0.95f, z), new Vector3(0.07f, 1.9f, 0.07f), pineDark, 0.012f);
        foreach (float y in new[] { 0.25f, lowShelf, highShelf })
        {
            b.Box(new Vector3(0f, y - 0.025f, 0f), new Vector3(shelfWidth, 0.05f, shelfDepth), pine, 0.012f);
            b.Box(new Vector3(0f, y - 0.05f, shelfDepth / 2f - 0.01f), new Vector3(shelfWidth, 0.06f, 0.03f), rim, 0.008f);
        }
        b.Box(new Vector3(0f, 0.95f, -shelfDepth / 2f + 0.01f), new Vector3(shelfWidth - 0.1f, 1.8f, 0.02f), Color.Hex("#E9D8B4"));
        b.Box(new Vector3(0f, 1.93f, 0f), new Vector3(shelfWidth + 0.06f, 0.06f, shelfDepth + 0.04f), pineDark, 0.015f);
    });

    /// <summary>A shallow felt-lined wooden tray the goods stand on.</summary>
    public static Mesh Tray => PropObject.Model("shop tray", b =>
    {
        b.Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.5f, 0.03f, 0.3f), pineDark, 0.01f);
        b.Box(new Vector3(0f, 0.032f, 0f), new Vector3(0.44f, 0.008f, 0.24f), felt);
        foreach (float z in new[] { -0.14f, 0.14f }) b.Box(new Vector3(0f, 0.045f, z), new Vector3(0.5f, 0.03f, 0.02f), pineDark, 0.006f);
        foreach (float x in new[] { -0.24f, 0.24f }) b.Box(new Vector3(x, 0.045f, 0f), new Vector3(0.02f, 0.03f, 0.3f), pineDark, 0.006f);
    });

    /// <summary>A tied sack with stones spilling over its mouth.</summary>
    public static Mesh StoneBag => PropObject.Model("shop stone bag", b =>
    {
        b.Sphere(new Vector3(0f, 0.06f, 0f), new Vector3(0.065f, 0.06f, 0.06f), 10, 6, Color.Hex("#B08150"));
        b.Cylinder(new Vector3(0f, 0.1f, 0f), 0.03f, 0.04f, 0.04f, 8, Color.Hex("#9A6E40"));
        b.Cylinder(new Vector3(0f, 0.105f, 0f), 0.032f, 0.032f, 0.01f, 8, Color.Hex("#E84A5F"));
        foreach (var (x, z, r) in new[] { (0f, 0f, 0.022f), (0.022f, 0.01f, 0.017f), (-0.018f, -0.012f, 0.018f) })
            b.Sphere(new Vector3(x, 0.148f, z), new Vector3(r, r * 0.8f, r), 7, 4, Color.Hex("#9AA3AD"));
    });

    /// <summary>An open yellow box of blue foam darts with orange tips.</summary>
    public static Mesh DartBox => PropObject.Model("shop dart box", b =>
    {
        b.Box(new Vector3(0f, 0.035f, 0f), new Vector3(0.14f, 0.07f, 0.09f), Color.Hex("#FFD166"), 0.006f);
        b.Box(new Vector3(0f, 0.04f, 0.046f), new Vector3(0.1f, 0.035f, 0.004f), Color.Hex("#E63946"));
        for (int i = 0; i < 4; i++)
        {
            float x = -0.045f + i * 0.03f;
            b.Cylinder(new Vector3(x, 0.05f, 0f), 0.011f, 0.011f, 0.09f, 8, Color.Hex("#3A86FF"));
            b.Sphere(new Vector3(x, 0.142f, 0f), new Vector3(0.012f, 0.01f, 0.012f), 8, 4, Color.Hex("#FF8C1A"));
        }
    });

    /// <summary>A small red buggy in its display pose, a third the size of the real toy.</summary>
    public static Mesh ToyCar => PropObject.Model("shop toy car", b =>
    {
        b.Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.13f, 0.04f, 0.24f), Color.Hex("#E63946"), 0.012f);
        b.Box(new Vector3(0f, 0.095f, -0.01f), new Vector3(0.1f, 0.04f, 0.1f), Color.Hex("#E63946"), 0.012f);
        b.Box(new Vector3(0f, 0.1f, 0.045f), new Vector3(0.09f, 0.03f, 0.01f), Color.Hex("#9ADCF5"), 0f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
        foreach (float x in new[] { -0.075f, 0.075f })
            foreach (float z in new[] { -0.08f, 0.08f })
            {
                var side = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                b.Cylinder(new Vector3(x + 0.015f, 0.035f, z), 0.035f, 0.035f, 0.03f, 10, Color.Hex("#23252B"), rotation: side);
                b.Cylinder(new Vector3(x + 0.016f, 0.035f, z), 0.015f, 0.015f, 0.032f, 8, Color.Hex("#C9D1DA"), rotation: side);
            }
    });

    /// <summary>A cream price card clipped to the shelf's edge, facing the counter.</summary>
    public static Mesh PriceCard => PropObject.Model("shop price card", b =>
    {
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.095f, 0.008f), Color.Hex("#FFF4DC"), 0.003f);
        b.Box(new Vector3(0f, 0.044f, 0f), new Vector3(0.3f, 0.01f, 0.01f), Color.Hex("#E63946"));
    });

    /// <summary>A downward arrow that bobs over a tray the level needs.</summary>
    public static Mesh Arrow => PropObject.Model("shop arrow", b =>
    {
        Vector2[] outline = [new(-0.04f, 0.22f), new(0.04f, 0.22f), new(0.04f, 0.09f), new(0.09f, 0.09f), new(0f, 0f), new(-0.09f, 0.09f), new(-0.04f, 0.09f)];
        b.Extrude(Vector3.zero, outline, 0.03f, Color.Hex("#FFC233"));
    });
}
