namespace Platform;

/// <summary>
/// The procedural gradient sky the host draws behind a camera that clears to the skybox: a zenith, horizon
/// and ground colour, a sun disc in the sun light's direction, and optional stars.
/// </summary>
public static class SkyMaterial
{
    public const string shaderName = "Skybox/Gradient";
    public const string skyColor = "_SkyColor";
    public const string horizonColor = "_HorizonColor";
    public const string groundColor = "_GroundColor";
    /// <summary>Colour of the sun disc; alpha 0 hides it.</summary>
    public const string sunColor = "_SunColor";
    /// <summary>Angular radius of the sun disc in degrees.</summary>
    public const string sunSize = "_SunSize";
    /// <summary>0 for none, 1 for a full night sky of stars.</summary>
    public const string stars = "_Stars";

    public static Material Create(string name, Color sky, Color horizon, Color ground, Color sun, float sunDegrees, float starAmount)
    {
        var m = new Material(Shader.Find(shaderName)) { name = name };
        m.SetColor(skyColor, sky);
        m.SetColor(horizonColor, horizon);
        m.SetColor(groundColor, ground);
        m.SetColor(sunColor, sun);
        m.SetFloat(sunSize, sunDegrees);
        m.SetFloat(stars, starAmount);
        return m;
    }
}
