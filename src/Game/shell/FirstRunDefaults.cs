namespace Game;

/// <summary>
/// The six first-run defaults, the 400 starting coins among them, written once per install: "init" guards them
/// for good. Whichever scene the game first opens (the menu, or the story straight from the command line)
/// writes them, so a player who never saw the menu still starts with the coins for a tool.
/// </summary>
public static class FirstRunDefaults
{
    public const int startingCoins = 400;

    public static void Write()
    {
        if (PlayerPrefs.GetInt(SavedKeys.init) != 0) return;
        PlayerPrefs.SetInt(SavedKeys.sound, 1);
        PlayerPrefs.SetFloat(SavedKeys.music, 0.3f);
        PlayerPrefs.SetFloat(SavedKeys.sensitivity, 1f);
        PlayerPrefs.SetInt(SavedKeys.firstWeaponPurchase, 0);
        PlayerPrefs.SetInt(SavedKeys.init, 1);
        PlayerPrefs.SetInt(SavedKeys.coins, startingCoins);
    }
}
