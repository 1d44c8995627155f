/*
 * Turns the saved level number into a kill target and a time limit, then watches the statics of
 * GameController until one of them is met. Awake freezes time and prepares the level, and
 * loading() lets time run again. Update compares kills and the clock each frame, and End freezes
 * time once more and hands over to cleared() or failed(). Since time scale is zero during loading,
 * pause and the end, the routines here wait in real time. Progress passes between scene loads
 * through PlayerPrefs: cleared() saves the next level and the following Awake reads it.
 */
using System.Collections;

namespace Game;

/// <summary>
/// The tap-shooter level's frame: portrait screen, loading screen, the saved level with its kill target and
/// length, the head-up texts, the cleared and failed screens, pause, scene changes and the interstitial ads
/// between levels.
/// </summary>
public class Gameplay : Behaviour
{
    public Text? Timer;
    public Text? Score;
    public Text? Kills;
    public Text? levelNo1, levelNo2, levelNo3;
    public int howmuchkills;
    /// <summary>
    /// Index 0 is the pause screen, 1 the cleared screen and 2 the failed screen.
    /// </summary>
    public GameObject?[] GameplayScreens = new GameObject?[3];
    int flag;
    int currentLevel;
    public GameObject? adMightAppear;
    public GameObject? loadingPanel;
    public GameObject? startLoading;
    public GameObject? clearedAnimation, failedAnimation;

    // Texts are rebuilt only when what they show changes; the timer's tenths are kept once made.
    CountTexts? timerTexts;
    /// <summary>
    /// Tenths and kills are never negative here, so -1 makes the first refresh write both texts.
    /// </summary>
    int shownTenths = -1, shownScore = -1, shownKills = -1;

    /// <summary>0 while the level runs, 1 once it has been cleared or failed.</summary>
    public bool ended => flag != 0;

    /// <summary>
    /// The cast drops the fraction: level 0 needs 1 kill, level 1 needs 2, level 3 needs 5 (4.5
    /// becomes 4, plus 1).
    /// </summary>
    public static int KillTarget(int level) => (int)(level * 1.5f) + 1;

    /// <summary>
    /// Level 1 lasts 25 seconds and level 2 lasts 30. Level 0 is the tutorial, where GameController
    /// does not run the clock down and only misses take time off its 60 seconds.
    /// </summary>
    public static float LevelLength(int level) => level == 0 ? 60f : level * 5 + 20f;

    public override void Awake()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        currentLevel = PlayerPrefs.GetInt(ShooterPrefs.level);
        GameController.isTutorial = currentLevel == 0;
        // Must be set before GameController.startLevel, which copies it into availableGameTime.
        GameController.totalGameTime = LevelLength(currentLevel);
        string label = "Level " + (currentLevel + 1);
        foreach (var text in new[] { levelNo1, levelNo2, levelNo3 })
            if (text) text.text = label;
        howmuchkills = KillTarget(currentLevel);
        // The count is static and outlives a scene load, and startLevel resets score and streak
        // but not kills.
        GameController.kills = 0;
        flag = 0;
        timerTexts = new CountTexts((int)(GameController.totalGameTime * 10f), static tenths => (tenths / 10f).ToString("00.0", System.Globalization.CultureInfo.InvariantCulture));
        Time.timeScale = 0f;
        StartCoroutine(loading());
        var ads = TavenorControllerM.Instance;
        if (ads) ads.HideRectBanner();
    }

    IEnumerator loading()
    {
        yield return new WaitForSecondsRealtime(2.5f);
        ObjectSwitch.Set(startLoading, false);
        Time.timeScale = 1f;
    }

    public override void Update()
    {
        RefreshTexts();
        if (GameController.kills >= howmuchkills && flag == 0)
        {
            // The kill target is looked at first: a last hit in the frame the clock runs out still clears.
            End(clearedAnimation, cleared());
        }
        else if (GameController.availableGameTime <= 0f && flag == 0)
        {
            End(failedAnimation, failed());
        }
    }

    void End(GameObject? animation, IEnumerator routine)
    {
        Time.timeScale = 0f;
        ObjectSwitch.Set(animation, true);
        StartCoroutine(routine);
        // Update still runs at time scale zero, so without this flag the end routine would start
        // again every frame.
        flag = 1;
    }

    IEnumerator cleared()
    {
        yield return new WaitForSecondsRealtime(3f);
        ObjectSwitch.Set(ScreenAt(1), true);
        int next = PlayerPrefs.GetInt(ShooterPrefs.level) + 1;
        // Nextbutton and Restart both just reload the scene; this saved number is what makes the
        // reload open the next level.
        PlayerPrefs.SetInt(ShooterPrefs.level, next);
        // Clearing level 1 saves 2 and brings an ad, while clearing level 2 saves 3 and does not.
        if (next % 2 == 0) StartCoroutine(adRoutine());
    }

    IEnumerator failed()
    {
        yield return new WaitForSecondsRealtime(3f);
        ObjectSwitch.Set(ScreenAt(2), true);
        StartCoroutine(adRoutine());
    }

    IEnumerator adRoutine()
    {
        if (!Reachability.online) yield break;
        ObjectSwitch.Set(adMightAppear, true);
        yield return new WaitForSecondsRealtime(1f);
        var ads = TavenorControllerM.Instance;
        if (ads) ads.ShowInterstitialAd();
        yield return new WaitForSecondsRealtime(1f);
        ObjectSwitch.Set(adMightAppear, false);
    }

    public void Pausebutton()
    {
        ObjectSwitch.Set(ScreenAt(0), true);
        StartCoroutine(adRoutine());
        Time.timeScale = 0f;
    }

    public void Resumebutton()
    {
        ObjectSwitch.Set(ScreenAt(0), false);
        Time.timeScale = 1f;
    }

    public void Menubutton()
    {
        ObjectSwitch.Set(loadingPanel, true);
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        Time.timeScale = 1f;
        SceneManager.LoadScene(0);
    }

    public void Nextbutton() => Reload();

    public void Restart() => Reload();

    void Reload()
    {
        ObjectSwitch.Set(loadingPanel, true);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>True while the pause screen is up.</summary>
    public bool paused => ObjectSwitch.IsShown(ScreenAt(0));

    /// <summary>True while the loading screen still covers the level.</summary>
    public bool loadingShown => ObjectSwitch.IsShown(startLoading);

    GameObject? ScreenAt(int index) => index < GameplayScreens.Length ? GameplayScreens[index] : null;

    void RefreshTexts()
    {
        // Hits can lift the clock above the total and misses can push it below zero, so the clamp
        // keeps the index within the range timerTexts was built for; 12.34 seconds gives 123.
        int tenths = (int)MathF.Round(Mathf.Clamp(GameController.availableGameTime, 0f, GameController.totalGameTime) * 10f);
        if (Timer && timerTexts is not null && tenths != shownTenths)
        {
            shownTenths = tenths;
            Timer.text = timerTexts[tenths];
        }
        if (Score && GameController.score != shownScore)
        {
            shownScore = GameController.score;
            Score.text = shownScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (Kills && GameController.kills != shownKills)
        {
            shownKills = GameController.kills;
            Kills.text = shownKills + "/" + howmuchkills;
        }
    }
}
