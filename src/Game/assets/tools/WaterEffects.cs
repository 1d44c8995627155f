namespace Game;

/// <summary>
/// The water tools' looks: the gun's stream, the burst of a balloon or a puddle, the hydrant's fountain. Water is
/// blue-white droplets under gravity, fading as they fall.
/// </summary>
public static class WaterEffects
{
    static readonly Color light = Color.Hex("#BFEFFF"), deep = Color.Hex("#3FA7E0");

    /// <summary>A looping emitter of droplets along the object's forward axis, stopped until played.</summary>
    public static ParticleSystem Droplets(Transform parent, string name, Vector3 at, Quaternion facing, float rate, (float min, float max) speed,
        (float min, float max) size, float spread, float gravity, float lifetime, int cap)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localRotation = facing;
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = true;
        ps.main.duration = 1f;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(lifetime * 0.8f, lifetime);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(speed.min, speed.max);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(size.min, size.max);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(light, deep);
        ps.main.gravityModifier = gravity;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.maxParticles = cap;
        ps.emission.rateOverTime = rate;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = spread;
        ps.shape.radius = 0.01f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(0.9f, 0f), new GradientAlphaKey(0.75f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
        return ps;
    }

    /// <summary>The gun's stream from the nozzle: quick, narrow, arcing down a little over ten metres.</summary>
    public static ParticleSystem Stream(Transform nozzle) =>
        Droplets(nozzle, "stream", Vector3.zero, Quaternion.identity, 320f, (11f, 13f), (0.04f, 0.075f), 2f, 0.15f, 0.8f, 300);

    /// <summary>Droplets thrown back off the surface the stream lands on (the emitter is moved there each tick).</summary>
    public static ParticleSystem Spatter(Transform stream)
    {
        var ps = Droplets(stream, "spatter", Vector3.zero, Quaternion.identity, 50f, (1f, 2.2f), (0.03f, 0.06f), 55f, 1f, 0.5f, 40);
        ps.main.playOnAwake = false;
        return ps;
    }

    /// <summary>Drops falling from the underside of something soaked through, for a few seconds.</summary>
    public static ParticleSystem Drips(Transform soaked, Bounds shape)
    {
        var ps = Droplets(soaked, "drips", new Vector3(shape.center.X, shape.min.Y, shape.center.Z), Quaternion.Euler(90f, 0f, 0f),
            25f, (0.2f, 0.5f), (0.03f, 0.05f), 5f, 1f, 0.8f, 40);
        ps.main.loop = false;
        ps.main.duration = 4f;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(shape.size.X, 0.01f, shape.size.Z);
        return ps;
    }

    /// <summary>A burst of droplets thrown up and out once, with its sound: a balloon bursting, a puddle splashed.</summary>
    public static GameObject Splash(string name, Color tint, AudioClip sound)
    {
        var go = new GameObject(name);
        var ps = Droplets(go.transform, "droplets", Vector3.zero, Quaternion.Euler(-90f, 0f, 0f), 0f, (1.5f, 4f), (0.05f, 0.12f), 70f, 1f, 0.9f, 60);
        ps.main.playOnAwake = true;
        ps.main.loop = false;
        ps.main.startColor = new ParticleSystem.MinMaxGradient(tint, light);
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 56)]);
        var source = go.AddComponent<AudioSource>();
        source.clip = sound;
        source.playOnAwake = true;
        source.volume = 0.8f * PlayerPrefs.GetInt(SavedKeys.sound);
        go.SetActive(false);
        return go;
    }

    /// <summary>A crackle of yellow sparks where water meets a live wire.</summary>
    public static GameObject Sparks()
    {
        var go = new GameObject("Sparks");
        var ps = Droplets(go.transform, "sparks", Vector3.zero, Quaternion.identity, 0f, (2f, 5f), (0.02f, 0.05f), 80f, 0.6f, 0.4f, 40);
        ps.main.playOnAwake = true;
        ps.main.loop = false;
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FFF3B0"), Color.Hex("#FFD23F"));
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 30)]);
        go.AddComponent<QuickDestroy>().destroyDelay = 1.5f;
        go.SetActive(false);
        return go;
    }

    /// <summary>A water balloon's jiggle in the hand: it squashes and stretches and sways a little, round and round.</summary>
    public static AnimationClip Wobble(string path) => new AnimationClip("balloon wobble", 1.2f, WrapMode.Loop)
        .Add(AnimationTrack.Scale(path, t =>
        {
            float s = MathF.Sin(t * MathF.Tau / 0.6f) * 0.06f;
            return new Vector3(1f + s, 1f - s, 1f + s * 0.5f);
        }))
        .Add(AnimationTrack.Rotation(path, t => new Vector3(MathF.Sin(t * MathF.Tau / 1.2f) * 5f, 0f, MathF.Cos(t * MathF.Tau / 1.2f) * 6f)));

    /// <summary>The broken hydrant's fountain: a column of water two metres up, falling back round it, and its gush.</summary>
    public static GameObject Fountain(Transform hydrant, Vector3 top)
    {
        var go = new GameObject("Hydrant fountain");
        go.transform.SetParent(hydrant, false);
        go.transform.localPosition = top;
        var jet = Droplets(go.transform, "jet", Vector3.zero, Quaternion.Euler(-90f, 0f, 0f), 320f, (6f, 7.5f), (0.07f, 0.16f), 7f, 1f, 1.5f, 500);
        jet.main.playOnAwake = true;
        var spray = Droplets(go.transform, "spray", Vector3.zero, Quaternion.Euler(-90f, 0f, 0f), 60f, (2f, 3.5f), (0.04f, 0.09f), 45f, 1f, 1f, 80);
        spray.main.playOnAwake = true;
        var sound = go.AddComponent<AudioSource>();
        sound.clip = WaterSounds.Gush;
        sound.loop = true;
        sound.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        sound.playOnAwake = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>A wet spot: a dark, soft-edged blotch, lit like the surface under it, that dries off after a while.</summary>
    public static GameObject WetSpot()
    {
        var go = new GameObject("wet spot");
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.MeshOf(PrimitiveType.Quad);
        var material = new Material(Shader.Find("Legacy Shaders/Transparent/Diffuse")) { name = "wet spot", color = new Color(0.06f, 0.1f, 0.18f, 0.14f), mainTexture = Blotch() };
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.localScale = new Vector3(0.26f, 0.26f, 1f);
        go.AddComponent<DecalFade>();
        go.SetActive(false);
        return go;
    }

    static Texture2D? blotch;

    /// <summary>A white splat with a ragged, soft rim: the decal's colour and alpha come from its material.</summary>
    static Texture2D Blotch()
    {
        if (blotch) return blotch;
        const int size = 64;
        var texture = new Texture2D(size, size) { name = "wet blotch", wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float angle = MathF.Atan2(v, u);
                float rim = 0.78f + 0.1f * MathF.Sin(angle * 5f + 1.3f) + 0.06f * MathF.Sin(angle * 9f);
                float r = MathF.Sqrt(u * u + v * v) / rim;
                float a = Mathf.Clamp01((1f - r) / 0.25f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        texture.Apply();
        return blotch = texture;
    }
}
