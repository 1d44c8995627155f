namespace Game;

/// <summary>
/// The house and yard on their own, seen from the player's eye height on the front path: for looking at the
/// scenery by day and by night before the story scene dresses it.
/// </summary>
public static class NeighbourhoodScene
{
    public static void Build(bool night)
    {
        var world = Blocks.Group(null, "Neighbourhood");
        HouseBuilder.Build(world);
        var yard = YardBuilder.Build(world);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(50f, -35f, 0f);
        RenderSettings.ApplyDayLook(sun);
        if (night) NightLook.Switch(world, sun, yard).SetActive(true);

        var eye = new GameObject("Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 150f;
        eye.transform.position = new Vector3(-4f, 1.6f, -13.5f);
        eye.transform.LookAt(new Vector3(1f, 1.8f, -4f));
        eye.AddComponent<AudioListener>();
    }
}
