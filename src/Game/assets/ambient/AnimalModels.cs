namespace Game;

/// <summary>
/// The neighbourhood's animals, faceted and rounded, with legs on hip joints so their walk clips step them:
/// a ginger cat and a brown-and-white dog. Each root stands on its paws facing +z.
/// </summary>
public static class AnimalModels
{
    /// <summary>Sizes and colours of one four-legged animal; the cat's and the dog's differ only in these.</summary>
    sealed record Build(string name, float scale, Color coat, Color chest, bool floppyEars);

    static readonly Build cat = new("Cat", 1f, Color.Hex("#E08A3C"), Color.Hex("#F6EBDC"), floppyEars: false);
    static readonly Build dog = new("Dog", 2.1f, Color.Hex("#8B5A34"), Color.Hex("#F3E9DA"), floppyEars: true);

    public const string legFrontLeft = "leg front left", legFrontRight = "leg front right", legBackLeft = "leg back left", legBackRight = "leg back right";
    public const string tailName = "tail", bodyName = "body";

    /// <summary>The cat with an <see cref="Animation"/> holding its walk cycle.</summary>
    public static (GameObject root, AnimationClip walk) Cat(Transform parent, Vector3 at)
    {
        var root = Animal(parent, cat, at);
        var walk = WalkCycle(cat.scale);
        var animation = root.AddComponent<Animation>();
        animation.AddClip(walk, walk.name);
        return (root, walk);
    }

    /// <summary>The dog, standing and wagging its tail.</summary>
    public static GameObject Dog(Transform parent, Vector3 at)
    {
        var root = Animal(parent, dog, at);
        var wag = TailWag(dog.scale);
        var animation = root.AddComponent<Animation>();
        animation.AddClip(wag, wag.name);
        animation.clip = wag;
        return root;
    }

    static GameObject Animal(Transform parent, Build b, Vector3 at)
    {
        float s = b.scale;
        var root = Blocks.Group(parent, b.name, at);
        var model = new Model(b.name);
        var coat = Palette.Paint(b.name + " coat", b.coat);
        var chest = Palette.Paint(b.name + " chest", b.chest);
        var dark = Palette.Paint("animal eyes", Color.Hex("#1E1B18"));
        var nose = Palette.Paint("animal nose", Color.Hex("#C96B6B"));

        var body = Blocks.Group(root, bodyName, new Vector3(0f, 0.25f * s, 0f));
        model.Part(body, ModelParts.Ball(0.085f * s, 0.095f * s, 0.2f * s), coat, Vector3.zero);
        model.Part(body, ModelParts.Ball(0.06f * s, 0.07f * s, 0.08f * s, bands: 4), chest, new Vector3(0f, -0.02f * s, 0.14f * s));
        var head = new Vector3(0f, 0.11f * s, 0.22f * s);
        model.Part(body, ModelParts.Ball(0.08f * s, 0.075f * s, 0.08f * s, bands: 4), coat, head);
        model.Part(body, ModelParts.Ball(0.045f * s, 0.035f * s, 0.05f * s, sides: 6, bands: 3), chest, head + new Vector3(0f, -0.025f * s, 0.065f * s));
        model.Part(body, ModelParts.Ball(0.015f * s, 0.012f * s, 0.01f * s, sides: 6, bands: 2), nose, head + new Vector3(0f, -0.012f * s, 0.113f * s));
        foreach (float x in new[] { -1f, 1f })
        {
            model.Part(body, ModelParts.Ball(0.013f * s, 0.016f * s, 0.01f * s, sides: 6, bands: 2), dark, head + new Vector3(x * 0.035f * s, 0.02f * s, 0.072f * s));
            if (b.floppyEars)
                model.Part(body, ModelParts.Block(new Vector3(0.02f * s, 0.1f * s, 0.05f * s), 0.006f * s, taper: 0.7f), coat,
                    head + new Vector3(x * 0.075f * s, 0.005f * s, -0.01f * s), Quaternion.Euler(90f, 0f, x * -15f));
            else
                model.Part(body, ModelParts.Cone(0.035f * s, 0.065f * s), coat, head + new Vector3(x * 0.045f * s, 0.055f * s, -0.01f * s), ModelParts.Upright);
        }
        var tail = Blocks.Group(root, tailName, new Vector3(0f, 0.3f * s, -0.19f * s));
        tail.localRotation = Quaternion.Euler(TailRest, 0f, 0f);
        model.Part(tail, ModelParts.Rod(0.022f * s, 0.26f * s, taper: 0.55f, sides: 6), coat, Vector3.zero);
        foreach (var (leg, x, z) in new[] { (legFrontLeft, -1f, 1f), (legFrontRight, 1f, 1f), (legBackLeft, -1f, -1f), (legBackRight, 1f, -1f) })
        {
            var hip = Blocks.Group(root, leg, new Vector3(x * 0.05f * s, 0.21f * s, z * 0.12f * s));
            model.Part(hip, ModelParts.Rod(0.026f * s, 0.19f * s, taper: 0.8f, sides: 6), coat, Vector3.zero, Quaternion.Euler(90f, 0f, 0f));
            // In the coat's colour, so each leg is one mesh.
            model.Part(hip, ModelParts.Ball(0.026f * s, 0.017f * s, 0.034f * s, sides: 6, bands: 3), coat, new Vector3(0f, -0.195f * s, 0.01f * s));
        }
        model.Weld();
        return root.gameObject;
    }

    // The tail stands up and back from the rump.
    const float TailRest = -125f;

    /// <summary>
    /// One stride of a four-legged walk, diagonal legs together, the body bobbing and the tail swaying; made for
    /// playing at five times speed (a quarter-second stride).
    /// </summary>
    static AnimationClip WalkCycle(float s)
    {
        const float length = 1.25f, swing = 28f;
        float Phase(float t) => MathF.Sin(t / length * MathF.PI * 2f);
        var clip = new AnimationClip("walk", length, WrapMode.Loop);
        clip.Add(AnimationTrack.Rotation(legFrontLeft, t => new Vector3(swing * Phase(t), 0f, 0f)));
        clip.Add(AnimationTrack.Rotation(legBackRight, t => new Vector3(swing * Phase(t), 0f, 0f)));
        clip.Add(AnimationTrack.Rotation(legFrontRight, t => new Vector3(-swing * Phase(t), 0f, 0f)));
        clip.Add(AnimationTrack.Rotation(legBackLeft, t => new Vector3(-swing * Phase(t), 0f, 0f)));
        clip.Add(AnimationTrack.Position(bodyName, t => new Vector3(0f, (0.25f + 0.008f * MathF.Abs(Phase(t))) * s, 0f)));
        clip.Add(AnimationTrack.Rotation(tailName, t => new Vector3(TailRest + 6f * Phase(t), 12f * Phase(t * 0.5f), 0f)));
        return clip;
    }

    /// <summary>A happy wag, four times a second.</summary>
    static AnimationClip TailWag(float s)
    {
        var clip = new AnimationClip("wag", 0.25f, WrapMode.Loop);
        clip.Add(AnimationTrack.Rotation(tailName, t => new Vector3(TailRest + 15f, 35f * MathF.Sin(t / 0.25f * MathF.PI * 2f), 0f)));
        clip.Add(AnimationTrack.Position(bodyName, t => new Vector3(0f, 0.25f * s, 0f)));
        return clip;
    }
}
