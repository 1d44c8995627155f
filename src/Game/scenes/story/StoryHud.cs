namespace Game;

/// <summary>
/// The on-screen controls of a story level at 1280 × 720: joystick bottom left, two look areas, sprint,
/// use / door / pick / throw and tools on the right, cross-hair in the middle, coins, level and pause on top,
/// and the cinematic bars with their skip button.
/// </summary>
public sealed class StoryHud
{
    static readonly Color White = Color.Hex("#FFFFFF").WithAlpha(0.9f);

    public readonly Canvas canvas;
    public readonly GameObject gameplayPanel, cinematicPanel;
    public readonly Joystick joystick;
    public readonly GameObject joystickBlocker;
    public readonly FixedTouchField lookArea, lookArea2;
    public readonly Button sprintToggle, sprintHold, interactButton, doorButton, pickButton, throwButton, toolsButton, pauseButton, objectivesButton, skipButton;
    public readonly GameObject crossHair, messageBox, objectiveCounter;
    public readonly Text messageText, coinsText, levelText;
    public readonly Image pickedObject;

    public StoryHud()
    {
        canvas = Ui.Canvas("Story Canvas", designedFor: Canvas.landscapeReference);
        var gameplay = Ui.Node(canvas, "Gameplay Panel");
        gameplayPanel = gameplay.gameObject;

        // Look areas first, so every button is drawn and hit above them.
        lookArea = LookArea(gameplay, "Look Area", new Vector2(0.42f, 0f), new Vector2(1f, 1f));
        lookArea2 = LookArea(gameplay, "Look Area 2", new Vector2(0f, 0.45f), new Vector2(0.42f, 0.86f));

        joystick = Ui.Joystick(gameplay, 250f);
        RectTransform.Of(joystick.gameObject).Place(UiAnchor.BottomLeft, new Vector2(185f, 175f), new Vector2(250f, 250f));
        var blocker = Ui.Shape(gameplay, "Joystick Blocker", ImageShape.Circle, new Color(0f, 0f, 0f, 0.4f));
        blocker.rectTransform.Place(UiAnchor.BottomLeft, new Vector2(185f, 175f), new Vector2(270f, 270f));
        joystickBlocker = blocker.gameObject;
        joystickBlocker.SetActive(false);

        var dot = Ui.Shape(gameplay, "Cross-hair", ImageShape.Circle, new Color(1f, 1f, 1f, 0.9f));
        dot.raycastTarget = false;
        dot.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(12f, 12f));
        dot.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.6f);
        crossHair = dot.gameObject;

        sprintToggle = Round(gameplay, "Sprint", new Vector2(-330f, 80f), 110f, White);
        sprintHold = Round(gameplay, "Run", new Vector2(-470f, 80f), 96f, White);
        toolsButton = Round(gameplay, "Tools", new Vector2(-120f, 90f), 110f, Color.Hex("#9B51E0").WithAlpha(0.92f));
        interactButton = Round(gameplay, "Use", new Vector2(-120f, 250f), 140f, Color.Hex("#27AE60").WithAlpha(0.95f));
        doorButton = Round(gameplay, "Door", new Vector2(-120f, 250f), 140f, Color.Hex("#2F80ED").WithAlpha(0.95f));
        pickButton = Round(gameplay, "Pick", new Vector2(-120f, 250f), 140f, Color.Hex("#F2994A").WithAlpha(0.95f));
        throwButton = Round(gameplay, "Throw", new Vector2(-270f, 330f), 124f, Color.Hex("#EB5757").WithAlpha(0.95f));
        foreach (var b in new[] { interactButton, doorButton, pickButton, throwButton }) b.gameObject.SetActive(false);

        pauseButton = Corner(gameplay, "II", new Vector2(62f, -58f));
        objectivesButton = Corner(gameplay, "?", new Vector2(160f, -58f));
        coinsText = Badge(gameplay, UiAnchor.TopRight, new Vector2(-130f, -58f), UiStyle.accent, "Coins");
        var coin = Ui.Shape(coinsText.transform.parent!.GetComponent<RectTransform>()!, "Coin", ImageShape.Circle, UiStyle.accent);
        coin.raycastTarget = false;
        coin.rectTransform.Place(UiAnchor.Left, new Vector2(30f, 0f), new Vector2(34f, 34f));
        coin.gameObject.AddComponent<Outline>().effectColor = Color.Hex("#B7791F");
        levelText = Badge(gameplay, UiAnchor.Top, new Vector2(0f, -44f), Color.white, "Level");
        levelText.rectTransform.Stretch(110f, 0f, 20f, 0f);
        var caption = Ui.Label(levelText.transform.parent!.GetComponent<RectTransform>()!, "LEVEL", 22, bold: true);
        caption.color = UiStyle.mutedText;
        caption.rectTransform.Stretch(20f, 0f, 100f, 0f);

        pickedObject = Ui.Shape(gameplay, "Carried Object", ImageShape.RoundedRectangle, Color.white, 12f);
        pickedObject.raycastTarget = false;
        pickedObject.rectTransform.Place(UiAnchor.BottomRight, new Vector2(-270f, 430f), new Vector2(56f, 56f));
        pickedObject.enabled = false;

        var box = Ui.Panel(gameplay, "Message Box");
        box.raycastTarget = false;
        box.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -150f), new Vector2(720f, 84f));
        messageText = Ui.Label(box, "", 28, bold: true);
        messageText.rectTransform.Stretch(20f, 6f, 20f, 6f);
        messageBox = box.gameObject;
        messageBox.SetActive(false);

        var counter = Ui.Node(gameplay, "Objective Counter");
        counter.Place(UiAnchor.Top, new Vector2(0f, -96f), new Vector2(420f, 34f));
        // White on whatever wall is behind it: an outline keeps it readable on bright ones.
        Ui.Label(counter, "", 24, bold: true).gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.7f);
        objectiveCounter = counter.gameObject;
        objectiveCounter.SetActive(false);

        (cinematicPanel, skipButton) = CinematicBars(canvas);
    }

    static FixedTouchField LookArea(Component parent, string name, Vector2 min, Vector2 max)
    {
        var area = Ui.Shape(parent, name, ImageShape.Rectangle, Color.clear);
        area.rectTransform.Span(min, max);
        return area.gameObject.AddComponent<FixedTouchField>();
    }

    static Button Round(Component parent, string label, Vector2 fromBottomRight, float size, Color face)
    {
        var button = Ui.Button(parent, label, null, ButtonStyle.Neutral);
        var image = button.GetComponent<Image>()!;
        image.shape = ImageShape.Circle;
        image.gradient = false;
        image.color = face;
        var text = button.GetComponentInChildren<Text>()!;
        text.resizeTextMaxSize = (int)(size * 0.24f);
        if (face.r + face.g + face.b > 2.5f) text.color = Color.Hex("#1D2430");
        button.rectTransform.Place(UiAnchor.BottomRight, fromBottomRight, new Vector2(size, size));
        return button;
    }

    static Button Corner(Component parent, string label, Vector2 position)
    {
        var button = Ui.Button(parent, label, null, ButtonStyle.Secondary);
        button.rectTransform.Place(UiAnchor.TopLeft, position, new Vector2(80f, 80f));
        return button;
    }

    static Text Badge(Component parent, Vector2 anchor, Vector2 position, Color ink, string name)
    {
        var plate = Ui.Shape(parent, name + " Badge", ImageShape.RoundedRectangle, new Color(0.05f, 0.08f, 0.13f, 0.62f), 22f);
        plate.raycastTarget = false;
        plate.rectTransform.Place(anchor, position, new Vector2(210f, 56f));
        var text = Ui.Label(plate, "", 30, bold: true);
        text.color = ink;
        return text;
    }

    /// <summary>Letterbox bars for shots, with a skip button.</summary>
    static (GameObject bars, Button skip) CinematicBars(Canvas canvas)
    {
        var root = Ui.Node(canvas, "Cinematic Panel");
        foreach (var (min, max) in new[] { (new Vector2(0f, 0f), new Vector2(1f, 0.11f)), (new Vector2(0f, 0.89f), new Vector2(1f, 1f)) })
        {
            var bar = Ui.Shape(root, "bar", ImageShape.Rectangle, Color.black);
            bar.rectTransform.Span(min, max);
        }
        var skip = Ui.Button(root, "Skip", null, ButtonStyle.Neutral);
        skip.rectTransform.Place(UiAnchor.BottomRight, new Vector2(-110f, 40f), new Vector2(180f, 60f));
        root.gameObject.SetActive(false);
        return (root.gameObject, skip);
    }
}
