/*
 * Builds the garden's meshes out of boxes, cylinders, spheres, capsules, lathed profiles and
 * extruded outlines. Each member hands PropObject.Model a key and a callback, and the callback
 * runs only when no live mesh is cached under that key. The key must therefore carry whatever
 * changes the shape or colour, reduced by the same modulo the callback uses, or different props
 * would share one mesh. The numbers place a cylinder or lathe by its foot and a box, sphere,
 * capsule or extrusion by its middle. Neighbouring pieces often overlap by a few millimetres to
 * hide their joins, so moving one usually means moving the next.
 */
namespace Game;

/// <summary>Garden props, each facing −z (its front) with its base on y = 0.</summary>
public static class GardenModels
{
    /// <summary>
    /// Shared by the potted flowers and the flowering bush, which index it modulo its length: the
    /// fifth bloom takes the first colour again.
    /// </summary>
    static readonly Color[] petals = [Color.Hex("#E63946"), Color.Hex("#FFD166"), Color.Hex("#FF70A6"), Color.Hex("#B388EB")];

    /// <summary>
    /// A terracotta pot 0.4 high, tapered with a rolled rim, soil inside and one of three plants: a round shrub,
    /// flowers on stems or spiky leaves.
    /// </summary>
    public static Mesh Pot(int variant) => PropObject.Model("flower pot " + variant % 3, m =>
    {
        // Each pair is a radius and a height. The profile climbs the outside, crosses the rim at
        // 0.4 and drops back inside to 0.36, which gives the rim its thickness.
        m.Lathe(Vector3.Zero, [new(0.13f, 0f), new(0.18f, 0.32f), new(0.21f, 0.33f), new(0.215f, 0.4f), new(0.18f, 0.4f), new(0.175f, 0.36f)], 10, PropColours.Terracotta);
        // The soil's top, 0.355 + 0.005, meets the profile's last height of 0.36, and its radius
        // of 0.176 just passes the wall's 0.175 so no slit shows.
        m.Cylinder(new Vector3(0f, 0.355f, 0f), 0.176f, 0.176f, 0.005f, 10, PropColours.Soil);
        // A negative variant leaves a remainder of 0, -1 or -2; the last two get the spiky leaves,
        // under keys of their own.
        switch (variant % 3)
        {
            case 0:
                // The underside is at 0.56 - 0.17 = 0.39, a little below the rim, so the shrub
                // seems to grow out of the pot.
                m.Sphere(new Vector3(0f, 0.56f, 0f), new Vector3(0.2f, 0.17f, 0.2f), 10, 5, PropColours.Leaves);
                m.Sphere(new Vector3(0.08f, 0.66f, -0.05f), new Vector3(0.12f), 8, 4, PropColours.LightLeaves);
                break;
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    // The first flower stands in the middle. The other four keep their fifths of a
                    // turn, 72 to 288 degrees, on a ring of radius 0.08.
                    float a = MathF.Tau * i / 5f, r = i == 0 ? 0f : 0.08f;
                    var top = new Vector3(MathF.Cos(a) * r, 0.6f + 0.05f * (i % 2), MathF.Sin(a) * r);
                    // The stem stays upright at half the bloom's distance, 0.04 instead of 0.08,
                    // and its length is measured from the soil to the bloom's centre. The bloom's
                    // half-width of 0.055 covers the 0.04 offset, so the two still join.
                    m.Cylinder(new Vector3(top.X * 0.5f, 0.36f, top.Z * 0.5f), 0.008f, 0.008f, top.Y - 0.36f, 4, PropColours.Leaves);
                    m.Sphere(top, new Vector3(0.055f, 0.04f, 0.055f), 6, 3, petals[i % petals.Length]);
                    // Raised 0.03 with a radius of 0.02, the centre reaches 0.05 up and shows 0.01
                    // above the petals' half-height of 0.04.
                    m.Sphere(top + new Vector3(0f, 0.03f, 0f), new Vector3(0.02f), 4, 2, Color.Hex("#FFC300"));
                }
                // A low mound from 0.34 to 0.46 that hides the soil and the feet of the stems.
                m.Sphere(new Vector3(0f, 0.4f, 0f), new Vector3(0.16f, 0.06f, 0.16f), 8, 3, PropColours.Leaves);
                break;
            default:
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.Tau * i / 6f;
                    // The axis is level and at right angles to the leaf's radius, so the leaf tips
                    // along that radius. The positive angle carries its point inwards past the
                    // centre, and the leaves cross.
                    var tilt = Quaternion.CreateFromAxisAngle(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)), 0.35f);
                    // Four sides and a top radius of 0 make a narrow pyramid, which reads as a
                    // pointed leaf.
                    m.Cylinder(new Vector3(MathF.Cos(a) * 0.04f, 0.36f, MathF.Sin(a) * 0.04f), 0.045f, 0f, 0.42f, 4, i % 2 == 0 ? PropColours.Leaves : PropColours.LightLeaves, tilt);
                }
                break;
        }
    });

    /// <summary>A garden gnome 0.8 tall: boots, a round coat with a belt, arms, a face with a big nose, a white beard and a tall red hat.</summary>
    public static Mesh Gnome(int variant) => PropObject.Model("gnome " + variant % 2, m =>
    {
        // The coat is the only thing that depends on the variant, so a key of variant % 2 is
        // enough.
        var coat = variant % 2 == 0 ? Color.Hex("#2F6DB5") : Color.Hex("#3F8F3A");
        foreach (float x in new[] { -0.07f, 0.07f }) m.Box(new Vector3(x, 0.03f, -0.02f), new Vector3(0.09f, 0.06f, 0.14f), PropColours.DarkWood);
        // The coat starts at 0.05, inside the boots that end at 0.06, and its neck at 0.41 runs
        // into the head, whose underside is at 0.37.
        m.Lathe(new Vector3(0f, 0.05f, 0f), [new(0.14f, 0f), new(0.15f, 0.12f), new(0.12f, 0.3f), new(0.07f, 0.36f)], 10, coat);
        // The coat's radius is about 0.148 at this height, so 0.152 narrowing to 0.148 keeps the
        // belt just outside it. Widen both together.
        m.Cylinder(new Vector3(0f, 0.15f, 0f), 0.152f, 0.148f, 0.035f, 10, PropColours.Black);
        m.Box(new Vector3(0f, 0.168f, -0.148f), new Vector3(0.05f, 0.04f, 0.01f), PropColours.Brass);
        foreach (float x in new[] { -1f, 1f })
        {
            // The angle takes its sign from the side, so both arms splay outwards at the bottom.
            // Half the 0.2 length at 0.5 radians puts the lower end near x 0.19, y 0.17, where the
            // hand is drawn.
            m.Capsule(new Vector3(x * 0.14f, 0.26f, -0.03f), 0.035f, 0.2f, 6, 1, coat, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, x * 0.5f));
            m.Sphere(new Vector3(x * 0.18f, 0.17f, -0.05f), new Vector3(0.035f), 5, 3, PropColours.Skin);
        }
        m.Sphere(new Vector3(0f, 0.47f, 0f), new Vector3(0.1f), 8, 5, PropColours.Skin);
        m.Sphere(new Vector3(0f, 0.47f, -0.1f), new Vector3(0.03f), 5, 3, Color.Hex("#E8A07A"));
        // The offsets from the head's centre, 0.04, 0.03 and 0.088, come to about 0.101, which
        // sets the eyes on the surface of the 0.1 sphere.
        foreach (float x in new[] { -0.04f, 0.04f }) m.Sphere(new Vector3(x, 0.5f, -0.088f), new Vector3(0.012f), 4, 2, PropColours.Black);
        // Beard: a cone pointing down over the chest.
        m.Cylinder(new Vector3(0f, 0.45f, -0.07f), 0.1f, 0f, 0.2f, 8, PropColours.Beard, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI - 0.25f));
        // The brim spans 0.53 to 0.56, and the hat below starts at 0.56 with the same 0.11 radius
        // so they join without a step.
        m.Cylinder(new Vector3(0f, 0.53f, 0f), 0.115f, 0.11f, 0.03f, 10, PropColours.Red);
        m.Lathe(new Vector3(0f, 0.56f, 0f), [new(0.11f, 0f), new(0.07f, 0.12f), new(0.02f, 0.22f), new(0f, 0.25f)], 8, PropColours.Red,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f));
    });

    /// <summary>A bird house on a 2 m pole: walls under a pitched roof, a round door hole with a perch.</summary>
    public static Mesh BirdHouse(int variant) => PropObject.Model("bird house " + variant, m =>
    {
        // Each variant has its own hue, so the key keeps the whole number instead of a remainder.
        // Variants 0 to 4 give hues from 0.55 to 0.95.
        var walls = Color.HSVToRGB(0.55f + variant * 0.1f, 0.5f, 0.85f);
        m.Cylinder(Vector3.Zero, 0.045f, 0.035f, 2f, 8, PropColours.Bark);
        // The floor of the outline is at y = 2, the top of the pole. The 0.4 depth is centred,
        // which puts the front wall at z = -0.2, where the door hole and perch are fixed.
        m.Extrude(new Vector3(0f, 2f, 0f), [new(-0.2f, 0f), new(0.2f, 0f), new(0.2f, 0.32f), new(0f, 0.46f), new(-0.2f, 0.32f)], 0.4f, walls);
        // The walls' top edge rises 0.14 over 0.2, about 0.61 radians, so a tilt of 0.6 lays the
        // boards along it. Each board reaches from the ridge to about x 0.24, overhanging the 0.2
        // wall.
        foreach (float side in new[] { -1f, 1f })
            m.Box(new Vector3(side * 0.12f, 2.4f, 0f), new Vector3(0.3f, 0.03f, 0.48f), Color.Hex("#8E3B2F"), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.6f));
        m.Cylinder(new Vector3(0f, 2.22f, -0.2f), 0.055f, 0.055f, 0.01f, 10, PropColours.Black, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        // A quarter turn lays the perch along z; centred at -0.25 and 0.1 long, it starts at the
        // wall.
        m.Capsule(new Vector3(0f, 2.12f, -0.25f), 0.012f, 0.1f, 6, 1, PropColours.Bark, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        m.Box(new Vector3(0f, 1.99f, 0f), new Vector3(0.46f, 0.03f, 0.46f), PropColours.Shade(walls, 0.8f));
    });

    /// <summary>A round patio table 1.2 across on a pedestal, with a striped parasol 2 m across.</summary>
    public static Mesh Table => PropObject.Model("garden table", m =>
    {
        var frame = Color.Hex("#3C4247");
        m.Cylinder(new Vector3(0f, 0.7f, 0f), 0.6f, 0.6f, 0.045f, 16, Color.Hex("#E9E4D6"));
        m.Lathe(Vector3.Zero, [new(0.3f, 0f), new(0.3f, 0.03f), new(0.05f, 0.06f), new(0.04f, 0.7f)], 12, frame);
        // The pole starts at 0.74, just inside the table top that ends at 0.745, and rises to 2.0,
        // the peak of the parasol.
        m.Cylinder(new Vector3(0f, 0.74f, 0f), 0.025f, 0.025f, 1.26f, 6, PropColours.Steel);
        // Parasol: a shallow cone with a scalloped valance in the second colour.
        m.Lathe(new Vector3(0f, 1.7f, 0f), [new(0.03f, 0.26f), new(0.98f, -0.02f), new(1f, 0f), new(0.03f, 0.3f)], 16, Color.Hex("#E76F51"), capped: false);
        // An even number of panels lets the two colours alternate all the way round without a
        // clash where the ring closes.
        for (int i = 0; i < 16; i++)
        {
            // The half step centres each panel between sixteenths of a turn. One sixteenth of the
            // ring is about 0.39 long, so the 0.36 panels leave the small gaps that make the
            // scallops.
            float a = MathF.Tau * (i + 0.5f) / 16f;
            // Turning by -a points the panel's thin side outwards along its radius. Its top,
            // 1.695, tucks into the canopy's edge between 1.68 and 1.7.
            m.Box(new Vector3(MathF.Cos(a) * 0.99f, 1.63f, MathF.Sin(a) * 0.99f), new Vector3(0.02f, 0.13f, 0.36f), i % 2 == 0 ? Color.Hex("#EFE6D2") : Color.Hex("#E76F51"),
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
        }
        m.Sphere(new Vector3(0f, 2.02f, 0f), new Vector3(0.04f), 6, 3, Color.Hex("#E76F51"));
    });

    /// <summary>A slatted garden chair, seat 0.42 up, its back on the +z side.</summary>
    public static Mesh Chair => PropObject.Model("garden chair", m =>
    {
        var frame = Color.Hex("#3C4247");
        var slat = Color.Hex("#E9E4D6");
        // Slats 0.09 deep set 0.12 apart leave gaps of 0.03.
        for (int i = 0; i < 4; i++) m.Box(new Vector3(0f, 0.42f, -0.18f + i * 0.12f), new Vector3(0.5f, 0.03f, 0.09f), slat);
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            foreach (float z in new[] { -0.2f, 0.2f })
                m.Cylinder(new Vector3(x, 0f, z), 0.018f, 0.018f, 0.41f, 4, frame);
            m.Box(new Vector3(x, 0.62f, 0.02f), new Vector3(0.04f, 0.03f, 0.42f), frame);
            // This post runs from the seat at 0.41 to 0.63 and ends inside the armrest, which
            // spans 0.605 to 0.635.
            m.Cylinder(new Vector3(x, 0.41f, -0.18f), 0.016f, 0.016f, 0.22f, 4, frame);
            m.Box(new Vector3(x, 0.7f, 0.23f), new Vector3(0.035f, 0.6f, 0.035f), frame, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f));
        }
        for (int i = 0; i < 3; i++)
            m.Box(new Vector3(0f, 0.6f + i * 0.14f, 0.24f + i * 0.02f), new Vector3(0.46f, 0.09f, 0.025f), slat, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f));
    });

    /// <summary>The washing line's frame: two T-posts 6 m apart along x and the cord between them.</summary>
    public static Mesh LineFrame => PropObject.Model("washing line frame", m =>
    {
        foreach (float x in new[] { -3f, 3f })
        {
            m.Cylinder(new Vector3(x, 0f, 0f), 0.05f, 0.04f, 2f, 8, PropColours.Steel);
            m.Box(new Vector3(x, 1.95f, 0f), new Vector3(0.06f, 0.06f, 0.6f), PropColours.Steel);
        }
        // A quarter turn about z lays the cord along x, and its length of 6 must match the posts
        // at -3 and 3. It runs at the underside of the crossbars, 1.95 - 0.03.
        m.Capsule(new Vector3(0f, 1.92f, 0f), 0.008f, 6f, 4, 1, Color.Hex("#D8D4C8"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
    });

    /// <summary>One piece of washing, pegged from y = 0.45 (the line) down: a T-shirt, trousers, a towel, a dress or socks.</summary>
    public static Mesh Laundry(int kind, Color cloth) => PropObject.Model($"laundry {kind % 5} {cloth}", m =>
    {
        // Points must follow the edge in order without crossing, as an ear-clipped outline has to
        // be a simple polygon. The top edge belongs at 0.45, where the pegs grip.
        Vector2[] shape = (kind % 5) switch
        {
            0 => [new(-0.2f, 0.45f), new(-0.38f, 0.35f), new(-0.3f, 0.2f), new(-0.2f, 0.25f), new(-0.2f, -0.3f), new(0.2f, -0.3f), new(0.2f, 0.25f), new(0.3f, 0.2f), new(0.38f, 0.35f), new(0.2f, 0.45f), new(0.08f, 0.4f), new(-0.08f, 0.4f)],
            1 => [new(-0.2f, 0.45f), new(0.2f, 0.45f), new(0.24f, -0.42f), new(0.05f, -0.42f), new(0f, 0.05f), new(-0.05f, -0.42f), new(-0.24f, -0.42f)],
            2 => [new(-0.35f, 0.45f), new(0.35f, 0.45f), new(0.35f, -0.4f), new(-0.35f, -0.4f)],
            3 => [new(-0.12f, 0.45f), new(-0.2f, 0.3f), new(-0.14f, 0.15f), new(-0.32f, -0.42f), new(0.32f, -0.42f), new(0.14f, 0.15f), new(0.2f, 0.3f), new(0.12f, 0.45f)],
            _ => [new(-0.3f, 0.45f), new(-0.15f, 0.45f), new(-0.15f, 0f), new(-0.05f, -0.1f), new(-0.08f, -0.2f), new(-0.3f, -0.05f)],
        };
        m.Extrude(Vector3.Zero, shape, 0.02f, cloth);
        // The towel's stripes are 0.025 deep against the cloth's 0.02, so they stand out on both
        // faces instead of lying in the same plane.
        if (kind % 5 == 2)
            foreach (float y in new[] { -0.3f, -0.26f }) m.Box(new Vector3(0f, y, 0f), new Vector3(0.7f, 0.02f, 0.025f), PropColours.Shade(cloth, 0.75f));
        // The second sock mirrors the first. Its x becomes -x - 0.45 and the position adds 0.45
        // back: -0.3 turns into -0.15, then lands at 0.3.
        if (kind % 5 == 4) m.Extrude(new Vector3(0.45f, 0f, 0f), [.. shape.Select(p => new Vector2(-p.X - 0.45f, p.Y))], 0.02f, cloth);
        // One peg per sock sits near the middle of its cuff, which runs from 0.15 to 0.3 on either
        // side.
        foreach (float x in kind % 5 == 4 ? new[] { -0.22f, 0.22f } : new[] { -0.15f, 0.15f })
            m.Box(new Vector3(x, 0.47f, 0f), new Vector3(0.025f, 0.08f, 0.03f), Color.Hex("#E9C46A"));
    });

    /// <summary>
    /// A garden shed 3 wide (x), 2.5 deep: plank walls (the seams drawn on the front) with corner trims, a pitched roof, a door on the −x end with
    /// a handle, a window on the front.
    /// </summary>
    public static Mesh Shed => PropObject.Model("shed", m =>
    {
        var planks = Color.Hex("#7FA36B");
        var trim = Color.Hex("#E8E2CF");
        m.Box(new Vector3(0f, 1.1f, 0f), new Vector3(3f, 2.2f, 2.5f), planks);
        // Seams run from -1.2 to 1.2 in steps of 0.3; steps 0 and 10 are left out because they
        // would fall on the corners, where the trims stand.
        for (int i = 1; i < 10; i++)
        {
            m.Box(new Vector3(-1.5f + i * 0.3f, 1.1f, -1.255f), new Vector3(0.02f, 2.2f, 0.01f), PropColours.Shade(planks, 0.8f));
        }
        foreach (float x in new[] { -1.5f, 1.5f })
            foreach (float z in new[] { -1.25f, 1.25f })
                m.Box(new Vector3(x, 1.1f, z), new Vector3(0.1f, 2.2f, 0.1f), trim);
        // Gables and the two roof slopes.
        foreach (float x in new[] { -1.45f, 1.45f })
            m.Extrude(new Vector3(x, 2.2f, 0f), [new(-1.25f, 0f), new(1.25f, 0f), new(0f, 0.7f)], 0.1f, planks, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // The run of 1.45 is longer than the wall's half-depth of 1.25 so that the eaves overhang.
        // With a rise of 0.7 the slope is about 1.61 long, tilted 0.45 radians.
        float slope = MathF.Sqrt(1.45f * 1.45f + 0.7f * 0.7f), angle = MathF.Atan2(0.7f, 1.45f);
        // Each slab is placed by its middle, and the side's sign tips the outer edge down. It
        // covers z from about -0.03 to 1.43, so the two overlap slightly at the ridge.
        foreach (float side in new[] { -1f, 1f })
            m.Box(new Vector3(0f, 2.2f + 0.38f, side * 0.7f), new Vector3(3.4f, 0.08f, slope), Color.Hex("#4A4E52"), bevel: 0.02f,
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * angle));
        m.Box(new Vector3(-1.51f, 0.95f, 0f), new Vector3(0.04f, 1.85f, 0.95f), Color.Hex("#7A4A2A"));
        m.Box(new Vector3(-1.52f, 1.9f, 0f), new Vector3(0.05f, 0.06f, 1.05f), trim);
        m.Sphere(new Vector3(-1.55f, 0.95f, -0.35f), new Vector3(0.03f), 6, 3, PropColours.Brass);
        // The window is built in layers whose fronts step outwards: frame at -1.27, glass at
        // -1.277, bar at -1.283. The frame also has to clear the plank seams, which end at -1.26.
        m.Box(new Vector3(0.4f, 1.4f, -1.26f), new Vector3(0.8f, 0.6f, 0.02f), trim);
        m.Box(new Vector3(0.4f, 1.4f, -1.272f), new Vector3(0.68f, 0.48f, 0.01f), Color.Hex("#35506B"));
        m.Box(new Vector3(0.4f, 1.4f, -1.278f), new Vector3(0.03f, 0.48f, 0.01f), trim);
        m.Box(new Vector3(0.4f, 1.06f, -1.3f), new Vector3(0.86f, 0.05f, 0.08f), trim);
    });

    /// <summary>A tree of one of three kinds: a round leafy crown, a tall conifer, or a spreading crown of three clumps.</summary>
    public static Mesh Tree(int kind) => PropObject.Model("tree " + kind % 3, m =>
    {
        // The trunk is left open at the ends: the foot rests on the ground and the top, at 3, is
        // buried inside each kind of crown.
        m.Lathe(Vector3.Zero, [new(0.26f, 0f), new(0.18f, 0.3f), new(0.15f, 2.2f), new(0.1f, 3f)], 8, PropColours.Bark, capped: false);
        switch (kind % 3)
        {
            case 0:
                m.Sphere(new Vector3(0f, 3.3f, 0f), new Vector3(1.5f, 1.3f, 1.5f), 12, 6, PropColours.Leaves);
                m.Sphere(new Vector3(0.5f, 3.9f, -0.3f), new Vector3(0.9f), 10, 5, PropColours.LightLeaves);
                break;
            case 1:
                // Each cone starts below the tip of the one beneath: the first spans 1.2 to 2.9,
                // the second starts at 2.1, and the last ends at 5.0.
                for (int i = 0; i < 4; i++)
                    m.Cylinder(new Vector3(0f, 1.2f + i * 0.9f, 0f), 1.4f - i * 0.28f, 0f, 1.7f - i * 0.2f, 10, i % 2 == 0 ? Color.Hex("#2E7D4F") : Color.Hex("#3A9160"));
                break;
            default:
                // The x > 0.5 test picks out just the clump at 0.7 for the lighter green.
                foreach (var (x, y, z, r) in new[] { (-0.7f, 3f, 0.2f, 1.1f), (0.7f, 3.2f, -0.2f, 1.05f), (0f, 3.9f, 0.1f, 1f) })
                    m.Sphere(new Vector3(x, y, z), new Vector3(r, r * 0.85f, r), 10, 5, x > 0.5f ? PropColours.LightLeaves : Color.Hex("#4E9E3F"));
                break;
        }
    });

    /// <summary>A bedding plant 0.5 tall: a stem and a round bloom, cheap enough to plant by the hundred.</summary>
    public static Mesh Flower(Color bloom) => PropObject.Model("flower " + bloom, m =>
    {
        // Three sides are enough for so thin a stem. It ends at 0.42, inside the bloom, whose
        // underside is at 0.39. The colour's text is part of the key, so each colour is one shared
        // mesh.
        m.Lathe(Vector3.Zero, [new(0.015f, 0f), new(0.01f, 0.42f)], 3, PropColours.Leaves, capped: false);
        m.Sphere(new Vector3(0f, 0.45f, 0f), new Vector3(0.08f, 0.06f, 0.08f), 5, 2, bloom);
    });

    /// <summary>A low bush of a few leafy lumps, about 1.2 across, sometimes in flower.</summary>
    public static Mesh Bush(int kind) => PropObject.Model("bush " + kind % 2, m =>
    {
        // A lump's centre is at 0.75 of its radius and its half-height is 0.8, so it sinks
        // slightly into the ground: 0.025 for the 0.5 lump.
        foreach (var (x, z, r) in new[] { (-0.3f, 0f, 0.45f), (0.3f, 0.1f, 0.4f), (0f, -0.2f, 0.5f) })
            m.Sphere(new Vector3(x, r * 0.75f, z), new Vector3(r, r * 0.8f, r), 8, 4, kind % 2 == 0 ? PropColours.Leaves : Color.Hex("#4E9E3F"));
        if (kind % 2 == 1)
            for (int i = 0; i < 6; i++)
            {
                float a = MathF.Tau * i / 6f;
                // Blooms follow an oval 0.4 by 0.35, alternating between heights 0.6 and 0.7.
                m.Sphere(new Vector3(MathF.Cos(a) * 0.4f, 0.6f + 0.1f * (i % 2), MathF.Sin(a) * 0.35f - 0.05f), new Vector3(0.07f), 6, 3, petals[i % petals.Length]);
            }
    });
}
