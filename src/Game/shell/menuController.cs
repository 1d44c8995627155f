using System.Collections;

namespace Game;

/// <summary>
/// The main menu (scene 0): first-run defaults, the coin texts, the click and the music at the saved volumes,
/// panels, links, rewarded ads for coins or a shop restock, and scene loads behind the loading panel.
/// </summary>
public sealed class menuController : Behaviour
{
    public static menuController? instance;

    public AudioSource? buttonSoundSource;
    public AudioSource? musicSource;
    public string rateUs = "";
    public string moreGames = "";
    public AsyncOperation? loading;
    public GameObject? loadingPanel;
    public Image? loadingImage;
    public Text?[] coins = [];

    // The shop's interface, room and camera in this scene, the menu's own, and the waving child in the shop.
    public GameObject? ShopPanel, Shop, ShopCamera, MenuPanel, MenuCamera;
    public Animation? Kidanimation;
    public float WaveWait = 0.5f;

    /// <summary>A short line on screen: a reward paid, or a button whose scene is not in the game yet.</summary>
    public Toast? notice;
    public AudioClip? coinSound;

    int rewardType;
    bool loadStarted;

    public override void Awake()
    {
        Application.runInBackground = false;
        SingleInstance.Claim(ref instance, this);
        InitalizeData();
        DesignEvents.Initialize();
    }

    public override void OnDestroy() => SingleInstance.Release(ref instance, this);

    public override void Start()
    {
        Debug.logEnabled = false;
        updateCoins();
        if (buttonSoundSource) buttonSoundSource.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        if (musicSource)
        {
            musicSource.volume = PlayerPrefs.GetFloat(SavedKeys.music);
            if (!musicSource.isPlaying) musicSource.Play();
        }
        Debug.Log("stopping ads");
        var ads = TavenorControllerM.Instance;
        if (!ads) return;
        ads.ShowAdaptiveBannerFromGameLaunching = false;
        ads.IsAppOpenAd = false;
        ads.HideAdaptiveBanner();
        ads.HideBanner();
        ads.HideRectBanner();
    }

    public override void Update()
    {
        if (loading is not null && loadingImage) loadingImage.fillAmount = loading.progress;
    }

    /// <summary>The six first-run defaults, written once: "init" guards them for good.</summary>
    public void InitalizeData() => FirstRunDefaults.Write();

    public void updateCoins()
    {
        string balance = PlayerPrefs.GetInt(SavedKeys.coins).ToString();
        foreach (var text in coins)
            if (text) text.text = balance;
    }

    public void UpdateCoins() => updateCoins();

    public void openNextPanel(GameObject nextPanel)
    {
        if (nextPanel) nextPanel.SetActive(true);
        buttonSound();
    }

    public void buttonSound()
    {
        if (buttonSoundSource) buttonSoundSource.Play();
    }

    public void openLink(string type)
    {
        buttonSound();
        if (!Application.TryOpenURL(type) && notice) notice.Show("No web browser could be opened. The address is " + type);
    }

    public void quit() => Application.Quit();

    /// <summary>Loads a scene behind the loading panel; with a network the panel shows for 2 s first.</summary>
    public void loadScene(int scene)
    {
        buttonSound();
        // A second press while a load is under way would start a second load of the same scene.
        if (loadStarted) return;
        if (SceneManager.NameOf(scene) == "")
        {
            SceneMissing($"scene {scene}");
            return;
        }
        loadStarted = true;
        Time.timeScale = 1f;
        if (Reachability.online) StartCoroutine(loadScene_Routine(scene));
        else
        {
            ShowLoadingPanel();
            loading = SceneManager.LoadSceneAsync(scene);
        }
    }

    /// <summary>Loads a scene by its name; one that is not in the game yet leaves the player in the menu with a notice.</summary>
    public void loadScene(string sceneName)
    {
        int index = SceneManager.IndexOf(sceneName);
        if (index >= 0) loadScene(index);
        else
        {
            buttonSound();
            SceneMissing(sceneName);
        }
    }

    IEnumerator loadScene_Routine(int scene)
    {
        ShowLoadingPanel();
        yield return new WaitForSeconds(2f);
        loading = SceneManager.LoadSceneAsync(scene);
        var ads = TavenorControllerM.Instance;
        if (ads) ads.HideRectBanner();
    }

    void ShowLoadingPanel()
    {
        if (loadingImage) loadingImage.fillAmount = 0f;
        if (loadingPanel) loadingPanel.SetActive(true);
    }

    void SceneMissing(string what)
    {
        // Reaches the console even with the game's log switched off: it marks missing content.
        Debug.sink(LogType.Warning, $"{what} is not in this build yet; staying in the menu");
        if (notice) notice.Show("Coming soon!");
    }

    public void ShowRewardedAd()
    {
        PlayerPrefs.SetInt(SavedKeys.rewardtype, 0);
        RequestRewardedAd();
    }

    public void ShowRewardedAd(int type)
    {
        PlayerPrefs.SetInt(SavedKeys.rewardtype, 0);
        rewardType = type;
        RequestRewardedAd();
    }

    void RequestRewardedAd()
    {
        var ads = TavenorControllerM.Instance;
        if (Reachability.online && ads) ads.ShowRewardedAd();
        else if (notice) notice.Show(ShellLinks.noAdMessage);
    }

    /// <summary>Pays a watched rewarded ad: a shop restock when one is pending, else 50 coins.</summary>
    public void giveReward()
    {
        if (rewardType == 1)
        {
            rewardType = 0;
            // Only a shop that refilled a tray has granted anything.
            if (shopPanel.Restock()) GameEvents.Send("GrantReward_Shop");
            return;
        }
        PlayerPrefs.SetInt(SavedKeys.coins, PlayerPrefs.GetInt(SavedKeys.coins) + 50);
        updateCoins();
        GameEvents.Send("GrantReward_Coin");
        if (notice) notice.Show("+50 coins!");
        if (buttonSoundSource && coinSound) buttonSoundSource.PlayOneShot(coinSound);
    }

    public void OpenShop()
    {
        if (!ShopPanel || !Shop || !ShopCamera)
        {
            buttonSound();
            SceneMissing("the shop");
            return;
        }
        ShopPanel.SetActive(true);
        Shop.SetActive(true);
        ShopCamera.SetActive(true);
        if (MenuPanel) MenuPanel.SetActive(false);
        if (MenuCamera) MenuCamera.SetActive(false);
        if (Kidanimation && !Kidanimation.IsPlaying("waving 2")) StartCoroutine(OpenShop_Routine());
    }

    /// <summary>Back from the shop to the menu: the shop's visit ends and the menu's screen and camera return.</summary>
    public void CloseShop()
    {
        buttonSound();
        if (shopPanel.instance) shopPanel.instance.closeShop();
        ObjectSwitch.Set(ShopPanel, false);
        ObjectSwitch.Set(ShopCamera, false);
        ObjectSwitch.Set(MenuPanel, true);
        ObjectSwitch.Set(MenuCamera, true);
    }

    IEnumerator OpenShop_Routine()
    {
        yield return null;
        yield return new WaitForSeconds(WaveWait);
        if (!Kidanimation) yield break;
        Kidanimation.CrossFade("waving 2", 0.7f);
        yield return new WaitForSeconds(2f);
        if (!Kidanimation) yield break;
        Kidanimation.CrossFade("Look Around", 0.7f);
        yield return null;
    }

    public void hideRecBanner()
    {
        var ads = TavenorControllerM.Instance;
        if (ads) ads.HideRectBanner();
    }

    public void HideBanner()
    {
        var ads = TavenorControllerM.Instance;
        if (!ads) return;
        ads.HideBanner();
        ads.HideRectBanner();
    }
}
