namespace Platform;

/// <summary>
/// The on-screen fixed joystick: press its base and drag; <see cref="Horizontal"/> and <see cref="Vertical"/>
/// run −1..1 (the knob's offset over the base's radius, kept inside the unit circle). A small dead zone
/// around the centre reads as 0, and the output grows from 0 just beyond it. Only the pointer that pressed
/// it moves it (the mouse too); on release the knob returns to the centre.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>The base circle; the joystick's own rectangle when not set.</summary>
    public RectTransform? background;
    /// <summary>The knob, a child of the base anchored at its centre.</summary>
    public RectTransform? handle;
    /// <summary>How far the knob travels, as a fraction of the base's radius.</summary>
    public float handleRange = 1f;
    public float deadZone = 0.1f;
    public JoystickAxes axisOptions = JoystickAxes.Both;

    Vector2 raw;
    int activePointer = -1;

    public float Horizontal => Output().X;
    public float Vertical => Output().Y;
    public Vector2 Direction => Output();

    /// <summary>True while a pointer holds the joystick.</summary>
    public bool isHeld => activePointer >= 0;

    RectTransform baseRect => background ? background : RectTransform.Of(gameObject);

    internal override void OnAttached() => RectTransform.Of(gameObject);

    Vector2 Output()
    {
        float magnitude = raw.Length();
        float zone = Mathf.Clamp(deadZone, 0f, 0.99f);
        if (magnitude <= zone) return Vector2.zero;
        return raw / magnitude * ((magnitude - zone) / (1f - zone));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (activePointer >= 0) return;
        activePointer = eventData.pointerId;
        Follow(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.pointerId == activePointer) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.pointerId == activePointer) Release();
    }

    public override void OnDisable() => Release();

    void Follow(Vector2 screenPoint)
    {
        var geometry = baseRect.geometry;
        Vector2 radius = geometry.localRect.size * 0.5f;
        Vector2 local = geometry.ScreenToLocal(screenPoint) - geometry.localRect.center;
        var offset = new Vector2(radius.X > 0f ? local.X / radius.X : 0f, radius.Y > 0f ? local.Y / radius.Y : 0f);
        if (axisOptions == JoystickAxes.Horizontal) offset.Y = 0f;
        if (axisOptions == JoystickAxes.Vertical) offset.X = 0f;
        raw = Vector2.ClampMagnitude(offset, 1f);
        PlaceKnob(raw * radius * handleRange);
    }

    void Release()
    {
        activePointer = -1;
        raw = Vector2.zero;
        PlaceKnob(Vector2.zero);
    }

    void PlaceKnob(Vector2 position)
    {
        if (handle) handle.anchoredPosition = position;
    }
}
