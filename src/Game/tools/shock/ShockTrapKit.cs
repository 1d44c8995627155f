namespace Game;

/// <summary>
/// The shock trap as the last level sets it: a live plate in a puddle wired to a car battery, a warning sign, a
/// chain of running lights along its wire, its sparks, blue flash and sounds; and the trigger on the way into the
/// garden that cuts to a camera easing in on it, so the player sees where it is.
/// </summary>
public static class ShockTrapKit
{
    public const string trapName = "Shock trap";
    const int lampCount = 14;
    static readonly Color lampColour = Color.Hex("#FFC04D"), sparkBlue = Color.Hex("#6FD0FF");

    /// <summary>The trap at <paramref name="at"/> under <paramref name="level"/>, and its indication trigger at <paramref name="trigger"/>.</summary>
    public static shockProducer Build(Transform level, Vector3 at, float yaw, Vector3 trigger)
    {
        var root = PropObject.Place(level, trapName, at, Model(), yaw);
        // Plate and battery together: what a balloon lands on (the neighbour's feet do not feel it).
        PropObject.Solid(root, new Vector3(0.2f, 0.13f, 0.15f), new Vector3(1.5f, 0.26f, 1f));
        var trap = root.AddComponent<shockProducer>();
        var buzz = root.AddComponent<AudioSource>();
        buzz.playOnAwake = false;
        buzz.clip = ShockSounds.Buzz;
        buzz.loop = true;
        buzz.spatialBlend = 1f;
        buzz.maxDistance = 25f;
        trap.zapSound = ShockSounds.Zap;
        trap.sparks = Sparks(root.transform);
        trap.flash = Flash(root.transform);
        Lamps(root.transform);
        Indication(level, root.transform, trigger);
        return trap;
    }

    static Mesh Model() => PropObject.Model("shock trap", m =>
    {
        m.Cylinder(new Vector3(0f, 0.004f, 0f), 0.95f, 0.95f, 0.008f, 22, Color.Hex("#35627F"));
        m.Cylinder(new Vector3(0.15f, 0.006f, -0.2f), 0.55f, 0.55f, 0.008f, 16, Color.Hex("#3B6E8C"));
        // The plate and its bolts.
        m.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.7f, 0.02f, 0.5f), Color.Hex("#A7B0B8"), 0.006f);
        foreach (var corner in (Vector2[])[new(-0.3f, -0.2f), new(0.3f, -0.2f), new(-0.3f, 0.2f), new(0.3f, 0.2f)])
            m.Cylinder(new Vector3(corner.X, 0.03f, corner.Y), 0.02f, 0.018f, 0.012f, 6, Color.Hex("#6E767D"));
        // The battery with its terminals and the two leads to the plate.
        m.Box(new Vector3(0.85f, 0.13f, 0.45f), new Vector3(0.32f, 0.24f, 0.2f), Color.Hex("#2A2C30"), 0.015f);
        m.Box(new Vector3(0.85f, 0.255f, 0.45f), new Vector3(0.3f, 0.015f, 0.18f), Color.Hex("#3A3D42"), 0.004f);
        m.Cylinder(new Vector3(0.76f, 0.27f, 0.45f), 0.022f, 0.02f, 0.03f, 8, Color.Hex("#D8322E"));
        m.Cylinder(new Vector3(0.94f, 0.27f, 0.45f), 0.022f, 0.02f, 0.03f, 8, Color.Hex("#1E1F22"));
        m.Box(new Vector3(0.55f, 0.02f, 0.33f), new Vector3(0.5f, 0.018f, 0.02f), Color.Hex("#D8322E"), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        m.Box(new Vector3(0.6f, 0.02f, 0.2f), new Vector3(0.55f, 0.018f, 0.02f), Color.Hex("#1E1F22"), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        // The warning sign on its stake: a yellow triangle with a black bolt.
        m.Box(new Vector3(-0.85f, 0.45f, 0.5f), new Vector3(0.04f, 0.9f, 0.04f), Color.Hex("#7A5A3A"));
        m.Extrude(new Vector3(-0.85f, 0.72f, 0.47f), [new(-0.2f, 0f), new(0.2f, 0f), new(0f, 0.34f)], 0.02f, Color.Hex("#FFD23F"));
        m.Extrude(new Vector3(-0.85f, 0.72f, 0.455f), [new(0.01f, 0.05f), new(0.045f, 0.15f), new(-0.005f, 0.15f), new(0.02f, 0.27f), new(-0.035f, 0.14f), new(0.012f, 0.14f)], 0.01f, Color.Hex("#1E1F22"));
        // The stakes that carry the lamps' wire.
        m.Box(new Vector3(-1.3f, 0.45f, 0.75f), new Vector3(0.04f, 0.9f, 0.04f), Color.Hex("#7A5A3A"));
        m.Box(new Vector3(1.3f, 0.45f, 0.75f), new Vector3(0.04f, 0.9f, 0.04f), Color.Hex("#7A5A3A"));
        m.Box(new Vector3(0f, 0.86f, 0.75f), new Vector3(2.6f, 0.012f, 0.012f), Color.Hex("#1E1F22"));
    });

    /// <summary>Blue-white sparks that burst off the plate and fall.</summary>
    static ParticleSystem Sparks(Transform trap)
    {
        var go = new GameObject("Sparks");
        go.transform.SetParent(trap, false);
        go.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.main.playOnAwake = false;
        sparks.main.loop = false;
        sparks.main.duration = 0.4f;
        sparks.main.startLifetime = new ParticleSystem.MinMaxCurve(0.25f, 0.6f);
        sparks.main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 5f);
        sparks.main.startSize = new ParticleSystem.MinMaxCurve(0.03f, 0.07f);
        sparks.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#E8F8FF"), sparkBlue);
        sparks.main.gravityModifier = 0.6f;
        sparks.main.simulationSpace = ParticleSystemSimulationSpace.World;
        sparks.main.maxParticles = 120;
        sparks.emission.rateOverTime = 0f;
        sparks.emission.SetBursts([new ParticleSystem.Burst(0f, 70), new ParticleSystem.Burst(0.15f, 40)]);
        sparks.shape.angle = 55f;
        sparks.shape.radius = 0.25f;
        return sparks;
    }

    static Light Flash(Transform trap)
    {
        var go = new GameObject("Flash");
        go.transform.SetParent(trap, false);
        go.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        var flash = go.AddComponent<Light>();
        flash.type = LightType.Point;
        flash.color = sparkBlue;
        flash.intensity = 6f;
        flash.range = 8f;
        flash.enabled = false;
        return flash;
    }

    /// <summary>Fourteen bulbs along the wire, running in slow progress: each lights as the one before goes out.</summary>
    static void Lamps(Transform trap)
    {
        var bulb = Primitives.MeshOf(PrimitiveType.Sphere);
        var material = new Material(Shader.Find(Shader.standardName)) { name = "running lamp", color = lampColour };
        LEDNode? previous = null;
        for (int i = 0; i < lampCount; i++)
        {
            var go = new GameObject("Lamp " + (i + 1));
            go.transform.SetParent(trap, false);
            go.transform.localPosition = new Vector3(-1.2f + 2.4f * i / (lampCount - 1), 0.8f, 0.75f);
            go.transform.localScale = new Vector3(0.09f, 0.11f, 0.09f);
            go.AddComponent<MeshFilter>().sharedMesh = bulb;
            go.AddComponent<MeshRenderer>().sharedMaterial = material;
            var lamp = go.AddComponent<LEDNode>();
            lamp.prevNode = previous;
            lamp.isFirstNode = previous == null;
            lamp.slowProgress = true;
            // Dim but there while out, so the chain reads at night; a run every two seconds or so.
            lamp.minIntensity = 0.12f;
            lamp.maxIntensity = 3f;
            lamp.onTimerSpeed = 8f;
            lamp.offTimerSpeed = 30f;
            if (i % 4 == 0)
            {
                var glow = go.AddComponent<Light>();
                glow.color = lampColour;
                glow.intensity = 1.2f;
                glow.range = 1.6f;
                glow.enabled = false;
                lamp.isPointLightEn = true;
            }
            previous = lamp;
        }
    }

    /// <summary>The trigger on the way in and the camera it cuts to: from across the garden, easing in to the trap.</summary>
    static void Indication(Transform level, Transform trap, Vector3 trigger)
    {
        var view = new GameObject("Indication camera");
        view.transform.SetParent(level, false);
        view.transform.position = trap.position + new Vector3(-4.5f, 3.2f, -4.5f);
        view.transform.LookAt(trap.position);
        view.AddComponent<Camera>().depth = 5f;
        var close = Blocks.Group(level, "Indication close-up", trap.position + new Vector3(-1.6f, 1.3f, -1.8f));
        close.LookAt(trap.position + new Vector3(0f, 0.2f, 0f));
        var ease = view.AddComponent<CamSlerpToTheTarget>();
        ease.PositionTarget = close;
        ease.SlerpSpeed = 1.4f;
        view.SetActive(false);

        var zone = new GameObject("Trap indication");
        zone.transform.SetParent(level, false);
        zone.transform.position = trigger;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 1.8f, 2f);
        var indicate = zone.AddComponent<IndicateToBulb>();
        indicate.IndicationCamera = view;
        indicate.SlerpToTheTargetOj = ease;
    }
}
