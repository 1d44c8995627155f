namespace Game;

/// <summary>
/// The people of the runner scene, from the character kit: the runner, its three friends in trail, the chaser,
/// the runner as the intro shows it, and the tumbling figure of a crash. Here each one's root carries its facing
/// (the road's logic turns and aims the roots: the fire ball flies along the runner's forward, the chaser looks
/// at whom she hunts), so the kit's inner half-turn is taken back out.
/// </summary>
public static class RunnerFigures
{
    static GameObject Facing(GameObject figure, Vector3 at, float yaw)
    {
        figure.transform.Find(RigPaths.body)!.localRotation = Quaternion.Identity;
        figure.transform.localPosition = at;
        figure.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        return figure;
    }

    public static GameObject Runner(Vector3 at, float yaw) => Facing(Cast.Runner(), at, yaw);

    public static GameObject TrailFollower(int index, Transform runner, Vector3 localAt) => Facing(Cast.TrailFollower(index, runner), localAt, 0f);

    public static GameObject Chaser(Vector3 at, float yaw) => Facing(Cast.Chaser(), at, yaw);

    public static GameObject IntroRunner(Transform parent, Vector3 at, float yaw) => Facing(Cast.RunnerIntro(parent), at, yaw);

    /// <summary>
    /// The crash figure: the runner's cap, shoes and backpack fly off on their own bodies (children 0 to 3), and the body
    /// itself (child 4) tumbles, carrying the "camTarget 2" point the chaser hunts.
    /// </summary>
    public static GameObject Ragdoll(Transform holder)
    {
        var root = Blocks.Group(holder, "Ragdoll");
        var look = CharacterLooks.Runner;
        var shoe = Palette.Paint("ragdoll shoe", look.shoes);
        Loose(root, "flying cap", StreetShapes.Lathe("cap", 8, (0.175f, 0.22f), (0.165f, 0.3f), (0.1f, 0.36f), (0f, 0.37f)), Palette.Paint("ragdoll cap", look.accent),
            new Vector3(0f, 1.5f, 0f), new Vector3(1.5f, 4f, 2f));
        Loose(root, "flying shoe", StreetShapes.Tapered(new Vector2(0.14f, 0.26f), new Vector2(0.12f, 0.16f), 0.09f), shoe, new Vector3(0.15f, 0.2f, 0f), new Vector3(2f, 3f, 3f));
        Loose(root, "flying shoe", StreetShapes.Tapered(new Vector2(0.14f, 0.26f), new Vector2(0.12f, 0.16f), 0.09f), shoe, new Vector3(-0.15f, 0.2f, 0f), new Vector3(-2f, 3.5f, 2.5f));
        Loose(root, "flying backpack", StreetShapes.Tapered(new Vector2(0.3f, 0.16f), new Vector2(0.26f, 0.14f), 0.34f), Palette.Paint("ragdoll backpack", look.accent),
            new Vector3(0f, 1.2f, 0.2f), new Vector3(0.5f, 5f, 3f));
        var body = CharacterRig.Build(look, "body", root).transform;
        body.localRotation = Quaternion.Euler(0f, 180f, 0f);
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
