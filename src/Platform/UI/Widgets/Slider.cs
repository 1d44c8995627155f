namespace Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along the
/// control. The fill rectangle spans from the start to the value; the handle sits at the value. A press on the
/// handle keeps its offset, so grabbing it does not make it jump.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    float minimum, maximum = 1f, current;
    bool whole;
    float grabOffset;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public UiEvent<float> onValueChanged = new();

    public float minValue
    {
        get => minimum;
        set { minimum = value; Set(current, notify: true); }
    }

    public float maxValue
    {
        get => maximum;
        set { maximum = value; Set(current, notify: true); }
    }

    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, notify: true); }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(minimum, maximum, current);
        set => Set(Mathf.Lerp(minimum, maximum, value), notify: true);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue)) return;
        float low = MathF.Min(minimum, maximum), high = MathF.Max(minimum, maximum);
        float clamped = Mathf.Clamp(newValue, low, high);
        if (whole) clamped = MathF.Round(clamped);
        bool changed = clamped != current;
        current = clamped;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(current);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect) SliderAxis.SetSpan(fillRect, direction, 0f, t);
        if (handleRect) SliderAxis.SetSpan(handleRect, direction, t, t);
    }

    /// <summary>The rectangle the value is measured along: the handle's or fill's parent, else the slider.</summary>
    RectTransform track
    {
        get
        {
            var parent = handleRect ? handleRect.parentRect : fillRect ? fillRect.parentRect : null;
            return parent ?? rectTransform;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || eventData.button != PointerButton.Left) return;
        grabOffset = 0f;
        if (handleRect && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position))
            grabOffset = SliderAxis.Fraction(track, eventData.position, direction) - normalizedValue;
        SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.button != PointerButton.Left) return;
        SetFromPointer(eventData);
    }

    void SetFromPointer(PointerEventData eventData)
        => normalizedValue = SliderAxis.Fraction(track, eventData.position, direction) - grabOffset;

    internal override void ResetAfterClone() => onValueChanged = onValueChanged.CopyForClone();
}
