/*
 * Builds the story level's dialogs under one canvas in a single constructor and hands out their
 * root objects, buttons and texts through readonly fields. Most panels come from Dialog, which
 * returns a switched-off backdrop to show and a card to fill; the objectives panel and the loading
 * screen are put together separately. No click listener is attached here to the exposed buttons,
 * so whoever creates the panels has to wire them and switch the roots on and off.
 */
namespace Game;

/// <summary>The story level's dialogs: objectives, pause, tools, cleared, failed and loading (settings are the menu's own dialog).</summary>
public sealed class StoryPanels
{
    /// <summary>
    /// Each is the outermost object of its panel, so SetActive on it shows or hides the whole
    /// panel. All five are inactive when the constructor ends.
    /// </summary>
    public readonly GameObject pause, weaponSelection, cleared, failed, loading;
    public readonly Mission_objective objectives;
    public readonly Button objectivesClose, resume, restart, menu, openSettings, closeTools, next, clearedRestart, clearedMenu, failedRestart, failedMenu, doubleReward;
    /// <summary>
    /// The object that carries the next button, kept so that the button can be hidden without
    /// touching the rest of the cleared panel.
    /// </summary>
    public readonly GameObject nextButton;
    public readonly Text coinsEarned;
    /// <summary>
    /// Indexed by zero-based level, all inactive at first. They share one spot on the card, so
    /// switch the old one off before showing another or the texts overlap.
    /// </summary>
    public readonly GameObject[] toolHints;

    public StoryPanels(Canvas canvas)
    {
        (objectives, objectivesClose) = Objectives(canvas);

        // Dialog hides the backdrop before the card is filled, so the buttons below are added to a
        // panel that is already off.
        pause = Dialog(canvas, "Pause Panel", "Paused", new Vector2(520f, 470f), out var pauseCard);
        resume = Stack(pauseCard, "Resume", 0, ButtonStyle.Primary);
        restart = Stack(pauseCard, "Restart", 1, ButtonStyle.Secondary);
        openSettings = Stack(pauseCard, "Settings", 2, ButtonStyle.Neutral);
        menu = Stack(pauseCard, "Main Menu", 3, ButtonStyle.Danger);

        weaponSelection = Dialog(canvas, "Weapon Selection Panel", "Your Tools", new Vector2(900f, 470f), out var toolsCard);
        weaponSelection.AddComponent<PanelAnimator>();
        toolHints = ToolSlots(toolsCard);
        closeTools = Ui.Button(toolsCard, "Back to play", null, ButtonStyle.Primary);
        closeTools.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 34f), new Vector2(300f, 72f));

        cleared = Dialog(canvas, "Cleared Panel", "Level Cleared!", new Vector2(620f, 520f), out var clearedCard);
        var earned = Ui.Label(clearedCard, "Coins earned", 28);
        earned.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -104f), new Vector2(500f, 40f));
        // Starts blank; the amount has to be written before the panel is shown.
        coinsEarned = Ui.Label(clearedCard, "", 56, bold: true);
        coinsEarned.color = UiStyle.accent;
        coinsEarned.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -160f), new Vector2(500f, 70f));
        next = Ui.Button(clearedCard, "Next Level", null, ButtonStyle.Primary);
        next.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(420f, 80f));
        nextButton = next.gameObject;
        doubleReward = Ui.Button(clearedCard, "Double coins (ad)", null, ButtonStyle.Secondary);
        doubleReward.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 245f), new Vector2(340f, 60f));
        clearedRestart = Ui.Button(clearedCard, "Restart", null, ButtonStyle.Neutral);
        // Restart and Menu sit 110 either side of the middle; at 200 wide that leaves a gap of 20
        // between them.
        clearedRestart.rectTransform.Place(UiAnchor.Bottom, new Vector2(-110f, 50f), new Vector2(200f, 72f));
        clearedMenu = Ui.Button(clearedCard, "Menu", null, ButtonStyle.Neutral);
        clearedMenu.rectTransform.Place(UiAnchor.Bottom, new Vector2(110f, 50f), new Vector2(200f, 72f));

        failed = Dialog(canvas, "Failed Panel", "Caught!", new Vector2(560f, 420f), out var failedCard);
        var why = Ui.Label(failedCard, "She caught you and kicked you out.", 28);
        why.color = UiStyle.mutedText;
        why.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -110f), new Vector2(500f, 60f));
        failedRestart = Ui.Button(failedCard, "Try Again", null, ButtonStyle.Primary);
        failedRestart.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 140f), new Vector2(400f, 80f));
        failedMenu = Ui.Button(failedCard, "Menu", null, ButtonStyle.Neutral);
        failedMenu.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 44f), new Vector2(260f, 70f));

        // Made without Dialog because it has no card: one opaque rectangle stretched over its
        // parent. That is also why it needs its own SetActive(false) below.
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
        // The heading is 40 narrower than the card, so it follows the size passed in: the 520 wide
        // pause card gets a 480 wide heading.
        heading.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -26f), new Vector2(size.X - 40f, 60f));
        // The backdrop is what callers toggle, while the card goes out separately for them to
        // fill.
        backdrop.gameObject.SetActive(false);
        return backdrop.gameObject;
    }

    /// <summary>
    /// Places a button in a column by its zero-based row. Rows are 86 apart and buttons 72 high,
    /// leaving 14 between them: row 0 is at -120, row 3 at -378. A fifth row would land at -464,
    /// which does not fit the 470 high pause card, so enlarge the card before adding one.
    /// </summary>
    static Button Stack(Image card, string label, int row, ButtonStyle style)
    {
        var button = Ui.Button(card, label, null, style);
        button.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -120f - row * 86f), new Vector2(340f, 72f));
        return button;
    }

    /// <summary>
    /// Calls Ui.Dialog directly, so unlike the panels from Dialog this one is not switched off
    /// here. The same backdrop object carries the panel script and its typing sound.
    /// </summary>
    static (Mission_objective panel, Button close) Objectives(Canvas canvas)
    {
        var (backdrop, card) = Ui.Dialog(canvas, "Objectives Panel", new Vector2(760f, 420f));
        var heading = Ui.Label(card, "Objectives", 44, bold: true);
        heading.color = UiStyle.accent;
        heading.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(700f, 60f));
        // Left empty because the panel script receives this label and its text is supplied later.
        var text = Ui.Label(card, "", 32, alignment: TextAnchor.UpperLeft);
        text.rectTransform.Stretch(48f, 130f, 48f, 100f);
        var close = Ui.Button(card, "Let's go!", null, ButtonStyle.Primary);
        close.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 34f), new Vector2(300f, 76f));
        var panel = backdrop.gameObject.AddComponent<Mission_objective>();
        panel.text_tobeDisplayed = text;
        var tick = backdrop.gameObject.AddComponent<AudioSource>();
        tick.clip = StorySounds.Typing;
        // Keeps the typing sound silent until it is played on purpose, not as soon as the panel
        // appears.
        tick.playOnAwake = false;
        panel.Typewritersound_source = tick;
        // A click on the card shows the whole text at once.
        card.gameObject.AddComponent<Button>().onClick.AddListener(panel.Skip);
        return (panel, close);
    }

    /// <summary>One slot per tool, lit when owned, and one hint per level index saying what the level needs.</summary>
    static GameObject[] ToolSlots(Image card)
    {
        var panel = card.gameObject.AddComponent<ToolSlotsPanel>();
        // The first entry of the names gets no slot, so slot i belongs to names[i + 1], and both
        // arrays on the panel are one shorter than the names.
        int count = ToolOwnership.names.Length - 1;
        panel.slots = new Image?[count];
        panel.labels = new Text?[count];
        for (int i = 0; i < count; i++)
        {
            var slot = Ui.Shape(card, ToolOwnership.names[i + 1] + " Slot", ImageShape.RoundedRectangle, ToolSlotsPanel.lockedColour, 18f);
            // Slots are 125 apart and 112 wide, leaving 13 between them. The first is at -375 and
            // the seventh at 375, so seven are centred on the 900 wide card; an eighth, at 500,
            // would fall outside it and the spacing would have to change.
            slot.rectTransform.Place(UiAnchor.Top, new Vector2(-375f + i * 125f, -140f), new Vector2(112f, 112f));
            var name = Ui.Label(slot, "", 18);
            name.rectTransform.Stretch(6f, 6f, 6f, 6f);
            panel.slots[i] = slot;
            panel.labels[i] = name;
        }
        // Must come after the loop, since until then the slot and label arrays still hold nulls
        // and the labels have no text.
        panel.Refresh();
        var hints = new GameObject[SavedKeys.levelCount];
        for (int level = 0; level < hints.Length; level++)
        {
            // The hint text is read from the level's record once, while the panel is built; later
            // changes to a record do not reach the label.
            var hint = Ui.Label(card, LevelRecords.For(level).hint, 26);
            hint.color = UiStyle.mutedText;
            hint.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -240f), new Vector2(820f, 90f));
            hint.gameObject.SetActive(false);
            hints[level] = hint.gameObject;
        }
        return hints;
    }
}
