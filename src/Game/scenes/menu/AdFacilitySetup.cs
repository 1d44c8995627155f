namespace Game;

/// <summary>
/// Creates the ad facility with this build's ad units, its test-mode dummy ad screen and the rectangle banner's
/// backdrop. A facility kept from an earlier visit of the menu makes the new one remove itself.
/// </summary>
public static class AdFacilitySetup
{
    /// <summary>
    /// The local ad network is the production network of the desktop build, so real (house) ads are the default;
    /// test mode stays for development, where it skips consent and fakes a rewarded ad when none is loaded.
    /// </summary>
    public const bool testAdsByDefault = false;

    public static TavenorControllerM Build()
    {
        var facility = new GameObject("Ad Facility").AddComponent<TavenorControllerM>();
        facility.TestAds = testAdsByDefault;
        facility.AndroidIds = new AdsIds
        {
            AppId = "backyard-mischief",
            BannerId = "mischief-banner",
            recBannerId = "mischief-rectangle",
            adaptiveBannerId = "mischief-adaptive",
            InterstitialId = "mischief-interstitial",
            RewardedId = "mischief-rewarded",
            AppOpenId = "mischief-app-open",
        };
        facility.BannerAdPosition = AdPosition.Bottom;
        facility.RecBannerAdPosition = AdPosition.BottomLeft;
        facility.DummyRewardedAd = DummyRewardedAdScreen();
        facility.recBannerCanvasPrefab = RectangleBannerBackdrop();
        return facility;
    }

    /// <summary>The test-mode ad: a full-screen card with "rewardRemainingTime" and "Close ad btn".</summary>
    static GameObject DummyRewardedAdScreen()
    {
        var canvas = Ui.Canvas("Dummy Rewarded Ad", sortingOrder: 100);
        var (_, card) = Ui.Dialog(canvas, "Ad", new Vector2(640f, 380f), Color.Hex("#101826").WithAlpha(0.97f));
        var badge = Ui.Label(card, "TEST AD", 22, bold: true);
        badge.color = UiStyle.accent;
        badge.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -22f), new Vector2(300f, 30f));
        MenuWidgets.Heading(card, "Your reward is on its way", 38).rectTransform.Place(UiAnchor.Top, new Vector2(0f, -64f), new Vector2(580f, 56f));
        var remaining = Ui.Label(card, "Reward in 1…", 30);
        remaining.gameObject.name = "rewardRemainingTime";
        remaining.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -10f), new Vector2(560f, 50f));
        var close = Ui.Button(card, "Close", null, ButtonStyle.Neutral);
        close.gameObject.name = "Close ad btn";
        close.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 28f), new Vector2(220f, 68f));
        return canvas.gameObject.MakeTemplate();
    }

    static GameObject RectangleBannerBackdrop()
    {
        var canvas = Ui.Canvas("Rectangle Banner Backdrop", sortingOrder: 90);
        var backdrop = Ui.Shape(canvas, "Backdrop", ImageShape.RoundedRectangle, UiStyle.panel, 14f);
        backdrop.raycastTarget = false;
        return canvas.gameObject.MakeTemplate();
    }
}
