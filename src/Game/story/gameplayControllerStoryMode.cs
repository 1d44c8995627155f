/*
 * Keeps a level's run in three places: PlayerPrefs for the balance, selection and unlocks, the two
 * end flags for the outcome, and Time.timeScale for freezing play. Start reads the saved level
 * index and either shows the intro or goes straight to startLevel, which switches on the matching
 * entry of levelControllers. closeObjectives then sets that entry's own levelController going.
 * cleared and failed stop time and raise their panels, and restart, menu and nextButton set time
 * running again and load a scene, where a new instance starts over from the saved values. Level
 * indices count from zero, while labels and analytics add one.
 */
using System.Collections;

namespace Game;

/// <summary>
/// Runs one story level from the scene load to the cleared or failed panel: switches on the level's script,
/// owns the level's panels, pays and opens the next level when it is cleared, restarts or leaves, relays rewards
/// and logs the level's analytics events.
/// </summary>
public class gameplayControllerStoryMode : Behaviour
{
    public static gameplayControllerStoryMode? instance;
    /// <summary>
    /// Static, so it outlives the scene reload: pause sets it, menu clears it, and Start sends
    /// LevelLoaded only while it is false.
    /// </summary>
    public static bool isRestarted;

    public GameObject? failPanel, pausePanel, loadingPanel, gameplayPanel, clearPanel, settingsPanel, weaponSelectionPanel;
    public GameObject? videoPlayer, videoCam, playerCam;
    public GameObject? nextButtonObject;
    /// <summary>The letterbox's Skip: the caught moment's bars stay round the failed panel, its Skip has nothing left to skip.</summary>
    public GameObject? cinematicSkip;
    /// <summary>
    /// One-way latches that let cleared and failed each take effect once. Nothing here resets them;
    /// the instance made by the next scene load begins with both false.
    /// </summary>
    bool failedBool, clearedBool;
    public Mission_objective? mission_Objective;
    public AudioSource? source, musicSource;
    public AudioClip? buttonSound, failSound, clearSound;
    public Material? glowMaterial;
    public AnimatorController? runtimeAnimator;
    public GameObject?[] levelControllers = [];
    public int currentLevel;
    public Text?[] coins = [];
    public Text? coinsEarned;
    public GameObject?[] objectsToEnableOnVideoEnd = [];
    public Text?[] LevelNo = [];
    public AudioSource? AlertAudio;
    public AlertSystem? AlertSystemObj;
    public GameObject? shopParticleEffects;
    /// <summary>
    /// Carries the choice from ShowRewardedAd(int) to giveReward, which may run much later. It
    /// starts at 0, the 50-coin grant.
    /// </summary>
    int rewardType;
    public GameObject?[] Indicators = [];

    public bool isCleared => clearedBool;
    public bool isFailed => failedBool;

    public override void Awake() => SingleInstance.Claim(ref instance, this);

    public override void OnDestroy() => SingleInstance.Release(ref instance, this);

    public override void Start()
    {
        if (source) source.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        if (musicSource) musicSource.volume = PlayerPrefs.GetFloat(SavedKeys.music);
        currentLevel = SavedKeys.SelectedLevel();
        foreach (var label in LevelNo)
            if (label) label.text = (currentLevel + 1).ToString();
        // Only the first level has the intro; a later one starts at once.
        if (currentLevel <= 0) PlayIntroVideo();
        else startLevel();
        if (coinsEarned) coinsEarned.text = SavedKeys.LevelReward(currentLevel).ToString();
        updateCoins();
        if (!isRestarted) GameEvents.LevelLoaded(currentLevel + 1);
        // Matches the levels the player sees numbered 1, 2 and 7.
        if (currentLevel < 2 || currentLevel == 6) ObjectSwitch.Set(shopParticleEffects, false);
        Debug.Log(SavedKeys.UnlockKey(currentLevel) + " " + currentLevel);
        ShellLinks.HideBanner();
    }

    /// <summary>
    /// Leaves the level's own object untouched, so the level script stays waiting until startLevel
    /// is called and undoes these switches.
    /// </summary>
    void PlayIntroVideo()
    {
        foreach (var o in objectsToEnableOnVideoEnd) ObjectSwitch.Set(o, false);
        ObjectSwitch.Set(videoCam, true);
        ObjectSwitch.Set(playerCam, false);
        ObjectSwitch.Set(gameplayPanel, false);
        ObjectSwitch.Set(videoPlayer, true);
    }

    public void startLevel()
    {
        foreach (var o in objectsToEnableOnVideoEnd) ObjectSwitch.Set(o, true);
        ObjectSwitch.Set(playerCam, true);
        ObjectSwitch.Set(videoCam, false);
        ObjectSwitch.Set(videoPlayer, false);
        ObjectSwitch.Set(gameplayPanel, true);
        // An index past the end of the array switches nothing on, rather than throwing.
        if (currentLevel < levelControllers.Length) ObjectSwitch.Set(levelControllers[currentLevel], true);
    }

    /// <summary>
    /// Null when the index is past the array, the slot is empty or the object carries no
    /// levelController, so callers must test it.
    /// </summary>
    levelController? activeLevel =>
        currentLevel < levelControllers.Length && levelControllers[currentLevel] ? levelControllers[currentLevel]!.GetComponent<levelController>() : null;

    public void cleared()
    {
        // Without this guard a second call would pay the level reward again and send the event
        // twice.
        if (clearedBool) return;
        PlayerPrefs.SetInt(SavedKeys.coins, PlayerPrefs.GetInt(SavedKeys.coins) + SavedKeys.LevelReward(currentLevel));
        if (ShellLinks.levelOpenedByAd)
        {
            int c = ShellLinks.adOpenedLevel;
            // Opens the level after the one the ad opened: with adOpenedLevel at 3, the value 4 is
            // stored under the key for 4. Outside 1 to 8 nothing is written.
            if (c is >= 1 and <= 8) PlayerPrefs.SetInt(ShellLinks.UnlockKey(c + 1), c + 1);
        }
        PlayerPrefs.SetInt(ShellLinks.UnlockKey(currentLevel), currentLevel);
        if (PlayerPrefs.GetInt(SavedKeys.tutorialDone) == 0) PlayerPrefs.SetInt(SavedKeys.tutorialDone, 1);
        // Progress moves only when the level just cleared is the furthest one reached. With
        // progress at 5, replaying level 2 leaves it at 5.
        if (PlayerPrefs.GetInt(SavedKeys.currentStoryLevel) == currentLevel) PlayerPrefs.SetInt(SavedKeys.currentStoryLevel, currentLevel + 1);
        // The last index has no level to go on to, so the button goes.
        if (currentLevel == SavedKeys.levelCount - 1) ObjectSwitch.Set(nextButtonObject, false);
        if (source && clearSound) source.PlayOneShot(clearSound, 0.5f);
        clearedBool = true;
        ObjectSwitch.Set(clearPanel, true);
        Time.timeScale = 0f;
        updateCoins();
        GameEvents.LevelCleared(currentLevel + 1);
    }

    public void failed()
    {
        if (failedBool) return;
        if (source && failSound) source.PlayOneShot(failSound);
        failedBool = true;
        ObjectSwitch.Set(failPanel, true);
        ObjectSwitch.Set(cinematicSkip, false);
        if (AlertSystemObj) AlertSystemObj.IsFailed = true;
        // Lowers only the live source. The saved volume is untouched, and Start applies it again
        // after the next load.
        if (musicSource) musicSource.volume = 0.1f;
        if (AlertAudio) AlertAudio.Stop();
        Time.timeScale = 0f;
        GameEvents.LevelFailed(currentLevel + 1);
    }

    public void pause()
    {
        playButtonSound();
        ObjectSwitch.Set(pausePanel, true);
        isRestarted = true;
        Time.timeScale = 0f;
    }

    public void resume()
    {
        Time.timeScale = 1f;
        playButtonSound();
        ObjectSwitch.Set(pausePanel, false);
        ShellLinks.HideRectBanner();
        ShellLinks.HideBanner();
    }

    public void restart()
    {
        // The time scale is global and is not reset by a scene load, so the zero left by a pause
        // or an end panel must be lifted here.
        Time.timeScale = 1f;
        playButtonSound();
        ObjectSwitch.Set(loadingPanel, true);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        HideBanners();
    }

    public void menu()
    {
        Time.timeScale = 1f;
        isRestarted = false;
        playButtonSound();
        ObjectSwitch.Set(loadingPanel, true);
        SceneManager.LoadScene(0);
        HideBanners();
    }

    public void nextButton()
    {
        HideBanners();
        // Steps from the saved selection and stops at the last index: if levelCount were 10, a
        // saved 9 would give min(10, 9) = 9 and load that level again.
        int next = Math.Min(PlayerPrefs.GetInt(SavedKeys.levelSelected) + 1, SavedKeys.levelCount - 1);
        PlayerPrefs.SetInt(SavedKeys.levelSelected, next);
        ObjectSwitch.Set(loadingPanel, true);
        Time.timeScale = 1f;
        // While playing from an ad-opened level, the next one is unlocked on entry and
        // adOpenedLevel moves along with it, which keeps the unlock in cleared in step.
        if (next >= 1 && ShellLinks.levelOpenedByAd)
        {
            PlayerPrefs.SetInt(ShellLinks.UnlockKey(next), next);
            ShellLinks.adOpenedLevel += 1;
            Debug.Log(ShellLinks.UnlockKey(next) + " " + next);
        }
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    static void HideBanners()
    {
        ShellLinks.HideRectBanner();
        ShellLinks.HideBanner();
    }

    public void showObjectives()
    {
        playButtonSound();
        if (mission_Objective) mission_Objective.gameObject.SetActive(true);
    }

    public void closeObjectives()
    {
        playButtonSound();
        if (mission_Objective) mission_Objective.gameObject.SetActive(false);
        // Applies to level index 2 once a slingshot is saved. The flag is set before startLevel
        // below, so the level script already has it when it begins.
        if (currentLevel == 2 && PlayerPrefs.GetInt(SavedKeys.slingshot) != 0 && levelControllers.Length > 2 && levelControllers[2])
        {
            var second = levelControllers[2]!.GetComponent<levelController>();
            if (second) second.ShowSlingshotPellets = true;
        }
        var level = activeLevel;
        if (level) level.startLevel();
    }

    public void changeObjectiveText(string newObjective)
    {
        if (!mission_Objective) return;
        // The text goes in before the object is activated, so whatever runs on activation sees the
        // new objective.
        mission_Objective.Char_array = newObjective;
        mission_Objective.gameObject.SetActive(true);
    }

    public void openSettingsPanel() => SwapSettings(true);

    public void closeSettingsPanel() => SwapSettings(false);

    /// <summary>
    /// Keeps the settings and gameplay panels mutually exclusive. The time scale is left as it is.
    /// </summary>
    void SwapSettings(bool open)
    {
        playButtonSound();
        ObjectSwitch.Set(settingsPanel, open);
        ObjectSwitch.Set(gameplayPanel, !open);
    }

    /// <summary>
    /// Slows play to a tenth rather than stopping it; normal speed returns only when
    /// CloseWeaponSelection finishes.
    /// </summary>
    public void openWeaponSelectionPanel()
    {
        ObjectSwitch.Set(weaponSelectionPanel, true);
        if (currentLevel < Indicators.Length) ObjectSwitch.Set(Indicators[currentLevel], true);
        Time.timeScale = 0.1f;
    }

    /// <summary>
    /// The panel stays active for the coroutine's one-second wait, which gives the exit trigger
    /// time to play before the panel is switched off.
    /// </summary>
    public void closeWeaponSelectionPanel()
    {
        StartCoroutine(CloseWeaponSelection());
        var animator = weaponSelectionPanel ? weaponSelectionPanel.GetComponent<PanelAnimator>() : null;
        if (animator) animator.SetTrigger("exit");
    }

    IEnumerator CloseWeaponSelection()
    {
        // Real time matters here: at a scale of 0.1, a scaled one-second wait would last ten
        // seconds.
        yield return new WaitForSecondsRealtime(1f);
        ObjectSwitch.Set(weaponSelectionPanel, false);
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Leaves rewardType alone, so a grant that follows uses the last type stored, or 0 if there
    /// was none.
    /// </summary>
    public void showRewardedAd()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable) ShellLinks.ShowRewardedAd();
        else Toast.ShowAny(ShellLinks.noAdMessage);
    }

    public void ShowRewardedAd(int type)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Toast.ShowAny(ShellLinks.noAdMessage);
            return;
        }
        // Stored only after the connection check, so an offline request does not replace the
        // earlier choice.
        rewardType = type;
        ShellLinks.ShowRewardedAd();
    }

    /// <summary>
    /// Pays according to the stored rewardType; a value outside 0 to 3 does nothing.
    /// </summary>
    public void giveReward()
    {
        switch (rewardType)
        {
            case 0:
                PlayerPrefs.SetInt(SavedKeys.coins, PlayerPrefs.GetInt(SavedKeys.coins) + 50);
                updateCoins();
                GameEvents.Send("GrantReward_Coins");
                break;
            case 1:
                PlayerPrefs.SetInt(SavedKeys.coins, PlayerPrefs.GetInt(SavedKeys.coins) + SavedKeys.LevelReward(currentLevel));
                // The label has its own formula: at index 3 it reads 3 * 200 + 100 = 700, while
                // the sum added to the balance comes from LevelReward.
                if (coinsEarned) coinsEarned.text = (currentLevel * 200 + 100).ToString();
                updateCoins();
                GameEvents.Send("GrantReward_Coins");
                break;
            case 2:
                // Only a shop that refilled a tray has granted anything.
                if (shopPanel.Restock()) GameEvents.Send("GrantReward_Shop");
                break;
            case 3:
                GameEvents.Send("GrantReward_NeighbourAI");
                break;
        }
    }

    public void playButtonSound()
    {
        if (source && buttonSound) source.PlayOneShot(buttonSound);
    }

    /// <summary>
    /// Labels do not follow the saved balance by themselves, so code that changes the coins must
    /// call this afterwards.
    /// </summary>
    public void updateCoins()
    {
        string balance = PlayerPrefs.GetInt(SavedKeys.coins).ToString();
        foreach (var label in coins)
            if (label) label.text = balance;
    }

    public void EarnCoins()
    {
        // Replaces the balance instead of adding to it: 800 coins become 500.
        PlayerPrefs.SetInt(SavedKeys.coins, 500);
        updateCoins();
    }

    public void TemporaryLevelHandler(int levelNum)
    {
        // Saved before the reload because Start takes its level from the saved selection.
        PlayerPrefs.SetInt(SavedKeys.levelSelected, levelNum);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }
}
