namespace Platform.RaylibHost;

/// <summary>The scene's light for one camera: sun, ambient colours, fog, and the nearest few point and spot lights.</summary>
internal sealed class FrameLighting(BakedLights baked)
{
    readonly List<(float distance, Light light)> candidates = new();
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
        candidates.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        all.Fill(candidates, include: null);
        unbaked.Fill(candidates, notBaked);
    }

    /// <summary>The camera's nearest lights, for draws of their own.</summary>
    public PointLightSet all { get; } = new();

    /// <summary>The camera's nearest lights that are not baked into the static batches, for those batches.</summary>
    public PointLightSet unbaked { get; } = new();

    public PointLightSet For(LitFeatures features) => features.HasFlag(LitFeatures.BakedLight) ? unbaked : all;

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
        if (lit.lights == 0) return;
        var set = For(lit.features);
        u.SetArray(lit.lightPosition, set.Positions);
        u.SetArray(lit.lightColor, set.Colors);
        if (lit.spots) u.SetArray(lit.lightSpot, set.Spots);
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
