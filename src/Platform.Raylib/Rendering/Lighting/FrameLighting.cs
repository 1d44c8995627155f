namespace Platform.RaylibHost;

/// <summary>
/// The scene's light for one camera: sun, ambient colours, fog, and point and spot lights: for the static
/// batches the camera's nearest few not baked into them, for each moving draw the few that reach it (the same
/// lamps that light it once it settles into a batch, however far the camera is).
/// </summary>
internal sealed class FrameLighting(BakedLights baked)
{
    readonly List<(float distance, Light light)> candidates = new();
    readonly List<(float gives, int candidate)> reachingBox = new();
    readonly Light[] chosen = new Light[LitShader.maxLights];
    static readonly Comparison<(float distance, Light light)> nearestFirst = static (a, b) => a.distance.CompareTo(b.distance);
    static readonly Comparison<(float gives, int candidate)> strongestFirst = static (a, b) => b.gives.CompareTo(a.gives);
    static readonly Comparison<(float gives, int candidate)> inFrameOrder = static (a, b) => a.candidate.CompareTo(b.candidate);
    readonly Func<Light, bool> notBaked = light => !baked.IsBaked(light);

    public Vector3 sunDirection { get; private set; }
    public Vector3 sunColor { get; private set; }
    public Vector3 ambientSky { get; private set; }
    public Vector3 ambientEquator { get; private set; }
    public Vector3 ambientGround { get; private set; }
    public Vector3 fogColor { get; private set; }
    /// <summary>x: 0 off, 1 linear, 2 exponential, 3 exponential squared; y density; z start; w end.</summary>
    public Vector4 fogParams { get; private set; }
    public bool fogOn => fogParams.X > 0.5f;
    /// <summary>How bright the frame comes out (<see cref="SceneRenderer.screenKeep"/>).</summary>
    public float screenKeep { get; set; } = 1f;

    public void Gather(Vector3 cameraPosition)
    {
        var sun = RenderSettings.sun;
        if (sun is not null)
        {
            sunDirection = sun.transform.forward.normalized;
            sunColor = Rgb(sun.color) * sun.intensity;
        }
        else
        {
            sunDirection = Vector3.down;
            sunColor = Vector3.Zero;
        }
        var (sky, equator, ground) = RenderSettings.AmbientColors();
        ambientSky = Rgb(sky);
        ambientEquator = Rgb(equator);
        ambientGround = Rgb(ground);
        fogColor = Rgb(RenderSettings.fogColor);
        fogParams = RenderSettings.fog
            ? new Vector4((int)RenderSettings.fogMode, RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance)
            : Vector4.Zero;
        GatherLights(cameraPosition, sun);
    }

    void GatherLights(Vector3 cameraPosition, Light? sun)
    {
        candidates.Clear();
        // By index: the registry is read through an interface, whose enumerator would cost an allocation a frame.
        var lights = Light.all;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light == sun || !light.isShining || light.type == LightType.Directional) continue;
            // Rank by how far the light's reach falls short of the camera: nearby and strong first.
            float distance = Vector3.Distance(light.transform.position, cameraPosition) - light.range;
            candidates.Add((distance, light));
        }
        candidates.Sort(nearestFirst);
        unbaked.Fill(candidates, notBaked);
    }

    /// <summary>
    /// The lights a moving draw is lit by: those that reach into its box, and of more than four the four that give
    /// it most (a static batch bakes every one: the weakest are the least missed). A merged draw takes the choice of
    /// each of its members alone, never one made for their joint box, which may span rooms and their lamps.
    /// </summary>
    public LightChoice Choose(in Bounds box)
    {
        reachingBox.Clear();
        for (int i = 0; i < candidates.Count; i++)
        {
            var light = candidates[i].light;
            float range = MathF.Max(light.range, 1e-3f);
            float falloff = 1f - box.SqrDistance(light.transform.position) / (range * range);
            if (falloff <= 0f) continue;
            var radiance = LightTerms.Radiance(light);
            reachingBox.Add((MathF.Max(radiance.X, MathF.Max(radiance.Y, radiance.Z)) * falloff * falloff, i));
        }
        if (reachingBox.Count > LitShader.maxLights)
        {
            reachingBox.Sort(strongestFirst);
            reachingBox.RemoveRange(LitShader.maxLights, reachingBox.Count - LitShader.maxLights);
        }
        // In the frame's order: the same lamps make the same choice, whatever each gives.
        reachingBox.Sort(inFrameOrder);
        for (int i = 0; i < reachingBox.Count; i++) chosen[i] = candidates[reachingBox[i].candidate].light;
        return new LightChoice(chosen.AsSpan(0, reachingBox.Count));
    }

    /// <summary>Hands the shaders a moving draw's lights (for <see cref="For"/>).</summary>
    public PointLightSet Use(in LightChoice choice)
    {
        ownLights.Fill(choice);
        return ownLights;
    }

    /// <summary>
    /// Whether a moving draw lit by <paramref name="lights"/> needs them per pixel: a spot's pool can fall between
    /// the vertices of a face bigger than the grid still scenery is cut to for its lamps (moving meshes are not cut).
    /// </summary>
    public static bool NeedsPixelLights(in Bounds box, PointLightSet lights)
    {
        var size = box.size;
        return lights.hasSpot && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > LightBaker.cell;
    }

    /// <summary>The lights of the moving draw last drawn (<see cref="Use"/>).</summary>
    readonly PointLightSet ownLights = new();

    /// <summary>The camera's nearest lights that are not baked into the static batches, for those batches.</summary>
    public PointLightSet unbaked { get; } = new();

    public PointLightSet For(LitFeatures features) => features.HasFlag(LitFeatures.BakedLight) ? unbaked : ownLights;

    public void ApplyTo(LitShader lit)
    {
        var u = lit.uniforms;
        u.Set(lit.sunDirection, sunDirection);
        u.Set(lit.sunColor, sunColor);
        u.Set(lit.ambientSky, ambientSky);
        u.Set(lit.ambientEquator, ambientEquator);
        u.Set(lit.ambientGround, ambientGround);
        u.Set(lit.fogColor, fogColor);
        u.Set(lit.fogParams, fogParams);
        u.Set(lit.screenKeep, screenKeep);
        // A moving draw's lights are its own: they are written with each draw.
        if (lit.features.HasFlag(LitFeatures.BakedLight)) ApplyLightsTo(lit);
    }

    /// <summary>Hands a compile with point lights the set it was made for.</summary>
    public void ApplyLightsTo(LitShader lit)
    {
        if (lit.lights == 0) return;
        var u = lit.uniforms;
        var set = For(lit.features);
        u.SetArray(lit.lightPosition, set.Positions);
        u.SetArray(lit.lightColor, set.Colors);
        if (lit.spots) u.SetArray(lit.lightSpot, set.Spots);
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
