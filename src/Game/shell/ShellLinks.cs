namespace Game;

/// <summary>
/// What the story flow needs of the menu's level selection and of the ad facility, in one place. Both may be
/// missing (the story scene started straight from the command line, or the ad facility not created yet): then
/// the unlock keys are the level selection's standard keys, no level counts as opened by an ad, and ad calls are dropped.
/// </summary>
public static class ShellLinks
{
    // The level selection's record outlives the menu scene it was built in: read it even though its object is gone.
    static levelSelection? selection => levelSelection.instance;

    /// <summary>A level has been opened by a rewarded ad in this app run.</summary>
    public static bool levelOpenedByAd => selection is { } s && s.checkmode;

    /// <summary>The level index last opened by a rewarded ad.</summary>
    public static int adOpenedLevel
    {
        get => levelSelection.currentlevel;
        set => levelSelection.currentlevel = value;
    }

    public static string UnlockKey(int level) =>
        selection is { } s && level >= 0 && level < s.playerpres.Length ? s.playerpres[level] : SavedKeys.UnlockKey(level);

    /// <summary>What a player who asked for an ad is told when none can be shown.</summary>
    public const string noAdMessage = "No ad is available right now. Try again when you're online.";

    public static void ShowRewardedAd()
    {
        if (TavenorControllerM.Instance) TavenorControllerM.Instance.ShowRewardedAd();
        else Toast.ShowAny(noAdMessage);
    }

    public static void HideBanner()
    {
        if (TavenorControllerM.Instance) TavenorControllerM.Instance.HideBanner();
    }

    public static void HideRectBanner()
    {
        if (TavenorControllerM.Instance) TavenorControllerM.Instance.HideRectBanner();
    }
}
