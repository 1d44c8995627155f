namespace Game;

/// <summary>
/// Builds the house of <see cref="HouseLayout"/>: floors, two-layer walls cut around their doors and
/// windows, hinged doors that swing on the animator bool "open", glass panes, ceiling, roof and lamps.
/// </summary>
public static class HouseBuilder
{
    public sealed record Result(Transform root, Dictionary<string, GameObject> doors, Dictionary<string, GameObject> panes, List<GameObject> lights);

    static AnimatorController? doorController;

    public static Result Build(Transform parent)
    {
        var root = Blocks.Group(parent, "House");
        var result = new Result(root, new(), new(), new());
        foreach (var room in HouseLayout.Rooms()) BuildRoom(root, room, result);
        foreach (var wall in HouseLayout.Walls()) BuildWall(root, wall, result);
        BuildRoof(root);
        Furniture.Build(root);
        return result;
    }

    static void BuildRoom(Transform root, RoomPlan room, Result result)
    {
        var size = room.max - room.min;
        Blocks.Box(root, room.name + " floor", new Vector3(room.centre.X, -0.05f, room.centre.Y), new Vector3(size.X, 0.1f, size.Y), room.floor, "floor");
        Blocks.Box(root, room.name + " ceiling", new Vector3(room.centre.X, HouseLayout.WallHeight + 0.05f, room.centre.Y), new Vector3(size.X, 0.1f, size.Y), Palette.Ceiling);
        // A lamp in the middle of the ceiling; the black-out level switches these off.
        var lamp = PropObject.Place(root, "light", new Vector3(room.centre.X, HouseLayout.WallHeight, room.centre.Y), DecorModels.CeilingLamp, material: Palette.Lamp);
        var glow = lamp.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = Color.Hex("#FFE8B0");
        glow.range = MathF.Max(size.X, size.Y);
        result.lights.Add(lamp);
    }

    static void BuildWall(Transform root, WallPlan wall, Result result)
    {
        var group = Blocks.Group(root, wall.name);
        float length = wall.length;
        float h = HouseLayout.WallHeight;
        var openings = wall.openings.OrderBy(o => o.start).ToArray();

        float cursor = 0f;
        foreach (var o in openings)
        {
            Piece(group, wall, cursor, o.start, 0f, h);
            if (o.bottom > 0f) Piece(group, wall, o.start, o.end, 0f, o.bottom);
            Piece(group, wall, o.start, o.end, o.top, h);
            switch (o.kind)
            {
                case OpeningKind.Door: result.doors[o.name] = Door(group, wall, o); break;
                case OpeningKind.Window: result.panes[o.name] = Pane(group, wall, o); break;
            }
            cursor = o.end;
        }
        Piece(group, wall, cursor, length, 0f, h);
    }

    /// <summary>The world point a distance along the wall, at a height, pushed across it by an offset (+ inside).</summary>
    static Vector3 Along(WallPlan wall, float distance, float height, float across = 0f)
    {
        var d = wall.direction;
        var inside = new Vector2(d.Y, -d.X);
        var p = wall.from + d * distance + inside * across;
        return new Vector3(p.X, height, p.Y);
    }

    static Quaternion Facing(WallPlan wall)
    {
        var d = wall.direction;
        return Quaternion.LookRotation(new Vector3(d.Y, 0f, -d.X));
    }

    /// <summary>One solid stretch of wall, as an inside and an outside layer so each side has its own paint.</summary>
    static void Piece(Transform group, WallPlan wall, float from, float to, float bottom, float top)
    {
        float length = to - from, height = top - bottom;
        if (length < 0.01f || height < 0.01f) return;
        float half = HouseLayout.WallThickness * 0.5f;
        var size = new Vector3(length, height, half);
        var rotation = Facing(wall);
        float mid = (from + to) * 0.5f, y = (bottom + top) * 0.5f;
        Blocks.Box(group, "wall", Along(wall, mid, y, half * 0.5f), size, wall.inside, rotation: rotation);
        Blocks.Box(group, "wall", Along(wall, mid, y, -half * 0.5f), size, wall.outside, rotation: rotation);
    }

    static GameObject Pane(Transform group, WallPlan wall, Opening o)
    {
        var rotation = Facing(wall);
        float mid = o.start + o.width * 0.5f, y = (o.bottom + o.top) * 0.5f;
        // White frame round the glass.
        Blocks.Box(group, "window sill", Along(wall, mid, o.bottom - 0.03f, 0f), new Vector3(o.width + 0.1f, 0.06f, HouseLayout.WallThickness + 0.08f), Palette.Trim, rotation: rotation);
        Blocks.Box(group, "window bar", Along(wall, mid, y, 0f), new Vector3(0.05f, o.top - o.bottom, 0.05f), Palette.Trim, solid: false, rotation: rotation);
        var pane = Blocks.Box(group, o.name, Along(wall, mid, y, 0f), new Vector3(o.width, o.top - o.bottom, 0.02f), Palette.Glass, rotation: rotation);
        Curtains(group, wall, o);
        return pane;
    }

    /// <summary>Curtain colours by the room a wall faces, keyed by its inside paint.</summary>
    static readonly Dictionary<string, Color> curtainColours = new()
    {
        ["wall living room"] = Color.Hex("#C8553D"),
        ["wall bedroom"] = Color.Hex("#8E6BB8"),
        ["wall kitchen"] = Color.Hex("#F4A261"),
        ["wall bathroom"] = Color.Hex("#2A9D8F"),
        ["wall utility room"] = Color.Hex("#6A994E"),
    };

    /// <summary>Two curtains drawn back either side of a window, on a rod just above it, indoors.</summary>
    static void Curtains(Transform group, WallPlan wall, Opening o)
    {
        if (!curtainColours.TryGetValue(wall.inside.name, out var cloth)) return;
        const float width = 0.35f, across = HouseLayout.WallThickness * 0.5f + 0.05f;
        float top = o.top + 0.15f, height = top - o.bottom + 0.1f;
        var rotation = Facing(wall);
        var curtain = DecorModels.Curtain(width, height, cloth);
        foreach (float at in new[] { o.start - 0.1f, o.end + 0.1f })
        {
            var piece = PropObject.Place(group, "curtain", Along(wall, at, top, across), curtain);
            piece.transform.localRotation = rotation;
        }
        var rod = PropObject.Place(group, "curtain rod", Along(wall, o.start + o.width * 0.5f, top + 0.03f, across + 0.02f), DecorModels.CurtainRod(o.width + 0.9f));
        rod.transform.localRotation = rotation;
    }

    /// <summary>A door leaf on a hinge at the opening's start; it swings into the room on the "open" bool.</summary>
    static GameObject Door(Transform group, WallPlan wall, Opening o)
    {
        // The frame holds the wall's facing; the hinge inside it is what the animator turns, from zero.
        var frame = new GameObject(o.name + " frame");
        frame.transform.SetParent(group, false);
        frame.transform.localPosition = Along(wall, o.start, 0f, 0f);
        frame.transform.localRotation = Facing(wall);
        var hinge = new GameObject(o.name);
        hinge.transform.SetParent(frame.transform, false);
        // The leaf runs from the hinge along the wall; in the hinge's frame the wall runs along −x.
        var leaf = Blocks.Box(hinge.transform, "door leaf", new Vector3(-(o.width - 0.04f) * 0.5f, 1.03f, 0f), new Vector3(o.width - 0.04f, 2.05f, 0.05f), Palette.Door);
        Blocks.Box(leaf.transform, "door handle", new Vector3(-(o.width - 0.04f) * 0.5f + 0.12f, 0f, 0.05f), new Vector3(0.12f, 0.04f, 0.04f), Palette.DoorHandle, solid: false);
        Blocks.Box(leaf.transform, "door handle", new Vector3(-(o.width - 0.04f) * 0.5f + 0.12f, 0f, -0.05f), new Vector3(0.12f, 0.04f, 0.04f), Palette.DoorHandle, solid: false);
        hinge.AddComponent<Animator>().runtimeAnimatorController = doorController ??= DoorController();
        return hinge;
    }

    /// <summary>Closed and open states on the bool "open": the hinge turns 100° so the leaf swings indoors.</summary>
    static AnimatorController DoorController()
    {
        var c = new AnimatorController("door").AddParameter("open", AnimatorControllerParameterType.Bool);
        var closedClip = new AnimationClip("door closed", 0.6f, WrapMode.ClampForever).Add(AnimationTrack.Rotation("", Keyframes.Constant(Vector3.Zero)));
        var openClip = new AnimationClip("door open", 0.6f, WrapMode.ClampForever)
            .Add(AnimationTrack.Rotation("", Keyframes.Smooth((0f, Vector3.Zero), (0.6f, new Vector3(0f, 100f, 0f)))));
        var closed = c.AddState("closed", closedClip);
        var open = c.AddState("open", openClip);
        c.AddTransition(closed, open).WhenBool("open", true).Over(0f);
        c.AddTransition(open, closed).WhenBool("open", false).Over(0.6f);
        return c;
    }

    static void BuildRoof(Transform root)
    {
        var min = HouseLayout.Min - new Vector2(0.6f);
        var max = HouseLayout.Max + new Vector2(0.6f);
        float spanZ = (max.Y - min.Y) * 0.5f, rise = 2.2f, eaves = HouseLayout.WallHeight + 0.1f;
        float slope = MathF.Sqrt(spanZ * spanZ + rise * rise);
        float angle = MathF.Atan2(rise, spanZ) * Mathf.Rad2Deg;
        float ridgeZ = (min.Y + max.Y) * 0.5f;
        var size = new Vector3(max.X - min.X, 0.15f, slope);
        var centre = new Vector3((min.X + max.X) * 0.5f, eaves + rise * 0.5f, 0f);
        Blocks.Box(root, "roof south", centre with { Z = ridgeZ - spanZ * 0.5f }, size, Palette.Roof, rotation: Quaternion.Euler(-angle, 0f, 0f));
        Blocks.Box(root, "roof north", centre with { Z = ridgeZ + spanZ * 0.5f }, size, Palette.Roof, rotation: Quaternion.Euler(angle, 0f, 0f));
        // Gable ends: stepped siding under the slopes, low-poly on purpose.
        for (int i = 0; i < 4; i++)
        {
            float h = rise * (i + 0.5f) / 4f, w = (HouseLayout.Max.Y - HouseLayout.Min.Y) * (1f - (i + 1f) / 4.5f);
            foreach (float x in new[] { HouseLayout.Min.X + 0.1f, HouseLayout.Max.X - 0.1f })
                Blocks.Box(root, "gable", new Vector3(x, eaves + h, ridgeZ), new Vector3(0.2f, rise / 4f, w), Palette.Siding, solid: false);
        }
    }
}
