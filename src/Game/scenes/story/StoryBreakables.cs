namespace Game;

/// <summary>
/// Makes the neighbourhood's props breakable: pots and gnomes smash, garden furniture splinters, bird houses come off
/// their poles, the hydrant bursts, the window panes shatter, and in the living-room level the television, bookshelf
/// and coffee table are wrecked. The playing level's objectives among them count when broken.
/// </summary>
public static class StoryBreakables
{
    public const int livingRoomLevel = 8;
    public const float sturdy = 20f;
    static readonly string[] livingRoomWreck = ["Television", "Bookshelf", "Coffee table"];
    static readonly string[] upholstery = ["Sofa", "Bed", "Armchair"];

    public static void Build(HouseBuilder.Result house, YardBuilder.Result yard, int level)
    {
        var clay = Clay;
        var chips = Bursts.Template("wood chips", new Bursts.Look(Color.Hex("#9C6B3E"), Color.Hex("#E2C08D"), 22, 3f, 0.06f, 0.9f, gravity: 1.5f));
        foreach (var pot in yard.pots) Breakable(pot, (2, 1, 2), BreakSounds.Pottery, clay);
        foreach (var gnome in yard.gnomes) Breakable(gnome, (1, 3, 2), BreakSounds.Pottery, clay);
        // Sturdier than pottery: a bat, a stone or a thrown pot splinters it, a toy car bumping into it does not.
        foreach (var furniture in yard.gardenFurniture) Breakable(furniture, (2, 2, 2), BreakSounds.Wood, chips).breakMomentum = sturdy;
        foreach (var birdHouse in yard.birdHouses) BirdHouse(birdHouse, chips);
        Hydrant(yard.hydrant);
        var shards = Shards();
        foreach (var pane in house.panes.Values) Pane(pane, shards);
        foreach (var t in house.root.GetComponentsInChildren<Transform>(true))
            if (upholstery.Contains(t.name)) t.gameObject.AddComponent<SoftSurface>();
        if (level == livingRoomLevel)
            foreach (var name in livingRoomWreck) LivingRoomWreck(StoryLevels.Find(house.root, name), chips);
    }

    /// <summary>
    /// The playing level's objectives that break count when they do. The pots and gnomes that are not objectives can
    /// be picked up and thrown: heavy enough to smash what they hit, and themselves.
    /// </summary>
    public static void Arm(levelController level, YardBuilder.Result yard)
    {
        foreach (var target in level.objectives)
        {
            // A bird house falls apart, but the stone's hit on it is what counts (the interactable's rule).
            var prop = target.GetComponent<breakableObject>();
            if (prop && !target.GetComponent<interactable>()) prop.isObjective = true;
            var pane = target.GetComponent<breakableGlass>();
            if (pane) pane.isObjective = true;
        }
        foreach (var prop in yard.pots.Concat(yard.gnomes))
            if (!level.objectives.Contains(prop)) Throwable(prop);
    }

    public const float throwableMass = 2f;

    /// <summary>A pot standing ready to be picked up and thrown.</summary>
    public static void SparePot(Transform parent, Vector3 at, int variant)
    {
        var pot = PropObject.Place(parent, "Spare pot", at, GardenModels.Pot(variant), variant * 90f);
        PropObject.Solid(pot, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        Breakable(pot, (2, 1, 2), BreakSounds.Pottery, Clay);
        Throwable(pot);
    }

    static GameObject? clay;
    static GameObject Clay => clay ? clay : clay = Bursts.Template("clay dust", new Bursts.Look(Color.Hex("#C8653A"), Color.Hex("#E9C9A8"), 26, 2.5f, 0.09f, 0.8f));

    static void Throwable(GameObject prop)
    {
        var body = prop.AddComponent<Rigidbody>();
        body.mass = throwableMass;
        body.isKinematic = true;
        prop.AddComponent<interactable>().Type = interactable.type.pickable;
    }

    /// <summary>
    /// Cuts the prop's model into pieces (drawn in its place until it breaks) and gathers its solid boxes onto the
    /// prop itself, so a hit on any of them reaches its breakable.
    /// </summary>
    static breakableObject Breakable(GameObject prop, (int x, int y, int z) grid, AudioClip sound, GameObject effect)
    {
        GatherSolids(prop);
        var breakable = prop.AddComponent<breakableObject>();
        breakable.pieces = [.. Pieces(prop, grid)];
        breakable.destroyOnBreak = true;
        breakable.breakSound = sound;
        breakable.explosionEffect = effect;
        return breakable;
    }

    /// <summary>The prop's model cut into pieces under it, drawn in its place; their hull colliders wait, switched off unless told, for the break.</summary>
    static List<GameObject?> Pieces(GameObject prop, (int x, int y, int z) grid, Transform? under = null, bool solid = false)
    {
        var renderer = prop.GetComponent<MeshRenderer>()!;
        var parent = under ? under : prop.transform;
        var list = new List<GameObject?>();
        int i = 0;
        foreach (var cut in MeshPieces.Cut(prop.GetComponent<MeshFilter>()!.sharedMesh!, grid.x, grid.y, grid.z))
        {
            var piece = new GameObject(parent.name + " piece " + i++) { tag = "environment" };
            piece.transform.SetParent(parent, false);
            piece.transform.localPosition = cut.centre;
            piece.AddComponent<MeshFilter>().sharedMesh = cut.mesh;
            piece.AddComponent<MeshRenderer>().sharedMaterial = renderer.sharedMaterial;
            var hull = piece.AddComponent<MeshCollider>();
            hull.sharedMesh = cut.hull;
            hull.convex = true;
            hull.enabled = solid;
            list.Add(piece);
        }
        if (!under) renderer.enabled = false;
        return list;
    }

    static void GatherSolids(GameObject prop)
    {
        for (int i = prop.transform.childCount - 1; i >= 0; i--)
        {
            var part = prop.transform.GetChild(i);
            var box = part.GetComponent<BoxCollider>();
            if (!box || part.GetComponent<MeshFilter>()) continue;
            var own = prop.AddComponent<BoxCollider>();
            own.center = part.localPosition + Vector3.Transform(box.center, part.localRotation);
            own.size = box.size;
            Object.DestroyImmediate(part.gameObject);
        }
    }

    /// <summary>The house comes off its pole: the pole stays, the house breaks into boards; in the bird-house level a stone's hit counts it.</summary>
    static void BirdHouse(GameObject birdHouse, GameObject chips)
    {
        var model = birdHouse.GetComponent<MeshFilter>()!.sharedMesh!;
        var (pole, house) = Band(model, poleTop);
        var post = PropObject.Place(birdHouse.transform.parent!, birdHouse.name + " pole", birdHouse.transform.localPosition, pole);
        post.transform.localRotation = birdHouse.transform.localRotation;
        PropObject.Solid(post, new Vector3(0f, 1f, 0f), new Vector3(0.08f, 2f, 0.08f));
        birdHouse.GetComponent<MeshFilter>()!.sharedMesh = house;
        foreach (var box in birdHouse.GetComponents<BoxCollider>())
            if (box.center.Y < poleTop) Object.DestroyImmediate(box);
        var breakable = Breakable(birdHouse, (2, 2, 1), BreakSounds.Wood, chips);
        breakable.breakMomentum = 2f;
        // Counted by a stone's hit (the interactable's pellet rule), never by walking up and using it.
        birdHouse.AddComponent<interactable>().Type = interactable.type.nothing;
    }

    const float poleTop = 1.95f;

    static (Mesh below, Mesh above) Band(Mesh model, float height)
    {
        var v = model.vertices;
        var t = model.triangles;
        var lower = new List<int>();
        var upper = new List<int>();
        for (int i = 0; i < t.Length; i += 3)
            ((v[t[i]].Y + v[t[i + 1]].Y + v[t[i + 2]].Y) / 3f < height ? lower : upper).AddRange([t[i], t[i + 1], t[i + 2]]);
        return (Subset(model, lower, " pole"), Subset(model, upper, " house"));
    }

    static Mesh Subset(Mesh model, List<int> triangles, string suffix)
    {
        var mesh = new Mesh { name = model.name + suffix };
        mesh.vertices = model.vertices;
        mesh.normals = model.normals;
        mesh.uv = model.uv;
        mesh.uv2 = model.uv2;
        mesh.colors = model.colors;
        mesh.triangles = triangles.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The hydrant breaks open by its own script; its fountain counting is what makes it an objective.</summary>
    static void Hydrant(GameObject hydrant)
    {
        var fountain = hydrant.GetComponent<hydrantScript>()!.objectToActivateOnDestroy!;
        fountain.AddComponent<HydrantGush>().hydrant = hydrant;
    }

    /// <summary>The shards a pane shatters into, with their glitter and the broken glass they leave on the floor.</summary>
    static GameObject Shards()
    {
        var root = new GameObject("glass shards");
        var glint = ShardGlass;
        for (int i = 0; i < 30; i++)
        {
            var shard = new GameObject("shard " + i);
            shard.transform.SetParent(root.transform, false);
            float angle = i * 2.4f, reach = 0.05f + i % 5 * 0.07f;
            shard.transform.localPosition = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, (i % 3 - 1) * 0.02f);
            shard.transform.localRotation = Quaternion.Euler(i * 47f, i * 83f, i * 29f);
            shard.AddComponent<MeshFilter>().sharedMesh = ImpactModels.Shard(i);
            shard.transform.localScale = Vector3.One * (1.2f + i % 4 * 0.3f);
            shard.AddComponent<MeshRenderer>().sharedMaterial = glint;
            shard.AddComponent<BoxCollider>().size = new Vector3(0.08f, 0.08f, 0.01f);
            shard.AddComponent<Rigidbody>().mass = 0.05f;
        }
        Bursts.Add(root, new Bursts.Look(Color.Hex("#E8F7FC"), Color.Hex("#9ADCF5"), 40, 3f, 0.04f, 0.7f));
        root.AddComponent<ShardBurst>().litter = Litter();
        root.SetActive(false);
        return root;
    }

    static Material? shardGlass;

    /// <summary>Shards catch the light: paler and less clear than the pane, so they read as glass in flight.</summary>
    static Material ShardGlass => shardGlass ? shardGlass : shardGlass = new Material(Shader.Find(Shader.standardName))
    {
        name = "glass shard",
        color = new Color(0.86f, 0.96f, 1f, 0.75f),
        renderQueue = RenderQueue.Transparent,
    };

    static GameObject Litter()
    {
        var litter = new GameObject("Broken glass") { tag = "floor" };
        litter.AddComponent<MeshFilter>().sharedMesh = ImpactModels.Litter;
        litter.AddComponent<MeshRenderer>().sharedMaterial = Palette.Painted;
        var zone = litter.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.center = new Vector3(0f, 0.4f, 0f);
        zone.size = new Vector3(1.4f, 0.8f, 1.4f);
        litter.AddComponent<glassCollider>();
        litter.SetActive(false);
        return litter;
    }

    static void Pane(GameObject pane, GameObject shards)
    {
        var glass = pane.AddComponent<breakableGlass>();
        glass.glassShards = shards;
        glass.breakSound = BreakSounds.Glass;
    }

    /// <summary>In the living-room level the furniture is swapped, as it breaks, for its broken self: its parts come loose and tumble.</summary>
    static void LivingRoomWreck(GameObject furniture, GameObject chips)
    {
        GatherSolids(furniture);
        var broken = new GameObject("Broken " + furniture.name.ToLowerInvariant());
        broken.transform.SetPositionAndRotation(furniture.transform.position, furniture.transform.rotation);
        Pieces(furniture, (3, 2, 2), broken.transform, solid: true);
        broken.AddComponent<FallApart>();
        broken.SetActive(false);
        var breakable = furniture.AddComponent<breakableObject>();
        breakable.isLevel8 = true;
        breakable.FurnitureToHide = furniture;
        breakable.BrokenFurniturePrefab = broken;
        breakable.destroyOnBreak = true;
        breakable.breakSound = BreakSounds.Wood;
        breakable.explosionEffect = chips;
    }
}
