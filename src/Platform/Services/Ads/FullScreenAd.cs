namespace Platform;

/// <summary>What a rewarded ad pays, as the ad network reports it.</summary>
public readonly record struct AdReward(string type, double amount);

/// <summary>An ad's earnings report.</summary>
public readonly record struct AdValue(string currencyCode, long valueMicros);

/// <summary>
/// A loaded full-screen ad (interstitial, rewarded or app-open): shown once, it plays for its length,
/// can then be closed, and raises the usual events. A rewarded ad pays when it has played to the end.
/// </summary>
public abstract class FullScreenAd
{
    readonly float playSeconds;
    bool used;
    float elapsed;

    protected FullScreenAd(string unitId, float playSeconds)
    {
        this.unitId = unitId;
        this.playSeconds = playSeconds;
        creative = AdNetwork.NextCreative();
    }

    public string unitId { get; }
    public AdCreative creative { get; }
    public bool destroyed { get; private set; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<string>? OnAdFullScreenContentFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Seconds left before the ad can be closed (0 once it can).</summary>
    public float secondsLeft => MathF.Max(0f, playSeconds - elapsed);
    public bool canClose => secondsLeft <= 0f;

    public bool CanShowAd() => !used && !destroyed && AdNetwork.showing is null;

    protected bool Present()
    {
        if (!CanShowAd())
        {
            var reason = destroyed ? "the ad was destroyed" : used ? "the ad was already shown" : "another ad is on screen";
            AdNetwork.Later(0f, () => OnAdFullScreenContentFailed?.Invoke(reason));
            return false;
        }
        used = true;
        elapsed = 0f;
        AdNetwork.showing = this;
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdValue("USD", 1500));
        return true;
    }

    internal void Tick()
    {
        bool wasPlaying = !canClose;
        elapsed += Time.unscaledDeltaTime;
        if (wasPlaying && canClose) Finished();
    }

    /// <summary>The ad has played to its end.</summary>
    protected virtual void Finished() { }

    /// <summary>The player clicked the ad's body.</summary>
    public void Click() { if (AdNetwork.showing == this) OnAdClicked?.Invoke(); }

    /// <summary>The player closed the ad (the close button, or Esc once it may be closed).</summary>
    public void Close()
    {
        if (AdNetwork.showing != this || !canClose) return;
        AdNetwork.showing = null;
        OnAdFullScreenContentClosed?.Invoke();
    }

    public void Destroy() => destroyed = true;

    /// <summary>Loads an ad of this kind: answers with the ad or an error text, in a later frame.</summary>
    protected static void Load<T>(string unitId, Func<T> make, Action<T?, string?> done) where T : FullScreenAd
    {
        if (string.IsNullOrEmpty(unitId)) { AdNetwork.Later(0f, () => done(null, "no ad unit id")); return; }
        AdNetwork.Later(AdNetwork.loadSeconds, () =>
        {
            if (!AdNetwork.reachable) done(null, "no internet connection");
            else done(make(), null);
        });
    }
}

public sealed class InterstitialAd : FullScreenAd
{
    InterstitialAd(string unitId) : base(unitId, AdNetwork.interstitialSeconds) { }
    public static void Load(string unitId, Action<InterstitialAd?, string?> done) => Load(unitId, () => new InterstitialAd(unitId), done);
    public void Show() => Present();
}

public sealed class AppOpenAd : FullScreenAd
{
    AppOpenAd(string unitId) : base(unitId, AdNetwork.interstitialSeconds) { }
    public static void Load(string unitId, Action<AppOpenAd?, string?> done) => Load(unitId, () => new AppOpenAd(unitId), done);
    public void Show() => Present();
}

public sealed class RewardedAd : FullScreenAd
{
    Action<AdReward>? onReward;

    RewardedAd(string unitId) : base(unitId, AdNetwork.rewardedSeconds) { }
    public static void Load(string unitId, Action<RewardedAd?, string?> done) => Load(unitId, () => new RewardedAd(unitId), done);

    public AdReward reward => new("coins", 1);

    /// <summary>Shows the ad; <paramref name="rewarded"/> runs once, when it has played to its end.</summary>
    public void Show(Action<AdReward> rewarded)
    {
        if (Present()) onReward = rewarded;
    }

    protected override void Finished()
    {
        var pay = onReward;
        onReward = null;
        pay?.Invoke(reward);
    }
}
