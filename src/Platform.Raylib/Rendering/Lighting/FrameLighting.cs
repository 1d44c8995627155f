namespace Platform.RaylibHost;

/// <summary>
/// The scene's light for one camera: sun, ambient colours, fog, and point and spot lights: for the static
/// batches the camera's nearest few not baked into them, for each moving draw the few that reach it (the same
/// lamps that light it once it settles into a batch, however far the camera is).
/// </summary>
internal sealed class FrameLighting(BakedLights baked)
{
    readonly List<(float distance, Light light)> candidates = new();
    readonly List<(float distance, Light light)> reachingBox = new();
    static readonly Comparison<(float distance, Light light)> nearestFirst = static (a, b) => a.distance.CompareTo(b.distance);
    readonly Func<Light, bool> notBaked = light => !baked.IsBaked(light);

    public Vector3 sunDirection { get; private set; }
    public Vector3 sunColor { get; private set; }
    public Vector3 ambientSky { get; private set; }
    public Vector3 ambientEquator { get; private set; }
    public Vector3 ambientGround { get; private set; }
    public Vector3 fogColor { get; private set; }
    /// <summary>x: 0 off, 1 linear, 2 exponential, 3 exponential squared; y density; z start; w end.</summary>
    public Vector4 fogParams { get; private set; }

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

    /// <summary>Whether any point or spot light reaches into the box.</summary>
    public bool Reaches(in Bounds box)
    {
        foreach (var (_, light) in candidates)
            if (Reach(light, box) < 0f) return true;
        return false;
    }

    /// <summary>The lights that reach into a moving draw's box, those it lies deepest inside first (for <see cref="For"/>).</summary>
    public PointLightSet NearestTo(in Bounds box)
    {
        reachingBox.Clear();
        foreach (var (_, light) in candidates)
        {
            float reach = Reach(light, box);
            if (reach < 0f) reachingBox.Add((reach, light));
        }
        reachingBox.Sort(nearestFirst);
        nearBox.Fill(reachingBox, include: null);
        return nearBox;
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

    /// <summary>How far the box lies from the light, less the light's range: below zero inside its reach.</summary>
    static float Reach(Light light, in Bounds box) => MathF.Sqrt(box.SqrDistance(light.transform.position)) - MathF.Max(light.range, 1e-3f);

    /// <summary>The lights of the moving draw last asked about (<see cref="NearestTo"/>).</summary>
    PointLightSet nearBox { get; } = new();

    /// <summary>The camera's nearest lights that are not baked into the static batches, for those batches.</summary>
    public PointLightSet unbaked { get; } = new();

    public PointLightSet For(LitFeatures features) => features.HasFlag(LitFeatures.BakedLight) ? unbaked : nearBox;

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
