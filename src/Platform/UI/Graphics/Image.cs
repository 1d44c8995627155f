namespace Platform;

/// <summary>
/// A picture in a rectangle: a sprite, or without one a procedural shape (rectangle, rounded rectangle,
/// circle) with an optional top-to-bottom gradient. Filled images show only part of the picture, set by
/// <see cref="fillAmount"/>: a bar from one side, or a sweep around the centre.
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public ImageShape shape = ImageShape.Rectangle;
    /// <summary>Corner radius of a rounded rectangle, in canvas units (limited to half the shorter side).</summary>
    public float cornerRadius = 16f;
    /// <summary>When on, <see cref="Graphic.color"/> is the top colour and <see cref="gradientColor"/> the bottom one.</summary>
    public bool gradient;
    public Color gradientColor = Color.white;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>Keeps a sprite's width-to-height ratio, centred in the rectangle.</summary>
    public bool preserveAspect;

    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    public Color bottomColor => gradient ? gradientColor : color;
}
