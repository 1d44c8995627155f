namespace Platform;

/// <summary>
/// Builds the stock widgets with the game's look, ready to place with <see cref="RectTransform.Place"/>,
/// <see cref="RectTransform.Stretch"/> or <see cref="RectTransform.Span"/>. Every part is an ordinary
/// object with ordinary components, so a screen can restyle or rearrange anything afterwards. A parent
/// may be given as any of its components (its canvas, its image, its rectangle).
/// </summary>
public static class Ui
{
    /// <summary>A screen overlay that scales its 1280 × 720 (or 720 × 1280) layout to the window.</summary>
    /// <param name="designedFor">a layout made for this reference size alone (a landscape HUD): it is fitted whole into any window</param>
    public static Canvas Canvas(string name, int sortingOrder = 0, Vector2? designedFor = null)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (designedFor is { } reference)
        {
            canvas.scaleMode = CanvasScaleMode.FitReference;
            canvas.referenceResolution = reference;
        }
        return canvas;
    }

    /// <summary>An empty rectangle filling its parent: a container, a panel root, a layout anchor.</summary>
    public static RectTransform Node(Component parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return RectTransform.Of(go).Stretch();
    }

    static T Add<T>(Component parent, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform.Of(go);
        return go.AddComponent<T>();
    }

    /// <summary>A flat or rounded picture of one colour.</summary>
    public static Image Shape(Component parent, string name, ImageShape shape, Color color, float cornerRadius = 16f)
    {
        var image = Add<Image>(parent, name);
        image.shape = shape;
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A rounded dark card with a soft edge, for menus and dialogs. It catches pointers, so clicks never fall through it.</summary>
    public static Image Panel(Component parent, string name)
    {
        var panel = Shape(parent, name, ImageShape.RoundedRectangle, UiStyle.panel, UiStyle.panelRadius);
        var edge = panel.gameObject.AddComponent<Outline>();
        edge.effectColor = UiStyle.panelEdge;
        edge.effectDistance = new Vector2(3f, 3f);
        return panel;
    }

    /// <summary>
    /// A modal: a full-screen backdrop (dimmed unless another colour is given) that catches every pointer, and a
    /// card of <paramref name="size"/> in its middle named after it.
    /// </summary>
    public static (Image backdrop, Image card) Dialog(Component parent, string name, Vector2 size, Color? backdropColor = null)
    {
        var backdrop = Shape(parent, name, ImageShape.Rectangle, backdropColor ?? UiStyle.overlay);
        backdrop.rectTransform.Stretch();
        var card = Panel(backdrop, name + " Card");
        card.rectTransform.Place(UiAnchor.Center, Vector2.zero, size);
        return (backdrop, card);
    }

    /// <summary>A text with a soft shadow, centred in a rectangle filling its parent.</summary>
    public static Text Label(Component parent, string text, int fontSize = UiStyle.labelFontSize, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Add<Text>(parent, "Label");
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        label.alignment = alignment;
        label.color = UiStyle.textColor;
        label.rectTransform.Stretch();
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.45f);
        shadow.effectDistance = new Vector2(0f, -2f);
        return label;
    }

    /// <summary>A rounded, gradient button with a bold label; <paramref name="onClick"/> is added as a listener.</summary>
    public static Button Button(Component parent, string label, Action? onClick = null, ButtonStyle style = ButtonStyle.Primary)
    {
        var (top, bottom) = UiStyle.ButtonColors(style);
        var face = Shape(parent, label + " Button", ImageShape.RoundedRectangle, top, UiStyle.buttonRadius);
        face.gradient = true;
        face.gradientColor = bottom;
        face.rectTransform.sizeDelta = new Vector2(280f, 76f);
        var rim = face.gameObject.AddComponent<Outline>();
        rim.effectColor = new Color(0f, 0f, 0f, 0.35f);
        rim.effectDistance = new Vector2(2f, 2f);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var text = Label(face.transform, label, UiStyle.buttonFontSize, bold: true);
        text.rectTransform.Stretch(12f, 4f, 12f, 4f);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 14;
        text.resizeTextMaxSize = UiStyle.buttonFontSize;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a rounded track, an accent fill and a round knob.</summary>
    public static Slider Slider(Component parent, float minValue, float maxValue, float value, bool wholeNumbers = false)
    {
        var root = Add<Image>(parent, "Slider");
        root.color = Color.clear; // catches presses over the whole control, knob included
        root.rectTransform.sizeDelta = new Vector2(420f, 52f);
        var track = Shape(root.transform, "Track", ImageShape.RoundedRectangle, UiStyle.track, 10f);
        track.raycastTarget = false;
        track.rectTransform.Span(new Vector2(0f, 0.32f), new Vector2(1f, 0.68f), 10f, 0f, 10f, 0f);
        var fillArea = Node(root.transform, "Fill Area").Stretch(10f, 0f, 10f, 0f);
        var fill = Shape(fillArea, "Fill", ImageShape.RoundedRectangle, UiStyle.accent, 10f);
        fill.raycastTarget = false;
        fill.rectTransform.Span(new Vector2(0f, 0.32f), new Vector2(1f, 0.68f), -10f, 0f, -10f, 0f);
        var handleArea = Node(root.transform, "Handle Slide Area").Stretch(26f, 0f, 26f, 0f);
        var knob = Shape(handleArea, "Handle", ImageShape.Circle, UiStyle.knob);
        knob.raycastTarget = false;
        knob.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        knob.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        knob.rectTransform.sizeDelta = new Vector2(44f, 44f);
        AddDropShadow(knob);

        var slider = root.gameObject.AddComponent<Slider>();
        slider.targetGraphic = knob;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.wholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A thin rounded bar with a lighter handle.</summary>
    public static Scrollbar Scrollbar(Component parent, SliderDirection direction)
    {
        var bar = Shape(parent, "Scrollbar", ImageShape.RoundedRectangle, UiStyle.track, 8f);
        bool vertical = SliderAxis.Of(direction) == 1;
        bar.rectTransform.sizeDelta = vertical ? new Vector2(16f, 300f) : new Vector2(300f, 16f);
        var area = Node(bar.transform, "Sliding Area").Stretch(2f, 2f, 2f, 2f);
        var handle = Shape(area, "Handle", ImageShape.RoundedRectangle, UiStyle.mutedText, 7f);
        handle.raycastTarget = false;
        handle.rectTransform.Stretch();
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        scrollbar.targetGraphic = handle;
        scrollbar.handleRect = handle.rectTransform;
        scrollbar.direction = direction;
        scrollbar.value = vertical ? 1f : 0f;
        return scrollbar;
    }

    /// <summary>
    /// A clipped scroll view with a scroll bar along its edge. Put items in <see cref="ScrollRect.content"/>,
    /// placed from its top (vertical) or left (horizontal), and set the content's size to what they cover.
    /// </summary>
    public static ScrollRect ScrollView(Component parent, string name, bool vertical = true)
    {
        var frame = Shape(parent, name, ImageShape.RoundedRectangle, UiStyle.track.WithAlpha(0.45f), 18f);
        frame.rectTransform.sizeDelta = new Vector2(480f, 360f);
        var viewport = Shape(frame.transform, "Viewport", ImageShape.Rectangle, Color.white);
        viewport.rectTransform.Stretch(10f, 10f, vertical ? 34f : 10f, vertical ? 10f : 34f);
        viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;

        var content = Node(viewport.transform, "Content");
        if (vertical)
        {
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = new Vector2(1f, 1f);
            content.pivot = new Vector2(0.5f, 1f);
            content.sizeDelta = new Vector2(0f, 600f);
        }
        else
        {
            content.anchorMin = new Vector2(0f, 0f);
            content.anchorMax = new Vector2(0f, 1f);
            content.pivot = new Vector2(0f, 0.5f);
            content.sizeDelta = new Vector2(800f, 0f);
        }
        content.anchoredPosition = Vector2.zero;

        var bar = Scrollbar(frame.transform, vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight);
        if (vertical) bar.rectTransform.Span(new Vector2(1f, 0f), new Vector2(1f, 1f), -28f, 12f, 10f, 12f);
        else bar.rectTransform.Span(new Vector2(0f, 0f), new Vector2(1f, 0f), 12f, 10f, 12f, -28f);

        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport.rectTransform;
        scroll.content = content;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        if (vertical) scroll.verticalScrollbar = bar;
        else scroll.horizontalScrollbar = bar;
        return scroll;
    }

    /// <summary>A pill switch with a label on its right.</summary>
    public static Toggle Toggle(Component parent, string label, bool isOn)
    {
        var root = Add<Image>(parent, label + " Toggle");
        root.color = Color.clear;
        root.rectTransform.sizeDelta = new Vector2(320f, 56f);
        var track = Shape(root.transform, "Background", ImageShape.RoundedRectangle, UiStyle.track, 24f);
        track.raycastTarget = false;
        track.rectTransform.Place(UiAnchor.Left, Vector2.zero, new Vector2(88f, 48f));
        var on = Shape(track.transform, "On", ImageShape.RoundedRectangle, UiStyle.ButtonColors(ButtonStyle.Primary).bottom, 24f);
        on.raycastTarget = false;
        on.rectTransform.Stretch();
        var knob = Shape(on.transform, "Knob", ImageShape.Circle, UiStyle.knob);
        knob.raycastTarget = false;
        knob.rectTransform.Place(UiAnchor.Right, new Vector2(-4f, 0f), new Vector2(40f, 40f));
        var offKnob = Shape(track.transform, "Off Knob", ImageShape.Circle, UiStyle.mutedText);
        offKnob.raycastTarget = false;
        offKnob.rectTransform.Place(UiAnchor.Left, new Vector2(4f, 0f), new Vector2(40f, 40f));
        offKnob.transform.SetAsFirstSibling();
        var text = Label(root.transform, label, UiStyle.labelFontSize, alignment: TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(104f, 0f, 0f, 0f);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 14;
        text.resizeTextMaxSize = UiStyle.labelFontSize;

        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = track;
        toggle.graphic = on;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>The fixed joystick: a translucent base ring and a bright knob.</summary>
    public static Joystick Joystick(Component parent, float diameter = 240f)
    {
        var pad = Shape(parent, "Joystick", ImageShape.Circle, new Color(1f, 1f, 1f, 0.16f));
        pad.rectTransform.sizeDelta = new Vector2(diameter, diameter);
        var ring = pad.gameObject.AddComponent<Outline>();
        ring.effectColor = new Color(1f, 1f, 1f, 0.35f);
        ring.effectDistance = new Vector2(3f, 3f);
        var knob = Shape(pad.transform, "Knob", ImageShape.Circle, new Color(1f, 1f, 1f, 0.9f));
        knob.raycastTarget = false;
        knob.gradient = true;
        knob.gradientColor = Color.Hex("#C9D3E3");
        knob.rectTransform.Span(new Vector2(0.29f, 0.29f), new Vector2(0.71f, 0.71f)); // grows with the base
        AddDropShadow(knob);
        var joystick = pad.gameObject.AddComponent<Joystick>();
        joystick.background = pad.rectTransform;
        joystick.handle = knob.rectTransform;
        return joystick;
    }

    static void AddDropShadow(Graphic graphic)
    {
        var shadow = graphic.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.35f);
        shadow.effectDistance = new Vector2(0f, -3f);
    }
}
