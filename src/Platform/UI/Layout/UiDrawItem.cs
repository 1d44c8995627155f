namespace Platform;

/// <summary>One graphic as this frame shows it: its screen rectangle, opacity and clipping.</summary>
public struct UiDrawItem
{
    public Graphic graphic;
    public RectGeometry geometry;
    /// <summary>Screen rectangle, pixels from the bottom-left corner.</summary>
    public Rect rect;
    /// <summary>Screen pixels per canvas unit of the root canvas (the scale fonts are rasterised at).</summary>
    public float canvasScale;
    /// <summary>Product of the canvas groups above.</summary>
    public float alpha;
    /// <summary>The control tints of the graphics above, so a pressed or disabled button dims its label too.</summary>
    public Color inheritedTint;
    /// <summary>Visible part of the screen (masks above), in screen pixels; only meaningful when <see cref="clipped"/>.</summary>
    public Rect clip;
    public bool clipped;
    /// <summary>False for a mask's hidden graphic: it catches pointers but is not drawn.</summary>
    public bool visible;
    public bool blocksRaycasts;

    /// <summary>The graphic's colour as drawn, before canvas-group opacity.</summary>
    public readonly Color color => graphic.drawColor * inheritedTint;

    public readonly bool Contains(Vector2 screenPoint) => rect.Contains(screenPoint) && (!clipped || clip.Contains(screenPoint));
}
