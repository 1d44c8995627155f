/*
 * Runs the ads on one object that survives scene loads and is reached through Instance. Start goes
 * through consent, or skips it in test mode, and the network's answer raises a flag that a later
 * Update turns into the first round of loads. Full-screen ads share WhenLoaded, which stores the
 * ad, wires its events and asks for a successor when it closes. Banners are created, wired, loaded
 * and then shown or hidden on request. The ad ids are chosen during initialisation, so loads
 * belong after it. A rewarded ad, real or dummy, ends in GrantReward.
 */
using System.Collections;

namespace Game;

/// <summary>
/// The game's one ad facility, kept across scene loads: consent, then the ad network, then every format loaded.
/// Rewarded ads pay the screen that asked for them (the "rewardtype" key picks the menu or the level selection;
/// the story flow otherwise); banners stay loaded and hidden until a screen asks.
/// </summary>
public sealed class TavenorControllerM : Behaviour
{
    /// <summary>
    /// Set in Awake by the surviving object and cleared when that object is destroyed, so it can be
    /// null and callers need to check it.
    /// </summary>
    public static TavenorControllerM? Instance;
    public static bool pluginInitialized;

    public AdsIds AndroidIds = new();
    public AdsIds IosIds = new();
    /// <summary>
    /// Holds a default AdsIds until the initialisation callback picks a set. The load methods read
    /// it at the moment of the request.
    /// </summary>
    AdsIds currentIds = new();

    public AdPosition BannerAdPosition = AdPosition.Bottom;
    public AdPosition RecBannerAdPosition = AdPosition.BottomLeft;
    public bool TestAds;
    public bool ShowBannerFromGameLaunching;
    public bool ShowAdaptiveBannerFromGameLaunching;
    public bool IsAppOpenAd;
    public int RamRangeToRestrictAds = 1024;
    public Text? BannerStatusText, adaptiveBannerStatusText, InterstitialStatusText, RewardedStatusText;
    public GameObject? DummyRewardedAd;
    public GameObject? dummyRewardedAd;
    public GameObject? recBannerCanvasPrefab;
    public bool IsPrint;

    public readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);
    public DateTime appOpenExpireTime;
    public AppOpenAd? appOpenAd;
    public BannerAd? bannerView, recBannerView, adaptiveBannerView;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;

    public UiEvent OnAdLoadedEvent = new(), OnAdFailedToLoadEvent = new(), OnAdOpeningEvent = new(), OnAdClosedEvent = new();
    public UiEvent OnAdFailedToShowEvent = new(), OnUserEarnedRewardEvent = new();

    Button? closeButton;
    /// <summary>
    /// True from the start of the dummy ad until its reward is paid. After that the dummy copy
    /// itself keeps isShowingRewardedAd true until it is closed.
    /// </summary>
    bool givingReward;
    Image? recBannerBg;
    /// <summary>
    /// Turned on by a successful load and off when the adaptive banner is destroyed, so a banner
    /// that exists but is still loading does not count as available.
    /// </summary>
    bool isAdaptiveAvailable;
    /// <summary>
    /// Counts the adaptive requests that got past the network check and is not reset. Above 1,
    /// ShowAdaptiveBanner turns to the standard banner.
    /// </summary>
    int adaptiveShowingCount;
    /// <summary>
    /// Remembers that the adaptive banner was the one put up, so HideAdaptiveBanner knows which of
    /// the two banners to hide.
    /// </summary>
    bool adaptiveBannerShowing;
    bool initialisedThisFrame;
    bool watchingAppState;

    /// <summary>True while a rewarded ad (the network's or the test dummy) is on screen.</summary>
    public bool isShowingRewardedAd => givingReward || dummyRewardedAd || (AdNetwork.showing is RewardedAd);

    public override void Awake()
    {
        // A second copy, such as one brought by a reloaded scene, removes itself. The early return
        // keeps it from replacing Instance or creating another backdrop.
        if (Instance && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        if (recBannerCanvasPrefab)
        {
            var backdrop = Instantiate(recBannerCanvasPrefab);
            DontDestroyOnLoad(backdrop);
            recBannerBg = backdrop.GetComponentInChildren<Image>(true);
            if (recBannerBg) recBannerBg.enabled = false;
        }
        if (DummyRewardedAd) DontDestroyOnLoad(DummyRewardedAd);
    }

    public override void OnDestroy()
    {
        // The check matters when a duplicate is destroyed: without it, the duplicate would clear
        // the reference to the surviving object.
        if (Instance == this) Instance = null;
    }

    public override void Start()
    {
        Application.runInBackground = false;
        if (TestAds) InitializeAds();
        else AdNetwork.consent.RequestUpdate(false, OnConsentInfoUpdated);
        watchingAppState = IsAppOpenAd;
        Debug.logEnabled = false;
    }

    void OnConsentInfoUpdated(string? error)
    {
        // An error ends the chain here: InitializeAds is not called, so this path starts no loads
        // and leaves pluginInitialized as it was.
        if (error is not null)
        {
            Debug.Log(error);
            return;
        }
        // Initialisation needs both a form step without error and canRequestAds. If consent is
        // refused without an error, nothing is logged and the ads do not start.
        AdNetwork.consent.LoadAndShowFormIfRequired(formError =>
        {
            if (formError is not null) Debug.Log(formError);
            else if (AdNetwork.consent.canRequestAds) InitializeAds();
        });
    }

    void InitializeAds() => AdNetwork.Initialize(() =>
    {
        currentIds = TestAds ? AdsIds.TestUnits() : AndroidIds;
        // The callback only leaves a mark and loads nothing itself. Update makes the load calls
        // from the frame loop, and currentIds is already set by then.
        initialisedThisFrame = true;
    });

    public override void Update()
    {
        if (initialisedThisFrame)
        {
            // Cleared before the call so that one initialisation leads to one round of loads, not
            // one per frame.
            initialisedThisFrame = false;
            OnInitialized();
        }
        if (Input.GetKeyDown(KeyCode.C)) ShowBanner();
    }

    void OnInitialized()
    {
        // Means that the first requests are being made, not that an ad is ready: loads answer
        // later, and offline requests return without starting.
        pluginInitialized = true;
        RequestBannerAd();
        RequestRectBannerAd();
        RequestAdaptiveBanner();
        RequestAndLoadInterstitialAd();
        RequestAndLoadRewardedAd();
        if (IsAppOpenAd) RequestAndLoadAppOpenAd();
    }

    public override void OnApplicationFocus(bool hasFocus)
    {
        // App-open ads are loaded but never shown: a state change is only reported.
        if (watchingAppState) Debug.Log("App State is " + (hasFocus ? "Foreground" : "Background"));
    }

    static bool Reachable => Reachability.online;
    /// <summary>
    /// The limit is inclusive: with the default of 1024, a device reporting 1024 gets interstitials
    /// and one reporting 1023 does not. Both loading and showing check it.
    /// </summary>
    bool HasMemoryForInterstitials => Application.systemMemorySize >= RamRangeToRestrictAds;

    // Rewarded ---------------------------------------------------------------------------------

    public void RequestAndLoadRewardedAd()
    {
        // Offline, the request ends silently and no retry is scheduled. The next ShowRewardedAd
        // without a ready ad tries again.
        if (!Reachable) return;
        PrintStatus("Requesting Rewarded ad.");
        RewardedAd.Load(currentIds.RewardedId, WhenLoaded<RewardedAd>("Rewarded ad", RewardedStatusText, "rewarded ad loaded",
            ad => rewardedAd = ad, RequestAndLoadRewardedAd));
    }

    /// <summary>Shows a loaded rewarded ad, else starts a load (and in test mode plays the dummy ad meanwhile).</summary>
    public void ShowRewardedAd()
    {
        // One ad at a time: a second press while one plays would pay twice.
        if (isShowingRewardedAd) return;
        if (rewardedAd is not null && rewardedAd.CanShowAd())
        {
            rewardedAd.Show(reward =>
            {
                PrintStatus("Rewarded ad granted a reward: " + reward.amount);
                GrantReward();
            });
            return;
        }
        // The ad requested here is only stored when it arrives, not shown, so the player has to
        // ask again to see it.
        RequestAndLoadRewardedAd();
        if (TestAds) StartCoroutine(ShowDummyRewardedAd());
    }

    /// <summary>Pays the screen that asked: the menu ("rewardtype" 0), the level selection (1), else the story flow.</summary>
    public void GrantReward()
    {
        // A key that was never saved reads as 0, the menu's route. The screen must also exist:
        // with 1 saved but no level selection alive, the reward goes to the story flow, and with
        // no story flow either, nobody is paid.
        int rewardtype = PlayerPrefs.GetInt(SavedKeys.rewardtype);
        if (menuController.instance && rewardtype == 0)
        {
            Debug.Log("rewards Granted_0");
            menuController.instance.giveReward();
        }
        else if (levelSelection.instance && rewardtype == 1)
        {
            Debug.Log("rewards Granted_1");
            levelSelection.instance.giveReward();
        }
        else if (gameplayControllerStoryMode.instance)
        {
            Debug.Log("rewards Granted_2");
            gameplayControllerStoryMode.instance.giveReward();
        }
    }

    IEnumerator ShowDummyRewardedAd()
    {
        // Without a dummy prefab the routine stops before it changes any state, so nothing is
        // shown and no reward is paid.
        if (!DummyRewardedAd) yield break;
        // WaitForSeconds counts scaled time, so in a game paused at time scale 0 the wait below
        // would not end and the reward would not come.
        Time.timeScale = 1f;
        givingReward = true;
        dummyRewardedAd = Instantiate(DummyRewardedAd);
        // The local keeps hold of this particular copy, so the close button destroys the screen it
        // belongs to whatever the field holds by then.
        var shown = dummyRewardedAd;
        var remainingObject = FindIn(shown, "rewardRemainingTime");
        var remaining = remainingObject ? remainingObject.GetComponent<Text>() : null;
        var close = FindIn(shown, "Close ad btn");
        closeButton = close ? close.GetComponent<Button>() : null;
        // The close button stays hidden for the first second, so the player cannot dismiss the
        // screen before the reward is paid.
        if (close) close.SetActive(false);
        if (closeButton) closeButton.onClick.AddListener(() => Destroy(shown));
        yield return new WaitForSeconds(1f);
        if (remaining) remaining.text = "Reward Granted";
        if (close) close.SetActive(true);
        // The payment comes from the routine and not from the close button, so closing the screen
        // neither triggers nor repeats it.
        GrantReward();
        givingReward = false;
        yield return null;
    }

    // The dummy screen's parts are found inside the copy, so a stray object of the same name elsewhere cannot answer.
    static GameObject? FindIn(GameObject root, string name)
    {
        // Searches depth first, beginning with the root itself, and returns the first match. A
        // missing part gives null, which the caller checks before using it.
        if (root.name == name) return root;
        foreach (var child in root.transform.Children)
            if (FindIn(child.gameObject, name) is { } found) return found;
        return null;
    }

    // Interstitial -----------------------------------------------------------------------------

    public void RequestAndLoadInterstitialAd()
    {
        if (!Reachable || !HasMemoryForInterstitials) return;
        PrintStatus("Requesting Interstitial ad.");
        // The old ad is released before the new request, so until the load answers there is no
        // interstitial and ShowInterstitialAd would request again.
        DestroyInterstitialAd();
        InterstitialAd.Load(currentIds.InterstitialId, WhenLoaded<InterstitialAd>("Interstitial ad", InterstitialStatusText, "Interstitial ad loaded",
            ad => interstitialAd = ad, RequestAndLoadInterstitialAd));
    }

    public void ShowInterstitialAd()
    {
        if (!HasMemoryForInterstitials) return;
        // An ad that is not ready is requested for a later call. This call shows nothing, so the
        // caller must not wait for a closing event.
        if (interstitialAd is not null && interstitialAd.CanShowAd()) interstitialAd.Show();
        else RequestAndLoadInterstitialAd();
    }

    public void DestroyInterstitialAd()
    {
        if (interstitialAd is null) return;
        interstitialAd.Destroy();
        interstitialAd = null;
    }

    // App open ---------------------------------------------------------------------------------

    public void RequestAndLoadAppOpenAd()
    {
        if (!Reachable) return;
        PrintStatus("Requesting App Open ad.");
        DestroyAppOpenAd();
        AppOpenAd.Load(currentIds.AppOpenId, WhenLoaded<AppOpenAd>("App open ad", null, null, ad =>
        {
            appOpenAd = ad;
            // The lifetime runs from the moment of loading, not of the request: an ad loaded at
            // 10:00 stops counting as available at 14:00.
            appOpenExpireTime = DateTime.Now + APPOPEN_TIMEOUT;
        }, RequestAndLoadAppOpenAd, loadedLine: "App Open ad loaded. Please background the app and return."));
    }

    public bool IsAppOpenAdAvailable => appOpenAd is not null && appOpenAd.CanShowAd() && DateTime.Now < appOpenExpireTime;

    public void DestroyAppOpenAd()
    {
        if (appOpenAd is null) return;
        appOpenAd.Destroy();
        appOpenAd = null;
    }

    /// <summary>
    /// The load answer the full-screen formats share: a failure is reported; a loaded ad is kept, its events are
    /// reported, and the next one is loaded when it closes.
    /// </summary>
    Action<T?, string?> WhenLoaded<T>(string label, Text? status, string? loadedStatus, Action<T> keep, Action loadNext,
        string? loadedLine = null) where T : FullScreenAd
        => (ad, error) =>
        {
            // A failed load is reported and dropped. It does not call loadNext, so a lasting
            // failure cannot turn into an endless chain of requests.
            if (error is not null) { PrintStatus(label + " failed to load with error: " + error, status); return; }
            if (ad is null) { PrintStatus(label + " failed to load.", status); return; }
            PrintStatus(loadedLine ?? label + " loaded.");
            if (loadedStatus is not null) SetStatus(status, loadedStatus);
            keep(ad);
            ad.OnAdFullScreenContentOpened += () => { PrintStatus(label + " opening."); OnAdOpeningEvent.Invoke(); };
            ad.OnAdFullScreenContentClosed += () =>
            {
                PrintStatus(label + " closed.");
                OnAdClosedEvent.Invoke();
                // The successor is requested only after closing, through the same public method,
                // so the network and memory checks apply again.
                loadNext();
            };
            AttachCommon(ad, label);
        };

    /// <summary>
    /// These handlers only report through PrintStatus. They raise none of the UiEvents and leave
    /// the stored ads alone.
    /// </summary>
    void AttachCommon(FullScreenAd ad, string label)
    {
        ad.OnAdImpressionRecorded += () => PrintStatus(label + " recorded an impression.");
        ad.OnAdClicked += () => PrintStatus(label + " recorded a click.");
        ad.OnAdFullScreenContentFailed += error => PrintStatus(label + " failed to show with error: " + error);
        ad.OnAdPaid += value => PrintStatus(PaidLine(label, value));
    }

    /// <summary>
    /// The amount is printed in micros, as the network gives it, without conversion to whole
    /// currency units.
    /// </summary>
    static string PaidLine(string label, AdValue value) =>
        string.Format("{0} (currency: {1}, value: {2}", label + " received a paid event.", value.currencyCode, value.valueMicros);

    // Banners ----------------------------------------------------------------------------------

    public void RequestBannerAd()
    {
        if (!Reachable) return;
        PrintStatus("Requesting Banner ad.");
        DestroyBannerAd();
        bannerView = new BannerAd(currentIds.BannerId, AdSize.Banner, BannerAdPosition);
        // The handlers are attached before LoadAd so that even an immediate answer reaches them.
        AttachBanner(bannerView, "Banner ad", BannerStatusText, "banner loaded");
        bannerView.LoadAd();
        if (!ShowBannerFromGameLaunching) bannerView.Hide();
    }

    public void RequestRectBannerAd()
    {
        if (!Reachable) return;
        PrintStatus("Requesting Rec Banner ad.");
        if (recBannerView is not null) recBannerView.Destroy();
        // The local lets the loaded handler below measure the banner it was attached to, even if
        // recBannerView has been replaced since.
        var banner = new BannerAd(currentIds.recBannerId, AdSize.MediumRectangle, RecBannerAdPosition);
        recBannerView = banner;
        AttachBanner(banner, "Rec Banner ad", null, null);
        banner.OnBannerAdLoaded += () => SizeBackdrop(banner);
        banner.LoadAd();
        banner.Hide();
    }

    void RequestAdaptiveBanner()
    {
        if (!Reachable) return;
        // Counted only when online. The launch request makes it 1; if ShowAdaptiveBanner then
        // comes before that load has finished, it requests again, the count becomes 2, and later
        // calls show the standard banner.
        adaptiveShowingCount++;
        SetStatus(adaptiveBannerStatusText, "adaptive banner loading..");
        DestroyAdaptiveBannerAd();
        var size = new AdSize(AdSize.FullWidth, AdSize.AnchoredAdaptive(Screen.width).height);
        var banner = new BannerAd(currentIds.adaptiveBannerId, size, AdPosition.Top);
        adaptiveBannerView = banner;
        // This banner does not use AttachBanner, so its results go to the log and its own status
        // text, without raising OnAdLoadedEvent or OnAdFailedToLoadEvent.
        banner.OnBannerAdLoaded += () =>
        {
            isAdaptiveAvailable = true;
            Debug.Log("Banner view loaded an ad with response : " + banner.unitId);
            SetStatus(adaptiveBannerStatusText, "adaptive banner loaded..");
        };
        banner.OnBannerAdLoadFailed += error =>
        {
            Debug.LogError("Banner view failed to load an ad with error : " + error);
            SetStatus(adaptiveBannerStatusText, "adaptive banner failed to load.." + error);
        };
        banner.LoadAd();
        if (!ShowAdaptiveBannerFromGameLaunching) banner.Hide();
    }

    void AttachBanner(BannerAd banner, string label, Text? status, string? loadedStatus)
    {
        banner.OnBannerAdLoaded += () =>
        {
            PrintStatus(label + " loaded.");
            OnAdLoadedEvent.Invoke();
            if (loadedStatus is not null) SetStatus(status, loadedStatus);
        };
        banner.OnBannerAdLoadFailed += error =>
        {
            PrintStatus(label + " failed to load with error: " + error, status);
            OnAdFailedToLoadEvent.Invoke();
        };
        banner.OnAdImpressionRecorded += () => PrintStatus(label + " recorded an impression.");
        banner.OnAdClicked += () => PrintStatus(label + " recorded a click.");
        banner.OnAdFullScreenContentOpened += () => { PrintStatus(label + " opening."); OnAdOpeningEvent.Invoke(); };
        banner.OnAdFullScreenContentClosed += () => { PrintStatus(label + " closed."); OnAdClosedEvent.Invoke(); };
        banner.OnAdPaid += value => PrintStatus(PaidLine(label, value));
    }

    /// <summary>The backdrop frames the rectangle banner with a margin (sizes in canvas units).</summary>
    void SizeBackdrop(BannerAd banner)
    {
        if (!recBannerBg) return;
        var canvas = recBannerBg.GetComponentInParent<Canvas>();
        // Banner sizes come in pixels and are divided by the canvas scale. The floor of 0.01
        // prevents a division by zero, and without a canvas pixels are used as they are.
        float scale = canvas ? MathF.Max(canvas.scaleFactor, 0.01f) : 1f;
        var rect = banner.screenRect;
        var frame = recBannerBg.rectTransform;
        // Both anchors at zero measure the position from the canvas's lower left corner, and the
        // centred pivot makes that position the middle of the frame.
        frame.anchorMin = frame.anchorMax = Vector2.zero;
        frame.pivot = new Vector2(0.5f, 0.5f);
        frame.anchoredPosition = new Vector2(rect.x + rect.width * 0.5f, rect.y + rect.height * 0.5f) / scale;
        // The margin is added before scaling. At scale 2, a 300 by 250 pixel banner gets a frame
        // of (300 + 20) / 2 = 160 by (250 + 30) / 2 = 140 units.
        frame.sizeDelta = new Vector2(banner.widthInPixels + 20f, banner.heightInPixels + 30f) / scale;
    }

    public void ShowBanner()
    {
        if (bannerView is not null)
        {
            bannerView.Show();
            Debug.Log("IF_ShowBanner_bannerView");
        }
        else
        {
            // Creates and loads a banner; ShowBannerFromGameLaunching decides whether it starts
            // out visible.
            RequestBannerAd();
            Debug.Log("else_ShowBanner_bannerView");
        }
    }

    public void HideBanner()
    {
        if (bannerView is not null) bannerView.Hide();
    }

    public void ShowRectBanner()
    {
        if (recBannerView is null)
        {
            RequestRectBannerAd();
            return;
        }
        recBannerView.Show();
        // The backdrop is a separate image, so it has to be switched together with the banner here
        // and in HideRectBanner.
        if (recBannerBg) recBannerBg.enabled = true;
    }

    public void HideRectBanner()
    {
        if (recBannerView is null) return;
        recBannerView.Hide();
        if (recBannerBg) recBannerBg.enabled = false;
    }

    public void ShowAdaptiveBanner()
    {
        // More than one adaptive request has been made, so the standard banner takes over.
        // adaptiveBannerShowing is not set on this path.
        if (adaptiveShowingCount > 1)
        {
            ShowBanner();
            return;
        }
        if (adaptiveBannerView is null) return;
        if (isAdaptiveAvailable)
        {
            adaptiveBannerShowing = true;
            adaptiveBannerView.Show();
            Debug.Log("if_ShowBanner_adaptiveBannerView");
        }
        else
        {
            RequestAdaptiveBanner();
            Debug.Log("Else_ShowBanner_adaptiveBannerView");
        }
    }

    public void HideAdaptiveBanner()
    {
        if (adaptiveBannerShowing)
        {
            adaptiveBannerShowing = false;
            // The banner may have been destroyed since it was shown, hence the null check after
            // the flag is cleared.
            if (adaptiveBannerView is not null) adaptiveBannerView.Hide();
        }
        else HideBanner();
    }

    public void DestroyBannerAd()
    {
        if (bannerView is null) return;
        bannerView.Destroy();
        bannerView = null;
    }

    public void DestroyAdaptiveBannerAd()
    {
        if (adaptiveBannerView is null) return;
        adaptiveBannerView.Destroy();
        adaptiveBannerView = null;
        // A replacement has to load before it counts as available, so the old banner's result must
        // not carry over.
        isAdaptiveAvailable = false;
    }

    public void ChangeBannerPosition(AdPosition position)
    {
        // Moves only the banner that exists now. BannerAdPosition keeps its value, and the next
        // RequestBannerAd uses that.
        if (bannerView is not null) bannerView.position = position;
    }

    public void ChangeBannerPosition() => ChangeBannerPosition(AdPosition.Bottom);

    /// <summary>The local network has no inspector to open; the answer says so.</summary>
    public void OpenAdInspector() => PrintStatus("ad Inspector failed to open with error: the local ad network has no inspector");

    // Status -----------------------------------------------------------------------------------

    void PrintStatus(string message, Text? status = null)
    {
        // With IsPrint off, neither the log nor the status text gets the message.
        if (!IsPrint) return;
        Debug.Log(message);
        SetStatus(status, message);
    }

    void SetStatus(Text? status, string message)
    {
        // IsPrint is checked again because some callers come here directly, without PrintStatus. A
        // null status is allowed and means there is no text to update.
        if (IsPrint && status) status.text = message;
    }
}
