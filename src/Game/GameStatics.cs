namespace Game;

/// <summary>
/// Every piece of the game's static state (single-instance slots, once-per-run flags) in one reset, for a fresh
/// game in the same process: the tests start each case with it. A new static field belongs here.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        Engine.Reset();
        Time.timeScale = 1f;
        // The menu switches the game's log off when it starts.
        Debug.logEnabled = true;
        menuController.instance = null;
        levelSelection.instance = null;
        levelSelection.islevelScreenAnimated = false;
        levelSelection.currentlevel = 0;
        gameplayControllerStoryMode.instance = null;
        gameplayControllerStoryMode.isRestarted = false;
        EndingCinematics.instance = null;
        shopPanel.instance = null;
        shopTray.buy = 0;
        TavenorControllerM.Instance = null;
        TavenorControllerM.pluginInitialized = false;
        QzAnalytics.gameLaunch = false;
        Reachability.pinned = null;
        GameController.ResetStatics();
        LoosePiece.ResetStatics();
        PlayerCrosshair.ResetStatics();
        EnemyController.hideDelay = EnemyController.defaultHideDelay;
        Fader.isFading = false;
        InputHelper.lastFakeTouch = null;
        GameSettings.storyLevel = null;
        ControlBindings.Forget();
        ControlsPage.ResetStatics();
        CaptionStrip.ResetStatics();
    }
}
