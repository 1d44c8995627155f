namespace Game;

/// <summary>The catalogue of saved keys: settings, coins, story progress, hints and the reward route.</summary>
public static class SavedKeys
{
    public const string init = "init", sound = "sound", music = "music", sensitivity = "sensitivity",
        firstWeaponPurchase = "firstWeaponPurchase", coins = "coins", rewardtype = "rewardtype",
        currentStoryLevel = "currentStoryLevel", levelSelected = "levelSelected",
        tutorialDone = "TutorialDone", sfx = "SFX", slingshot = "slingshot",
        closeWholeShopIndicator = "CloseWholeShopIndicator", closeShopPanelIndicator = "CloseShopPanelIndicator",
        // The game's own settings, beside the saved keys it shares with the menu.
        touchControls = "touchControls", captionsOff = "captionsOff", mouseLookAlways = "mouseLookAlways", invertLook = "invertLook";

    /// <summary>"music" holds this while music is on.</summary>
    public const float musicOnVolume = 0.3f;

    public const int levelCount = 10;

    /// <summary>The unlock key of a level index: "12" for index 0, then "levelunlock1" to "levelunlock9".</summary>
    public static string UnlockKey(int level) => level == 0 ? "12" : "levelunlock" + level;

    /// <summary>The reward for clearing a level index.</summary>
    public static int LevelReward(int level) => level * 100 + 50;

    /// <summary>"levelSelected" as a playable index: a damaged or out-of-range value plays the nearest level.</summary>
    public static int SelectedLevel() => Math.Clamp(PlayerPrefs.GetInt(levelSelected), 0, levelCount - 1);
}
