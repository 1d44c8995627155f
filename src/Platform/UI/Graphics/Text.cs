namespace Platform;

/// <summary>
/// A text in its rectangle: size in canvas units, bold or not, one of nine alignments, word wrap, optional
/// best fit between two sizes, and line spacing. Texts let pointers through by default, so a label never
/// steals a press from the button or touch area under it.
/// </summary>
public sealed class Text : Graphic
{
    string textValue = "";
    TextLayout? layoutCache;

    public int fontSize = 24;
    public bool bold;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;
    public float lineSpacing = 1f;

    public Text() => raycastTarget = false;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>Width of the text on one line per paragraph, at its font size, in canvas units.</summary>
    public float preferredWidth => Measure(new Vector2(float.PositiveInfinity, float.PositiveInfinity), HorizontalWrapMode.Overflow).size.X;

    /// <summary>Height of the text wrapped to the current width, at its font size, in canvas units.</summary>
    public float preferredHeight => Measure(new Vector2(rectTransform.rect.width, float.PositiveInfinity), horizontalOverflow).size.Y;

    TextLayout Measure(Vector2 size, HorizontalWrapMode wrap)
    {
        var layout = new TextLayout();
        layout.Build(new TextLayoutSettings(textValue, size, 1f, fontSize, bold, alignment, wrap, VerticalWrapMode.Overflow,
            false, resizeTextMinSize, resizeTextMaxSize, lineSpacing, TextMetrics.generation));
        return layout;
    }

    /// <summary>The lines for a rectangle of this size on a canvas of this scale; kept until something changes.</summary>
    public TextLayout GetLayout(Vector2 size, float canvasScale)
    {
        var settings = new TextLayoutSettings(textValue, size, canvasScale, fontSize, bold, alignment, horizontalOverflow,
            verticalOverflow, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, lineSpacing, TextMetrics.generation);
        layoutCache ??= new TextLayout();
        if (layoutCache.settings != settings) layoutCache.Build(settings);
        return layoutCache;
    }

    internal override void ResetAfterClone() => layoutCache = null;
}
