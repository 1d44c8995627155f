namespace Game;

/// <summary>The ad unit identifiers of one build, one per format; each empty until the scene sets it.</summary>
public sealed class AdsIds
{
    public string AppId = "";
    public string BannerId = "";
    public string recBannerId = "";
    public string adaptiveBannerId = "";
    public string InterstitialId = "";
    public string RewardedId = "";
    public string AppOpenId = "";

    /// <summary>The ad network's test units: the banner unit serves the standard, rectangle and adaptive banners.</summary>
    public static AdsIds TestUnits() => new()
    {
        AppId = "test-app",
        BannerId = "test-banner",
        recBannerId = "test-banner",
        adaptiveBannerId = "test-banner",
        InterstitialId = "test-interstitial",
        RewardedId = "test-rewarded",
        AppOpenId = "test-app-open",
    };
}
