namespace Platform;

/// <summary>
/// Base of the controls: the <see cref="interactable"/> switch (also off under a canvas group that turns
/// controls off), hover and press tracking, and the tint of <see cref="targetGraphic"/> for each state,
/// faded over a moment of real time so it works while the game is paused.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    Color fadeFrom = Color.white, fadeTo = Color.white;
    float fadeElapsed, fadeLength;
    bool hasTint;

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>Chosen by the D-pad (<see cref="EventSystem.currentSelectedGameObject"/>).</summary>
    public bool isSelected
    {
        get
        {
            var events = EventSystem.current;
            return events && events.currentSelectedGameObject == gameObject;
        }
    }

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown && isPointerInside) return SelectionState.Pressed;
            if (isPointerInside || isSelected) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    internal override void OnAttached() => RectTransform.Of(gameObject);

    public override void OnEnable() => ApplyTint(instant: true);

    public override void OnDisable()
    {
        isPointerDown = isPointerInside = false;
        if (targetGraphic) targetGraphic.tint = Color.white;
        hasTint = false;
    }

    public override void Update()
    {
        ApplyTint(instant: false);
        if (!hasTint || !targetGraphic) return;
        fadeElapsed += Time.unscaledDeltaTime;
        float t = fadeLength <= 0f ? 1f : Mathf.Clamp01(fadeElapsed / fadeLength);
        targetGraphic.tint = Color.Lerp(fadeFrom, fadeTo, t);
    }

    /// <summary>Starts a fade when the state's tint differs from where the last fade was going.</summary>
    void ApplyTint(bool instant)
    {
        if (!targetGraphic) return;
        var target = colors.For(currentSelectionState);
        if (hasTint && target == fadeTo) return;
        fadeFrom = instant || !hasTint ? target : targetGraphic.tint;
        fadeTo = target;
        fadeElapsed = 0f;
        fadeLength = instant ? 0f : colors.fadeDuration;
        hasTint = true;
        targetGraphic.tint = fadeFrom;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        isPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;
}
