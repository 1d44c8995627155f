namespace Game;

/// <summary>The saved keys of the game shell: settings, coins, story progress and the reward route.</summary>
public static class SavedKeys
{
    public const string init = "init", sound = "sound", music = "music", sensitivity = "sensitivity",
        firstWeaponPurchase = "firstWeaponPurchase", coins = "coins", rewardtype = "rewardtype",
        currentStoryLevel = "currentStoryLevel", levelSelected = "levelSelected";

    /// <summary>"music" holds this while music is on.</summary>
    public const float musicOnVolume = 0.3f;
}
