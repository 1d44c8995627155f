namespace Game;

/// <summary>
/// Turns the scene to night when it comes into being: the night sky (whose colours then light the ambient and tint
/// the haze), the sun off, the moon on and every street lamp lit.
/// </summary>
public class timeOfDay : Behaviour
{
    public Material? otherSkybox;
    public GameObject? dayLight, nightLight;
    public GameObject?[] ights = [];

    public override void Awake()
    {
        if (otherSkybox)
        {
            RenderSettings.skybox = otherSkybox;
            RenderSettings.ambientMode = AmbientMode.Skybox;
            RenderSettings.fogColor = otherSkybox.GetColor(SkyMaterial.horizonColor);
        }
        ObjectSwitch.Set(dayLight, false);
        ObjectSwitch.Set(nightLight, true);
        foreach (var lamp in ights) ObjectSwitch.Set(lamp, true);
    }
}
