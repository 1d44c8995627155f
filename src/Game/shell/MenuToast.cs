namespace Game;

/// <summary>A short line that fades in over the menu, stays a moment and fades out (real time, so it works paused).</summary>
public sealed class MenuToast : Behaviour
{
    public Text? label;
    public CanvasGroup? group;
    public float holdSeconds = 1.6f;
    public float fadeSeconds = 0.25f;

    float shownFor = float.PositiveInfinity;

    public void Show(string message)
    {
        if (label) label!.text = message;
        shownFor = 0f;
        Apply();
    }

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
        group!.alpha = MathF.Min(fadeIn, fadeOut);
    }
}
