namespace Game;

/// <summary>
/// Captions: each captioned clip (a spoken line, a reaction, a sound worth telling) shows its words in a strip low
/// in the middle of the screen for as long as it plays, and never less than <see cref="minimumSeconds"/> so a short
/// line can be read; a newer line takes the strip over. The strip lives above every scene on its own canvas, takes
/// no pointer, and runs on real time so a paused game keeps its captions. The setting "captionsOff" switches it off.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    public const float minimumSeconds = 1.2f;

    static CaptionStrip? instance;

    public Text? label;
    public GameObject? strip;
    float until;

    /// <summary>The caption on screen now, or null.</summary>
    public static string? current => instance && instance.strip && instance.strip.activeSelf ? instance.label!.text : null;

    public static bool on => PlayerPrefs.GetInt(SavedKeys.captionsOff) == 0;

    /// <summary>Development aid for screenshots: MISCHIEF_CAPTION="text" shows that caption from the start, for good.</summary>
    public const string previewVariable = "MISCHIEF_CAPTION";

    /// <summary>Routes every captioned clip here; once per run.</summary>
    public static void Install()
    {
        Captions.shown = Show;
        if (Environment.GetEnvironmentVariable(previewVariable) is { Length: > 0 } preview && !instance)
        {
            instance = Build();
            instance.Present(preview, float.PositiveInfinity);
        }
    }

    static void Show(AudioClip clip)
    {
        if (!on) return;
        if (!instance) instance = Build();
        instance.Present(clip.caption!, MathF.Max(clip.length, minimumSeconds));
    }

    void Present(string text, float seconds)
    {
        label!.text = text;
        strip!.SetActive(true);
        until = Time.unscaledTime + seconds;
    }

    public override void Update()
    {
        if (strip && strip.activeSelf && (Time.unscaledTime >= until || !on)) strip.SetActive(false);
    }

    internal static void ResetStatics() => instance = null;

    static CaptionStrip Build()
    {
        var canvas = Ui.Canvas("Captions", sortingOrder: 90);
        DontDestroyOnLoad(canvas.gameObject);
        // Narrower than the portrait canvas, so it keeps its margins in a tall window too.
        var backing = Ui.Shape(canvas, "Caption", ImageShape.RoundedRectangle, new Color(0.05f, 0.06f, 0.09f, 0.78f), 18f);
        backing.raycastTarget = false;
        backing.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(640f, 58f));
        var text = Ui.Label(backing, "", 28, bold: true);
        text.resizeTextForBestFit = true;
        text.rectTransform.Stretch(18f, 4f, 18f, 4f);
        var captions = canvas.gameObject.AddComponent<CaptionStrip>();
        captions.label = text;
        captions.strip = backing.gameObject;
        backing.gameObject.SetActive(false);
        return captions;
    }
}
