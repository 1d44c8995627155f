namespace Game;

/// <summary>
/// The kitchen after the first level's pranks, in the frames of <see cref="KitchenModels"/> (front −z, base on
/// y = 0): the fridge raided with its doors flung open, the hob's rings red-hot under a burning pan, the sink
/// overflowing. The parts that move or glow are meshes of their own so they can swing, spread or be lit.
/// </summary>
public static class PrankedKitchenModels
{
    static readonly Color fridgeWhite = Color.Hex("#CFE3EA");
    static readonly Color inside = Color.Hex("#EEF4F2");
    static readonly Color milk = Color.Hex("#F7F5EE");
    static readonly Color tomato = Color.Hex("#E63B2E");
    static readonly Color stalk = Color.Hex("#3F8F3A");
    static readonly Color yolk = Color.Hex("#FFC21A");
    static readonly Color eggShell = Color.Hex("#F3DDB8");
    static readonly Color water = PropColours.Water;
    static readonly Color shine = Color.Hex("#C4EAF7");
    static readonly Color pour = Color.Hex("#9ADAF2");

    /// <summary>
    /// Where the doors hang, in the fridge's frame: on its right edge, at each door's middle height, so that flung
    /// open against the wall beside it they show the lit inside to the room.
    /// </summary>
    public static readonly Vector3 FreezerHinge = new(0.38f, 1.55f, -0.37f), FridgeHinge = new(0.38f, 0.6f, -0.37f);

    /// <summary>The fridge's open cabinet: its shell, shelves, what is left on them and the salad drawer pulled out.</summary>
    public static Mesh FridgeCabinet => PropObject.Model("pranked fridge", m =>
    {
        m.Box(new Vector3(0f, 0.95f, 0.38f), new Vector3(0.8f, 1.9f, 0.04f), fridgeWhite, bevel: 0.015f);
        foreach (float x in new[] { -0.38f, 0.38f })
            m.Box(new Vector3(x, 0.95f, 0.02f), new Vector3(0.04f, 1.9f, 0.76f), fridgeWhite, bevel: 0.015f);
        m.Box(new Vector3(0f, 1.88f, 0.02f), new Vector3(0.8f, 0.04f, 0.76f), fridgeWhite, bevel: 0.015f);
        m.Box(new Vector3(0f, 0.06f, 0.02f), new Vector3(0.8f, 0.12f, 0.76f), fridgeWhite);
        m.Box(new Vector3(0f, 0.03f, -0.36f), new Vector3(0.7f, 0.06f, 0.04f), PropColours.Black);
        m.Box(new Vector3(0f, 1.2f, 0.02f), new Vector3(0.72f, 0.05f, 0.74f), inside);
        // Shelves, half emptied: a jar and a tipped bottle stay behind.
        foreach (float y in new[] { 0.5f, 0.85f, 1.5f })
            m.Box(new Vector3(0f, y, 0.04f), new Vector3(0.72f, 0.02f, 0.66f), Color.Hex("#D8ECF2"));
        m.Cylinder(new Vector3(0.2f, 0.86f, 0.15f), 0.05f, 0.05f, 0.1f, 10, Color.Hex("#B83B5E"));
        m.Cylinder(new Vector3(0.2f, 0.96f, 0.15f), 0.052f, 0.052f, 0.02f, 10, PropColours.Brass);
        m.Capsule(new Vector3(-0.12f, 0.55f, 0.1f), 0.035f, 0.26f, 8, 2, Color.Hex("#F28C38"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        m.Box(new Vector3(-0.15f, 1.56f, 0.15f), new Vector3(0.24f, 0.1f, 0.16f), Color.Hex("#9AD0E6"));
        // The salad drawer hauled half out, a lettuce left in it.
        m.Box(new Vector3(0f, 0.24f, -0.2f), new Vector3(0.66f, 0.2f, 0.52f), Color.Hex("#BFE3C8"), bevel: 0.01f);
        m.Box(new Vector3(0f, 0.34f, -0.2f), new Vector3(0.6f, 0.01f, 0.46f), Color.Hex("#7FB38B"));
        m.Sphere(new Vector3(-0.12f, 0.38f, -0.18f), new Vector3(0.1f, 0.08f, 0.1f), 8, 4, PropColours.LightLeaves, faceted: true);
    });

    /// <summary>The fridge's lit inside: its back wall, drawn in the glowing lamp paint, and the bulb.</summary>
    public static Mesh FridgeLight => PropObject.Model("pranked fridge light", m =>
    {
        m.Box(new Vector3(0f, 0.72f, 0.355f), new Vector3(0.7f, 0.98f, 0.01f), Color.white);
        m.Box(new Vector3(0f, 1.55f, 0.355f), new Vector3(0.7f, 0.6f, 0.01f), Color.white);
        m.Sphere(new Vector3(0.26f, 1.1f, 0.28f), new Vector3(0.035f), 8, 4, Color.white);
    });

    /// <summary>The freezer door about its hinge (it runs along −x when shut), ice packs on its inner shelf.</summary>
    public static Mesh FreezerDoor => PropObject.Model("pranked freezer door", m =>
    {
        Door(m, 0.66f, 0.34f);
        m.Box(new Vector3(-0.38f, -0.2f, 0.07f), new Vector3(0.6f, 0.02f, 0.08f), inside);
        m.Box(new Vector3(-0.25f, -0.15f, 0.07f), new Vector3(0.14f, 0.08f, 0.05f), Color.Hex("#4FA3F7"));
        m.Box(new Vector3(-0.48f, -0.15f, 0.07f), new Vector3(0.14f, 0.08f, 0.05f), Color.Hex("#8AC926"));
    });

    /// <summary>The fridge door about its hinge, its bins on the inside holding the sauces the milk left behind.</summary>
    public static Mesh FridgeDoor => PropObject.Model("pranked fridge door", m =>
    {
        Door(m, 1.16f, 0.5f);
        foreach (float y in new[] { -0.38f, 0.02f, 0.38f })
            m.Box(new Vector3(-0.38f, y, 0.08f), new Vector3(0.64f, 0.1f, 0.06f), Color.Hex("#D8ECF2"), bevel: 0.01f);
        m.Cylinder(new Vector3(-0.2f, -0.42f, 0.08f), 0.03f, 0.025f, 0.22f, 8, PropColours.Red);
        m.Cylinder(new Vector3(-0.32f, -0.42f, 0.08f), 0.03f, 0.025f, 0.18f, 8, yolk);
        m.Cylinder(new Vector3(-0.52f, 0f, 0.08f), 0.035f, 0.03f, 0.16f, 8, Color.Hex("#2A9D8F"));
    });

    /// <summary>A door <paramref name="height"/> high hung on its right edge: outer face to −z, a long handle by its free edge.</summary>
    static void Door(ModelBuilder m, float height, float handle)
    {
        m.Box(new Vector3(-0.38f, 0f, 0f), new Vector3(0.76f, height, 0.06f), fridgeWhite, bevel: 0.025f);
        m.Box(new Vector3(-0.38f, 0f, 0.035f), new Vector3(0.68f, height - 0.08f, 0.012f), inside);
        m.Capsule(new Vector3(-0.68f, 0f, -0.06f), 0.018f, handle, 8, 1, PropColours.Steel);
        foreach (float y in new[] { -0.42f, 0.42f })
            m.Box(new Vector3(-0.68f, y * handle, -0.04f), new Vector3(0.03f, 0.03f, 0.04f), PropColours.Steel);
    }

    /// <summary>What came out of the fridge, on the floor before it: spilt milk and its carton, eggs, tomatoes, carrots and cheese.</summary>
    public static Mesh FridgeSpill => PropObject.Model("pranked fridge spill", m =>
    {
        Splat(m, new Vector3(0.05f, 0.005f, -0.8f), new Vector2(0.42f, 0.34f), milk, 1.7f);
        // The carton on its side, spout to the puddle.
        m.Box(new Vector3(0.12f, 0.046f, -0.55f), new Vector3(0.2f, 0.09f, 0.09f), Color.white);
        m.Box(new Vector3(0.1f, 0.046f, -0.55f), new Vector3(0.07f, 0.092f, 0.092f), Color.Hex("#2F6DB5"));
        m.Extrude(new Vector3(0.22f, 0.046f, -0.55f), [new(0f, -0.045f), new(0f, 0.045f), new(0.05f, 0f)], 0.09f, Color.white);
        // Eggs: two whole, two smashed.
        foreach (var (x, z) in new[] { (-0.32f, -0.52f), (-0.22f, -0.62f) })
            m.Sphere(new Vector3(x, 0.024f, z), new Vector3(0.03f, 0.024f, 0.022f), 8, 4, eggShell);
        foreach (var (x, z) in new[] { (-0.05f, -1.12f), (0.2f, -0.95f) })
        {
            Splat(m, new Vector3(x, 0.007f, z), new Vector2(0.08f, 0.07f), Color.Hex("#FBF7EC"), x * 9f);
            m.Sphere(new Vector3(x + 0.01f, 0.012f, z), new Vector3(0.03f, 0.012f, 0.03f), 8, 3, yolk);
            m.Box(new Vector3(x + 0.07f, 0.01f, z - 0.03f), new Vector3(0.03f, 0.012f, 0.02f), eggShell, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f));
        }
        // Tomatoes rolled off every way, one of them trodden flat.
        foreach (var (x, z) in new[] { (-0.38f, -0.95f), (0.3f, -1.25f), (-0.18f, -1.35f), (0.22f, -0.64f) })
        {
            m.Sphere(new Vector3(x, 0.04f, z), new Vector3(0.045f, 0.04f, 0.045f), 10, 5, tomato);
            m.Box(new Vector3(x, 0.08f, z), new Vector3(0.03f, 0.008f, 0.012f), stalk, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, x * 4f));
        }
        Splat(m, new Vector3(-0.42f, 0.006f, -1.2f), new Vector2(0.07f, 0.06f), Color.Hex("#C62A1F"), 4f);
        foreach (var (x, z, turn) in new[] { (0.05f, -1.35f, 0.9f), (-0.45f, -0.7f, -0.3f) })
        {
            var across = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            m.Cylinder(new Vector3(x, 0.022f, z), 0.022f, 0.006f, 0.18f, 6, Color.Hex("#F28C1E"), across);
        }
        m.Extrude(new Vector3(-0.2f, 0.025f, -0.85f), [new(0f, 0f), new(0.14f, 0f), new(0f, 0.09f)], 0.05f, Color.Hex("#F4C542"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
    });

    /// <summary>The hob's rings red-hot and the oven's window aglow, for the glowing paint.</summary>
    public static Mesh HotRings => PropObject.Model("hot rings", m =>
    {
        foreach (var (x, z, r) in KitchenModels.Rings)
        {
            m.Cylinder(new Vector3(x, 0.918f, z - 0.02f), r * 0.95f, r * 0.86f, 0.006f, 12, Color.Hex("#FF5A1F"));
            m.Cylinder(new Vector3(x, 0.924f, z - 0.02f), r * 0.5f, r * 0.45f, 0.004f, 10, Color.Hex("#FFB347"));
        }
        m.Box(new Vector3(0f, 0.4f, -0.376f), new Vector3(0.5f, 0.3f, 0.004f), Color.Hex("#FF8C2E"));
    });

    /// <summary>A frying pan on the front left ring, handle out over the edge, sausages and an egg burnt black in it.</summary>
    public static Mesh BurningPan => PropObject.Model("burning pan", m =>
    {
        var at = new Vector3(-0.2f, 0.928f, -0.19f);
        m.Lathe(at, [new(0.1f, 0f), new(0.13f, 0.045f), new(0.125f, 0.045f), new(0.095f, 0.008f)], 14, PropColours.Black);
        m.Cylinder(at + new Vector3(0f, 0.004f, 0f), 0.1f, 0.1f, 0.008f, 14, Color.Hex("#3A3633"));
        m.Box(at + new Vector3(-0.2f, 0.04f, -0.09f), new Vector3(0.2f, 0.02f, 0.03f), PropColours.DarkWood, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.42f));
        foreach (var (x, z, turn) in new[] { (-0.03f, -0.04f, 0.3f), (0.03f, 0.01f, 0.2f), (-0.01f, 0.06f, -0.2f) })
            m.Capsule(at + new Vector3(x, 0.024f, z), 0.016f, 0.1f, 6, 1, Color.Hex("#2B1A12"),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        Splat(m, at + new Vector3(0.05f, 0.016f, -0.05f), new Vector2(0.04f, 0.035f), Color.Hex("#8A6A3C"), 2f);
    });

    /// <summary>The sink brimming: water over its rim and the puddle creeping along the worktop.</summary>
    public static Mesh SinkFlood => PropObject.Model("sink flood", m =>
    {
        m.Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.012f, 0.5f), water);
        m.Cylinder(new Vector3(-0.06f, 0.035f, 0.03f), 0.05f, 0.035f, 0.008f, 10, shine);
        Splat(m, new Vector3(-0.05f, 0.004f, -0.13f), new Vector2(0.62f, 0.24f), water, 0.6f);
        foreach (var (x, radius) in Pours)
        {
            m.Sphere(new Vector3(x, 0.004f, -0.392f), new Vector3(radius * 1.6f, radius * 0.7f, radius * 1.2f), 8, 3, water);
            m.Cylinder(new Vector3(x, -0.945f, -0.4f), radius * 3f, radius * 2f, 0.008f, 10, shine);
        }
    });

    /// <summary>The falling water, for a paint that keeps it bright from any side: the tap's stream and three pours over the worktop's edge.</summary>
    public static Mesh SinkPour => PropObject.Model("sink pour", m =>
    {
        m.Cylinder(new Vector3(-0.06f, 0.03f, 0.03f), 0.016f, 0.012f, 0.17f, 8, pour);
        foreach (var (x, radius) in Pours)
            m.Cylinder(new Vector3(x, -0.95f, -0.4f), radius * 0.6f, radius, 0.95f, 8, pour);
    });

    /// <summary>Where water pours off the worktop (across the sink's frame) and how thick each pour is.</summary>
    static readonly (float x, float radius)[] Pours = [(-0.2f, 0.026f), (0.05f, 0.014f), (0.22f, 0.02f)];

    /// <summary>The puddle on the floor, about where the pours land (its origin) and spreading out into the room (−z).</summary>
    public static Mesh FloorFlood => PropObject.Model("floor flood", m =>
    {
        Splat(m, new Vector3(0f, 0.003f, -0.4f), new Vector2(0.75f, 0.5f), water, 2.4f);
        Splat(m, new Vector3(0.15f, 0.007f, -0.35f), new Vector2(0.3f, 0.18f), shine, 5f);
    });

    /// <summary>A flat, ragged splash lying on the surface at <paramref name="at"/>: <paramref name="radii"/> across (x) and deep (z).</summary>
    static void Splat(ModelBuilder m, Vector3 at, Vector2 radii, Color colour, float seed)
    {
        const int corners = 20;
        var outline = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            // A few smooth lobes, different for each seed: a splash, not a star.
            float a = i * MathF.Tau / corners, wobble = 0.85f + 0.12f * MathF.Sin(3f * a + seed) + 0.06f * MathF.Sin(5f * a + 2f * seed);
            outline[i] = new Vector2(MathF.Cos(a) * radii.X * wobble, MathF.Sin(a) * radii.Y * wobble);
        }
        m.Extrude(at, outline, 0.004f, colour, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), sides: false);
    }
}
