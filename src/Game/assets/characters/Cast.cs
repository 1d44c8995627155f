namespace Game;

/// <summary>
/// The cast as templates: each call builds one character, animated and ready, for a scene to place or
/// keep inactive and copy. The animator sits on the root, so the events of its clips reach the
/// components the scene adds there. Story characters face +z; the runner's cast faces −z, down the road.
/// </summary>
public static class Cast
{
    /// <summary>The road scrolls at 0.1 × 60 m/s when a run starts.</summary>
    public const float runnerBaseSpeed = 6f;

    static GameObject Animated(CharacterLook look, string name, AnimatorController controller, Transform? parent, bool facesBack = false)
    {
        var root = CharacterRig.Build(look, name, parent);
        if (facesBack) root.transform.Find("body")!.localRotation = Quaternion.Euler(0f, 180f, 0f);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        return root;
    }

    /// <summary>The runner (its <c>OurPlayer</c> animator on the root): triggers "right", "left", "jump", "slide", "shoot fireball", bools "sliding", "grounded", float "speed".</summary>
    public static GameObject Runner(Transform? parent = null, float baseSpeed = runnerBaseSpeed)
        => Animated(CharacterLooks.Runner, "Runner", CharacterControllers.Runner(CharacterLooks.Runner, baseSpeed), parent, facesBack: true);

    /// <summary>One of the runner's three trail followers (index 0..2), on the runner's state machine.</summary>
    public static GameObject TrailFollower(int index, Transform? parent = null, float baseSpeed = runnerBaseSpeed)
    {
        var look = CharacterLooks.Followers[Math.Clamp(index, 0, CharacterLooks.Followers.Length - 1)];
        return Animated(look, $"Trail Player {index + 1}", CharacterControllers.Runner(look, baseSpeed), parent, facesBack: true);
    }

    /// <summary>The chaser: triggers "kick" and "reset", float "speed"; her clips call "Yell" and "startRunning".</summary>
    public static GameObject Chaser(Transform? parent = null, float baseSpeed = runnerBaseSpeed)
        => Animated(CharacterLooks.Chaser, "Chaser", CharacterControllers.Chaser(CharacterLooks.Chaser, baseSpeed), parent, facesBack: true);

    /// <summary>
    /// The runner knocked flying at a crash: the cap, backpack and both shoes come off as loose bits (children
    /// 0 to 3) and the runner's body is child 4, with the rigid body the crash kicks up and back.
    /// </summary>
    public static GameObject RunnerRagdoll(Transform? parent = null)
    {
        var look = CharacterLooks.Runner;
        var root = new GameObject("Runner Ragdoll");
        if (parent is not null) root.transform.SetParent(parent, false);
        float s = look.scale;
        Loose(root.transform, "cap", new Vector3(0f, 1.6f, 0f) * s, new ModelBuilder()
            .Ellipsoid(Vector3.Zero, new Vector3(0.13f, 0.09f, 0.13f) * s, look.accent, from: 0f)
            .Ellipsoid(new Vector3(0f, 0f, 0.1f) * s, new Vector3(0.1f, 0.012f, 0.08f) * s, look.accent, bands: 2));
        Loose(root.transform, "backpack", new Vector3(0f, 1.1f, -0.15f) * s, new ModelBuilder()
            .Ellipsoid(Vector3.Zero, new Vector3(0.13f, 0.16f, 0.07f) * s, look.accent));
        foreach (float x in new[] { -0.09f, 0.09f })
            Loose(root.transform, "shoe", new Vector3(x, 0.05f, 0.04f) * s, new ModelBuilder()
                .Ellipsoid(Vector3.Zero, new Vector3(0.055f, 0.045f, 0.11f) * s, look.shoes, from: -0.35f));
        var body = Animated(look with { backpack = false }, "body", CharacterControllers.Tumble(look), root.transform, facesBack: true);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.8f * s, 0f);
        capsule.radius = 0.25f * s;
        capsule.height = 1.6f * s;
        body.AddComponent<Rigidbody>().mass = 30f;
        return root;
    }

    /// <summary>A bit that comes off in a crash: its own little rigid body.</summary>
    static void Loose(Transform parent, string name, Vector3 at, ModelBuilder shape)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = shape.Build("crash " + name);
        go.AddComponent<MeshRenderer>().sharedMaterial = CharacterRig.Material;
        go.AddComponent<SphereCollider>().radius = 0.08f;
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.5f;
    }

    /// <summary>The runner as the intro shows it: triggers "startWalk", "ring bell", "startRun".</summary>
    public static GameObject RunnerIntro(Transform? parent = null)
        => Animated(CharacterLooks.Runner, "Intro Runner", CharacterControllers.RunnerIntro(CharacterLooks.Runner), parent, facesBack: true);

    /// <summary>
    /// The story neighbour: her <c>anim</c> animator on the root, her <c>parentAnim</c> (switched off) on the
    /// body node, a <see cref="CameraShake"/> for the shock's jitter, and the skeleton ready for the shock trap.
    /// </summary>
    public static GameObject Neighbour(Transform? parent = null)
    {
        var root = Animated(CharacterLooks.Neighbour, "Neighbour", CharacterControllers.Neighbour(CharacterLooks.Neighbour), parent);
        var shake = root.transform.Find("body")!.gameObject.AddComponent<Animator>();
        shake.runtimeAnimatorController = CharacterControllers.ShockShake();
        shake.enabled = false;
        root.AddComponent<CameraShake>();
        return root;
    }

    /// <summary>The neighbour's double for the cut scenes ("walk" and the reaction triggers), with her speech hooks.</summary>
    public static GameObject CinematicNeighbour(Transform? parent = null, float walkSpeed = 1.2f)
    {
        var root = Animated(CharacterLooks.Neighbour, "Neighbour Cinematic", CharacterControllers.CinematicNeighbour(CharacterLooks.Neighbour, walkSpeed), parent);
        CharacterVoices.Attach(root, CharacterVoices.WhatAFox, CharacterVoices.Hmm);
        return root;
    }

    /// <summary>The boy of the prank scenes: trigger "place", float "speed" (his run).</summary>
    public static GameObject Boy(Transform? parent = null)
        => Animated(CharacterLooks.Boy, "Boy", CharacterControllers.Boy(CharacterLooks.Boy), parent);

    /// <summary>The boy who runs off in a cut scene: a clip player holding "Running" (and "Idle").</summary>
    public static GameObject SprayerBoy(Transform? parent = null)
    {
        var root = CharacterRig.Build(CharacterLooks.Boy, "Sprayer Boy", parent);
        var player = root.AddComponent<Animation>();
        player.AddClip(MotionClips.Idle(CharacterLooks.Boy), "Idle");
        player.AddClip(Gait.Run.Clip(CharacterLooks.Boy, "Running"), "Running");
        player.clip = player["Idle"]!.clip;
        return root;
    }

    /// <summary>The waving child of the shop: a clip player holding "waving 2" and "Look Around", and her greeting.</summary>
    public static GameObject ShopChild(Transform? parent = null)
    {
        var look = CharacterLooks.ShopChild;
        var root = CharacterRig.Build(look, "Shop Child", parent);
        var player = root.AddComponent<Animation>();
        player.AddClip(MotionClips.LookAround(look), "Look Around");
        var wave = MotionClips.Waving(look, name: "waving 2");
        wave.AddEvent(0.3f, "PlaySound");
        player.AddClip(wave, "waving 2");
        player.clip = player["Look Around"]!.clip;
        CharacterVoices.Attach(root, CharacterVoices.ChildGreeting, null).AudioSourceObj!.clip = CharacterVoices.ChildGreeting;
        return root;
    }

    /// <summary>The player's body as others see it (its <c>playerModelAnim</c>): float "speed", trigger "fall".</summary>
    public static GameObject PlayerBody(Transform? parent = null, float moveSpeed = 3f)
        => Animated(CharacterLooks.Player, "Player Model", CharacterControllers.PlayerBody(CharacterLooks.Player, moveSpeed), parent);
}
