namespace Platform;

/// <summary>A whole outdoor look: sky, ambient light, fog and the sun light's colour and angle.</summary>
public sealed record SkyLook(
    string name,
    Color skyColor, Color horizonColor, Color groundColor, Color sunDiscColor, float sunDiscDegrees, float stars,
    Color ambientSky, Color ambientEquator, Color ambientGround,
    Color fogColor, float fogDensity,
    Color sunColor, float sunIntensity, Vector3 sunEuler)
{
    /// <summary>Bright noon: blue sky, warm sun from high up, a light haze.</summary>
    public static readonly SkyLook day = new(
        "Day",
        Color.Hex("3E8EDE"), Color.Hex("CFE8F7"), Color.Hex("8A9A7B"), new Color(1f, 0.97f, 0.85f), 2.2f, 0f,
        new Color(0.44f, 0.48f, 0.55f), new Color(0.40f, 0.41f, 0.42f), new Color(0.30f, 0.29f, 0.25f),
        Color.Hex("CFE3F0"), 0.0035f,
        new Color(1f, 0.95f, 0.86f), 0.72f, new Vector3(50f, -35f, 0f));

    /// <summary>Moonlit night: deep blue sky with stars, cool dim light, a darker haze.</summary>
    public static readonly SkyLook night = new(
        "Night",
        Color.Hex("060B1F"), Color.Hex("1E2B4D"), Color.Hex("0E121A"), new Color(0.85f, 0.9f, 1f), 1.4f, 1f,
        new Color(0.16f, 0.20f, 0.32f), new Color(0.12f, 0.14f, 0.20f), new Color(0.07f, 0.07f, 0.09f),
        Color.Hex("141C33"), 0.006f,
        new Color(0.62f, 0.70f, 0.90f), 0.4f, new Vector3(40f, 140f, 0f));

    /// <summary>Makes this the scene's look; turns <paramref name="sun"/> to match when given.</summary>
    public void Apply(Light? sun = null)
    {
        RenderSettings.skybox = SkyMaterial.Create(name + " Sky", skyColor, horizonColor, groundColor, sunDiscColor, sunDiscDegrees, stars);
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = ambientSky;
        RenderSettings.ambientEquatorColor = ambientEquator;
        RenderSettings.ambientGroundColor = ambientGround;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogDensity = fogDensity;
        if (!Object.IsAlive(sun)) return;
        sun.type = LightType.Directional;
        sun.color = sunColor;
        sun.intensity = sunIntensity;
        sun.transform.rotation = Quaternion.Euler(sunEuler);
    }
}
