/*
 * Builds the street's scenery, hazards, cars, coins and fire ball in code from simple meshes and
 * boxes. Each public builder gets a tagged root under the given holder from Root, hangs its
 * visible parts on it through StreetParts, and returns the root's game object. The visible parts
 * carry no colliders, so whatever the runner can touch has its few collision shapes added by hand
 * on the root or on a group below it. Fence and Star are helpers for the house and the coin. The
 * class keeps no state of its own, so the builders can be called in any order.
 */
namespace Game;

/// <summary>
/// The runner street's templates, each built once under an inactive holder. Roadside things face the road along
/// their local +x (a lamp's arm, a gate's boom, a house's front door); cars face +z, toward the runner.
/// </summary>
public static class StreetProps
{
    /// <summary>
    /// Looks up a plain material by key and hex colour. Each key used with it here goes with one
    /// colour; keep that pairing when adding a part, and pick a new key for a new colour.
    /// </summary>
    static Material M(string key, string hex) => Palette.Paint(key, Color.Hex(hex));

    /// <summary>
    /// The tag defaults to "environment", which suits scenery; builders of things that matter in
    /// play pass their own. It lands on the root alone, so a child that needs a tag must be given
    /// one separately.
    /// </summary>
    static Transform Root(Transform holder, string name, string tag = "environment")
    {
        var root = Blocks.Group(holder, name);
        root.gameObject.tag = tag;
        return root;
    }

    // Kerbside props ----------------------------------------------------------------------------

    public static GameObject LampPost(Transform holder)
    {
        var root = Root(holder, "Lamp post");
        var iron = M("street iron", "#2E3A40");
        // Lathe profiles are (radius, height) pairs listed upward. This one ends at 0.55 while the
        // pole starts at 0.5, so the joint is hidden by the overlap.
        StreetParts.Part(root, "base", StreetShapes.Lathe("lamp base", 8, (0.22f, 0f), (0.2f, 0.35f), (0.09f, 0.5f), (0.07f, 0.55f)), iron, Vector3.zero);
        StreetParts.Post(root, "pole", new Vector3(0f, 0.5f, 0f), 0.07f, 4.3f, iron);
        // Turning by -75 degrees about z tips the upright arm toward +x, leaving it 15 degrees
        // above level. Its far end comes to about x 1.35, y 4.96, which is where the hood hangs.
        StreetParts.Part(root, "arm", StreetShapes.Tapered(new Vector2(0.08f, 0.08f), new Vector2(0.06f, 0.06f), 1.4f), iron,
            new Vector3(0f, 4.6f, 0f), new Vector3(0f, 0f, -75f));
        // Modelled with the wide end up and then flipped about x, so it opens downward. It runs
        // from 5.05 down to 4.83, exactly the top of the lamp box below.
        StreetParts.Part(root, "hood", StreetShapes.Tapered(new Vector2(0.2f, 0.2f), new Vector2(0.55f, 0.4f), 0.22f), iron,
            new Vector3(1.3f, 5.05f, 0f), new Vector3(180f, 0f, 0f));
        StreetParts.Box(root, "lamp", new Vector3(1.3f, 4.8f, 0f), new Vector3(0.42f, 0.06f, 0.28f), Palette.Lamp);
        return root.gameObject;
    }

    public static GameObject Hydrant(Transform holder)
    {
        var root = Root(holder, "Hydrant");
        var red = Palette.HydrantRed;
        StreetParts.Part(root, "body", StreetShapes.Lathe("hydrant", 10, (0.2f, 0f), (0.2f, 0.08f), (0.15f, 0.12f), (0.15f, 0.62f),
            (0.19f, 0.66f), (0.19f, 0.72f), (0.13f, 0.8f), (0.04f, 0.9f), (0f, 0.92f)), red, Vector3.zero);
        // The sign of z picks the turn that points each nozzle away from the body: +90 degrees
        // about x sends its axis to +z, -90 to -z.
        foreach (float z in new[] { -0.2f, 0.2f })
            StreetParts.Part(root, "nozzle", StreetShapes.Lathe("nozzle", 8, (0.06f, 0f), (0.06f, 0.1f), (0.075f, 0.1f), (0.075f, 0.14f)), Palette.Metal,
                new Vector3(0f, 0.48f, z), new Vector3(z > 0 ? 90f : -90f, 0f, 0f));
        // The third outlet reuses the nozzle profile, turned to face the road along +x.
        StreetParts.Part(root, "cap", StreetShapes.Lathe("nozzle", 8, (0.06f, 0f), (0.06f, 0.1f), (0.075f, 0.1f), (0.075f, 0.14f)), Palette.Metal,
            new Vector3(0.14f, 0.42f, 0f), new Vector3(0f, 0f, -90f));
        return root.gameObject;
    }

    public static GameObject WheelieBin(Transform holder)
    {
        var root = Root(holder, "Wheelie bin");
        var green = M("bin green", "#2F7D4A");
        // The bin is raised 0.08 and is 1 high, so its rim is at 1.08, the height the lid is
        // placed at. Move one and the other must follow.
        StreetParts.Part(root, "bin", StreetShapes.Tapered(new Vector2(0.55f, 0.6f), new Vector2(0.7f, 0.72f), 1f), green, new Vector3(0f, 0.08f, 0f));
        StreetParts.Part(root, "lid", StreetShapes.Tapered(new Vector2(0.78f, 0.8f), new Vector2(0.72f, 0.74f), 0.08f), M("bin lid", "#25613A"),
            new Vector3(-0.03f, 1.08f, 0f));
        // The wheel profile is centred on its pivot, so laying it over does not shift it. Its
        // centre is 0.1 up with a radius of 0.1, so it just meets the ground, on the side away
        // from the road.
        foreach (float z in new[] { -0.26f, 0.26f })
            StreetParts.Part(root, "wheel", StreetShapes.Lathe("wheel", 10, (0.1f, -0.04f), (0.1f, 0.04f)), Palette.DarkMetal,
                new Vector3(-0.3f, 0.1f, z), new Vector3(90f, 0f, 0f));
        return root.gameObject;
    }

    public static GameObject Mailbox(Transform holder)
    {
        var root = Root(holder, "Mailbox");
        StreetParts.Post(root, "post", Vector3.zero, 0.06f, 1f, Palette.Bark, 6);
        // The outline starts with the two bottom corners, left then right; the loop carries on
        // from the right side, so the points run round the shape in one direction without
        // crossing.
        var arch = new List<Vector2> { new(-0.16f, 0f), new(0.16f, 0f) };
        for (int i = 0; i <= 6; i++)
        {
            // Seven points in steps of 30 degrees make a half circle of radius 0.16 around height
            // 0.2: i = 0 gives (0.16, 0.2), i = 3 the top at (0, 0.36), and i = 6 gives (-0.16,
            // 0.2), straight above the first corner.
            float a = MathF.PI * i / 6f;
            arch.Add(new Vector2(MathF.Cos(a) * 0.16f, 0.2f + MathF.Sin(a) * 0.16f));
        }
        // A prism runs along z, so a quarter turn about y points the box's length and its arched
        // end at the road.
        StreetParts.Part(root, "box", StreetShapes.Prism("mailbox", 0.5f, [.. arch]), Palette.MailboxBlue, new Vector3(0f, 1f, 0f), new Vector3(0f, 90f, 0f));
        StreetParts.Box(root, "flag", new Vector3(0f, 1.35f, 0.18f), new Vector3(0.16f, 0.2f, 0.02f), Palette.HydrantRed);
        return root.gameObject;
    }

    public static GameObject Bench(Transform holder)
    {
        var root = Root(holder, "Bench");
        var wood = M("bench wood", "#B0703C");
        // Slats 0.13 wide at a pitch of 0.16 leave gaps of 0.03. The back slats stand at negative
        // x, so a sitter would look toward the road.
        for (int i = 0; i < 3; i++)
            StreetParts.Box(root, "seat slat", new Vector3(-0.15f + i * 0.16f, 0.48f, 0f), new Vector3(0.13f, 0.05f, 1.8f), wood);
        for (int i = 0; i < 2; i++)
            StreetParts.Box(root, "back slat", new Vector3(-0.33f, 0.7f + i * 0.18f, 0f), new Vector3(0.05f, 0.12f, 1.8f), wood);
        foreach (float z in new[] { -0.75f, 0.75f })
        {
            StreetParts.Part(root, "leg", StreetShapes.Tapered(new Vector2(0.5f, 0.06f), new Vector2(0.42f, 0.06f), 0.46f), Palette.DarkMetal, new Vector3(0f, 0f, z));
            StreetParts.Box(root, "back post", new Vector3(-0.33f, 0.65f, z), new Vector3(0.05f, 0.45f, 0.06f), Palette.DarkMetal);
        }
        return root.gameObject;
    }

    public static GameObject Tree(Transform holder, int kind)
    {
        // Zero gives the round tree; any other value gives the fir, so there is no invalid kind.
        var root = Root(holder, kind == 0 ? "Round tree" : "Fir tree");
        // Both kinds share this trunk. Its top at 2.6 ends inside the foliage, which begins at 1.7
        // or 1.3.
        StreetParts.Part(root, "trunk", StreetShapes.Lathe("trunk", 7, (0.22f, 0f), (0.16f, 0.3f), (0.12f, 2.2f), (0.08f, 2.6f)), Palette.Bark, Vector3.zero);
        var leaves = M(kind == 0 ? "leaves light" : "leaves dark", kind == 0 ? "#5DAA3C" : "#2F7A3B");
        if (kind == 0)
            StreetParts.Part(root, "crown", StreetShapes.Lathe("crown", 7, (0f, 0f), (1.1f, 0.5f), (1.45f, 1.3f), (1.2f, 2.1f), (0.5f, 2.7f), (0f, 2.85f)), leaves,
                new Vector3(0f, 1.7f, 0f));
        else
            for (int i = 0; i < 3; i++)
                StreetParts.Part(root, "tier", StreetShapes.Lathe("fir tier", 7, (0f, 0f), (1.4f - i * 0.3f, 0.1f), (0f, 1.6f)), leaves,
                    new Vector3(0f, 1.3f + i * 0.9f, 0f));
        return root.gameObject;
    }

    public static GameObject Planter(Transform holder)
    {
        var root = Root(holder, "Planter");
        StreetParts.Part(root, "pot", StreetShapes.Lathe("planter", 8, (0.3f, 0f), (0.42f, 0.5f), (0.46f, 0.55f), (0.46f, 0.62f), (0.4f, 0.62f)), Palette.Terracotta, Vector3.zero);
        StreetParts.Part(root, "bush", StreetShapes.Lathe("bush", 7, (0f, 0f), (0.5f, 0.2f), (0.55f, 0.5f), (0.3f, 0.85f), (0f, 0.95f)),
            M("bush", "#4C9A3A"), new Vector3(0f, 0.5f, 0f));
        // Four flowers a quarter turn apart, with 0.4 radians added so that none lies on an axis.
        // Even ones are pink at height 1.05, odd ones yellow at 0.9.
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + 0.4f;
            StreetParts.Part(root, "flower", StreetShapes.Lathe("flower", 5, (0f, 0f), (0.09f, 0.05f), (0f, 0.1f)),
                M(i % 2 == 0 ? "flower pink" : "flower yellow", i % 2 == 0 ? "#F26CA7" : "#FFD23F"),
                new Vector3(MathF.Cos(a) * 0.35f, 1.05f - 0.15f * (i % 2), MathF.Sin(a) * 0.35f));
        }
        return root.gameObject;
    }

    // Gates and road blocks ---------------------------------------------------------------------

    /// <summary>
    /// A boom gate on the kerb whose striped arm reaches across the nearest lane at about hip height: jump it or
    /// slide under it. Its animator lifts the arm on "open" while a car comes through.
    /// </summary>
    public static GameObject Gate(Transform holder, string name, Color stripe, AnimatorController controller)
    {
        var root = Root(holder, name, "barrier");
        // A wide trigger around the gate, reaching 4.5 either way along the road. It detects
        // without blocking; the solid part is the separate collider on the arm.
        var trigger = root.gameObject.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(1.6f, 1f, 0f);
        trigger.size = new Vector3(2.4f, 2f, 9f);
        StreetParts.Part(root, "housing", StreetShapes.Tapered(new Vector2(0.45f, 0.45f), new Vector2(0.38f, 0.38f), 1.1f), M("gate housing", "#E9E4D4"), Vector3.zero);
        StreetParts.Box(root, "cap", new Vector3(0f, 1.13f, 0f), new Vector3(0.44f, 0.06f, 0.44f), Palette.HydrantRed);
        // The arm's collider, stripes and light all hang on this group at the pivot point, so
        // turning the group lifts them together. A part added to the root instead would stay
        // behind when the gate opens.
        var hinge = Blocks.Group(root, "arm", new Vector3(0.2f, 1.3f, 0f));
        hinge.gameObject.tag = "obstacle";
        // Starts at the hinge and reaches 2.9 across the lane. At 0.24 thick around height 1.3 it
        // blocks from 1.18 to 1.42, a little more than the 0.14 stripes show.
        var boom = hinge.gameObject.AddComponent<BoxCollider>();
        boom.center = new Vector3(1.45f, 0f, 0f);
        boom.size = new Vector3(2.9f, 0.24f, 0.24f);
        var white = M("gate white", "#F4F1EA");
        var colour = Palette.Paint("gate stripe " + name, stripe);
        // Boxes 0.5 long at a pitch of 0.5 join without gaps from 0 to 3 along the arm, beginning
        // with the gate's own colour.
        for (int i = 0; i < 6; i++)
            StreetParts.Box(hinge, "stripe", new Vector3(0.25f + i * 0.5f, 0f, 0f), new Vector3(0.5f, 0.14f, 0.14f), i % 2 == 0 ? colour : white, "obstacle");
        StreetParts.Part(hinge, "tip light", StreetShapes.Lathe("tip light", 6, (0f, 0f), (0.08f, 0.04f), (0f, 0.12f)),
            StreetParts.Emissive("gate light", Color.Hex("#FF5A36"), new Color(1f, 0.3f, 0.1f)), new Vector3(2.95f, 0.05f, 0f));
        var animator = root.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The behaviour is handed the animator built just above, so the animator has to exist
        // before this point.
        var gate = root.gameObject.AddComponent<barrier>();
        gate.anim = animator;
        gate.tag = "obstacle";
        return root.gameObject;
    }

    /// <summary>Road works across one lane: a striped board on A-frame legs between two cones, low enough to jump.</summary>
    public static GameObject RoadBlock(Transform holder)
    {
        var root = Root(holder, "Road block", "obstacle");
        // One box stands in for the whole road block, since the parts have no colliders of their
        // own. It is 2 wide, like the striped board, and its top at 1.2 is the height to be
        // cleared.
        var solid = root.gameObject.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0.6f, 0f);
        solid.size = new Vector3(2f, 1.2f, 0.5f);
        var orange = M("works orange", "#F07C1E");
        var white = M("works white", "#F4F1EA");
        // Five boxes 0.4 wide centred from -0.8 to 0.8 fill -1 to 1 exactly, with orange at both
        // ends.
        for (int i = 0; i < 5; i++)
            StreetParts.Box(root, "board stripe", new Vector3(-0.8f + i * 0.4f, 0.95f, 0f), new Vector3(0.4f, 0.3f, 0.06f), i % 2 == 0 ? orange : white, "obstacle");
        foreach (float x in new[] { -0.75f, 0.75f })
        {
            // The A shape is drawn in x and y, so the quarter turn makes its feet spread along the
            // road, in front of and behind the board.
            StreetParts.Part(root, "leg", StreetShapes.Prism("a-frame", 0.06f, new Vector2(-0.3f, 0f), new Vector2(0.3f, 0f), new Vector2(0.04f, 1.1f), new Vector2(-0.04f, 1.1f)),
                Palette.Metal, new Vector3(x, 0f, 0f), new Vector3(0f, 90f, 0f));
        }
        foreach (float x in new[] { -1.05f, 1.05f })
        {
            StreetParts.Part(root, "cone", StreetShapes.Lathe("cone", 8, (0.2f, 0f), (0.2f, 0.05f), (0.15f, 0.06f), (0.03f, 0.7f), (0f, 0.7f)), orange, new Vector3(x, 0f, 0.3f));
            StreetParts.Part(root, "cone band", StreetShapes.Lathe("cone band", 8, (0.1f, 0f), (0.075f, 0.12f)), white, new Vector3(x, 0.3f, 0.3f));
        }
        StreetParts.Part(root, "lamp", StreetShapes.Lathe("tip light", 6, (0f, 0f), (0.08f, 0.04f), (0f, 0.12f)),
            StreetParts.Emissive("works lamp", Color.Hex("#FFB020"), new Color(1f, 0.7f, 0.1f)), new Vector3(0f, 1.12f, 0f));
        return root.gameObject;
    }

    // Houses ------------------------------------------------------------------------------------

    public readonly record struct HouseStyle(string name, Material walls, Material roof, Color door, Color trim, bool hipRoof, bool twoStorey);

    /// <summary>A house on its lawn behind a picket fence, its front door toward local +x.</summary>
    public static GameObject House(Transform holder, HouseStyle style)
    {
        var root = Root(holder, style.name);
        // The full height of the walls, not of one floor: 5.4 covers both floors of a two-storey
        // house. Roof and chimney are placed from it.
        float storey = style.twoStorey ? 5.4f : 3f;
        // Centred at x = -1 and 8 deep, so the front face is at x = 3. Door, frame, windows, sills
        // and step are all placed from that face; moving the walls means moving them too.
        StreetParts.Box(root, "walls", new Vector3(-1f, storey * 0.5f, 0f), new Vector3(8f, storey, 9f), style.walls);
        // Both roofs overhang the 8 by 9 walls: the hip by 0.5 all round, the gable by 0.8 at
        // front and back and 0.5 at the ends. The gable's ridge runs along z, parallel to the
        // road.
        var roofMesh = style.hipRoof
            ? StreetShapes.Tapered(new Vector2(9f, 10f), new Vector2(2f, 4f), 2.6f)
            : StreetShapes.Prism("gable", 10f, new Vector2(-4.8f, 0f), new Vector2(4.8f, 0f), new Vector2(0f, 2.8f));
        StreetParts.Part(root, "roof", roofMesh, style.roof, new Vector3(-1f, storey, 0f), style.hipRoof ? default : new Vector3(0f, 0f, 0f));
        // Begins 0.8 above the walls, still inside the roof, so no gap shows on the slope. Its top
        // is 3 above the walls, clear of the gable's ridge at 2.8 and the hip's top at 2.6.
        StreetParts.Part(root, "chimney", StreetShapes.Tapered(new Vector2(0.8f, 0.8f), new Vector2(0.7f, 0.7f), 2.2f), Palette.Brick, new Vector3(-2.8f, storey + 0.8f, 2.5f));
        // The style's name is part of the trim and door keys, so each style asks for materials of
        // its own. Styles with different colours need different names.
        var trim = Palette.Paint(style.name + " trim", style.trim);
        var glass = M("house glass", "#9CC9E0");
        // The door hangs on a hinge at its edge, so a house can swing it open.
        var hinge = Blocks.Group(root, "door hinge", new Vector3(3.02f, 0f, -0.55f));
        // Offset by half its width of 1.1, the door has its edge on the hinge and its middle at z
        // = 0, in line with the step and the path. The knob, also under the hinge, sits near the
        // free edge and swings along.
        StreetParts.Box(hinge, "door", new Vector3(0f, 1.05f, 0.55f), new Vector3(0.08f, 2.1f, 1.1f), Palette.Paint(style.name + " door", style.door));
        StreetParts.Box(hinge, "knob", new Vector3(0.07f, 1f, 0.95f), new Vector3(0.06f, 0.08f, 0.08f), Palette.DoorHandle);
        StreetParts.Box(root, "door frame", new Vector3(2.99f, 1.1f, 0f), new Vector3(0.06f, 2.3f, 1.4f), trim);
        StreetParts.Box(root, "step", new Vector3(3.4f, 0.1f, 0f), new Vector3(0.8f, 0.2f, 1.6f), Palette.Pavement);
        float[] rows = style.twoStorey ? [1.6f, 4f] : [1.6f];
        foreach (float y in rows)
            foreach (float z in new[] { -2.8f, 2.8f })
            {
                // Small differences in x order the layers: the frame's front is at 3.04 and the
                // glass's at 3.055, so the pane shows in front of the frame. With equal fronts the
                // two surfaces would flicker.
                StreetParts.Box(root, "window frame", new Vector3(3.01f, y, z), new Vector3(0.06f, 1.4f, 1.6f), trim);
                StreetParts.Box(root, "window", new Vector3(3.03f, y, z), new Vector3(0.05f, 1.15f, 1.35f), glass);
                StreetParts.Box(root, "sill", new Vector3(3.1f, y - 0.75f, z), new Vector3(0.22f, 0.08f, 1.7f), trim);
            }
        // Fills the upper wall above the door, where the window pairs at z = ±2.8 leave a space. A
        // single storey has no wall at that height.
        if (style.twoStorey)
            StreetParts.Box(root, "window", new Vector3(3.03f, 4f, 0f), new Vector3(0.05f, 1f, 1f), glass);
        Fence(root, 6.3f, 9.3f);
        // Lies between wall and fence from z = -9 to -4, so it stops short of the nearest window,
        // whose sill ends at -3.65.
        StreetParts.Part(root, "hedge", StreetShapes.Tapered(new Vector2(1.2f, 5f), new Vector2(0.9f, 4.6f), 1.1f), M("hedge", "#3E8A35"), new Vector3(4.2f, 0f, -6.5f));
        return root.gameObject;
    }

    /// <summary>
    /// Runs along z at the given x and reaches halfLength to either side, leaving an opening 1.6
    /// wide in the middle. The 0.8 in the picket test and in the rail sums is half that opening, so
    /// these must change together.
    /// </summary>
    static void Fence(Transform root, float x, float halfLength)
    {
        var white = M("picket white", "#F1EEE6");
        // Made once before the loop and shared by the pickets. The fourth point, at height 1,
        // forms the pointed tip.
        var picket = StreetShapes.Prism("picket", 0.05f, new Vector2(-0.06f, 0f), new Vector2(0.06f, 0f), new Vector2(0.06f, 0.85f), new Vector2(0f, 1f), new Vector2(-0.06f, 0.85f));
        // Positions count from one end, so for a half length of 9.3 they run from -9.3 to 9.2 and
        // those at -0.3, 0.2 and 0.7 fall in the gap. Another half length shifts which ones are
        // left out.
        for (float z = -halfLength; z <= halfLength; z += 0.5f)
        {
            if (MathF.Abs(z) < 0.8f) continue; // the garden gate's gap
            StreetParts.Part(root, "picket", picket, white, new Vector3(x, 0f, z), new Vector3(0f, 90f, 0f));
        }
        // Each rail runs from the gap's edge to the fence's end. For 9.3 the centre is (9.3 + 0.8)
        // / 2 = 5.05 and the length 8.5, so it covers 0.8 to 9.3. A half length of 0.8 or less
        // would leave no rail.
        foreach (float y in new[] { 0.3f, 0.7f })
            foreach (int side in new[] { -1, 1 })
                StreetParts.Box(root, "rail", new Vector3(x - 0.04f, y, side * (halfLength + 0.8f) * 0.5f), new Vector3(0.04f, 0.08f, halfLength - 0.8f), white);
        // Runs from 3.4, the middle of the door step, to 1 beyond the fence. For x = 6.3 that is a
        // centre of 5.35 and a length of 3.9, ending at 7.3.
        StreetParts.Box(root, "path", new Vector3((x + 3.4f) * 0.5f + 0.5f, 0.05f, 0f), new Vector3(x - 3.4f + 1f, 0.04f, 1.2f), Palette.Pavement);
    }

    // Cars --------------------------------------------------------------------------------------

    /// <summary>A small hatchback facing +z: a rounded side outline, a glass cabin, four wheels and lamps.</summary>
    public static GameObject Car(Transform holder, string name, Color paint)
    {
        var root = Root(holder, name, "obstacle");
        var body = Palette.Paint("car " + name, paint);
        // Side outline with the nose at +x; the prism's depth of 1.8 becomes the car's width. The
        // -90 degree turn below sends +x to +z. Turning it the other way would leave the bonnet at
        // the tail lights' end.
        var side = StreetShapes.Prism("car side", 1.8f,
            new Vector2(-2.1f, 0.35f), new Vector2(2.1f, 0.35f), new Vector2(2.2f, 0.75f), new Vector2(2f, 1.05f),
            new Vector2(0.9f, 1.15f), new Vector2(-1.9f, 1.2f), new Vector2(-2.15f, 0.95f));
        StreetParts.Part(root, "body", side, body, Vector3.zero, new Vector3(0f, -90f, 0f));
        // The glass starts at 1.12, slightly sunk into the body. Its narrower top is shifted back
        // by 0.3 and ends at height 1.82 and z = -0.65, the very spot where the roof panel is
        // laid.
        StreetParts.Part(root, "cabin", StreetShapes.Tapered(new Vector2(1.66f, 2.6f), new Vector2(1.4f, 1.8f), 0.7f, new Vector2(0f, -0.3f)),
            M("car glass", "#7FA7BE"), new Vector3(0f, 1.12f, -0.35f));
        StreetParts.Part(root, "roof", StreetShapes.Tapered(new Vector2(1.42f, 1.84f), new Vector2(1.36f, 1.7f), 0.08f), body, new Vector3(0f, 1.82f, -0.65f));
        var tyre = StreetShapes.Lathe("tyre", 10, (0.36f, -0.12f), (0.36f, 0.12f));
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                // The centre height equals the radius, 0.36, so the tyres touch the ground. The
                // turn about z lays the axle across the car.
                StreetParts.Part(root, "tyre", tyre, Palette.DarkMetal, new Vector3(x, 0.36f, z), new Vector3(0f, 0f, 90f));
                // Scaling x by 1.15 moves the hub outward on either side: 0.9 becomes 1.035, just
                // past the tyre's outer face at 1.02, where it can be seen.
                StreetParts.Part(root, "hub", StreetShapes.Lathe("hub", 6, (0.18f, -0.01f), (0.18f, 0.01f)), Palette.Metal, new Vector3(x * 1.15f, 0.36f, z), new Vector3(0f, 0f, 90f));
            }
        var lamp = StreetParts.Emissive("headlight", Color.Hex("#FFF6D5"), new Color(1f, 0.95f, 0.7f));
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            StreetParts.Box(root, "headlight", new Vector3(x, 0.8f, 2.18f), new Vector3(0.36f, 0.16f, 0.04f), lamp);
            StreetParts.Box(root, "tail light", new Vector3(x, 0.85f, -2.14f), new Vector3(0.3f, 0.14f, 0.04f), Palette.HydrantRed);
        }
        StreetParts.Box(root, "bumper", new Vector3(0f, 0.42f, 2.2f), new Vector3(1.84f, 0.18f, 0.12f), Palette.DarkMetal);
        StreetParts.Box(root, "grille", new Vector3(0f, 0.62f, 2.2f), new Vector3(0.8f, 0.14f, 0.05f), Palette.DarkMetal);

        // A single solid box for the car, from 0.15 to 1.75 high. It is smaller than the model:
        // the tyres reach 1.02 sideways where the box ends at 0.9, and the roof panel rises to
        // 1.9.
        var solid = root.gameObject.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0.95f, 0f);
        solid.size = new Vector3(1.8f, 1.6f, 4.3f);
        var rigid = root.gameObject.AddComponent<Rigidbody>();
        // Kinematic, so forces and collisions do not push the car; something has to move it. The
        // body also covers the zone below, so that trigger travels with the car and belongs to it
        // in physics events.
        rigid.isKinematic = true;
        rigid.mass = 900f;
        // The volume ahead of the bonnet: gates lift and the runner hears the horn before the car arrives.
        var ahead = Blocks.Group(root, "horn zone", new Vector3(0f, 1f, 6f));
        // The same tag as the car itself, so code that meets this volume cannot tell it from the
        // solid body by tag alone; being a trigger and having its own name set it apart.
        ahead.gameObject.tag = "obstacle";
        // Centred 6 ahead and 7 long, it covers z 2.5 to 9.5, starting just beyond the solid box's
        // front at 2.15. Lengthening it gives an earlier warning.
        var zone = ahead.gameObject.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(1.6f, 2f, 7f);
        return root.gameObject;
    }

    // Pick-ups and effects ----------------------------------------------------------------------

    /// <summary>A gold coin standing on edge, its animator spinning it, with a glint that twinkles.</summary>
    public static GameObject Coin(Transform holder, AnimatorController spin)
    {
        var root = Root(holder, "Coin", "coin");
        // A radius of 0.6 around a disc of 0.4 lets the runner collect a coin without quite
        // touching it.
        var trigger = root.gameObject.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.6f;
        // Disc and star share this group so that they can be turned as one, while the glint hangs
        // on the root and keeps out of that turn.
        var face = Blocks.Group(root, "face");
        var gold = StreetParts.Emissive("coin gold", Color.Hex("#FFC233"), new Color(0.55f, 0.38f, 0.05f));
        StreetParts.Part(face, "disc", StreetShapes.Lathe("coin", 12, (0.34f, -0.05f), (0.4f, -0.03f), (0.4f, 0.03f), (0.34f, 0.05f)), gold,
            Vector3.zero, new Vector3(90f, 0f, 0f));
        // At 0.12 thick against the disc's 0.1, the star stands out by 0.01 on both faces.
        StreetParts.Part(face, "star", StreetShapes.Prism("coin star", 0.12f, Star(0.2f, 0.09f)), StreetParts.Emissive("coin star", Color.Hex("#FFE38A"), new Color(0.7f, 0.55f, 0.15f)),
            Vector3.zero);
        var glint = StreetParts.Part(root, "glint", StreetShapes.Prism("glint", 0.02f, Star(0.22f, 0.03f)),
            StreetParts.Emissive("glint", Color.Hex("#FFFBEA"), new Color(1f, 0.95f, 0.8f)), new Vector3(0.25f, 0.3f, 0.1f));
        glint.name = "glint";
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = spin;
        root.gameObject.AddComponent<coin>();
        return root.gameObject;
    }

    /// <summary>
    /// Outline of a four-pointed star: eight points 45 degrees apart, starting at the top and
    /// alternating between the two radii. With 0.2 and 0.09 the first three are (0, 0.2), about
    /// (-0.064, 0.064), and (-0.2, 0). A small inner radius gives thin spikes, as for the glint;
    /// equal radii would give a plain octagon.
    /// </summary>
    static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 0.5f + MathF.Tau * i / 8f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>The thrown fire ball: a glowing core in a flickering shell, light and sparks, flying without gravity.</summary>
    public static GameObject FireBall(Transform holder, AnimatorController flicker)
    {
        var root = Root(holder, "Fire ball", "Untagged");
        // The ball profile has a radius of 0.5, so scales of 0.7 and 1.15 give a core of 0.35
        // inside a shell of 0.575.
        StreetParts.Part(root, "core", StreetShapes.Lathe("ball", 10, (0f, -0.5f), (0.35f, -0.35f), (0.5f, 0f), (0.35f, 0.35f), (0f, 0.5f)),
            StreetParts.Emissive("fire core", Color.Hex("#FFE066"), new Color(1f, 0.85f, 0.3f)), Vector3.zero, scale: new Vector3(0.7f));
        var shellMaterial = StreetParts.Emissive("fire shell", new Color(1f, 0.45f, 0.1f, 0.55f), new Color(1f, 0.35f, 0.05f));
        // The shell's colour has an alpha of 0.55. In the transparent queue it is drawn after
        // opaque things, so the core is already there to show through it.
        shellMaterial.renderQueue = RenderQueue.Transparent;
        StreetParts.Part(root, "shell", StreetShapes.Lathe("ball", 10, (0f, -0.5f), (0.35f, -0.35f), (0.5f, 0f), (0.35f, 0.35f), (0f, 0.5f)),
            shellMaterial, Vector3.zero, scale: new Vector3(1.15f));
        var light = root.gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Color.Hex("#FF8A3D");
        light.range = 8f;
        light.intensity = 2f;
        var sparks = root.gameObject.AddComponent<ParticleSystem>();
        var main = sparks.main;
        main.startColor = new Color(1f, 0.6f, 0.15f);
        main.startLifetime = 0.5f;
        main.startSize = 0.18f;
        main.startSpeed = 1.5f;
        // Sparks stay where they were emitted and form a trail; in local space they would be
        // carried along with the ball. At 30 a second living 0.5 s, about 15 exist at once.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var emission = sparks.emission;
        emission.rateOverTime = 30f;
        // Without gravity the ball keeps its height and flies straight. It is not kinematic, so a
        // velocity or force given to it moves it and collisions can deflect it.
        var rigid = root.gameObject.AddComponent<Rigidbody>();
        rigid.useGravity = false;
        rigid.mass = 5f;
        // A solid collider, not a trigger, and slightly smaller than the visible shell, so the
        // ball makes contact just as its edge reaches something.
        root.gameObject.AddComponent<SphereCollider>().radius = 0.55f;
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = flicker;
        root.gameObject.AddComponent<fireball>();
        return root.gameObject;
    }
}
