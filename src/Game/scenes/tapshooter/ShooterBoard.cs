namespace Game;

/// <summary>
/// The gallery: a wooden board (the "Background" the misses hit), three rows of three spawn
/// points with a rail in front of each row for the targets to rise behind, the counter below and the board's 3D
/// score, streak and clock at the top. The camera looks along +z at the board's plane, z = 0.
/// </summary>
public static class ShooterBoard
{
    public const float cameraY = 1.75f, halfWidth = 4.6f;
    static readonly float[] columns = [-2.7f, 0f, 2.7f];
    static readonly float[] rows = [-1.75f, 1.25f, 4.25f];

    public sealed record Parts(Camera camera, GameObject[] spawnPoints, GameObject timerBar, TextMesh timerText, TextMesh score, TextMesh streak);

    public static Parts Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.mainCameraTag };
        cameraObject.transform.position = new Vector3(0f, cameraY, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = halfWidth * 16f / 9f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.Hex("#7A4424");
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 20f;
        var fit = cameraObject.AddComponent<cameraScaling>();
        fit.maintainWidth = true;
        fit.width = halfWidth;
        cameraObject.AddComponent<AudioListener>();

        // Above the board only a strip of tent shows, under the top bar: the clear colour paints it, one full-screen layer fewer.
        var wood = new Material(Shader.Find("Unlit/Texture")) { name = "board", mainTexture = ProceduralTextures.WoodPlanks(Color.Hex("#D9A066")) };
        wood.mainTextureScale = new Vector2(2.3f, 2.8f);
        var board = ShooterParts.Quad("Board", wood, new Vector2(9.4f, 11.8f), null, new Vector3(0f, 2.5f, 1f));
        board.tag = "Background";
        ShooterParts.Solid(board, 0.2f);

        var spawnPoints = new List<GameObject>();
        var railColour = Color.Hex("#A0562C");
        foreach (float y in rows)
        {
            ShooterParts.Plate("Rail", railColour, new Vector2(8.8f, 0.55f), null, new Vector3(0f, y + 0.1f, -0.3f));
            ShooterParts.Plate("Rail Trim", Color.Hex("#F2B632"), new Vector2(8.8f, 0.1f), null, new Vector3(0f, y + 0.36f, -0.31f));
            ShooterParts.Plate("Slot Shadow", Color.Hex("#00000055"), new Vector2(8.8f, 0.25f), null, new Vector3(0f, y + 0.45f, 0.5f));
            foreach (float x in columns)
            {
                var point = new GameObject("Spawn Point");
                point.transform.position = new Vector3(x, y, 0f);
                spawnPoints.Add(point);
            }
        }

        // The counter the player stands at.
        ShooterParts.Plate("Counter", Color.Hex("#E8414F"), new Vector2(10f, 3.5f), null, new Vector3(0f, -5.1f, -0.6f));
        ShooterParts.Plate("Counter Top", Color.Hex("#F2B632"), new Vector2(10f, 0.35f), null, new Vector3(0f, -3.35f, -0.61f));
        for (int i = 0; i < 5; i++)
            ShooterParts.Plate("Counter Stripe", Color.Hex("#FFF1DA"), new Vector2(0.9f, 3.1f), null, new Vector3(-4f + i * 2f, -5.2f, -0.62f));

        // The board's head-up display.
        var hud = new GameObject("Board HUD");
        hud.transform.position = new Vector3(0f, 7.45f, -0.5f);
        ShooterParts.Plate("Sign", Color.Hex("#5B2A14"), new Vector2(8.6f, 1.5f), hud.transform, new Vector3(0f, 0.05f, 0.05f));
        var score = ShooterParts.Label("Score", "Score: 0", 0.62f, Color.Hex("#FFE9A8"), hud.transform, new Vector3(0f, 0.25f, 0f));
        var badge = ShooterParts.Picture("Streak Badge", ShooterPictures.Button(Color.Hex("#8E44D9"), ShooterPictures.Icon.Star), new Vector2(1.3f, 1.3f), hud.transform, new Vector3(-3.55f, 0.15f, 0.02f));
        var streak = ShooterParts.Label("Streak", "x0", 0.55f, Color.white, badge.transform.parent, new Vector3(-3.55f, 0.05f, -0.05f));
        var timerText = ShooterParts.Label("Timer Text", "0:0", 0.55f, Color.white, hud.transform, new Vector3(3.4f, 0.25f, 0f));
        ShooterParts.Plate("Timer Track", Color.Hex("#2A1E24"), new Vector2(6.4f, 0.3f), hud.transform, new Vector3(0f, -0.45f, 0.01f));
        var timerBar = new GameObject("Timer Bar");
        timerBar.transform.SetParent(hud.transform, false);
        timerBar.transform.localPosition = new Vector3(-3.15f, -0.45f, 0f);
        ShooterParts.Plate("Timer Fill", Color.Hex("#6EE05A"), new Vector2(6.3f, 0.22f), timerBar.transform, new Vector3(3.15f, 0f, 0f));

        return new Parts(camera, spawnPoints.ToArray(), timerBar, timerText, score, streak);
    }
}
