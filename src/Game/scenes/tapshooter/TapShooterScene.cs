namespace Game;

/// <summary>
/// The tap-shooter's level scene ("Game"): the gallery board, the crosshair, the title board, the overlay and the
/// level's flow. It plays the saved "tapShooterLevel".
/// </summary>
public static class TapShooterScene
{
    public static void Build(Scene scene)
    {
        int level = PlayerPrefs.GetInt(ShooterPrefs.level);
        var board = ShooterBoard.Build();

        var controllerObject = new GameObject("Game Controller") { tag = "GameController" };
        var controller = controllerObject.AddComponent<GameController>();
        controller.enemyPrefab = ShooterTemplates.Enemy();
        controller.spawnPoints = board.spawnPoints;
        controller.timerBar = board.timerBar;
        controller.timerText = board.timerText.gameObject;
        controller.uiScore = board.score.gameObject;
        controller.uiStreak = board.streak.gameObject;
        ShooterParts.Source(controllerObject);
        controllerObject.AddComponent<ClockTick>().tick = ShooterSounds.Tick;

        Crosshair();

        var gameplayObject = new GameObject("Gameplay");
        var gameplay = gameplayObject.AddComponent<Gameplay>();
        var away = gameplayObject.AddComponent<PauseOnFocusLoss>();
        away.pause = gameplay.Pausebutton;
        away.playing = () => !gameplay.ended && !gameplay.paused && !gameplay.loadingShown;
        gameplayObject.AddComponent<PauseKey>().gameplay = gameplay;
        var hud = ShooterHud.Build(gameplay, QuickButtons("Cleared"), QuickButtons("Failed"));
        ShooterTitle.Build(level, hud.notice);
    }

    static void Crosshair()
    {
        var crosshairObject = new GameObject("Crosshair");
        crosshairObject.transform.position = new Vector3(0f, 2f, 0f);
        var crosshair = crosshairObject.AddComponent<PlayerCrosshair>();
        ShooterParts.Source(crosshairObject);
        crosshair.shootSfx = ShooterSounds.Shot;
        crosshair.hitSfx = ShooterSounds.HitPop;
        crosshair.splashEffect = ShooterTemplates.Splash();
        crosshair.dustEffect = ShooterTemplates.Dust();
        crosshair.resultPanel = ShooterTemplates.ResultPanel();
        crosshair.redFader = ShooterTemplates.RedFader();
        // The sight is drawn in front of the rails and panels; the aim itself stays on the board's plane.
        ShooterParts.Picture("Sight", ShooterPictures.Crosshair(), new Vector2(1.4f, 1.4f), crosshairObject.transform, new Vector3(0f, 0f, -1f));
        var finger = new GameObject("Finger");
        finger.transform.SetParent(crosshairObject.transform, false);
        finger.transform.localPosition = new Vector3(0.85f, -0.95f, -1.1f);
        ShooterParts.Picture("Finger Picture", ShooterPictures.Finger(), new Vector2(1.5f, 1.5f), finger.transform, Vector3.Zero);
        finger.AddComponent<ScaleAnimator>().intensity = 1.15f;
        finger.SetActive(false);
        crosshair.finger = finger;
    }

    /// <summary>The 3D quick buttons of an end screen on the counter: play again at once, or back to the title board.</summary>
    static Transform QuickButtons(string screen)
    {
        var group = new GameObject(screen + " Quick Buttons");
        group.transform.position = new Vector3(0f, -4.2f, -1.9f);
        ShooterTitle.Button("BtnPlayAgain", ShooterPictures.Icon.Again, Color.Hex("#3CC85A"), 1.6f, "QUICK PLAY", group.transform, new Vector3(-1.6f, 0f, 0f));
        ShooterTitle.Button("BtnMenu", ShooterPictures.Icon.Home, Color.Hex("#8E44D9"), 1.6f, "TITLE", group.transform, new Vector3(1.6f, 0f, 0f));
        return group.transform;
    }
}
