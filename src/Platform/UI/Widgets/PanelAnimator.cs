namespace Platform;

/// <summary>
/// Shows and hides a panel with a short animation, driven by the triggers an animation controller would get:
/// "show" switches the panel on and plays it in; "hide" and "exit" play it out and switch it off at the end.
/// A panel switched on by other code plays in too. Runs in real time, so menus animate while the game is
/// paused, and the panel ignores pointers while it leaves. Unknown triggers are ignored.
/// </summary>
public sealed class PanelAnimator : Behaviour
{
    public PanelAnimation animation = PanelAnimation.Pop;
    public float showDuration = 0.25f;
    public float hideDuration = 0.18f;
    /// <summary>Slide length in canvas units; zero slides by the panel's own size.</summary>
    public float slideDistance;

    enum Phase { Idle, Showing, Hiding }

    Phase phase;
    float elapsed;
    Vector2 restPosition;
    Vector3 restScale = Vector3.One;
    CanvasGroup? group;

    public bool isShowing => phase == Phase.Showing;
    public bool isHiding => phase == Phase.Hiding;

    public void SetTrigger(string name)
    {
        switch (name)
        {
            case "show": Show(); break;
            case "hide" or "exit": Hide(); break;
        }
    }

    /// <summary>Switches the panel on (it plays in), or turns a leaving panel back; a shown panel stays as it is.</summary>
    public void Show()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true); // OnEnable plays it in
        else if (phase == Phase.Hiding) Begin(Phase.Showing);
    }

    /// <summary>Plays the panel out and switches it off; a panel that cannot be seen is switched off at once.</summary>
    public void Hide()
    {
        if (!gameObject.activeInHierarchy) gameObject.SetActive(false);
        else if (phase != Phase.Hiding) Begin(Phase.Hiding);
    }

    public override void OnEnable() => Begin(Phase.Showing);

    public override void OnDisable()
    {
        if (phase != Phase.Idle) Pose(1f);
        phase = Phase.Idle;
    }

    void Begin(Phase next)
    {
        var rt = RectTransform.Of(gameObject);
        if (phase == Phase.Idle)
        {
            restPosition = rt.anchoredPosition;
            restScale = transform.localScale;
        }
        // Reversing mid-way starts from where the panel is now.
        float shown = phase == Phase.Idle ? (next == Phase.Showing ? 0f : 1f) : Progress();
        phase = next;
        float duration = next == Phase.Showing ? showDuration : hideDuration;
        elapsed = next == Phase.Showing ? shown * duration : (1f - shown) * duration;
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = next == Phase.Showing;
        Pose(Progress());
    }

    /// <summary>How much of the panel is shown, 0..1.</summary>
    float Progress()
    {
        if (phase == Phase.Showing) return showDuration <= 0f ? 1f : Mathf.Clamp01(elapsed / showDuration);
        if (phase == Phase.Hiding) return hideDuration <= 0f ? 0f : 1f - Mathf.Clamp01(elapsed / hideDuration);
        return 1f;
    }

    public override void Update()
    {
        if (phase == Phase.Idle) return;
        elapsed += Time.unscaledDeltaTime;
        float shown = Progress();
        Pose(shown);
        if (phase == Phase.Showing && shown >= 1f) phase = Phase.Idle;
        else if (phase == Phase.Hiding && shown <= 0f)
        {
            Pose(1f);
            phase = Phase.Idle;
            gameObject.SetActive(false);
        }
    }

    void Pose(float shown)
    {
        if (group) group.alpha = shown;
        var rt = RectTransform.Of(gameObject);
        float eased = phase == Phase.Showing ? EaseOutBack(shown) : EaseOut(shown);
        transform.localScale = animation == PanelAnimation.Pop ? restScale * Mathf.LerpUnclamped(0.85f, 1f, eased) : restScale;
        rt.anchoredPosition = restPosition + SlideDirection(rt) * (1f - EaseOut(shown));
    }

    Vector2 SlideDirection(RectTransform rt)
    {
        Vector2 size = rt.rect.size;
        float x = slideDistance > 0f ? slideDistance : size.X, y = slideDistance > 0f ? slideDistance : size.Y;
        return animation switch
        {
            PanelAnimation.SlideFromBottom => new Vector2(0f, -y),
            PanelAnimation.SlideFromTop => new Vector2(0f, y),
            PanelAnimation.SlideFromLeft => new Vector2(-x, 0f),
            PanelAnimation.SlideFromRight => new Vector2(x, 0f),
            _ => Vector2.zero,
        };
    }

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);

    // Overshoots a little before settling, which reads as a pop.
    static float EaseOutBack(float t)
    {
        const float c = 1.70158f;
        float u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
