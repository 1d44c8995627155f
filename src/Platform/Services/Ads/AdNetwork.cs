namespace Platform;

/// <summary>
/// The local ad network: the same life cycle a mobile ads service has (consent, initialise, load, show,
/// reward, close) with house ads drawn by the host and no network traffic. Loads need internet
/// reachability, as the real service would. Every answer arrives on the main thread in a later frame.
/// </summary>
public static class AdNetwork
{
    static readonly List<(double due, Action call)> pending = new();
    static bool hooked;

    /// <summary>Real seconds a load takes to answer.</summary>
    public static float loadSeconds { get; set; } = 0.4f;
    /// <summary>Real seconds a rewarded ad plays before it pays and can be closed.</summary>
    public static float rewardedSeconds { get; set; } = 5f;
    /// <summary>Real seconds before an interstitial or app-open ad can be closed.</summary>
    public static float interstitialSeconds { get; set; } = 3f;

    public static bool initialized { get; private set; }
    public static ConsentService consent { get; } = new();

    /// <summary>The full-screen ad on screen, or null; the host draws it and the UI ignores pointers meanwhile.</summary>
    public static FullScreenAd? showing { get; internal set; }
    /// <summary>A full-screen ad or the consent question is up: the host hands it the input and the game gets none.</summary>
    public static bool capturesInput => showing is not null || consent.formShowing;

    internal static readonly List<BannerAd> banners = new();
    public static IReadOnlyList<BannerAd> liveBanners => banners;

    public static void Initialize(Action onComplete)
    {
        Hook();
        Later(loadSeconds * 0.5f, () =>
        {
            initialized = true;
            onComplete();
        });
    }

    /// <summary>Runs <paramref name="call"/> on the main thread after <paramref name="seconds"/> of real time.</summary>
    internal static void Later(float seconds, Action call)
    {
        Hook();
        pending.Add((Time.realTime + seconds, call));
    }

    static void Hook()
    {
        if (hooked) return;
        hooked = true;
        Engine.FrameServices += Tick;
        Engine.WorldReset += Reset;
    }

    static void Tick()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (Time.realTime < pending[i].due) continue;
            var call = pending[i].call;
            pending.RemoveAt(i--);
            try { call(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        showing?.Tick();
    }

    internal static bool reachable => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>The house ad a slot shows, picked in turn so the player sees some variety.</summary>
    internal static AdCreative NextCreative()
    {
        var all = AppSettings.current.houseAds;
        return all[creativeTurn++ % all.Count];
    }
    static int creativeTurn;

    static void Reset()
    {
        pending.Clear();
        banners.Clear();
        showing = null;
        initialized = false;
        consent.Reset();
    }
}
