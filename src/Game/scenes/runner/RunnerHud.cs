/*
 * Builds the run's whole screen in one constructor and exposes the pieces that other code writes
 * to or switches. One canvas holds it all: the run panel first, then the pause dialog, the two
 * fail layers, the countdown, the ad notice and the loading cover. The buttons get no action here;
 * RunnerScene.Wire attaches the gameplay controller's methods to them, and RunnerScene.Road passes
 * on the distance, praise and speed-up pieces. The class has no update of its own, so changing
 * texts and visibility is left to whoever holds the fields.
 */
namespace Game;

/// <summary>
/// The run's screen in portrait (720 × 1280): distance, best and coins along the top with the pause button, the
/// praise line and the speed-up notice, a key strip at the bottom; the pause, fail, countdown and loading panels.
/// </summary>
public sealed class RunnerHud
{
    public readonly Canvas canvas;
    public readonly Text distance, highScore, coins, praise, countdown, coinsFail, scoreFail;
    /// <summary>
    /// Kept as GameObjects, not as typed widgets, because their users show and hide them whole; a
    /// text that changes inside one, such as the countdown, has its own field.
    /// </summary>
    public readonly GameObject speedUpBanner, speedUpIcon, pausePanel, failPanel, playerRender, failUI, countdownPanel, loadingPanel, adNotice;
    public readonly Button pause, resume, restart, menu, revive, failRestart, failMenu;

    public RunnerHud()
    {
        // Fitted whole: a window narrower than the phone's shape must not push the pause button over the distance.
        canvas = Ui.Canvas("Runner Canvas", designedFor: Canvas.portraitReference);
        var play = Ui.Node(canvas, "Run Panel");

        // On the 720 wide layout the centred 420 bar runs from 150 to 570. The pause button ends
        // at 24 + 92 = 116 from the left, so widening the bar by more than 68 would make them
        // touch.
        var top = Ui.Shape(play, "Top Bar", ImageShape.RoundedRectangle, UiStyle.track, 26f);
        top.raycastTarget = false;
        top.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(420f, 112f));
        distance = MenuWidgets.Heading(top, "0000 m", 54);
        distance.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -6f), new Vector2(400f, 64f));
        highScore = Ui.Label(top, "High Score : 0", 24);
        highScore.color = UiStyle.mutedText;
        highScore.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 8f), new Vector2(400f, 34f));

        coins = MenuWidgets.CoinCounter(play);
        // CoinCounter returns the number's text, so its parent is placed instead; moving the text
        // alone would pull it out of its counter. The counter sits below the top bar because it
        // reaches in under the bar's right end.
        RectTransform.Of(coins.transform.parent!.gameObject).Place(UiAnchor.TopRight, new Vector2(-20f, -160f), new Vector2(170f, 58f));

        pause = Ui.Button(play, "II", null, ButtonStyle.Neutral);
        pause.rectTransform.Place(UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(92f, 92f));
        pause.GetComponent<Image>()!.shape = ImageShape.Circle;

        // Starts empty and hidden; the road controller gets this text together with the list of
        // phrases to show. It sits 90 above the speed-up notice and is 80 high, so both can be on
        // screen at once.
        praise = MenuWidgets.Heading(play, "", 52);
        praise.color = UiStyle.accent;
        praise.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -300f), new Vector2(680f, 80f));
        praise.gameObject.SetActive(false);

        // The banner and its round icon are siblings, not parent and child, so each has its own
        // active flag and both must be switched to show or hide the notice.
        speedUpBanner = MenuWidgets.Heading(play, "SPEED UP!", 46).gameObject;
        RectTransform.Of(speedUpBanner).Place(UiAnchor.Top, new Vector2(30f, -390f), new Vector2(420f, 64f));
        speedUpBanner.SetActive(false);
        var icon = Ui.Shape(play, "Speed Up Icon", ImageShape.Circle, Color.Hex("#FF8A3D"));
        icon.rectTransform.Place(UiAnchor.Top, new Vector2(-190f, -390f), new Vector2(64f, 64f));
        Ui.Label(icon, ">>", 30, bold: true);
        speedUpIcon = icon.gameObject;
        speedUpIcon.SetActive(false);

        var keys = Ui.Label(play, "← → lane   ↑ jump   ↓ slide   Space fire ball   Esc pause", 22);
        keys.color = UiStyle.textColor.WithAlpha(0.85f);
        keys.raycastTarget = false;
        keys.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 22f), new Vector2(700f, 40f));
        // Pairs the keyboard line with a wording for the gamepad; a change to the controls has to
        // be made in both strings.
        DeviceHint.On(keys, "Flick the left stick to run   A fire ball   Start pause");
        var swipeHint = Ui.Label(play, "or swipe · hold to throw", 20);
        swipeHint.color = UiStyle.mutedText.WithAlpha(0.8f);
        swipeHint.raycastTarget = false;
        swipeHint.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 58f), new Vector2(700f, 30f));

        // The three buttons take rows 0, 1 and 2 of the card. A fourth row would start 460 down a
        // card that is only 520 high, so the card must grow with it.
        pausePanel = Dialog(canvas, "Pause Panel", "Paused", new Vector2(520f, 520f), out var pauseCard);
        resume = Stack(pauseCard, "Resume", 0, ButtonStyle.Primary);
        restart = Stack(pauseCard, "Restart", 1, ButtonStyle.Secondary);
        menu = Stack(pauseCard, "Main Menu", 2, ButtonStyle.Danger);

        // The first fail layer is a dark sheet over the full canvas with the headline. The "Run
        // Over" dialog is a separate child of the canvas, so hiding this sheet does not hide the
        // dialog.
        failPanel = Ui.Shape(canvas, "Fail Panel", ImageShape.Rectangle, UiStyle.overlay).gameObject;
        RectTransform.Of(failPanel).Stretch();
        var caught = MenuWidgets.Heading(failPanel.GetComponent<Image>()!, "CAUGHT!", 96);
        caught.color = Color.Hex("#FF6B6B");
        caught.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -150f), new Vector2(700f, 130f));
        failPanel.SetActive(false);

        // A child of the fail panel with its own flag, also off: it is seen only when both the
        // panel and this object are active.
        var render = Ui.Panel(failPanel.GetComponent<Image>()!, "Player Render");
        render.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(460f, 300f));
        var ouch = MenuWidgets.Heading(render, "Ouch!", 72);
        ouch.color = UiStyle.accent;
        ouch.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -50f), new Vector2(420f, 100f));
        var kicked = Ui.Label(render, "The neighbour got you.", 30);
        kicked.color = UiStyle.mutedText;
        kicked.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(420f, 50f));
        playerRender = render.gameObject;
        playerRender.SetActive(false);

        failUI = Dialog(canvas, "Fail UI", "Run Over", new Vector2(600f, 680f), out var failCard);
        // Relies on the dialog built by MenuWidgets carrying a PanelAnimator on its root; without
        // one this line would fail.
        failUI.GetComponent<PanelAnimator>()!.animation = PanelAnimation.Pop;
        scoreFail = Stat(failCard, "Distance", -120f, UiStyle.textColor);
        coinsFail = Stat(failCard, "Coins", -230f, UiStyle.accent);
        revive = Ui.Button(failCard, "Revive", null, ButtonStyle.Primary);
        revive.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 230f), new Vector2(440f, 86f));
        // Restart and Menu share a row: their centres are 240 apart and each is 220 wide, which
        // leaves a gap of 20.
        failRestart = Ui.Button(failCard, "Restart", null, ButtonStyle.Secondary);
        failRestart.rectTransform.Place(UiAnchor.Bottom, new Vector2(-120f, 110f), new Vector2(220f, 76f));
        failMenu = Ui.Button(failCard, "Menu", null, ButtonStyle.Neutral);
        failMenu.rectTransform.Place(UiAnchor.Bottom, new Vector2(120f, 110f), new Vector2(220f, 76f));
        var reviveKeys = Ui.Label(failCard, "Enter revive · R restart · M menu", 22);
        reviveKeys.color = UiStyle.mutedText;
        reviveKeys.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(520f, 34f));

        // The panel is what gets switched, while the number is written through the countdown text,
        // which starts empty so no stale figure shows.
        var count = Ui.Node(canvas, "Countdown Panel");
        countdown = MenuWidgets.Heading(count, "", 220);
        countdown.color = UiStyle.accent;
        countdown.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 120f), new Vector2(400f, 260f));
        countdownPanel = count.gameObject;
        countdownPanel.SetActive(false);

        var notice = Ui.Shape(canvas, "Ad Might Appear", ImageShape.RoundedRectangle, UiStyle.panel, 22f);
        notice.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 130f), new Vector2(420f, 64f));
        Ui.Label(notice, "An ad might appear", 28, bold: true);
        adNotice = notice.gameObject;
        adNotice.SetActive(false);

        // An opaque cover stretched over the canvas and added last, so that it comes after the
        // other panels in the canvas's order; a panel added later would come after it.
        var loading = Ui.Shape(canvas, "Loading Panel", ImageShape.Rectangle, Color.Hex("#101826"));
        loading.rectTransform.Stretch();
        Ui.Label(loading, "Loading...", 56, bold: true);
        loadingPanel = loading.gameObject;
        loadingPanel.SetActive(false);
    }

    /// <summary>
    /// Splits the dialog into its two uses: the returned root is switched on and off, and the card
    /// receives the contents.
    /// </summary>
    static GameObject Dialog(Canvas canvas, string name, string title, Vector2 size, out Image card)
    {
        var (root, inner) = MenuWidgets.Dialog(canvas, name, title, size);
        card = inner;
        return root.gameObject;
    }

    /// <summary>
    /// Rows count from 0 at the top and step down by 110: row 0 sits at -130, row 2 at -350. With
    /// buttons 86 high that leaves 24 between them.
    /// </summary>
    static Button Stack(Image card, string label, int row, ButtonStyle style)
    {
        var button = Ui.Button(card, label, null, style);
        button.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -130f - row * 110f), new Vector2(380f, 86f));
        return button;
    }

    /// <summary>
    /// Returns only the value's text, since the caption never changes. The value sits 34 below the
    /// 30 high caption, so a stat at -120 has its number at -154, clear of the next stat at -230.
    /// </summary>
    static Text Stat(Image card, string caption, float y, Color color)
    {
        var label = Ui.Label(card, caption.ToUpperInvariant(), 24, bold: true);
        label.color = UiStyle.mutedText;
        label.rectTransform.Place(UiAnchor.Top, new Vector2(0f, y), new Vector2(500f, 30f));
        var value = Ui.Label(card, "0", 64, bold: true);
        value.color = color;
        value.rectTransform.Place(UiAnchor.Top, new Vector2(0f, y - 34f), new Vector2(500f, 76f));
        return value;
    }
}
