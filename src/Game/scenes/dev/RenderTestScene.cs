/*
 * Fills a scene with primitives in amounts set by a Load record. Build and BuildStoryLoad each
 * hand a preset to Populate, which sets up the sun, makes the block materials, then lays out
 * ground, still scenery, spinning props, showpieces and cameras. One seeded random generator
 * passes through the materials, scenery and props steps, so their order decides the layout. The
 * showpieces stand at fixed places and take nothing from the load. Motion of the props comes from
 * RenderTestSpinner, added to each one.
 */
namespace Game;

/// <summary>
/// A yard of lit primitives for checking the renderer by eye and by benchmark: still scenery (batched),
/// spinning props, a glass cube, a glowing ball under a lamp, a two-material can, a sign painted texel by
/// texel, a fountain of particles, floating 3D text, and a second camera looking down from the top-right
/// corner, in the day look.
/// <see cref="BuildStoryLoad"/> fills the same yard to the size of a story level.
/// </summary>
public static class RenderTestScene
{
    /// <summary>How much to put in the yard, and whether the overhead camera draws it a second time.</summary>
    public readonly record struct Load(int staticBlocks, int movingProps, int materials, float yardSize, bool overheadCamera);

    /// <summary>
    /// The small preset used by Build. It turns the overhead camera on, so the yard is drawn a
    /// second time into the corner view.
    /// </summary>
    public static readonly Load smokeLoad = new(staticBlocks: 140, movingProps: 12, materials: 10, yardSize: 24f, overheadCamera: true);

    /// <summary>
    /// About 1,500 objects, 1,200 of them still, 40 lit materials, one camera: a story level's worth. Each
    /// material keeps to its own part of the yard, as a level's brick, fence and lawn materials do.
    /// </summary>
    public static readonly Load storyLoad = new(staticBlocks: 1200, movingProps: 290, materials: 40, yardSize: 36f, overheadCamera: false);

    public static void Build(Scene scene) => Populate(smokeLoad);

    public static void BuildStoryLoad(Scene scene) => Populate(storyLoad);

    /// <summary>
    /// Needs at least one material when there are blocks or props, because both pick theirs with a
    /// remainder by the material count. A yardSize above 7 keeps the scenery's rings growing
    /// outward from their inner radius.
    /// </summary>
    public static void Populate(Load load)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        RenderSettings.ApplyDayLook(sun);
        // The fixed seed gives the same yard on each run, so pictures and timings can be compared.
        // Materials takes one draw per material, Scenery six per block and MovingProps one per
        // prop; an extra draw in an early step shifts everything after it.
        var random = new System.Random(7);
        var materials = Materials(load.materials, random);

        Ground(load.yardSize);
        Scenery(load, materials, random);
        MovingProps(load, materials, random);
        Showpieces();
        Cameras(load);
    }

    static Material[] Materials(int count, System.Random random)
    {
        var result = new Material[count];
        for (int i = 0; i < count; i++)
        {
            // Hue steps evenly round the wheel with a jitter below 0.02, while saturation cycles
            // through 0.45, 0.6 and 0.75 and brightness alternates between 0.95 and 0.8, so
            // neighbouring hues still differ. With 10 materials, number 5 has a hue from 0.5 to
            // 0.52, saturation 0.75 and brightness 0.8.
            var colour = Color.HSVToRGB((float)i / count + (float)random.NextDouble() * 0.02f, 0.45f + 0.3f * (i % 3) / 2f, 0.95f - 0.15f * (i % 2));
            result[i] = Lit($"Block {i}", colour);
        }
        return result;
    }

    /// <summary>
    /// Each call makes a new material, so a change such as the glass's render queue stays with that
    /// one object.
    /// </summary>
    static Material Lit(string name, Color colour) => new(Shader.Find(Shader.standardName)) { name = name, color = colour };

    static void Ground(float size)
    {
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.transform.localScale = new Vector3(size / 10f * 1.6f, 1f, size / 10f * 1.6f);
        var grass = Lit("Grass", Color.Hex("7CC35A"));
        grass.mainTexture = Checker(64, Color.Hex("FFFFFF"), Color.Hex("E4F0DA"), 8);
        // A yard of 24 repeats the texture 6 times each way; at 8 squares per texture that is 48
        // squares along a side.
        grass.mainTextureScale = new Vector2(size / 4f, size / 4f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = grass;
    }

    /// <summary>Low walls, posts and crates in rings around the middle; none of them ever moves.</summary>
    static void Scenery(Load load, Material[] materials, System.Random random)
    {
        var root = new GameObject("Scenery").transform;
        for (int i = 0; i < load.staticBlocks; i++)
        {
            // Out of each 32 blocks, 27 are cubes, 4 are cylinders and 1 is a sphere: indices 0 to
            // 26, 27 to 30, and 31.
            var kind = (i % 32) switch { < 27 => PrimitiveType.Cube, < 31 => PrimitiveType.Cylinder, _ => PrimitiveType.Sphere };
            var block = GameObject.CreatePrimitive(kind);
            block.transform.SetParent(root, false);
            float angle = (float)random.NextDouble() * MathF.PI * 2f;
            // Radius runs from 7 to yardSize, which leaves the middle free for the showpieces. It
            // is drawn evenly by distance, not by area, so blocks stand closer together near the
            // inner edge.
            float radius = 7f + (float)random.NextDouble() * (load.yardSize - 7f);
            var size = new Vector3(0.5f + (float)random.NextDouble() * 1.5f, 0.4f + (float)random.NextDouble() * 1.6f, 0.5f + (float)random.NextDouble() * 1.5f);
            // Cylinders and spheres take their width from X alone to stay round. The cylinder's
            // height is halved because its mesh is taken to reach one unit above and below its
            // centre: a drawn height of 1.2 gives scale 0.6 and centre 0.6, so it stands from 0 to
            // 1.2 like a cube of that height.
            if (kind != PrimitiveType.Cube) size = new Vector3(size.X, kind == PrimitiveType.Cylinder ? size.Y * 0.5f : size.X, size.X);
            block.transform.localScale = size;
            block.transform.position = new Vector3(MathF.Cos(angle) * radius, kind == PrimitiveType.Cylinder ? size.Y : size.Y * 0.5f, MathF.Sin(angle) * radius);
            block.transform.rotation = Quaternion.Euler(0f, (float)random.NextDouble() * 90f, 0f);
            // Turns the angle into a slice of the circle, one slice per material: with 10
            // materials, half a turn gives 5. The remainder is needed because a draw just under 1
            // can round to 1 as a float, which would give an index one past the end.
            int sector = (int)(angle / (MathF.PI * 2f) * materials.Length) % materials.Length;
            block.GetComponent<MeshRenderer>()!.sharedMaterial = materials[sector];
        }
    }

    static void MovingProps(Load load, Material[] materials, System.Random random)
    {
        for (int i = 0; i < load.movingProps; i++)
        {
            var prop = GameObject.CreatePrimitive(i % 6 == 0 ? PrimitiveType.Sphere : PrimitiveType.Cube);
            // Props are spaced evenly round the circle. With no props the loop body does not run,
            // so the division by the count is never reached.
            float angle = MathF.PI * 2f * i / load.movingProps;
            // Successive props step through four rings; for a yard of 24 their radii are 3.5, 8.5,
            // 13.5 and 18.5.
            float radius = 3.5f + (i % 4) * (load.yardSize - 4f) / 4f;
            // The spinner takes this position as its resting point in Start, so it has to be set
            // by then. At 0.9 high, a cube 0.7 tall that bobs by 0.25 still clears the ground by
            // 0.3.
            prop.transform.position = new Vector3(MathF.Cos(angle) * radius, 0.9f, MathF.Sin(angle) * radius);
            prop.transform.localScale = Vector3.one * 0.7f;
            // Steps of 7 share no factor with 10 or 40, so with either preset the props go through
            // all the materials before one repeats: 0, 7, 4, 1, 8 and so on for 10.
            prop.GetComponent<MeshRenderer>()!.sharedMaterial = materials[(i * 7) % materials.Length];
            var spin = prop.AddComponent<RenderTestSpinner>();
            spin.degreesPerSecond = 30f + (float)random.NextDouble() * 90f;
            // The phase is added inside the spinner's sine, in radians, so neighbouring props bob
            // out of step.
            spin.phase = i;
        }
    }

    static void Showpieces()
    {
        var glass = GameObject.CreatePrimitive(PrimitiveType.Cube);
        glass.name = "Glass";
        glass.transform.position = new Vector3(-2.2f, 0.75f, 1.5f);
        glass.transform.localScale = Vector3.one * 1.5f;
        var glassMaterial = Lit("Glass", new Color(0.55f, 0.8f, 1f, 0.45f));
        // An alpha of 0.45 needs the transparent queue, which is drawn after solid objects, so
        // that what stands behind the cube is there to blend with.
        glassMaterial.renderQueue = RenderQueue.Transparent;
        glass.GetComponent<MeshRenderer>()!.sharedMaterial = glassMaterial;

        var orb = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        orb.name = "Glowing orb";
        orb.transform.position = new Vector3(2.4f, 0.6f, 1.2f);
        orb.transform.localScale = Vector3.one * 1.2f;
        var glow = Lit("Glow", Color.Hex("FFB84D"));
        glow.SetColor("_EmissionColor", new Color(0.6f, 0.35f, 0.05f));
        orb.GetComponent<MeshRenderer>()!.sharedMaterial = glow;
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = Color.Hex("FFC77A");
        lamp.intensity = 0.9f;
        lamp.range = 5f;
        // Above the orb and 0.8 nearer the main camera, so the side of the orb that is seen gets
        // lit. The distance of about 1.8 is well inside the range of 5.
        lamp.transform.position = new Vector3(2.4f, 2.2f, 0.4f);

        TwoToneProp();
        PaintedSign();
        Fountain();

        var title = new GameObject("Title");
        title.transform.position = new Vector3(0f, 3.6f, 2f);
        var text = title.AddComponent<TextMesh>();
        text.text = "Backyard Mischief\nrender test";
        text.fontSize = 64;
        text.characterSize = 0.09f;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = Color.Hex("2B2D42");
    }

    /// <summary>A can-like prop of two sub-meshes (body and lid), each drawn with its own material.</summary>
    static void TwoToneProp()
    {
        var mesh = new Mesh { name = "Two-tone can" };
        // Keeping the sub-meshes apart lets the renderer use two materials, matched by order: body
        // first, lid second. The lid is scaled before it is moved, so its 0.5 lift stays whole;
        // the other way round it would shrink to 0.15.
        mesh.CombineMeshes([
            new CombineInstance { mesh = Primitives.MeshOf(PrimitiveType.Cylinder), transform = Matrix4x4.CreateScale(0.6f, 0.5f, 0.6f) },
            new CombineInstance { mesh = Primitives.MeshOf(PrimitiveType.Sphere), transform = Matrix4x4.CreateScale(0.6f, 0.3f, 0.6f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f) },
        ], mergeSubMeshes: false);
        var can = new GameObject("Two-tone can");
        can.transform.position = new Vector3(-4.2f, 0.5f, 0f);
        can.AddComponent<MeshFilter>().sharedMesh = mesh;
        can.AddComponent<MeshRenderer>().sharedMaterials = [Lit("Can body", Color.Hex("2A9D8F")), Lit("Can lid", Color.Hex("F4A261"))];
    }

    /// <summary>A target painted texel by texel and applied once, on a quad facing the main camera.</summary>
    static void PaintedSign()
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { name = "Painted target", filterMode = FilterMode.Point };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the texture's centre in units of its half width, measured at the
                // middle of each texel: 0 is the centre and 1 the rim.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f, size / 2f)) / (size / 2f);
                // Five rings inside the rim, red on even numbers. A texel at d = 0.27 falls in
                // ring 1 and is pale; one at 0.42 falls in ring 2 and is red.
                var colour = d > 1f ? Color.white : ((int)(d * 5f) % 2 == 0 ? Color.Hex("E63946") : Color.Hex("F1FAEE"));
                // An arrow in the top-left corner shows which way up the texture lands.
                if (x < 16 && y > size - 16 && x + (size - y) < 18) colour = Color.Hex("1D3557");
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        var sign = GameObject.CreatePrimitive(PrimitiveType.Quad);
        sign.name = "Painted sign";
        sign.transform.position = new Vector3(0f, 1.5f, 3f);
        sign.transform.localScale = Vector3.one * 2f;
        var material = new Material(Shader.Find("Unlit/Texture")) { name = "Sign", mainTexture = texture };
        sign.GetComponent<MeshRenderer>()!.sharedMaterial = material;
    }

    static void Fountain()
    {
        var fountain = new GameObject("Fountain");
        fountain.transform.position = new Vector3(0f, 0.1f, -1f);
        // Tips the emitter so that its forward axis, along which the cone sprays, points straight
        // up.
        fountain.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = fountain.AddComponent<ParticleSystem>();
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 1.8f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(4f, 5.5f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.15f, 0.3f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("8ECAE6"), Color.Hex("FFFFFF"));
        ps.main.gravityModifier = 1f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With lifetimes of 1.2 to 1.8 seconds, this settles at about 180 live particles.
        ps.emission.rateOverTime = 120f;
        ps.shape.angle = 12f;
        ps.shape.radius = 0.15f;
        var fade = new Gradient();
        // White keys leave the start colour as it is. Alpha eases from 1 to 0.8 at 60% of the life
        // and then drops to 0, so particles fade away before they are removed.
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
    }

    static void Cameras(Load load)
    {
        float yardSize = load.yardSize;
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        var main = eye.AddComponent<Camera>();
        main.farClipPlane = yardSize * 4f;
        eye.transform.position = new Vector3(0f, 4.5f, -9f);
        eye.transform.LookAt(new Vector3(0f, 1.2f, 1f));
        // The story load stops here with one camera.
        if (!load.overheadCamera) return;

        var overhead = new GameObject("Overhead Camera");
        var corner = overhead.AddComponent<Camera>();
        // In fractions of the screen: the view spans 0.72 to 0.98 across and 0.66 to 0.98 up,
        // leaving a 2% margin. The higher depth below makes it draw after, and so over, the main
        // view.
        corner.rect = new Rect(0.72f, 0.66f, 0.26f, 0.32f);
        corner.depth = 1f;
        corner.orthographic = true;
        // This is half the height of the view, so a yard of 24 shows 28.8 units from top to
        // bottom.
        corner.orthographicSize = yardSize * 0.6f;
        corner.clearFlags = CameraClearFlags.SolidColor;
        corner.backgroundColor = Color.Hex("22333B");
        overhead.transform.position = new Vector3(0f, 40f, 0f);
        overhead.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
    }

    static Texture2D Checker(int size, Color a, Color b, int cells)
    {
        var texture = new Texture2D(size, size) { name = "Checker" };
        // Whole-number division: cells must not exceed size, or this is 0 and the divisions below
        // throw. For 64 and 8 a square is 8 texels, so texel (9, 3) lies in square (1, 0) and gets
        // b.
        int cell = size / cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
        texture.Apply();
        return texture;
    }
}
