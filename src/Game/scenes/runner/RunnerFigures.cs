namespace Game;

/// <summary>
/// The people of the runner scene, built from shaped parts on the shared rig: the runner (a kid in a cap), three
/// friends who run in its trail, the chaser (the neighbour in her dress and curlers) and the tumbling figure of a
/// crash. One place makes them, so a character kit can take over here.
/// </summary>
public static class RunnerFigures
{
    public readonly record struct Look(string name, Color shirt, Color trousers, Color shoes, Color skin, Color hair, bool cap, bool dress, float scale);

    public static readonly Look runner = new("runner", Color.Hex("#E63946"), Color.Hex("#2B4C7E"), Color.Hex("#F4F1EA"), Color.Hex("#F1C27D"), Color.Hex("#5A3A22"), cap: true, dress: false, 0.9f);
    public static readonly Look chaser = new("chaser", Color.Hex("#8E5EA2"), Color.Hex("#F1C27D"), Color.Hex("#E76F8A"), Color.Hex("#F1C27D"), Color.Hex("#B8B8C0"), cap: false, dress: true, 1.12f);
    public static readonly Look[] friends =
    [
        new("friend 1", Color.Hex("#2A9D8F"), Color.Hex("#3A3A48"), Color.Hex("#E9C46A"), Color.Hex("#C68642"), Color.Hex("#1E1E24"), cap: false, dress: false, 0.78f),
        new("friend 2", Color.Hex("#F4A261"), Color.Hex("#264653"), Color.Hex("#F4F1EA"), Color.Hex("#FFDBAC"), Color.Hex("#D9A441"), cap: true, dress: false, 0.74f),
        new("friend 3", Color.Hex("#9B5DE5"), Color.Hex("#4A4E69"), Color.Hex("#E63946"), Color.Hex("#8D5524"), Color.Hex("#2B1B17"), cap: false, dress: false, 0.8f),
    ];

    /// <summary>A figure with its feet at the root; the rig's parts carry no colliders.</summary>
    public static Transform Figure(Transform? parent, string name, Look look, Vector3 at, float yaw)
    {
        var root = Blocks.Group(parent, name, at);
        root.localRotation = Quaternion.Euler(0f, yaw, 0f);
        var model = Blocks.Group(root, "model");
        model.localScale = new Vector3(look.scale);
        var skin = Palette.Paint("skin " + look.name, look.skin);
        var shirt = Palette.Paint("shirt " + look.name, look.shirt);
        var trousers = Palette.Paint("trousers " + look.name, look.trousers);
        var shoes = Palette.Paint("shoes " + look.name, look.shoes);
        var hair = Palette.Paint("hair " + look.name, look.hair);

        var hips = Blocks.Group(model, "hips", new Vector3(0f, FigureRig.hipHeight, 0f));
        foreach (var (side, x) in new[] { ("L", 0.11f), ("R", -0.11f) })
        {
            var leg = Blocks.Group(hips, "leg" + side, new Vector3(x, 0f, 0f));
            StreetParts.Part(leg, "thigh", StreetShapes.Tapered(new Vector2(0.13f, 0.15f), new Vector2(0.16f, 0.18f), 0.46f), look.dress ? skin : trousers, new Vector3(0f, -0.46f, 0f));
            var shin = Blocks.Group(leg, "shin" + side, new Vector3(0f, -0.46f, 0f));
            StreetParts.Part(shin, "calf", StreetShapes.Tapered(new Vector2(0.1f, 0.11f), new Vector2(0.13f, 0.14f), 0.4f), look.dress ? skin : trousers, new Vector3(0f, -0.4f, 0f));
            StreetParts.Part(shin, "shoe", StreetShapes.Tapered(new Vector2(0.14f, 0.26f), new Vector2(0.12f, 0.16f), 0.09f, new Vector2(0f, -0.04f)), shoes, new Vector3(0f, -0.46f, 0.05f));
        }
        var torso = Blocks.Group(hips, "torso", new Vector3(0f, 0.02f, 0f));
        if (look.dress)
            StreetParts.Part(torso, "skirt", StreetShapes.Lathe("skirt", 8, (0.36f, -0.42f), (0.3f, -0.1f), (0.22f, 0.1f)), shirt, Vector3.zero);
        else
            StreetParts.Part(torso, "shorts", StreetShapes.Tapered(new Vector2(0.36f, 0.22f), new Vector2(0.34f, 0.22f), 0.16f), trousers, new Vector3(0f, -0.12f, 0f));
        StreetParts.Part(torso, "chest", StreetShapes.Tapered(new Vector2(0.34f, 0.2f), new Vector2(0.42f, 0.24f), 0.5f), shirt, new Vector3(0f, 0.02f, 0f));
        if (look.dress)
            StreetParts.Box(torso, "apron", new Vector3(0f, -0.05f, 0.16f), new Vector3(0.3f, 0.45f, 0.02f), Palette.Paint("apron", Color.Hex("#F7F1E3")));
        StreetParts.Post(torso, "neck", new Vector3(0f, 0.5f, 0f), 0.06f, 0.08f, skin, 6);

        var head = Blocks.Group(torso, "head", new Vector3(0f, 0.58f, 0f));
        StreetParts.Part(head, "face", StreetShapes.Lathe("head", 8, (0f, 0f), (0.13f, 0.03f), (0.16f, 0.14f), (0.15f, 0.24f), (0.09f, 0.31f), (0f, 0.33f)), skin, Vector3.zero);
        StreetParts.Part(head, "hair", StreetShapes.Lathe("hair", 8, (0.165f, 0.16f), (0.16f, 0.26f), (0.1f, 0.33f), (0f, 0.355f)), hair, new Vector3(0f, 0f, -0.015f));
        var eye = Palette.Paint("eye", Color.Hex("#1E1E24"));
        foreach (float x in new[] { -0.055f, 0.055f })
            StreetParts.Box(head, "eye", new Vector3(x, 0.17f, 0.15f), new Vector3(0.035f, 0.045f, 0.02f), eye);
        StreetParts.Box(head, "mouth", new Vector3(0f, 0.08f, 0.145f), new Vector3(0.07f, 0.018f, 0.02f), Palette.Paint("mouth", Color.Hex("#9E3B3B")));
        StreetParts.Part(head, "nose", StreetShapes.Tapered(new Vector2(0.04f, 0.04f), new Vector2(0.02f, 0.02f), 0.05f), skin, new Vector3(0f, 0.12f, 0.15f), new Vector3(90f, 0f, 0f));
        if (look.cap)
        {
            StreetParts.Part(head, "cap", StreetShapes.Lathe("cap", 8, (0.175f, 0.22f), (0.165f, 0.3f), (0.1f, 0.36f), (0f, 0.37f)), shirt, Vector3.zero);
            StreetParts.Part(head, "brim", StreetShapes.Tapered(new Vector2(0.26f, 0.16f), new Vector2(0.24f, 0.14f), 0.025f), shirt, new Vector3(0f, 0.23f, 0.2f));
        }
        if (look.dress)
            for (int i = 0; i < 3; i++)
                StreetParts.Part(head, "curler", StreetShapes.Lathe("curler", 6, (0.035f, -0.1f), (0.035f, 0.1f)), Palette.Paint("curler", Color.Hex("#E76F8A")),
                    new Vector3(-0.09f + i * 0.09f, 0.33f, -0.02f), new Vector3(90f, 0f, 0f));

        foreach (var (side, x) in new[] { ("L", 0.25f), ("R", -0.25f) })
        {
            var arm = Blocks.Group(torso, "arm" + side, new Vector3(x, 0.46f, 0f));
            StreetParts.Part(arm, "sleeve", StreetShapes.Tapered(new Vector2(0.1f, 0.1f), new Vector2(0.13f, 0.13f), 0.3f), look.dress ? skin : shirt, new Vector3(0f, -0.3f, 0f));
            var forearm = Blocks.Group(arm, "forearm" + side, new Vector3(0f, -0.3f, 0f));
            StreetParts.Part(forearm, "forearm", StreetShapes.Tapered(new Vector2(0.08f, 0.08f), new Vector2(0.1f, 0.1f), 0.26f), skin, new Vector3(0f, -0.26f, 0f));
            StreetParts.Part(forearm, "hand", StreetShapes.Lathe("hand", 6, (0f, -0.1f), (0.06f, -0.07f), (0.055f, 0f), (0f, 0.02f)), skin, new Vector3(0f, -0.28f, 0f));
        }
        return root;
    }

    /// <summary>An animated figure: the rig with an animator on its root.</summary>
    public static Animator Animated(Transform? parent, string name, Look look, Vector3 at, float yaw, AnimatorController controller)
    {
        var root = Figure(parent, name, look, at, yaw);
        var animator = root.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// The crash figure: the runner's cap, shoes and backpack fly off on their own bodies (children 0 to 3), and the body itself
    /// (child 4) tumbles, carrying the "camTarget 2" point the chaser hunts.
    /// </summary>
    public static GameObject Ragdoll(Transform holder)
    {
        var root = Blocks.Group(holder, "Ragdoll");
        var cap = Palette.Paint("shirt " + runner.name, runner.shirt);
        var shoe = Palette.Paint("shoes " + runner.name, runner.shoes);
        Loose(root, "flying cap", StreetShapes.Lathe("cap", 8, (0.175f, 0.22f), (0.165f, 0.3f), (0.1f, 0.36f), (0f, 0.37f)), cap, new Vector3(0f, 1.5f, 0f), new Vector3(1.5f, 4f, 2f));
        Loose(root, "flying shoe", StreetShapes.Tapered(new Vector2(0.14f, 0.26f), new Vector2(0.12f, 0.16f), 0.09f), shoe, new Vector3(0.15f, 0.2f, 0f), new Vector3(2f, 3f, 3f));
        Loose(root, "flying shoe", StreetShapes.Tapered(new Vector2(0.14f, 0.26f), new Vector2(0.12f, 0.16f), 0.09f), shoe, new Vector3(-0.15f, 0.2f, 0f), new Vector3(-2f, 3.5f, 2.5f));
        Loose(root, "flying backpack", StreetShapes.Tapered(new Vector2(0.3f, 0.16f), new Vector2(0.26f, 0.14f), 0.34f), Palette.Paint("backpack", Color.Hex("#F4A261")),
            new Vector3(0f, 1.2f, 0.2f), new Vector3(0.5f, 5f, 3f));
        var body = Figure(root, "body", runner, Vector3.zero, 180f);
        body.SetSiblingIndex(4);
        var capsule = body.gameObject.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.8f, 0f);
        capsule.radius = 0.3f;
        capsule.height = 1.6f;
        var rigid = body.gameObject.AddComponent<Rigidbody>();
        rigid.mass = 60f;
        rigid.angularVelocity = new Vector3(4f, 0f, 1f);
        Blocks.Group(body, "camTarget 2", new Vector3(0f, 0.3f, 0f));
        return root.gameObject;
    }

    static void Loose(Transform root, string name, Mesh mesh, Material material, Vector3 at, Vector3 launch)
    {
        var part = StreetParts.Part(root, name, mesh, material, at);
        part.AddComponent<BoxCollider>().size = new Vector3(0.25f, 0.15f, 0.3f);
        var rigid = part.AddComponent<Rigidbody>();
        rigid.mass = 0.3f;
        rigid.velocity = launch;
        rigid.angularVelocity = new Vector3(6f, 3f, 0f);
    }
}
