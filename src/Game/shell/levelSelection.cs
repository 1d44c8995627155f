using System.Collections;

namespace Game;

/// <summary>
/// The level-selection panel: a card per story level with a lock over the levels not yet open, a glow on the
/// furthest level, each open level's objective, an ad unlock for a locked level, and the start of a level.
/// Its static record outlives the menu scene: the story flow reads it after the menu is gone.
/// </summary>
public sealed class levelSelection : Behaviour
{
    public const int levelCount = 10;

    public static levelSelection? instance;
    public static bool islevelScreenAnimated;
    public static int currentlevel;

    public GameObject?[] levelsText = [];
    public GameObject?[] locks = [];
    public Text?[] levelObjectivesText = [];
    public Button?[] levelButtons = [];
    public GameObject?[] glowEffect = [];
    public Scrollbar? scrollbar;
    /// <summary>The strip of cards: it lets clicks through to the panel while the intro slide moves it under the pointer.</summary>
    public CanvasGroup? cards;
    public int speed = 2;
    public float wait = 0.6f;
    public string[] playerpres = ["12", "levelunlock1", "levelunlock2", "levelunlock3", "levelunlock4",
        "levelunlock5", "levelunlock6", "levelunlock7", "levelunlock8", "levelunlock9"];
    public bool checkmode;
    public int reward_check;
    public int selectedLevel;

    int levelNumber;
#pragma warning disable CS0169 // kept with the panel's other per-level tables; nothing reads it
    int[]? levelno;
#pragma warning restore CS0169

    public override void Awake() => SingleInstance.Claim(ref instance, this);

    public override void Start()
    {
        UnlockLevels();
        checkLocks();
        int furthest = PlayerPrefs.GetInt(SavedKeys.currentStoryLevel);
        // After the last level is cleared the glow stays on the last level; a damaged value falls into range.
        ShowGlow(Math.Clamp(furthest <= levelCount - 1 ? furthest : furthest - 1, 0, levelCount - 1), true);
        if (!islevelScreenAnimated) StartCoroutine(levelScreenAnimation());
        SetObjectiveEnabled(0, true);
    }

    /// <summary>Opens every level whose unlock key holds its own index.</summary>
    public void UnlockLevels()
    {
        Debug.Log("playerpres_" + playerpres.Length);
        for (int i = 0; i < playerpres.Length; i++)
        {
            if (i >= 1 && PlayerPrefs.GetInt(playerpres[i]) == i) Open(i);
            if (!IsLockShown(i)) SetObjectiveEnabled(i, true);
        }
    }

    /// <summary>A level is open when progress has reached it or its unlock key holds its index; the rest stay locked.</summary>
    public void checkLocks()
    {
        int furthest = PlayerPrefs.GetInt(SavedKeys.currentStoryLevel);
        for (int i = 0; i < levelButtons.Length; i++)
        {
            bool unlockedByKey = i < playerpres.Length && PlayerPrefs.GetInt(playerpres[i]) == i;
            if (i <= furthest || unlockedByKey) Open(i);
            else if (IsLockShown(i)) SetInteractable(i, false);
        }
    }

    bool sliding;

    /// <summary>Opening the panel shows the furthest open level (the intro slide ends there too).</summary>
    public override void OnEnable()
    {
        if (!sliding && scrollbar) scrollbar.value = FurthestOpenScroll();
    }

    public override void OnDisable() => EndSlide();

    /// <summary>Where the list shows the furthest level reached: 0 at the first level, 1 at the last.</summary>
    float FurthestOpenScroll()
    {
        int furthest = Math.Clamp(PlayerPrefs.GetInt(SavedKeys.currentStoryLevel), 0, levelCount - 1);
        return furthest / (float)(levelCount - 1);
    }

    IEnumerator levelScreenAnimation()
    {
        islevelScreenAnimated = true;
        sliding = true;
        // Still for half a second: a click now is on a card at rest and counts, and there is no slide after it.
        for (float waited = 0f; waited < 0.5f; waited += Time.deltaTime)
        {
            if (Interrupted())
            {
                EndSlide();
                yield break;
            }
            yield return null;
        }
        if (!scrollbar)
        {
            EndSlide();
            yield break;
        }
        SetCardsTakeClicks(false);
        while (scrollbar.value <= 0.97f && !Interrupted())
        {
            scrollbar.value += (1f - scrollbar.value) * Mathf.Clamp(Time.deltaTime * speed, 0f, 1f);
            yield return new WaitForEndOfFrame();
        }
        for (float waited = 0f; waited < wait && !Interrupted(); waited += Time.deltaTime) yield return null;
        // Back to the furthest open level (the start, for a new player): aiming just past it makes the value cross it, so the loop ends.
        float rest = FurthestOpenScroll();
        while (scrollbar.value > rest && !Interrupted())
        {
            scrollbar.value += (rest - 0.03f - scrollbar.value) * Mathf.Clamp(Time.deltaTime * (speed + 1), 0f, 1f);
            yield return new WaitForEndOfFrame();
        }
        scrollbar.value = rest;
        EndSlide();
        yield return null;
    }

    // A click or touch while the list slides would land on whichever card happens to pass under it (a locked
    // card's ad button, say): the press ends the slide at its resting place instead, and the next one counts.
    static bool Interrupted() => Input.GetMouseButtonDown(0) || Input.touchCount > 0;

    void EndSlide()
    {
        sliding = false;
        SetCardsTakeClicks(true);
    }

    // The panel behind the strip catches what the cards let through, so a press on a passing card does nothing.
    void SetCardsTakeClicks(bool take)
    {
        if (cards) cards.blocksRaycasts = take;
    }

    /// <summary>Asks for a rewarded ad that opens level <paramref name="levelno"/>; offline nothing happens.</summary>
    public void UnlocklevelWithad(int levelno)
    {
        currentlevel = levelno;
        levelNumber = levelno;
        reward_check = 1;
        PlayerPrefs.SetInt(SavedKeys.rewardtype, 1);
        var ads = TavenorControllerM.Instance;
        if (Reachability.online && ads) ads.ShowRewardedAd();
        else Toast.ShowAny(ShellLinks.noAdMessage);
    }

    /// <summary>Opens the level of the pending ad unlock and moves the glow to it.</summary>
    public void giveReward()
    {
        reward_check = 0;
        if (IsLockShown(levelNumber))
        {
            SetLockShown(levelNumber, false);
            SetInteractable(levelNumber, true);
            for (int i = 1; i < levelCount; i++)
            {
                if (i == levelNumber)
                {
                    PlayerPrefs.SetInt(playerpres[i], levelNumber);
                    ShowGlow(i, true);
                }
                else ShowGlow(i, false);
                if (!IsLockShown(i)) SetObjectiveEnabled(i, true);
            }
            GameEvents.Send("GrantReward_UnlockLevel_" + (levelNumber + 1));
        }
        checkmode = true;
    }

    /// <summary>Starts level <paramref name="level"/>: the story scene plays the level saved in "levelSelected".</summary>
    public void loadScene(int level)
    {
        selectedLevel = level;
        PlayerPrefs.SetInt(SavedKeys.levelSelected, level);
        var menu = menuController.instance;
        if (menu) menu.loadScene(1);
        else SceneManager.LoadScene(1);
    }

    void Open(int i)
    {
        SetInteractable(i, true);
        SetLockShown(i, false);
        SetObjectiveEnabled(i, true);
    }

    static T? At<T>(T?[] items, int i) where T : Object => i >= 0 && i < items.Length && items[i] ? items[i] : null;

    bool IsLockShown(int i) => At(locks, i) is { } lockOverlay && lockOverlay.activeSelf;

    void SetLockShown(int i, bool shown)
    {
        if (At(locks, i) is { } lockOverlay) lockOverlay.SetActive(shown);
    }

    void SetInteractable(int i, bool open)
    {
        if (At(levelButtons, i) is { } button) button.interactable = open;
    }

    void SetObjectiveEnabled(int i, bool enabled)
    {
        if (At(levelObjectivesText, i) is { } text) text.enabled = enabled;
    }

    void ShowGlow(int i, bool shown)
    {
        if (At(glowEffect, i) is { } glow) glow.SetActive(shown);
    }
}
