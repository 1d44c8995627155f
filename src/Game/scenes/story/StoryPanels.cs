namespace Game;

/// <summary>The story level's dialogs: objectives, pause, settings, tools, cleared, failed and loading.</summary>
public sealed class StoryPanels
{
    public readonly GameObject pause, settings, weaponSelection, cleared, failed, loading;
    public readonly Mission_objective objectives;
    public readonly Button objectivesClose, resume, restart, menu, openSettings, closeSettings, closeTools, next, clearedRestart, clearedMenu, failedRestart, failedMenu, doubleReward;
    public readonly GameObject nextButton;
    public readonly Text coinsEarned;
    public readonly GameObject[] toolHints;

    public StoryPanels(Canvas canvas)
    {
        (objectives, objectivesClose) = Objectives(canvas);

        pause = Dialog(canvas, "Pause Panel", "Paused", new Vector2(520f, 470f), out var pauseCard);
        resume = Stack(pauseCard, "Resume", 0, ButtonStyle.Primary);
        restart = Stack(pauseCard, "Restart", 1, ButtonStyle.Secondary);
        openSettings = Stack(pauseCard, "Settings", 2, ButtonStyle.Neutral);
        menu = Stack(pauseCard, "Main Menu", 3, ButtonStyle.Danger);

        settings = Dialog(canvas, "Settings Panel", "Settings", new Vector2(560f, 470f), out var settingsCard);
        SettingsControls(settingsCard);
        closeSettings = Stack(settingsCard, "Close", 3, ButtonStyle.Primary);

        weaponSelection = Dialog(canvas, "Weapon Selection Panel", "Your Tools", new Vector2(900f, 470f), out var toolsCard);
        weaponSelection.AddComponent<PanelAnimator>();
        toolHints = ToolSlots(toolsCard);
        closeTools = Ui.Button(toolsCard, "Back to play", null, ButtonStyle.Primary);
        closeTools.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 34f), new Vector2(300f, 72f));

        cleared = Dialog(canvas, "Cleared Panel", "Level Cleared!", new Vector2(620f, 520f), out var clearedCard);
        var earned = Ui.Label(clearedCard, "Coins earned", 28);
        earned.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -104f), new Vector2(500f, 40f));
        coinsEarned = Ui.Label(clearedCard, "", 56, bold: true);
        coinsEarned.color = UiStyle.accent;
        coinsEarned.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -160f), new Vector2(500f, 70f));
        next = Ui.Button(clearedCard, "Next Level", null, ButtonStyle.Primary);
        next.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(420f, 80f));
        nextButton = next.gameObject;
        doubleReward = Ui.Button(clearedCard, "Double coins (ad)", null, ButtonStyle.Secondary);
        doubleReward.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 245f), new Vector2(340f, 60f));
        clearedRestart = Ui.Button(clearedCard, "Restart", null, ButtonStyle.Neutral);
        clearedRestart.rectTransform.Place(UiAnchor.Bottom, new Vector2(-110f, 50f), new Vector2(200f, 72f));
        clearedMenu = Ui.Button(clearedCard, "Menu", null, ButtonStyle.Neutral);
        clearedMenu.rectTransform.Place(UiAnchor.Bottom, new Vector2(110f, 50f), new Vector2(200f, 72f));

        failed = Dialog(canvas, "Failed Panel", "Caught!", new Vector2(560f, 420f), out var failedCard);
        var why = Ui.Label(failedCard, "She kicked you out of her yard.", 28);
        why.color = UiStyle.mutedText;
        why.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -110f), new Vector2(500f, 60f));
        failedRestart = Ui.Button(failedCard, "Try Again", null, ButtonStyle.Primary);
        failedRestart.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 140f), new Vector2(400f, 80f));
        failedMenu = Ui.Button(failedCard, "Menu", null, ButtonStyle.Neutral);
        failedMenu.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 44f), new Vector2(260f, 70f));

        var loadingRoot = Ui.Shape(canvas, "Loading Panel", ImageShape.Rectangle, Color.Hex("#101826"));
        loadingRoot.rectTransform.Stretch();
        var loadingText = Ui.Label(loadingRoot, "Loading...", 48, bold: true);
        loadingText.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(600f, 80f));
        loading = loadingRoot.gameObject;
        loading.SetActive(false);
    }

    /// <summary>A dimmed backdrop with a titled card; it starts hidden.</summary>
    static GameObject Dialog(Canvas canvas, string name, string title, Vector2 size, out Image card)
    {
        (var backdrop, card) = Ui.Dialog(canvas, name, size);
        var heading = Ui.Label(card, title, 46, bold: true);
        heading.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -26f), new Vector2(size.X - 40f, 60f));
        backdrop.gameObject.SetActive(false);
        return backdrop.gameObject;
    }

    static Button Stack(Image card, string label, int row, ButtonStyle style)
    {
        var button = Ui.Button(card, label, null, style);
        button.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -120f - row * 86f), new Vector2(340f, 72f));
        return button;
    }

    static (Mission_objective panel, Button close) Objectives(Canvas canvas)
    {
        var (backdrop, card) = Ui.Dialog(canvas, "Objectives Panel", new Vector2(760f, 420f));
        var heading = Ui.Label(card, "Objectives", 44, bold: true);
        heading.color = UiStyle.accent;
        heading.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(700f, 60f));
        var text = Ui.Label(card, "", 32, alignment: TextAnchor.UpperLeft);
        text.rectTransform.Stretch(48f, 130f, 48f, 100f);
        var close = Ui.Button(card, "Let's go!", null, ButtonStyle.Primary);
        close.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 34f), new Vector2(300f, 76f));
        var panel = backdrop.gameObject.AddComponent<Mission_objective>();
        panel.text_tobeDisplayed = text;
        var tick = backdrop.gameObject.AddComponent<AudioSource>();
        tick.clip = StorySounds.Typing;
        tick.playOnAwake = false;
        panel.Typewritersound_source = tick;
        // A click on the card shows the whole text at once.
        card.gameObject.AddComponent<Button>().onClick.AddListener(panel.Skip);
        return (panel, close);
    }

    static void SettingsControls(Image card)
    {
        var sound = Ui.Toggle(card, "Sound effects", PlayerPrefs.GetInt(SavedKeys.sound) != 0);
        sound.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -110f), new Vector2(360f, 56f));
        sound.onValueChanged.AddListener(on => PlayerPrefs.SetInt(SavedKeys.sound, on ? 1 : 0));
        var music = Ui.Toggle(card, "Music", PlayerPrefs.GetFloat(SavedKeys.music) != 0f);
        music.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -176f), new Vector2(360f, 56f));
        music.onValueChanged.AddListener(on => PlayerPrefs.SetFloat(SavedKeys.music, on ? 0.3f : 0f));
        var label = Ui.Label(card, "Look sensitivity", 24);
        label.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -236f), new Vector2(400f, 30f));
        var sensitivity = Ui.Slider(card, 0.2f, 3f, Mathf.Clamp(PlayerPrefs.GetFloat(SavedKeys.sensitivity), 0.2f, 3f));
        sensitivity.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -280f), new Vector2(420f, 52f));
        sensitivity.onValueChanged.AddListener(v => PlayerPrefs.SetFloat(SavedKeys.sensitivity, v));
    }

    static readonly string[] ToolNames = ["Slingshot", "Water Gun", "Water Balloons", "Nerf Gun", "Spray Paint", "Baseball Bat", "RC Car"];
    static readonly string[] ToolKeys = ["slingshot", "waterGun", "waterBaloons", "nerfGun", "sprayCan0", "baseballBat", "rcCarToy"];

    /// <summary>One slot per tool, lit when owned, and one hint per level index saying what the level needs.</summary>
    static GameObject[] ToolSlots(Image card)
    {
        for (int i = 0; i < ToolNames.Length; i++)
        {
            bool owned = PlayerPrefs.GetInt(ToolKeys[i]) > 0;
            var slot = Ui.Shape(card, ToolNames[i] + " Slot", ImageShape.RoundedRectangle, owned ? Color.Hex("#2F80ED") : Color.Hex("#33415C"), 18f);
            slot.rectTransform.Place(UiAnchor.Top, new Vector2(-375f + i * 125f, -140f), new Vector2(112f, 112f));
            var name = Ui.Label(slot, ToolNames[i] + (owned ? "" : "\nlocked"), 18, bold: owned);
            name.rectTransform.Stretch(6f, 6f, 6f, 6f);
        }
        var hints = new GameObject[SavedKeys.levelCount];
        for (int level = 0; level < hints.Length; level++)
        {
            var hint = Ui.Label(card, StoryLevelPlan.ToolHint(level), 26);
            hint.color = UiStyle.mutedText;
            hint.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -240f), new Vector2(820f, 90f));
            hint.gameObject.SetActive(false);
            hints[level] = hint.gameObject;
        }
        return hints;
    }
}
