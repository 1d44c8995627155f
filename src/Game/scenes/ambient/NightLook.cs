namespace Game;

/// <summary>The night switch of a night level: when it is switched on, the night sky and the moon replace the day's sun, and every street lamp lights.</summary>
public static class NightLook
{
    public static GameObject Switch(Transform level, Light sun, YardBuilder.Result yard)
    {
        var night = SkyLook.night;
        var moon = new GameObject("Moon");
        moon.transform.SetParent(level, false);
        moon.transform.rotation = Quaternion.Euler(night.sunEuler);
        var moonLight = moon.AddComponent<Light>();
        (moonLight.type, moonLight.color, moonLight.intensity) = (LightType.Directional, night.sunColor, night.sunIntensity);
        moon.SetActive(false);

        var go = new GameObject("Night lighting");
        go.transform.SetParent(level, false);
        go.SetActive(false);
        var time = go.AddComponent<timeOfDay>();
        time.otherSkybox = SkyMaterial.Create(night.name + " Sky", night.skyColor, night.horizonColor, night.groundColor, night.sunDiscColor, night.sunDiscDegrees, night.stars);
        time.dayLight = sun.gameObject;
        time.nightLight = moon;
        time.ights = [.. YardBuilder.StreetLamps(yard), .. PoleLamps(yard.root.parent)];
        return go;
    }

    /// <summary>The lamps of the street's light poles, where the ambient street was built.</summary>
    static IEnumerable<GameObject> PoleLamps(Transform? neighbourhood) =>
        neighbourhood is null ? [] : neighbourhood.GetComponentsInChildren<lightPoleScript>(true).Select(pole => pole.transform.Find("pole light")!.gameObject);
}
