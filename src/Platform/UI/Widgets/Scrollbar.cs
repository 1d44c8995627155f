namespace Platform;

/// <summary>
/// A bar whose handle covers <see cref="size"/> of the track at position <see cref="value"/> (0..1). Dragging
/// the handle moves it; pressing the track beside it brings the handle's centre to the pointer. Scroll views
/// set both values and follow the bar when the player moves it.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float position, handleSize = 0.2f;
    float grabOffset;

    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    /// <summary>Zero moves freely; above 1 the value snaps to that many evenly spaced steps.</summary>
    public int numberOfSteps;
    public UiEvent<float> onValueChanged = new();

    public float value
    {
        get => position;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float size
    {
        get => handleSize;
        set
        {
            handleSize = Mathf.Clamp01(float.IsNaN(value) ? 1f : value);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue)) return;
        float clamped = Mathf.Clamp01(newValue);
        if (numberOfSteps > 1) clamped = MathF.Round(clamped * (numberOfSteps - 1)) / (numberOfSteps - 1);
        bool changed = clamped != position;
        position = clamped;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(position);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        if (!handleRect) return;
        float start = position * (1f - handleSize);
        SliderAxis.SetSpan(handleRect, direction, start, start + handleSize);
    }

    RectTransform track => handleRect ? handleRect.parentRect ?? rectTransform : rectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || eventData.button != PointerButton.Left) return;
        float pointer = SliderAxis.Fraction(track, eventData.position, direction);
        float centre = position * (1f - handleSize) + handleSize * 0.5f;
        bool onHandle = handleRect && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position);
        grabOffset = onHandle ? pointer - centre : 0f;
        SetHandleCentre(pointer - grabOffset);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.button != PointerButton.Left) return;
        SetHandleCentre(SliderAxis.Fraction(track, eventData.position, direction) - grabOffset);
    }

    void SetHandleCentre(float centre)
    {
        if (handleSize >= 1f) return;
        value = (centre - handleSize * 0.5f) / (1f - handleSize);
    }

    internal override void ResetAfterClone() => onValueChanged = onValueChanged.CopyForClone();
}
