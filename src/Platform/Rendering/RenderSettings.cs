namespace Platform;

/// <summary>
/// Scene-wide lighting: ambient light, fog, the sky and the sun. Each scene starts from the day look;
/// <see cref="ApplyDayLook"/> and <see cref="ApplyNightLook"/> switch the whole look at once.
/// </summary>
public static class RenderSettings
{
    static Light? sunField;

    // A new scene (or a reset world) starts from the defaults.
    static RenderSettings()
    {
        Engine.SceneUnloaded += Reset;
        Engine.WorldReset += Reset;
        Reset();
    }

    public static AmbientMode ambientMode { get; set; }
    public static Color ambientSkyColor { get; set; }
    public static Color ambientEquatorColor { get; set; }
    public static Color ambientGroundColor { get; set; }
    public static float ambientIntensity { get; set; }

    /// <summary>The flat ambient colour; the same as the sky colour.</summary>
    public static Color ambientLight
    {
        get => ambientSkyColor;
        set => ambientSkyColor = value;
    }

    public static bool fog { get; set; }
    public static FogMode fogMode { get; set; }
    public static Color fogColor { get; set; }
    public static float fogDensity { get; set; }
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; }

    /// <summary>The sky material (see <see cref="SkyMaterial"/>); null clears to the camera's background colour.</summary>
    public static Material? skybox { get; set; }

    /// <summary>The light used as the sun; when unset, the first enabled directional light.</summary>
    public static Light? sun
    {
        get
        {
            if (Object.IsAlive(sunField) && sunField.isShining) return sunField;
            foreach (var light in Light.all)
                if (light.type == LightType.Directional && light.isShining) return light;
            return null;
        }
        set => sunField = value;
    }

    public static void ApplyDayLook(Light? sunLight = null) => SkyLook.day.Apply(sunLight);
    public static void ApplyNightLook(Light? sunLight = null) => SkyLook.night.Apply(sunLight);

    /// <summary>The three ambient colours the host blends by the surface normal (sky above, ground below).</summary>
    internal static (Color sky, Color equator, Color ground) AmbientColors()
    {
        float k = ambientIntensity;
        switch (ambientMode)
        {
            case AmbientMode.Skybox when Object.IsAlive(skybox):
                var sky = skybox;
                return (sky.GetColor(SkyMaterial.skyColor) * k, sky.GetColor(SkyMaterial.horizonColor) * k, sky.GetColor(SkyMaterial.groundColor) * k);
            case AmbientMode.Flat:
                return (ambientSkyColor * k, ambientSkyColor * k, ambientSkyColor * k);
            default:
                return (ambientSkyColor * k, ambientEquatorColor * k, ambientGroundColor * k);
        }
    }

    static void Reset()
    {
        sunField = null;
        ambientIntensity = 1f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        SkyLook.day.Apply();
    }
}
