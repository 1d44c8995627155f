namespace Game.Tests.TapShooter;

/// <summary>
/// A fresh engine, save folder and tap-shooter statics per test, and the player's hands: Space, the mouse and
/// the screen points of 3D buttons and UI buttons, all through the input feed.
/// </summary>
public sealed class ShooterFixture : IDisposable
{
    public const float frame = 1f / 60f;
    public readonly string folder = Path.Combine(Path.GetTempPath(), "shooter-tests-" + Guid.NewGuid().ToString("N"));

    public ShooterFixture()
    {
        ResetStatics();
        Directory.CreateDirectory(folder);
        DataFolder.Configure(folder);
        Random.InitState(1234);
        GameScenes.RegisterAll();
    }

    public void Dispose()
    {
        ResetStatics();
        DataFolder.Configure(null);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    static void ResetStatics()
    {
        GameStatics.Reset();
        Reachability.pinned = false; // offline: no ad in the way
    }

    /// <summary>Loads the level scene at <paramref name="level"/> and waits out the loading screen; the title board is still up.</summary>
    public static Gameplay LoadLevel(int level, bool fastStart = false)
    {
        PlayerPrefs.SetInt(ShooterPrefs.level, level);
        if (fastStart) PlayerPrefs.SetInt(ShooterPrefs.fastStart, 1);
        SceneManager.LoadScene(InitManager.gameSceneName);
        Frames(2);
        var gameplay = Object.FindObjectOfType<Gameplay>()!;
        while (gameplay.loadingShown) Frames(1);
        return gameplay;
    }

    /// <summary>Taps the title's PLAY button and waits for the level to start.</summary>
    public static void TapStart()
    {
        ClickWorld(GameObject.Find("BtnStart")!);
        for (int i = 0; i < 200 && !GameController.isGameStarted; i++) Frames(1);
        Assert.True(GameController.isGameStarted);
    }

    public static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            InputFeed.BeginFrame();
            Engine.Step(frame);
        }
    }

    /// <summary>Space (the tap) down for one frame, then up.</summary>
    public static void PressSpace() => Press(KeyCode.Space);

    public static void Press(KeyCode key) => Story.StoryInput.Press(key);

    public static void Click(Vector2 at)
    {
        foreach (bool down in new[] { false, true, false })
        {
            InputFeed.BeginFrame();
            InputFeed.SetMouse(at, down, false, false);
            Engine.Step(frame);
        }
    }

    public static void ClickWorld(GameObject target) => Click(ScreenPoint(target.transform.position));

    public static Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Clicks the UI button whose label is <paramref name="label"/>.</summary>
    public static void ClickButton(string label)
    {
        var button = Object.FindObjectsOfType<Button>().First(b => b.gameObject.name == label + " Button" && b.isActiveAndEnabled);
        var r = RectTransform.Of(button.gameObject).screenRect;
        Click(new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f));
    }

    public static PlayerCrosshair crosshair => Object.FindObjectOfType<PlayerCrosshair>()!;

    /// <summary>The tag of what lies under the crosshair (its own forward ray), or null.</summary>
    public static string? UnderCrosshair()
        => Physics.Raycast(crosshair.transform.position, Vector3.UnitZ, out var hit) ? hit.collider.gameObject.tag : null;

    /// <summary>Steps until the crosshair lies over something tagged <paramref name="tag"/>.</summary>
    public static void WaitUntilOver(string tag, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames && UnderCrosshair() != tag; i++) Frames(1);
        Assert.Equal(tag, UnderCrosshair());
    }
}
