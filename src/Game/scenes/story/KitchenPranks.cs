namespace Game;

/// <summary>
/// What the first level's objectives turn into when used: each of the fridge, the stove and the sink gets a
/// pranked double in its place, switched off until its Use switches the original off and the double on (with a
/// sound and a burst of mess). The doubles belong to the level, so other levels keep the tidy kitchen.
/// </summary>
public static class KitchenPranks
{
    static readonly Color smokeGrey = new(0.32f, 0.31f, 0.33f, 0.75f);
    static readonly Color drop = PropColours.Water with { a = 0.9f };

    public static void Build(IReadOnlyList<GameObject> objectives, Transform level)
    {
        var room = Blocks.Group(level, "Kitchen pranks");
        foreach (var target in objectives)
        {
            var (pranked, sound) = target.name switch
            {
                "Fridge" => (Fridge(room, target.transform), PrankSounds.Raid),
                "Stove" => (Stove(room, target.transform), PrankSounds.Sizzle),
                "Sink" => (Sink(room, target.transform), PrankSounds.Flood),
                _ => throw new InvalidOperationException($"the kitchen has no prank for '{target.name}'"),
            };
            pranked.SetActive(false);
            var use = target.GetComponent<interactable>();
            if (!use) use = target.AddComponent<interactable>();
            use.objectToActivate = pranked;
            use.soundToPlay = sound;
        }
    }

    /// <summary>A double standing where <paramref name="original"/> stands, turned as it is.</summary>
    static GameObject Double(Transform room, string name, Transform original, Mesh model)
    {
        var forward = original.forward;
        return PropObject.Place(room, name, original.position, model, MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg);
    }

    static GameObject Fridge(Transform room, Transform original)
    {
        var fridge = Double(room, "Pranked fridge", original, PrankedKitchenModels.FridgeCabinet);
        PropObject.SolidAligned(fridge, new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 1.9f, 0.8f));
        PropObject.Place(fridge.transform, "Fridge light", Vector3.Zero, PrankedKitchenModels.FridgeLight, material: Palette.Lamp);
        PropObject.Place(fridge.transform, "Fridge spill", Vector3.Zero, PrankedKitchenModels.FridgeSpill);
        var freezer = PropObject.Place(fridge.transform, "Freezer door", PrankedKitchenModels.FreezerHinge, PrankedKitchenModels.FreezerDoor, -84f);
        var door = PropObject.Place(fridge.transform, "Fridge door", PrankedKitchenModels.FridgeHinge, PrankedKitchenModels.FridgeDoor, -86f);
        fridge.AddComponent<PrankReveal>().motions = [Swing(freezer.transform, 0.45f), Swing(door.transform, 0.55f)];
        // The doors flung open stand out along the wall: solid where they come to rest, not swinging with them.
        PropObject.Solid(fridge, new Vector3(0.32f, 0.95f, -0.76f), new Vector3(0.22f, 1.86f, 0.78f));
        var mess = Blocks.Group(fridge.transform, "Fridge mess", new Vector3(0f, 0.4f, -0.5f)).gameObject;
        Burst(mess, 22, new ParticleSystem.MinMaxGradient(Color.Hex("#FFC21A"), Color.Hex("#E63B2E")), speed: 2.4f);
        return fridge;
    }

    static GameObject Stove(Transform room, Transform original)
    {
        var stove = Double(room, "Pranked stove", original, KitchenModels.Stove);
        PropObject.SolidAligned(stove, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.9f, 0.8f));
        PropObject.Place(stove.transform, "Hot rings", Vector3.Zero, PrankedKitchenModels.HotRings, material: Palette.Glow("hot ring", Color.white, new Color(0.85f, 0.25f, 0.05f)));
        PropObject.Place(stove.transform, "Burning pan", Vector3.Zero, PrankedKitchenModels.BurningPan);
        // Just above the pan on the front left ring.
        var panTop = new Vector3(-0.2f, 0.98f, -0.19f);
        var plume = Blocks.Group(stove.transform, "Pan smoke", panTop);
        // The cone points up its +z.
        plume.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var smoke = ParticleBursts.Add(plume.gameObject, 0, new ParticleSystem.MinMaxCurve(1.4f, 2f), new ParticleSystem.MinMaxCurve(0.25f, 0.45f),
            new ParticleSystem.MinMaxCurve(0.12f, 0.26f), smokeGrey, duration: 1f, fadeFrom: 0.8f);
        Loop(smoke, perSecond: 9f, gravity: -0.03f, cone: 12f, radius: 0.08f);
        smoke.sizeOverLifetime.enabled = true;
        // A system of its own: an object draws only its first particle system.
        var flare = Blocks.Group(stove.transform, "Pan flare", panTop).gameObject;
        Burst(flare, 20, new ParticleSystem.MinMaxGradient(Color.Hex("#FFD166"), Color.Hex("#FF5A1F")), speed: 1.8f);
        var glow = Blocks.Group(stove.transform, "Hob glow", new Vector3(0f, 1.15f, -0.25f)).gameObject.AddComponent<Light>();
        (glow.type, glow.color, glow.range, glow.intensity) = (LightType.Point, Color.Hex("#FF7A2E"), 2.2f, 1.4f);
        return stove;
    }

    static GameObject Sink(Transform room, Transform original)
    {
        var sink = Double(room, "Pranked sink", original, KitchenModels.Sink);
        PropObject.Place(sink.transform, "Sink flood", Vector3.Zero, PrankedKitchenModels.SinkFlood);
        PropObject.Place(sink.transform, "Sink pour", Vector3.Zero, PrankedKitchenModels.SinkPour, material: Palette.Glow("pouring water", Color.white, new Color(0.2f, 0.32f, 0.38f)));
        // The worktop's rim is 0.95 above the floor: the puddle spreads out from under the pours.
        var floor = PropObject.Place(sink.transform, "Floor flood", new Vector3(0f, -0.95f, -0.4f), PrankedKitchenModels.FloorFlood);
        var speck = new Vector3(0.15f, 1f, 0.15f);
        sink.AddComponent<PrankReveal>().motions = [new(floor.transform, Quaternion.Identity, Quaternion.Identity, speck, Vector3.One, 4f)];
        var edge = Blocks.Group(sink.transform, "Worktop drips", new Vector3(0f, -0.02f, -0.4f)).gameObject;
        var drips = ParticleBursts.Add(edge, 0, new ParticleSystem.MinMaxCurve(0.35f, 0.45f), new ParticleSystem.MinMaxCurve(0.05f, 0.2f),
            new ParticleSystem.MinMaxCurve(0.025f, 0.045f), drop, duration: 1f, sphere: 0.14f);
        Loop(drips, perSecond: 16f, gravity: 1f, cone: 0f, radius: 0.14f);
        var tap = Blocks.Group(sink.transform, "Tap splash", new Vector3(-0.06f, 0.08f, 0.03f)).gameObject;
        Burst(tap, 24, new ParticleSystem.MinMaxGradient(Color.Hex("#E3F6FD"), PropColours.Water), speed: 2.2f);
        return sink;
    }

    /// <summary>A door from shut (no turn on its hinge) to the turn it was placed at.</summary>
    static PrankReveal.Motion Swing(Transform door, float seconds) =>
        new(door, Quaternion.Identity, door.localRotation, Vector3.One, Vector3.One, seconds);

    /// <summary>The moment of the prank: bits flung out and falling back, fired when the double comes on.</summary>
    static void Burst(GameObject on, int count, ParticleSystem.MinMaxGradient colours, float speed)
    {
        var burst = ParticleBursts.Add(on, count, new ParticleSystem.MinMaxCurve(0.5f, 0.9f), new ParticleSystem.MinMaxCurve(speed * 0.5f, speed),
            new ParticleSystem.MinMaxCurve(0.05f, 0.1f), colours, sphere: 0.12f);
        burst.main.gravityModifier = 1f;
    }

    /// <summary>Turns a burst's system into a steady trickle, running as long as its double is on.</summary>
    static void Loop(ParticleSystem system, float perSecond, float gravity, float cone, float radius)
    {
        system.main.loop = true;
        system.main.gravityModifier = gravity;
        system.emission.rateOverTime = perSecond;
        if (system.shape.shapeType == ParticleSystemShapeType.Cone) system.shape.angle = cone;
        system.shape.radius = radius;
    }
}
