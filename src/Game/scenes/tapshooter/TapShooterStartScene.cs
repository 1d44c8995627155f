namespace Game;

/// <summary>
/// The tap-shooter's start-up scene ("TapShooter", opened by the menu): a portrait splash with the title while
/// <see cref="InitManager"/> waits half a second and loads the level scene ("Game").
/// </summary>
public static class TapShooterStartScene
{
    public static void Build(Scene scene)
    {
        // The splash is portrait already, so the window turns once, not again when the level scene asks.
        Screen.orientation = ScreenOrientation.Portrait;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.mainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.Hex("#5E0F22");
        var canvas = Ui.Canvas("Splash");
        var cover = Ui.Shape(canvas, "Cover", ImageShape.Rectangle, Color.Hex("#C4213A"));
        cover.gradient = true;
        cover.gradientColor = Color.Hex("#5E0F22");
        cover.rectTransform.Stretch();
        MenuWidgets.Heading(cover, GameController.gameTitle, 84).rectTransform.Place(UiAnchor.Center, new Vector2(0f, 80f), new Vector2(700f, 110f));
        var line = Ui.Label(cover, "the tap shooting gallery", 34);
        line.color = Color.Hex("#FFE14D");
        line.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(700f, 50f));
        new GameObject("Init Manager").AddComponent<InitManager>();
    }
}
