namespace Platform;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/>, shows or hides <see cref="graphic"/> and tells
/// <see cref="onValueChanged"/>.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on = true;

    /// <summary>The mark shown while on (a tick, a filled track with its knob): its object is switched on and off.</summary>
    public Graphic? graphic;
    public UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        bool changed = on != value;
        on = value;
        ShowMark();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    void ShowMark()
    {
        if (!graphic) return;
        // A mark on the toggle's own object can only be hidden by itself, not with its object.
        if (graphic.gameObject == gameObject) graphic.enabled = on;
        else graphic.gameObject.SetActive(on);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        isOn = !isOn;
    }

    internal override void ResetAfterClone() => onValueChanged = onValueChanged.CopyForClone();
}
