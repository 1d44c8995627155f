namespace Platform;

/// <summary>
/// The root of a screen overlay. Its rectangle is the screen's safe area, measured in reference units:
/// with <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the reference resolution (1280 × 720 on a landscape
/// screen, 720 × 1280 on a portrait one, unless set) is scaled to the window, blending between matching the
/// width (0) and the height (1) by <see cref="matchWidthOrHeight"/>. Canvases draw in <see cref="sortingOrder"/>,
/// higher on top; what is below a canvas draws in hierarchy order, later on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 landscapeReference = new(1280f, 720f);
    public static readonly Vector2 portraitReference = new(720f, 1280f);

    public int sortingOrder;
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    /// <summary>Zero picks the landscape or portrait reference by the screen's shape.</summary>
    public Vector2 referenceResolution;
    public float matchWidthOrHeight = 0.5f;
    /// <summary>The scale used with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float constantScaleFactor = 1f;

    internal int registrationOrder;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Screen pixels per canvas unit at the current screen size.</summary>
    public float scaleFactor
    {
        get
        {
            if (scaleMode == CanvasScaleMode.ConstantPixelSize) return MathF.Max(constantScaleFactor, 0.01f);
            var area = Screen.safeArea;
            var reference = effectiveReferenceResolution(area.size);
            if (scaleMode == CanvasScaleMode.FitReference && area.width > 0f && area.height > 0f && reference.X > 0f && reference.Y > 0f)
                return MathF.Min(area.width / reference.X, area.height / reference.Y);
            return ScaleFactorFor(area.size, reference, matchWidthOrHeight);
        }
    }

    Vector2 effectiveReferenceResolution(Vector2 screen)
    {
        if (referenceResolution.X > 0f && referenceResolution.Y > 0f) return referenceResolution;
        return screen.Y > screen.X ? portraitReference : landscapeReference;
    }

    /// <summary>
    /// The scale that fits <paramref name="reference"/> to <paramref name="screen"/>: a blend, in log space, of the
    /// width ratio and the height ratio, so that halfway between them stays fair to both axes.
    /// </summary>
    public static float ScaleFactorFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float match = Mathf.Clamp01(matchWidthOrHeight);
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, match));
    }

    /// <summary>False for a canvas placed inside another one: it lays out as a plain rectangle of its parent.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>The safe area in canvas units, pivot at its centre.</summary>
    internal RectGeometry rootGeometry
    {
        get
        {
            var area = Screen.safeArea;
            float scale = scaleFactor;
            var rt = rectTransform;
            Vector2 size = area.size / scale;
            var local = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
            return new RectGeometry(area.min + rt.pivot * area.size, new Vector2(scale, scale), local);
        }
    }

    internal override void OnAttached()
    {
        RectTransform.Of(gameObject);
        UiRuntime.EnsureHooked();
    }

    public override void OnEnable()
    {
        UiRuntime.Register(this);
        EventSystem.EnsureExists();
    }

    public override void OnDisable() => UiRuntime.Unregister(this);
}
