/*
 * Exercises ad loading, showing, banners and consent against simulated time. Loads and consent
 * updates answer through callbacks after some frames, so the tests start a request, advance the
 * clock with RunSeconds and then look at the result. Each test has its own temporary data folder,
 * and the static offline switch is put back before and after.
 */
using Platform.Tests.Storage;

namespace Platform.Tests.Services;

public sealed class AdNetworkTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder is in place when the
    /// engine resets.
    /// </summary>
    readonly TempDataFolder data = new();

    public AdNetworkTests()
    {
        Engine.Reset();
        Application.SetOffline(false);
    }

    public void Dispose()
    {
        Application.SetOffline(false);
        data.Dispose();
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second: 1.01 s is 60.6 frames and runs as 61.
    /// </summary>
    static void RunSeconds(float seconds) => Engine.RunFrames((int)MathF.Ceiling(seconds * 60f));

    RewardedAd LoadRewarded()
    {
        RewardedAd? loaded = null;
        RewardedAd.Load("rewarded-unit", (ad, error) => loaded = ad);
        // The callback fires during these frames, with 0.1 s to spare. If it brings no ad, the
        // helper throws here instead of handing null to the test.
        RunSeconds(AdNetwork.loadSeconds + 0.1f);
        return loaded ?? throw new Xunit.Sdk.XunitException("no ad loaded");
    }

    [Fact]
    public void ARewardedAdPaysOnceWhenItHasPlayedToTheEndAndThenCloses()
    {
        var ad = LoadRewarded();
        var log = new List<string>();
        ad.OnAdFullScreenContentOpened += () => log.Add("opened");
        ad.OnAdFullScreenContentClosed += () => log.Add("closed");
        Time.timeScale = 0f; // ads play on real time, even over a paused game
        ad.Show(r => log.Add("reward"));
        Assert.Same(ad, AdNetwork.showing);

        ad.Close(); // too early: the ad keeps playing
        // Ends one second short of the full length; the next 1.2 s carry the ad 0.2 s past it. The
        // reward arrives at that point, before Close, and the earlier Close has left no trace.
        RunSeconds(AdNetwork.rewardedSeconds - 1f);
        Assert.Equal(new[] { "opened" }, log);

        RunSeconds(1.2f);
        ad.Close();
        Assert.Equal(new[] { "opened", "reward", "closed" }, log);
        Assert.Null(AdNetwork.showing);
        // An ad is used up by one showing.
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void LoadsFailWithoutInternetOrUnitId()
    {
        Application.SetOffline(true);
        var errors = new List<string?>();
        RewardedAd.Load("rewarded-unit", (ad, error) => errors.Add(error));
        InterstitialAd.Load("", (ad, error) => errors.Add(error));
        var banner = new BannerAd("banner-unit", AdSize.Banner, AdPosition.Bottom);
        // Banners report failure through an event instead of a load callback, so the handler is
        // attached before LoadAd.
        banner.OnBannerAdLoadFailed += e => errors.Add(e);
        banner.LoadAd();
        RunSeconds(AdNetwork.loadSeconds + 0.1f);
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.False(string.IsNullOrEmpty(e)));
        Assert.False(banner.loaded);
    }

    [Fact]
    public void ConsentIsAskedOnceAndRemembered()
    {
        // A non-null start value, so that null below proves the callback ran and reported no
        // error.
        string? updateError = "pending";
        AdNetwork.consent.RequestUpdate(false, e => updateError = e);
        RunSeconds(0.1f);
        Assert.Null(updateError);
        Assert.Equal(ConsentStatus.Required, AdNetwork.consent.status);

        bool dismissed = false;
        AdNetwork.consent.LoadAndShowFormIfRequired(_ => dismissed = true);
        Assert.True(AdNetwork.consent.formShowing);
        // Turning down personalised ads still counts as an answer, so ads may be requested
        // afterwards.
        AdNetwork.consent.Answer(personalised: false);
        RunSeconds(0.05f);
        Assert.True(dismissed);
        Assert.True(AdNetwork.consent.canRequestAds);

        // Stands in for a restart. The data folder stays the same, and the status must come back
        // as Obtained instead of Required.
        Engine.Reset();
        AdNetwork.consent.RequestUpdate(false, _ => { });
        RunSeconds(0.1f);
        Assert.Equal(ConsentStatus.Obtained, AdNetwork.consent.status);
    }

    [Fact]
    public void BannersLoadHiddenOrShownAndSitAtTheirEdge()
    {
        var banner = new BannerAd("banner-unit", AdSize.Banner, AdPosition.Top);
        // Hidden before loading: the load must complete without making the banner visible.
        banner.Hide();
        banner.LoadAd();
        RunSeconds(AdNetwork.loadSeconds + 0.1f);
        Assert.True(banner.loaded);
        Assert.False(banner.visible);
        // y counts from the bottom of the screen, so a banner 50 high at the top starts at height
        // − 50.
        Assert.Equal(Screen.height - 50, banner.screenRect.y);
        banner.Destroy();
        Assert.DoesNotContain(banner, AdNetwork.liveBanners);
    }
}
