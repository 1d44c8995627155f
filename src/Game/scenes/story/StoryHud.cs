/*
 * Builds the whole interface of a story level in one constructor call and exposes the parts
 * through readonly fields for other code to wire and toggle. The constructor hangs three sibling
 * panels on one canvas: gameplay, car and cinematic, the last two starting inactive. Creation
 * order matters throughout, because later siblings are drawn and hit above earlier ones. Static
 * helpers create the repeated shapes, and the bigger ones hand back their pieces as tuples or fill
 * an array they are given. No click listeners are added here: the cinematic and ending rigs, for
 * example, attach theirs to the skip button afterwards.
 */
namespace Game;

/// <summary>
/// The on-screen controls of a story level at 1280 × 720: joystick bottom left, two look areas, the tool belt
/// along the bottom (each tool with its key), the fire button with its refill gauge and the spray colours above
/// it, sprint, use / door / pick / throw and tools on the right, cross-hair in the middle, coins, level and pause
/// on top, the car panel that replaces them while driving, and the cinematic bars with their skip button.
/// </summary>
public sealed class StoryHud
{
    /// <summary>
    /// Slightly see-through white for button faces and the throttle knob. Its channels add up to 3,
    /// which makes Round choose dark lettering for it.
    /// </summary>
    static readonly Color White = Color.Hex("#FFFFFF").WithAlpha(0.9f);

    public readonly Canvas canvas;
    /// <summary>
    /// Siblings under the canvas, so hiding the gameplay panel leaves the cinematic bars visible.
    /// StoryCinematicRig and StoryEndingRig both take these two objects to work with during shots.
    /// </summary>
    public readonly GameObject gameplayPanel, cinematicPanel;
    public readonly Joystick joystick;
    public readonly GameObject joystickBlocker;
    public readonly FixedTouchField lookArea, lookArea2;
    /// <summary>
    /// skipButton can carry several listeners: StoryCinematicRig.Shots and StoryEndingRig.Build
    /// each add one, so when both use this HUD a single press calls both skip methods. Each must
    /// cope with being called while the other's shot is playing.
    /// </summary>
    public readonly Button sprintToggle, sprintHold, interactButton, doorButton, pickButton, throwButton, toolsButton, pauseButton, objectivesButton, skipButton;
    public readonly GameObject crossHair, messageBox, objectiveCounter;
    public readonly Text messageText, coinsText, levelText;
    public readonly Image pickedObject;
    /// <summary>By tool index; entry 0 (bare hands) has none.</summary>
    public readonly Button?[] toolButtons = new Button?[ToolOwnership.toolCount + 1];
    /// <summary>
    /// Shares its indexing with toolButtons: slot 0 stays null, so a loop over tools starts at 1 or
    /// checks for null.
    /// </summary>
    public readonly GameObject?[] toolShine = new GameObject?[ToolOwnership.toolCount + 1];
    /// <summary>
    /// fire is the game object of fireButton itself, not a wrapper around it, so switching it off
    /// hides the icon, gauge and hint too.
    /// </summary>
    public readonly GameObject fire, colourRow;
    public readonly Button fireButton;
    public readonly Image fireIcon, fireGauge;
    /// <summary>
    /// Created empty here and filled by ColourRow during construction, indexed by colour from 0
    /// with no spare first slot, unlike the tool arrays.
    /// </summary>
    public readonly Button[] colourButtons = new Button[ToolOwnership.sprayColours];
    public readonly Text ammoText;
    public readonly GameObject carPanel;
    public readonly FixedTouchField throttleArea;
    public readonly Button steerLeft, steerRight, jumpButton, switchCarButton, closeCarButton;

    /// <summary>
    /// Indexed by tool number, with an empty entry for bare hands. ToolBelt reads one entry for
    /// each tool up to ToolOwnership.toolCount, so a new tool without a key here makes the
    /// constructor throw an index error.
    /// </summary>
    public static readonly string[] toolKeys = ["", "1", "2", "3", "4", "5", "6", "7"];
    /// <summary>
    /// Indexed by colour number. ColourRow reads one entry per button, so this list needs at least
    /// ToolOwnership.sprayColours entries.
    /// </summary>
    public static readonly Color[] sprayColours = [Color.Hex("#F4F4F0"), Color.Hex("#E63946"), Color.Hex("#2DC653"), Color.Hex("#3A86FF"), Color.Hex("#FFD60A")];

    public StoryHud()
    {
        canvas = Ui.Canvas("Story Canvas", designedFor: Canvas.landscapeReference);
        var gameplay = Ui.Node(canvas, "Gameplay Panel");
        gameplayPanel = gameplay.gameObject;

        // Look areas first, so every button is drawn and hit above them.
        lookArea = LookArea(gameplay, "Look Area", new Vector2(0.42f, 0f), new Vector2(1f, 1f));
        // Covers the left strip between 45% and 86% of the height. At 720 high that is 324 to 619,
        // which leaves the stick below it (its top is at 175 + 125 = 300) and the corner buttons
        // above it free.
        lookArea2 = LookArea(gameplay, "Look Area 2", new Vector2(0f, 0.45f), new Vector2(0.42f, 0.86f));

        joystick = Ui.Joystick(gameplay, 250f);
        RectTransform.Of(joystick.gameObject).Place(UiAnchor.BottomLeft, new Vector2(185f, 175f), new Vector2(250f, 250f));
        // Laid over the stick at the same centre but 270 across instead of 250, and created after
        // it. It keeps its raycast target on, so while active it takes the touches meant for the
        // stick.
        var blocker = Ui.Shape(gameplay, "Joystick Blocker", ImageShape.Circle, new Color(0f, 0f, 0f, 0.4f));
        blocker.rectTransform.Place(UiAnchor.BottomLeft, new Vector2(185f, 175f), new Vector2(270f, 270f));
        joystickBlocker = blocker.gameObject;
        joystickBlocker.SetActive(false);

        var dot = Ui.Shape(gameplay, "Cross-hair", ImageShape.Circle, new Color(1f, 1f, 1f, 0.9f));
        // The dot sits in the middle of the screen, inside the first look area, so it must let
        // touches through or drags starting there would be lost.
        dot.raycastTarget = false;
        dot.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(12f, 12f));
        dot.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.6f);
        crossHair = dot.gameObject;

        sprintToggle = Round(gameplay, "Sprint", new Vector2(-275f, 70f), 96f, White);
        sprintHold = Round(gameplay, "Run", new Vector2(-275f, 185f), 86f, White);
        // A mouse-and-keyboard player walks with W A S D and sprints with Shift: the stick and run buttons wait for a touch.
        var touch = gameplay.gameObject.AddComponent<TouchControls>();
        // These three must already exist, so this setup has to stay below their creation.
        touch.touchOnly = [joystick.gameObject, sprintToggle.gameObject, sprintHold.gameObject];
        touch.hiddenWithThem = [joystickBlocker];
        toolsButton = Round(gameplay, "Tools", new Vector2(-130f, -150f), 96f, Color.Hex("#9B51E0").WithAlpha(0.92f));
        // Round anchors to the bottom right, where a y of -150 would lie below the screen. This
        // second Place moves the button to the top right corner, under the coins badge.
        toolsButton.rectTransform.Place(UiAnchor.TopRight, new Vector2(-130f, -150f), new Vector2(96f, 96f));
        // Use, Door and Pick share one position and size, so two shown together would stack, with
        // the later one covering the earlier. Throw sits higher, at 450, and can appear beside any
        // of them.
        interactButton = Round(gameplay, "Use", new Vector2(-115f, 300f), 140f, Color.Hex("#27AE60").WithAlpha(0.95f));
        doorButton = Round(gameplay, "Door", new Vector2(-115f, 300f), 140f, Color.Hex("#2F80ED").WithAlpha(0.95f));
        pickButton = Round(gameplay, "Pick", new Vector2(-115f, 300f), 140f, Color.Hex("#F2994A").WithAlpha(0.95f));
        throwButton = Round(gameplay, "Throw", new Vector2(-115f, 450f), 110f, Color.Hex("#EB5757").WithAlpha(0.95f));
        foreach (var (button, action) in new[] { (interactButton, GameActions.use), (doorButton, GameActions.use), (pickButton, GameActions.pickUp), (throwButton, GameActions.pickUp) })
        {
            // The badge starts with no letter; ActionBadge receives the label and the action it
            // stands for. Use and Door share one action, Pick and Throw the other, so a pair shows
            // the same key.
            var letter = KeyBadge(button, "", 34f);
            var badge = letter.gameObject.AddComponent<ActionBadge>();
            badge.label = letter;
            badge.action = action;
            // Passes on the size KeyBadge worked out: 34 * 0.7 = 23.8, cut to 23.
            badge.size = letter.fontSize;
        }
        foreach (var b in new[] { interactButton, doorButton, pickButton, throwButton }) b.gameObject.SetActive(false);

        pauseButton = Corner(gameplay, "II", new Vector2(62f, -58f));
        objectivesButton = Corner(gameplay, "?", new Vector2(160f, -58f));
        coinsText = Badge(gameplay, UiAnchor.TopRight, new Vector2(-130f, -58f), UiStyle.accent, "Coins");
        // Badge returns its text, not the plate, so the plate is reached as the text's parent. The
        // coin hangs on the plate and is placed from its left edge.
        var coin = Ui.Shape(coinsText.transform.parent!.GetComponent<RectTransform>()!, "Coin", ImageShape.Circle, UiStyle.accent);
        coin.raycastTarget = false;
        coin.rectTransform.Place(UiAnchor.Left, new Vector2(30f, 0f), new Vector2(34f, 34f));
        coin.gameObject.AddComponent<Outline>().effectColor = Color.Hex("#B7791F");
        levelText = Badge(gameplay, UiAnchor.Top, new Vector2(0f, -44f), Color.white, "Level");
        // Splits the 210-wide plate: the number keeps 110 to 190 and the LEVEL caption below keeps
        // 20 to 110, so they meet without overlapping. Change both insets together.
        levelText.rectTransform.Stretch(110f, 0f, 20f, 0f);
        var caption = Ui.Label(levelText.transform.parent!.GetComponent<RectTransform>()!, "LEVEL", 22, bold: true);
        caption.color = UiStyle.mutedText;
        caption.rectTransform.Stretch(20f, 0f, 100f, 0f);

        pickedObject = Ui.Shape(gameplay, "Carried Object", ImageShape.RoundedRectangle, Color.white, 12f);
        pickedObject.raycastTarget = false;
        pickedObject.rectTransform.Place(UiAnchor.BottomRight, new Vector2(-230f, 450f), new Vector2(56f, 56f));
        // Hidden through the image component, not the game object, so code that shows a carried
        // item has to set enabled; SetActive alone would not reveal it.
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
        // The field holds the parent node. The label that shows the text is its child and has no
        // field of its own, so it must be looked up from here.
        objectiveCounter = counter.gameObject;
        objectiveCounter.SetActive(false);

        ToolBelt(gameplay);
        (fire, fireButton, fireIcon, fireGauge) = FireButton(gameplay);
        colourRow = ColourRow(gameplay, colourButtons);
        ammoText = Ui.Label(gameplay, "", 24, bold: true);
        ammoText.raycastTarget = false;
        ammoText.rectTransform.Place(UiAnchor.TopRight, new Vector2(-130f, -246f), new Vector2(220f, 30f)); // clear of the Tools button above
        ammoText.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.7f);

        (carPanel, throttleArea, steerLeft, steerRight, jumpButton, switchCarButton, closeCarButton) = CarPanel(canvas);
        (cinematicPanel, skipButton) = CinematicBars(canvas);
    }

    /// <summary>One small round button per tool along the bottom, each with its key and a ring that marks the one in hand; hidden until owned.</summary>
    void ToolBelt(Component parent)
    {
        // Puts tool 4 at x 540 with 72 between centres: tool 1 lands at 540 - 216 = 324 and tool 7
        // at 756. The 3 in firstX fits a row of seven and needs changing if the number of tools
        // does.
        const float size = 64f, spacing = 72f, firstX = 540f - 3f * spacing;
        var icons = ToolIcons.All();
        for (int tool = 1; tool <= ToolOwnership.toolCount; tool++)
        {
            var at = new Vector2(firstX + (tool - 1) * spacing, 48f);
            // Created before the button so it lies behind it; 76 across against 64 leaves a rim of
            // 6 all round. It is a sibling, not a child, so hiding the button does not hide its
            // ring.
            var ring = Ui.Shape(parent, ToolOwnership.names[tool] + " Shine", ImageShape.Circle, UiStyle.accent);
            ring.raycastTarget = false;
            ring.rectTransform.Place(UiAnchor.BottomLeft, at, new Vector2(size + 12f, size + 12f));
            ring.gameObject.SetActive(false);
            toolShine[tool] = ring.gameObject;

            var button = Ui.Button(parent, "", null, ButtonStyle.Neutral);
            button.name = ToolOwnership.names[tool] + " Button";
            var face = button.GetComponent<Image>()!;
            face.shape = ImageShape.Circle;
            face.gradient = false;
            face.color = new Color(0.08f, 0.12f, 0.2f, 0.85f);
            button.rectTransform.Place(UiAnchor.BottomLeft, at, new Vector2(size, size));
            var icon = Ui.Shape(button, "Icon", ImageShape.Rectangle, Color.white);
            // The icon list starts at 0 while tools start at 1, hence the shift: tool 1 uses icon
            // 0.
            icon.sprite = icons[tool - 1];
            icon.raycastTarget = false;
            icon.rectTransform.Stretch(9f, 9f, 9f, 9f);
            KeyBadge(button, toolKeys[tool], 24f);
            button.gameObject.SetActive(false);
            toolButtons[tool] = button;
        }
    }

    /// <summary>The fire button: the tool's picture, a refill gauge over it, and a hint of its mouse and key.</summary>
    static (GameObject root, Button button, Image icon, Image gauge) FireButton(Component parent)
    {
        var button = Round(parent, "", new Vector2(-115f, 115f), 150f, Color.Hex("#EB5757").WithAlpha(0.93f));
        button.name = "Fire Button";
        var icon = Ui.Shape(button, "Tool Picture", ImageShape.Rectangle, Color.white);
        icon.raycastTarget = false;
        icon.rectTransform.Stretch(28f, 28f, 28f, 28f);
        // Comes after the picture so the dark disc covers it. Radial360 makes fillAmount the share
        // of the circle covered, from 0 for none to 1 for all. With raycasts off, presses still
        // reach the button beneath.
        var gauge = Ui.Shape(button, "Refill", ImageShape.Circle, new Color(0.05f, 0.08f, 0.13f, 0.55f));
        gauge.raycastTarget = false;
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.fillAmount = 0f;
        gauge.rectTransform.Stretch(0f, 0f, 0f, 0f);
        gauge.gameObject.SetActive(false);
        var hint = Ui.Label(button, "Click / Space", 16, bold: true);
        hint.raycastTarget = false;
        hint.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, -16f), new Vector2(160f, 24f));
        hint.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.7f);
        button.gameObject.SetActive(false);
        return (button.gameObject, button, icon, gauge);
    }

    /// <summary>The spray colours above the fire button, shown only with the can in hand; each appears once owned.</summary>
    static GameObject ColourRow(Component parent, Button[] buttons)
    {
        var row = Ui.Node(parent, "Spray Colours");
        // Shares x 540 with the middle of the tool belt and sits just above it.
        row.Place(UiAnchor.BottomLeft, new Vector2(540f, 122f), new Vector2(280f, 56f));
        for (int colour = 0; colour < buttons.Length; colour++)
        {
            var button = Ui.Button(row, "", null, ButtonStyle.Neutral);
            button.name = "Colour " + colour;
            var face = button.GetComponent<Image>()!;
            face.shape = ImageShape.Circle;
            face.gradient = false;
            face.color = sprayColours[colour];
            button.gameObject.AddComponent<Outline>().effectColor = new Color(0.05f, 0.08f, 0.13f, 0.9f);
            // Each colour gets a cell 56 wide with its button in the middle: centres at 28, 84,
            // 140, 196 and 252, which fills the row's 280 exactly for five colours. More colours
            // need a wider row.
            button.rectTransform.Place(UiAnchor.Left, new Vector2(28f + colour * 56f, 0f), new Vector2(46f, 46f));
            button.gameObject.SetActive(false);
            buttons[colour] = button;
        }
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    /// <summary>While driving: steering buttons bottom left, the throttle drag area on the right, jump, car switch and close.</summary>
    static (GameObject, FixedTouchField, Button, Button, Button, Button, Button) CarPanel(Canvas canvas)
    {
        var root = Ui.Node(canvas, "RC Car Panel");
        var area = Ui.Shape(root, "Throttle Area", ImageShape.RoundedRectangle, new Color(0.05f, 0.08f, 0.13f, 0.35f), 40f);
        area.rectTransform.Place(UiAnchor.BottomRight, new Vector2(-180f, 230f), new Vector2(260f, 380f));
        // The touch field sits on the shape itself, so the labels and knob laid over it turn
        // raycasts off; otherwise a drag starting on them would not reach it.
        var throttle = area.gameObject.AddComponent<FixedTouchField>();
        foreach (var (label, y) in new[] { ("Drag up: go   W", 150f), ("Drag down: back   S", -150f) })
        {
            var text = Ui.Label(area, label, 20, bold: true);
            text.raycastTarget = false;
            text.rectTransform.Place(UiAnchor.Center, new Vector2(0f, y), new Vector2(250f, 30f));
        }
        var knob = Ui.Shape(area, "Knob", ImageShape.Circle, White);
        knob.raycastTarget = false;
        knob.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(90f, 90f));
        var left = CarRound(root, "<  A", UiAnchor.BottomLeft, new Vector2(110f, 110f), 140f);
        var right = CarRound(root, "D  >", UiAnchor.BottomLeft, new Vector2(280f, 110f), 140f);
        var jump = CarRound(root, "Jump\nSpace", UiAnchor.BottomRight, new Vector2(-420f, 100f), 130f);
        var swap = CarRound(root, "Switch\nTab", UiAnchor.BottomRight, new Vector2(-420f, 250f), 110f);
        // Starts hidden separately from the panel, so showing the panel does not bring up the
        // switch button; it has to be activated itself.
        swap.gameObject.SetActive(false);
        var close = Ui.Button(root, "Back (E)", null, ButtonStyle.Secondary);
        close.rectTransform.Place(UiAnchor.TopRight, new Vector2(-120f, -58f), new Vector2(200f, 72f));
        root.gameObject.SetActive(false);
        // The tuple has no names and five of its items are buttons, so the order must match the
        // constructor's assignment. Swapping two would still compile and silently exchange their
        // roles.
        return (root.gameObject, throttle, left, right, jump, swap, close);
    }

    static Button CarRound(Component parent, string label, Vector2 anchor, Vector2 position, float size)
    {
        var button = Ui.Button(parent, label, null, ButtonStyle.Neutral);
        var image = button.GetComponent<Image>()!;
        image.shape = ImageShape.Circle;
        image.gradient = false;
        image.color = White;
        var text = button.GetComponentInChildren<Text>()!;
        // Caps the lettering at a fifth of the button's size, 28 for a 140 button, less than in
        // Round because some of these labels carry two words or lines.
        text.resizeTextMaxSize = (int)(size * 0.2f);
        text.color = Color.Hex("#1D2430");
        button.rectTransform.Place(anchor, position, new Vector2(size, size));
        return button;
    }

    static FixedTouchField LookArea(Component parent, string name, Vector2 min, Vector2 max)
    {
        // A clear shape is invisible yet gives the touch field a surface to be hit on, so its
        // raycast target must stay on.
        var area = Ui.Shape(parent, name, ImageShape.Rectangle, Color.clear);
        area.rectTransform.Span(min, max);
        return area.gameObject.AddComponent<FixedTouchField>();
    }

    /// <summary>The key that presses a button, in a small disc on its top-right edge.</summary>
    static Text KeyBadge(Button button, string key, float size)
    {
        // A child of the button, so it appears and disappears with it; raycasts are off so a press
        // on the disc still counts for the button.
        var disc = Ui.Shape(button, "Key", ImageShape.Circle, UiStyle.accent);
        disc.raycastTarget = false;
        disc.rectTransform.Place(UiAnchor.TopRight, new Vector2(-4f, -4f), new Vector2(size, size));
        var letter = Ui.Label(disc, key, (int)(size * 0.7f), bold: true);
        letter.color = Color.Hex("#1D2430");
        letter.raycastTarget = false;
        return letter;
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
        // Picks dark lettering for pale faces by adding the three channels, each 0 to 1. White
        // gives 3 and turns dark; the orange Pick button gives about 1.84 and keeps the style's
        // own colour.
        if (face.r + face.g + face.b > 2.5f) text.color = Color.Hex("#1D2430");
        // Offsets run from the bottom right corner, so x is negative to move left and y positive
        // to move up.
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
        // Callers restyle this text and reach the plate as its parent, so the label must stay a
        // direct child of the plate.
        return text;
    }

    /// <summary>Letterbox bars for shots, with a skip button.</summary>
    static (GameObject bars, Button skip) CinematicBars(Canvas canvas)
    {
        var root = Ui.Node(canvas, "Cinematic Panel");
        // Two bars of 11% of the height each, about 79 at 720.
        foreach (var (min, max) in new[] { (new Vector2(0f, 0f), new Vector2(1f, 0.11f)), (new Vector2(0f, 0.89f), new Vector2(1f, 1f)) })
        {
            var bar = Ui.Shape(root, "bar", ImageShape.Rectangle, Color.black);
            bar.rectTransform.Span(min, max);
        }
        // Made after the bars so it is drawn and hit above them; at 60 high and centred at 40 it
        // fits inside the lower one.
        var skip = Ui.Button(root, "Skip", null, ButtonStyle.Neutral);
        skip.rectTransform.Place(UiAnchor.BottomRight, new Vector2(-110f, 40f), new Vector2(180f, 60f));
        root.gameObject.SetActive(false);
        return (root.gameObject, skip);
    }
}
