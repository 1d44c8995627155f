namespace Platform.RaylibHost;

/// <summary>A light's parameters as the lit shader and the baker both take them.</summary>
internal static class LightTerms
{
    /// <summary>
    /// Sunlight wraps past the terminator: dot(n, l) × this + <see cref="sunWrapLift"/>, so low-poly shapes
    /// shade softly round their edges instead of cutting to black.
    /// </summary>
    public const float sunWrap = 0.69f, sunWrapLift = 0.31f;
    /// <summary>Lamps wrap a little less than the sun: their light falls on every face near them.</summary>
    public const float lampWrap = 0.77f, lampWrapLift = 0.23f;
    /// <summary>A spot light's edge fades in over this share of its cone, from the rim inwards.</summary>
    public const float spotSoftEdge = 0.25f;

    /// <summary>Colour × intensity.</summary>
    public static Vector3 Radiance(Light light) => new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;

    /// <summary>Cos of a spot light's half-angle.</summary>
    public static float SpotCos(Light light) => MathF.Cos(Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
}
