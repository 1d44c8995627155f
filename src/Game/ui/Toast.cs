namespace Game;

/// <summary>
/// A short line that fades in at the bottom of the screen, stays a moment and fades out (real time, so it
/// works paused). It also tells where a screenshot taken with the screenshot key went.
/// </summary>
public sealed class Toast : Behaviour
{
    public Text? label;
    public CanvasGroup? group;
    public float holdSeconds = 1.6f;
    public float fadeSeconds = 0.25f;

    float shownFor = float.PositiveInfinity;

    /// <summary>A pill across the bottom of the screen, room for two lines of a long message (a file name, an address); it starts clear.</summary>
    public static Toast Build(RectTransform parent, float fromBottom = 110f)
    {
        const float margin = 40f, height = 96f;
        var pill = Ui.Shape(parent, "Notice", ImageShape.RoundedRectangle, UiStyle.panel, 26f);
        pill.raycastTarget = false;
        pill.rectTransform.Span(new Vector2(0f, 0f), new Vector2(1f, 0f));
        pill.rectTransform.offsetMin = new Vector2(margin, fromBottom);
        pill.rectTransform.offsetMax = new Vector2(-margin, fromBottom + height);
        var group = pill.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var toast = pill.gameObject.AddComponent<Toast>();
        toast.group = group;
        toast.label = Ui.Label(pill, "", 26, bold: true);
        toast.label.resizeTextForBestFit = true;
        toast.label.horizontalOverflow = HorizontalWrapMode.Wrap;
        toast.label.rectTransform.Stretch(18f, 4f, 18f, 4f);
        return toast;
    }

    /// <summary>Shows the message on the scene's toast, if it has one.</summary>
    public static void ShowAny(string message)
    {
        var toast = FindObjectOfType<Toast>();
        if (toast) toast.Show(message);
    }

    public void Show(string message)
    {
        if (label) label.text = message;
        // A long line (a file name, an address) needs longer to read.
        holdSeconds = Math.Max(1.6f, message.Length * 0.05f);
        shownFor = 0f;
        Apply();
    }

    public override void OnEnable() => Screenshots.saved += TellScreenshot;

    public override void OnDisable() => Screenshots.saved -= TellScreenshot;

    void TellScreenshot(string path, bool saved) =>
        Show(saved ? "Screenshot saved: " + path : "The screenshot could not be saved to " + path);

    public override void Update()
    {
        if (float.IsPositiveInfinity(shownFor)) return;
        shownFor += Time.unscaledDeltaTime;
        Apply();
    }

    void Apply()
    {
        if (!group) return;
        float fadeIn = Mathf.Clamp01(shownFor / fadeSeconds);
        float fadeOut = Mathf.Clamp01((holdSeconds + 2f * fadeSeconds - shownFor) / fadeSeconds);
        group.alpha = MathF.Min(fadeIn, fadeOut);
    }
}
