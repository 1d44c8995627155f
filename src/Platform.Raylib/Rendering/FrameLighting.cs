/*
 * Gathers the scene's sun, ambient colours, fog and nearest point and spot lights into plain
 * vectors, then writes them to a lit shader's uniforms. Gather has to run for a camera before
 * Touches or ApplyTo, which read only what it stored. The light arrays are allocated once and
 * refilled in place, so just the first lightCount entries belong to the current camera.
 */
namespace Platform.RaylibHost;

/// <summary>The scene's light for one camera: sun, ambient colours, fog, and the nearest few point and spot lights.</summary>
internal sealed class FrameLighting
{
    /// <summary>
    /// Position in xyz, inverse squared range in w: a 4 m range stores 0.0625.
    /// </summary>
    readonly Vector4[] lightPositions = new Vector4[LitShader.maxLights];
    readonly Vector4[] lightColors = new Vector4[LitShader.maxLights];
    readonly Vector4[] lightSpots = new Vector4[LitShader.maxLights];
    readonly List<(float distance, Light light)> candidates = new();

    public Vector3 sunDirection { get; private set; }
    public Vector3 sunColor { get; private set; }
    public Vector3 ambientSky { get; private set; }
    public Vector3 ambientEquator { get; private set; }
    public Vector3 ambientGround { get; private set; }
    public Vector3 fogColor { get; private set; }
    /// <summary>x: 0 off, 1 linear, 2 exponential, 3 exponential squared; y density; z start; w end.</summary>
    public Vector4 fogParams { get; private set; }
    public int lightCount { get; private set; }
    /// <summary>One of the lights is a spot light.</summary>
    public bool hasSpot { get; private set; }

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
            // With no sun the black colour removes its light, while the direction stays a unit
            // vector.
            sunDirection = Vector3.down;
            sunColor = Vector3.Zero;
        }
        var (sky, equator, ground) = RenderSettings.AmbientColors();
        ambientSky = Rgb(sky);
        ambientEquator = Rgb(equator);
        ambientGround = Rgb(ground);
        fogColor = Rgb(RenderSettings.fogColor);
        // The cast relies on the fog mode's enum values matching the numbers listed at fogParams.
        fogParams = RenderSettings.fog
            ? new Vector4((int)RenderSettings.fogMode, RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance)
            : Vector4.Zero;
        GatherLights(cameraPosition, sun);
    }

    void GatherLights(Vector3 cameraPosition, Light? sun)
    {
        candidates.Clear();
        foreach (var light in Light.all)
        {
            // The sun is skipped by identity as well as by type, so it is not counted twice even
            // if it is a point or spot light.
            if (light == sun || !light.isShining || light.type == LightType.Directional) continue;
            // Rank by how far the light's reach falls short of the camera: nearby and strong first.
            float distance = Vector3.Distance(light.transform.position, cameraPosition) - light.range;
            // A light of range 10 at 12 m scores 2 and beats one of range 1 at 4 m, which scores
            // 3; inside its range the score is negative.
            candidates.Add((distance, light));
        }
        candidates.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        lightCount = Math.Min(candidates.Count, LitShader.maxLights);
        hasSpot = false;
        for (int i = 0; i < lightCount; i++)
        {
            var light = candidates[i].light;
            var t = light.transform;
            // The floor keeps the division below finite for a zero range.
            float range = MathF.Max(light.range, 1e-3f);
            lightPositions[i] = new Vector4(t.position, 1f / (range * range));
            lightColors[i] = new Vector4(Rgb(light.color) * light.intensity, 0f);
            // The w is the cosine of half the cone angle, about 0.866 for 60°. Point lights store
            // -2, which no cosine can reach.
            lightSpots[i] = light.type == LightType.Spot
                ? new Vector4(t.forward.normalized, MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad))
                : new Vector4(0f, 0f, 0f, -2f);
            hasSpot |= light.type == LightType.Spot;
        }
    }

    /// <summary>Whether any of this camera's point or spot lights reaches into the box.</summary>
    public bool Touches(in Bounds box)
    {
        for (int i = 0; i < lightCount; i++)
        {
            var p = lightPositions[i];
            // Compares squared distances without a root: 3 m away with range 4 gives 9 × 0.0625 =
            // 0.5625, a touch. A spot counts as its whole sphere, whatever its cone.
            if (box.SqrDistance(new Vector3(p.X, p.Y, p.Z)) * p.W < 1f) return true;
        }
        return false;
    }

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
        // The shader's own light count, not lightCount, sets how many entries are sent.
        u.SetArray(lit.lightPosition, lightPositions.AsSpan(0, lit.lights));
        u.SetArray(lit.lightColor, lightColors.AsSpan(0, lit.lights));
        if (lit.spots) u.SetArray(lit.lightSpot, lightSpots.AsSpan(0, lit.lights));
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
