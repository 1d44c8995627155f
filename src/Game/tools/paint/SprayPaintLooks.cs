namespace Game;

/// <summary>
/// What spray paint looks like: a ragged splat decal, one paint material per colour (lit, with a little glow of
/// its own so a colour still reads on a dark surface and at night), and the mist that leaves the nozzle.
/// </summary>
public static class SprayPaintLooks
{
    public const float splatRadius = 0.055f;
    const int splatCorners = 10;
    /// <summary>Share of the paint's colour it gives off by itself.</summary>
    const float glow = 0.28f;

    static readonly Dictionary<Color, Material> materials = new();
    static Mesh? splat;

    public static Material PaintMaterial(Color colour)
    {
        if (materials.TryGetValue(colour, out var made) && made) return made;
        // Full white would glare: the white can paints an off-white.
        var shown = colour == Color.white ? Color.Hex("#F4F1EA") : colour;
        made = new Material(Shader.Find(Shader.standardName)) { name = $"spray paint {colour}", color = shown };
        made.SetColor("_EmissionColor", shown * glow);
        made.SetFloat("_Glossiness", 0.15f);
        materials[colour] = made;
        return made;
    }

    /// <summary>The decal template the can copies: a flat splat facing back along its forward axis, without a collider.</summary>
    public static GameObject Decal(Transform parent)
    {
        var go = new GameObject("paint decal") { tag = sprayPaintCan.paintTag };
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = Splat();
        go.AddComponent<MeshRenderer>().sharedMaterial = PaintMaterial(Color.white);
        go.SetActive(false);
        return go;
    }

    /// <summary>A disc with a ragged rim, in the x-y plane, its front towards −z.</summary>
    public static Mesh Splat()
    {
        if (splat) return splat;
        var vertices = new Vector3[splatCorners + 1];
        var normals = new Vector3[splatCorners + 1];
        var uvs = new Vector2[splatCorners + 1];
        var triangles = new int[splatCorners * 3];
        normals[0] = Vector3.back;
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < splatCorners; i++)
        {
            float angle = i * MathF.Tau / splatCorners;
            // A fixed ragged rim: every other corner reaches a little less far.
            float r = splatRadius * (i % 2 == 0 ? 1f : 0.78f + 0.1f * MathF.Sin(i * 2.3f));
            vertices[i + 1] = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
            normals[i + 1] = Vector3.back;
            uvs[i + 1] = new Vector2(0.5f + MathF.Cos(angle) * 0.5f, 0.5f + MathF.Sin(angle) * 0.5f);
        }
        for (int i = 0; i < splatCorners; i++)
        {
            // The platform's front side is the one the corners' cross product points to: −z here.
            int b = i + 1, c = (i + 1) % splatCorners + 1;
            if (Vector3.Dot(Vector3.Cross(vertices[b] - vertices[0], vertices[c] - vertices[0]), Vector3.back) < 0f) (b, c) = (c, b);
            (triangles[i * 3], triangles[i * 3 + 1], triangles[i * 3 + 2]) = (0, b, c);
        }
        splat = new Mesh { name = "paint splat", vertices = vertices, normals = normals, uv = uvs, triangles = triangles };
        return splat;
    }

    /// <summary>The mist from the nozzle: fine droplets in the can's colour that drift out along its forward axis and fade.</summary>
    public static ParticleSystem Mist(Transform parent, Vector3 nozzle)
    {
        var go = new GameObject("spray mist");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = nozzle;
        var mist = go.AddComponent<ParticleSystem>();
        mist.main.loop = true;
        mist.main.duration = 1f;
        mist.main.startLifetime = new ParticleSystem.MinMaxCurve(0.25f, 0.45f);
        mist.main.startSpeed = new ParticleSystem.MinMaxCurve(2.2f, 3.4f);
        mist.main.startSize = new ParticleSystem.MinMaxCurve(0.02f, 0.05f);
        mist.main.simulationSpace = ParticleSystemSimulationSpace.World;
        mist.main.maxParticles = 90;
        mist.emission.rateOverTime = 160f;
        mist.shape.angle = 7f;
        mist.shape.radius = 0.004f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(0.85f, 0f), new GradientAlphaKey(0f, 1f)]);
        mist.colorOverLifetime.enabled = true;
        mist.colorOverLifetime.color = fade;
        mist.sizeOverLifetime.enabled = true;
        go.SetActive(false);
        return mist;
    }
}
