namespace Platform.RaylibHost;

/// <summary>A light's parameters as the lit shader and the baker both take them.</summary>
internal static class LightTerms
{
    /// <summary>Colour × intensity.</summary>
    public static Vector3 Radiance(Light light) => new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;

    /// <summary>Cos of a spot light's half-angle.</summary>
    public static float SpotCos(Light light) => MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
}
