namespace Game;

/// <summary>
/// A window that slides in from a screen edge each time it is shown, easing a fixed share of the way each
/// sixtieth of a second (real time, so it also runs in a paused game) and settling exactly on its place.
/// </summary>
public class UI_SlideIn : Behaviour
{
    public SlideType slideType;
    public RectTransform? rectObject;
    public Vector2 anchoredPosition;
    public Vector2 startingPosition;
    public float smooth;
    public Vector2 tempPosition;

    /// <summary>Where the window rests when open; <see cref="CloseWindow"/> moves the rest, the next opening restores it.</summary>
    Vector2 openPosition;
    const float referenceFrame = 1f / 60f;
    const float settleDistance = 0.5f;

    public override void Awake()
    {
        rectObject = GetComponent<RectTransform>();
        if (rectObject) anchoredPosition = startingPosition = openPosition = rectObject.anchoredPosition;
    }

    public override void OnEnable()
    {
        anchoredPosition = openPosition;
        float w = Screen.width, h = Screen.height;
        startingPosition = openPosition;
        switch (slideType)
        {
            case SlideType.FromBottom: startingPosition.Y = -h - openPosition.Y; break;
            case SlideType.FromTop: startingPosition.Y = openPosition.Y + h; break;
            case SlideType.FromLeft: startingPosition.X = -w - openPosition.X; break;
            case SlideType.FromRight: startingPosition.X = openPosition.X + w; break;
        }
        if (rectObject) rectObject.anchoredPosition = startingPosition;
    }

    public override void Update()
    {
        float c = Mathf.Clamp01(smooth);
        float share = 3f * c * c - 2f * c * c * c;
        float s = 1f - MathF.Pow(1f - share, Time.unscaledDeltaTime / referenceFrame);
        if (slideType is SlideType.FromBottom or SlideType.FromTop)
            startingPosition.Y = Ease(startingPosition.Y, anchoredPosition.Y, s);
        else
            startingPosition.X = Ease(startingPosition.X, anchoredPosition.X, s);
        if (rectObject) rectObject.anchoredPosition = startingPosition;
    }

    static float Ease(float drawn, float rest, float s)
    {
        float eased = drawn * (1f - s) + rest * s;
        return MathF.Abs(eased - rest) < settleDistance ? rest : eased;
    }

    /// <summary>A bottom or top window eases up off the screen; a left or right one stays.</summary>
    public void CloseWindow() => anchoredPosition.Y = 1.25f * Screen.height;
}
