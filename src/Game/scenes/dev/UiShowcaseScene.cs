/*
 * Builds a canvas of cards and controls and wires them together with small closures. Build makes
 * the cards, joystick, toggle, dialog and buttons, and hands their rectangles to ShowcaseLayout,
 * which places the movable ones for the screen's shape. Inside a card, Put places elements by
 * their distance from its top left, so a card can be moved or scaled as a whole. Live texts go
 * through Readout, which attaches a ShowcaseReadout that asks its closure for new text each frame,
 * and the filling tiles are driven by ShowcaseFillSweep.
 */
namespace Game;

/// <summary>
/// Every UI widget on one screen, laid out like a game menu: texts of several sizes, buttons (one disabled)
/// with a click counter, images with each fill method animating, a slider, a scroll bar, a scroll list, the
/// joystick with a live readout, and a dialog that pops in and out. Works in both orientations; a button
/// switches between them.
/// </summary>
public static class UiShowcaseScene
{
    const float cardInset = 24f;
    /// <summary>
    /// The card width of 400 less the inset on both sides: 400 - 2 * 24 = 352. Change it together
    /// with the sizes in Card and in ShowcaseLayout.
    /// </summary>
    const float cardInnerWidth = 352f;

    public static void Build(Scene scene)
    {
        var eye = new GameObject("Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.Hex("#2D5F73");

        var canvas = Ui.Canvas("Showcase Canvas");
        Header(canvas);
        var layout = canvas.gameObject.AddComponent<ShowcaseLayout>();
        layout.textCard = TextAndButtonsCard(canvas);
        layout.imageCard = ImagesCard(canvas);
        layout.controlCard = ControlsCard(canvas);

        var stick = Ui.Joystick(canvas, 150f);
        layout.joystick = stick.GetComponent<RectTransform>();
        var stickText = Ui.Label(canvas, "", 22, alignment: TextAnchor.MiddleLeft);
        // The two-part number format always shows a sign, so the text keeps its width: 0.5 gives
        // +0.50, -0.25 gives -0.25, and 0 uses the first part and gives +0.00.
        Readout(stickText, () => $"Joystick\nH {stick.Horizontal:+0.00;-0.00}   V {stick.Vertical:+0.00;-0.00}");
        layout.joystickReadout = stickText.rectTransform;

        var pause = Ui.Toggle(canvas, "Pause game time", false);
        // A time scale of 0 stops whatever runs on scaled time, while the fill sweeps go on
        // because they read unscaled time.
        pause.onValueChanged.AddListener(paused => Time.timeScale = paused ? 0f : 1f);
        layout.pauseToggle = pause.GetComponent<RectTransform>();

        // This is the animator of the dialog's backdrop, so the trigger sent by the button below
        // reaches the root that holds the whole dialog.
        var dialog = Dialog(canvas);
        var show = Ui.Button(canvas, "Show panel", () => dialog.SetTrigger("show"), ButtonStyle.Secondary);
        layout.showButton = show.GetComponent<RectTransform>();
        // The caption here is only a start: ShowcaseLayout rewrites it through orientationLabel
        // when it first arranges the screen.
        var orientation = Ui.Button(canvas, "Portrait", ToggleOrientation, ButtonStyle.Neutral);
        layout.orientationButton = orientation.GetComponent<RectTransform>();
        layout.orientationLabel = orientation.GetComponentInChildren<Text>();
        dialog.transform.SetAsLastSibling(); // drawn over everything, and catches every pointer while open
    }

    static void ToggleOrientation()
    {
        // The same test as in ShowcaseLayout.Arrange, so the button does what its label says.
        // Nothing is moved here; the layout reacts once the screen's size has changed.
        bool portrait = Screen.height > Screen.width;
        Screen.orientation = portrait ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    }

    static void Header(Canvas canvas)
    {
        var title = Ui.Label(canvas, "UI Showcase", 46, bold: true);
        title.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -14f), new Vector2(700f, 56f));
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0f, 0f, 0f, 0.6f);
        var subtitle = Ui.Label(canvas, "Every widget of the platform UI, live", 20);
        subtitle.color = UiStyle.mutedText;
        subtitle.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -68f), new Vector2(700f, 28f));
    }

    /// <summary>
    /// Makes a panel with its heading between 20 and 60 from the top, so callers put their own
    /// content from 66 down. The position is left to ShowcaseLayout.
    /// </summary>
    static Image Card(Canvas canvas, string title)
    {
        var card = Ui.Panel(canvas, title + " Card");
        card.rectTransform.sizeDelta = new Vector2(400f, 440f);
        var heading = Ui.Label(card, title, 26, bold: true);
        heading.color = UiStyle.accent;
        Put(heading, 20f, 40f);
        return card;
    }

    /// <summary>Places an element at a left inset and a distance from the card's top, full inner width unless told.</summary>
    static RectTransform Put(Component element, float top, float height, float left = cardInset, float width = cardInnerWidth)
        => RectTransform.Of(element.gameObject).Place(UiAnchor.TopLeft, new Vector2(left, -top), new Vector2(width, height));

    /// <summary>
    /// Rows are given by hand as top and height, and each must start after the one before ends: 66
    /// + 44 = 110 is where the body text begins. The last row ends at 360 + 52 = 412, inside the
    /// 440 of the card.
    /// </summary>
    static RectTransform TextAndButtonsCard(Canvas canvas)
    {
        var card = Card(canvas, "Text & buttons");
        Put(Ui.Label(card, "Big and bold", 36, bold: true, alignment: TextAnchor.MiddleLeft), 66f, 44f);
        Put(Ui.Label(card, "Regular body text, 24", 24, alignment: TextAnchor.MiddleLeft), 110f, 32f);
        Put(Ui.Label(card, "Small print stays readable, 18", 18, alignment: TextAnchor.MiddleLeft), 144f, 26f);
        var tiny = Ui.Label(card, "Tiny caption at 14 for fine details", 14, alignment: TextAnchor.MiddleLeft);
        tiny.color = UiStyle.mutedText;
        Put(tiny, 172f, 22f);

        // Captured by Count and so shared by the three buttons below; it lives as long as they do
        // and starts at 0 with each build.
        int clicks = 0;
        var counter = Ui.Label(card, "Clicked 0 times", 22, alignment: TextAnchor.MiddleLeft);
        // A change of 0 means reset, not "add nothing": after three clicks, Count(0) brings the
        // text back to "Clicked 0 times".
        void Count(int change)
        {
            clicks = change == 0 ? 0 : clicks + change;
            counter.text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        }
        Put(Ui.Button(card, "Click me", () => Count(1)), 204f, 64f, width: 170f);
        Put(counter, 204f, 64f, left: 210f, width: 170f);

        var disabled = Ui.Button(card, "Disabled", () => Count(1), ButtonStyle.Neutral);
        // Has to match the toggle's starting value of false below, as the listener only acts when
        // the toggle changes. Once enabled, this button counts clicks too.
        disabled.interactable = false;
        Put(disabled, 280f, 64f, width: 200f);
        // Starts 16 after the disabled button ends at 224, and ends at 240 + 136 = 376, the card's
        // inner right edge.
        Put(Ui.Button(card, "Reset", () => Count(0), ButtonStyle.Danger), 280f, 64f, left: 240f, width: 136f);

        var enable = Ui.Toggle(card, "Enable the grey button", false);
        enable.onValueChanged.AddListener(on => disabled.interactable = on);
        Put(enable, 360f, 52f);
        return card.rectTransform;
    }

    static RectTransform ImagesCard(Canvas canvas)
    {
        var card = Card(canvas, "Images & fills");
        // Each entry pairs a caption with a function that restyles the plain tile it is given. The
        // functions change that tile in place, so the loop can ignore what they return. The
        // different phases keep the fills out of step.
        var tiles = new (string caption, Func<Image, Image> make)[]
        {
            ("Horizontal", tile => Filled(tile, FillMethod.Horizontal, 0, true, 0f)),
            ("Vertical", tile => Filled(tile, FillMethod.Vertical, 0, true, 0.33f)),
            ("Radial", tile => Filled(Circle(tile), FillMethod.Radial360, 2, true, 0.66f)),
            ("Radial, back", tile => Filled(tile, FillMethod.Radial360, 0, false, 0.5f)),
            ("Gradient", Gradient),
            ("Sprite", SpriteTile),
        };
        for (int i = 0; i < tiles.Length; i++)
        {
            // Three tiles to a row, with the row found by whole-number division. Tile 4 is in
            // column 1 of row 1, which gives x = 24 + 16 + 112 = 152 and y = 70 + 158 = 228.
            float x = cardInset + 16f + (i % 3) * 112f, y = 70f + (i / 3) * 158f;
            // The backing stays whole behind the tile, so the empty part of a fill shows as track
            // colour. The tile is inset by 6 on each side, leaving 88 by 88.
            var backing = Ui.Shape(card, tiles[i].caption + " Backing", ImageShape.RoundedRectangle, UiStyle.track, 14f);
            backing.raycastTarget = false;
            Put(backing, y, 100f, x, 100f);
            var tile = Ui.Shape(backing, tiles[i].caption, ImageShape.RoundedRectangle, UiStyle.accent, 14f);
            tile.raycastTarget = false;
            tile.rectTransform.Stretch(6f, 6f, 6f, 6f);
            tiles[i].make(tile);
            var caption = Ui.Label(card, tiles[i].caption, 16);
            caption.color = UiStyle.mutedText;
            // Wider than the 100-wide backing by 10 on each side, so the caption stays centred
            // under it.
            Put(caption, y + 106f, 24f, x - 10f, 120f);
        }
        var note = Ui.Label(card, "Fills run on real time: pause the game and they keep going.", 16, alignment: TextAnchor.MiddleCenter);
        note.color = UiStyle.mutedText;
        Put(note, 386f, 44f);
        return card.rectTransform;
    }

    static Image Circle(Image tile)
    {
        tile.shape = ImageShape.Circle;
        tile.color = Color.Hex("#5BD1FF");
        return tile;
    }

    /// <summary>
    /// The image must be of the Filled type for its method, origin and direction to count. The
    /// amount is not set here; the sweep writes it each frame, starting from the given phase.
    /// </summary>
    static Image Filled(Image tile, FillMethod method, int origin, bool clockwise, float phase)
    {
        tile.type = ImageType.Filled;
        tile.fillMethod = method;
        tile.fillOrigin = origin;
        tile.fillClockwise = clockwise;
        var sweep = tile.gameObject.AddComponent<ShowcaseFillSweep>();
        sweep.image = tile;
        sweep.phase = phase;
        return tile;
    }

    static Image Gradient(Image tile)
    {
        tile.color = Color.Hex("#FF8FB1");
        tile.gradient = true;
        tile.gradientColor = Color.Hex("#7A3CFF");
        var rim = tile.gameObject.AddComponent<Outline>();
        rim.effectColor = Color.white.WithAlpha(0.8f);
        rim.effectDistance = new Vector2(2f, 2f);
        return tile;
    }

    /// <summary>A small painted picture, kept at its 2 : 1 shape inside the square tile.</summary>
    static Image SpriteTile(Image tile)
    {
        var texture = new Texture2D(32, 16) { name = "Checker", filterMode = FilterMode.Point };
        // Squares of 4 texels, 8 across and 4 down. Texel (5, 2) lies in square (1, 0), an odd
        // sum, and so is green.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 32; x++)
                texture.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? Color.Hex("#FFE08A") : Color.Hex("#3FA535"));
        texture.Apply();
        tile.sprite = Sprite.Create(texture, new Rect(0f, 0f, 32f, 16f), new Vector2(0.5f, 0.5f));
        // White replaces the accent colour the tile came with, which would otherwise tint the
        // picture. In the 88 by 88 tile the 2 : 1 shape is then drawn 88 by 44.
        tile.color = Color.white;
        tile.preserveAspect = true;
        var shadow = tile.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(3f, -3f);
        return tile;
    }

    static RectTransform ControlsCard(Canvas canvas)
    {
        var card = Card(canvas, "Controls");
        var slider = Ui.Slider(card, 0.1f, 3f, 1.4f);
        Put(Ui.Label(card, "Look sensitivity", 20, alignment: TextAnchor.MiddleLeft), 66f, 26f);
        var sliderValue = Ui.Label(card, "", 20, bold: true, alignment: TextAnchor.MiddleRight);
        // Read afresh each frame, so the number follows the slider without a change listener. It
        // shares its row with the caption: one is aligned right, the other left.
        Readout(sliderValue, () => slider.value.ToString("0.00"));
        Put(sliderValue, 66f, 26f);
        Put(slider, 92f, 52f);

        var bar = Ui.Scrollbar(card, SliderDirection.LeftToRight);
        bar.size = 0.3f;
        bar.value = 0.5f;
        Put(Ui.Label(card, "Scroll bar", 20, alignment: TextAnchor.MiddleLeft), 152f, 26f);
        var barValue = Ui.Label(card, "", 20, bold: true, alignment: TextAnchor.MiddleRight);
        Readout(barValue, () => bar.value.ToString("0.00"));
        Put(barValue, 152f, 26f);
        Put(bar, 184f, 20f);

        Put(Ui.Label(card, "Scroll list", 20, alignment: TextAnchor.MiddleLeft), 218f, 26f);
        var picked = Ui.Label(card, "none picked", 20, bold: true, alignment: TextAnchor.MiddleRight);
        Put(picked, 218f, 26f);
        var list = Ui.ScrollView(card, "Levels");
        Put(list, 248f, 176f);
        const int rows = 12;
        // A row takes 62: 54 of button and 8 of gap. Twelve rows and one more gap make 752, far
        // more than the 176 in view, so the list scrolls.
        list.content!.sizeDelta = new Vector2(0f, rows * 62f + 8f);
        for (int i = 0; i < rows; i++)
        {
            // Declared inside the loop so that each button's closure keeps its own name. Using i
            // in the closure instead would give all rows its final value.
            string name = $"Level {i + 1}";
            var row = Ui.Button(list.content, name, () => picked.text = name, i % 3 == 2 ? ButtonStyle.Neutral : ButtonStyle.Secondary);
            // Anchors the row across the content's top edge. The size set below then means 12 less
            // than the content's width, 6 on each side, and a fixed height of 54.
            row.rectTransform.Span(new Vector2(0f, 1f), Vector2.one, 6f, 0f, 6f, 0f);
            row.rectTransform.pivot = new Vector2(0.5f, 1f);
            row.rectTransform.sizeDelta = new Vector2(-12f, 54f);
            // With the pivot at the top, this is where the row's upper edge lies: -8 for the
            // first, -70 for the second. The last ends at 8 + 11 * 62 + 54 = 744, leaving 8 below
            // it.
            row.rectTransform.anchoredPosition = new Vector2(0f, -8f - i * 62f);
        }
        return card.rectTransform;
    }

    /// <summary>
    /// Builds a full-screen backdrop that fades, with a card on it that pops, each with its own
    /// animator. The backdrop's is returned for showing, and Resume sends "hide" to that same one.
    /// </summary>
    static PanelAnimator Dialog(Canvas canvas)
    {
        var root = Ui.Shape(canvas, "Dialog", ImageShape.Rectangle, UiStyle.overlay);
        root.rectTransform.Stretch();
        var fade = root.gameObject.AddComponent<PanelAnimator>();
        fade.animation = PanelAnimation.Fade;

        var card = Ui.Panel(root, "Dialog Card");
        card.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(560f, 340f));
        card.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Pop;
        var title = Ui.Label(card, "Paused", 40, bold: true);
        title.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(500f, 52f));
        var body = Ui.Label(card,
            "This panel pops in while its backdrop fades. Both run on real time, so they animate even with the game paused. "
            + "Resume plays them out and switches the panel off.", 22, alignment: TextAnchor.UpperCenter);
        // Lets the long text shrink from 22 to no less than 16 to fit its 490 by 140 box.
        body.resizeTextForBestFit = true;
        body.resizeTextMinSize = 16;
        body.resizeTextMaxSize = 22;
        body.color = UiStyle.mutedText;
        body.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -92f), new Vector2(490f, 140f));
        var resume = Ui.Button(card, "Resume", () => fade.SetTrigger("hide"));
        resume.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 28f), new Vector2(240f, 72f));
        // Switched off last, once everything is in place, so the scene opens without the dialog.
        root.gameObject.SetActive(false);
        return fade;
    }

    /// <summary>
    /// The component sits on the text it writes to, so the two go away together. The closure runs
    /// each frame and should stay cheap, and what it reads must live as long as the text.
    /// </summary>
    static void Readout(Text text, Func<string> read)
    {
        var readout = text.gameObject.AddComponent<ShowcaseReadout>();
        readout.target = text;
        readout.read = read;
    }
}
