namespace Game;

/// <summary>The menu's 3D backdrop: the neighbour's house and yard at dusk, seen by a slowly drifting camera.</summary>
public static class MenuBackdrop
{
    static readonly Vector3 cameraRest = new(-8.5f, 4f, -24f);
    static readonly Vector3 focus = new(-1.5f, 2f, -2f);

    /// <summary>Low warm sun, violet sky over an orange horizon, lamps already on inside.</summary>
    public static readonly SkyLook dusk = new(
        "Dusk",
        Color.Hex("2E2C63"), Color.Hex("F49A5C"), Color.Hex("2A2221"), new Color(1f, 0.78f, 0.52f), 3f, 0.25f,
        new Color(0.46f, 0.38f, 0.52f), new Color(0.50f, 0.36f, 0.32f), new Color(0.18f, 0.14f, 0.13f),
        Color.Hex("7E5C70"), 0.007f,
        new Color(1f, 0.64f, 0.40f), 0.8f, new Vector3(14f, 30f, 0f));

    /// <summary>Builds the scenery, the sun and the camera; returns the camera's object and the spot of the shop's stall.</summary>
    public static GameObject Build(out Transform shopSpot)
    {
        var world = Blocks.Group(null, "Neighbourhood");
        HouseBuilder.Build(world);
        shopSpot = YardBuilder.Build(world).shopSpot;
        AmbientLife.Menu(world);

        var sun = new GameObject("Sun").AddComponent<Light>();
        dusk.Apply(sun);

        var eye = new GameObject("Menu Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 160f;
        eye.transform.position = cameraRest;
        eye.transform.LookAt(focus);
        eye.AddComponent<AudioListener>();
        eye.AddComponent<MenuCameraDrift>().focus = focus;
        return eye;
    }
}
