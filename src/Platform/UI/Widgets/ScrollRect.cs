namespace Platform;

/// <summary>
/// A view onto content larger than itself: dragging moves the content (with inertia after release, and an
/// elastic pull past the ends that springs back), the mouse wheel scrolls it, and scroll bars follow it and
/// move it. Runs in real time, so it scrolls while the game is paused. The content must be a child of the
/// viewport (the scroll view's own rectangle by default), which a <see cref="Mask"/> usually clips.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;
    /// <summary>Seconds the content takes to spring back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity = 40f;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;
    public UiEvent<Vector2> onValueChanged = new();

    public Vector2 velocity;

    bool dragging;
    Vector2 pointerStart, contentStart, previousPosition;
    float barValueX = float.NaN, barValueY = float.NaN;
    Rect viewBounds, contentBounds;

    public RectTransform viewRect => viewport ? viewport : RectTransform.Of(gameObject);

    /// <summary>0 shows the start of the content (left, bottom), 1 its end (right, top), per axis.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    internal override void OnAttached() => RectTransform.Of(gameObject);

    /// <summary>Moves the content the least that brings <paramref name="child"/> wholly into the view (as far as the content's ends allow).</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (!content) return;
        UpdateBounds();
        var view = viewRect.geometry;
        Rect screen = child.screenRect;
        Vector2 min = view.ScreenToLocal(screen.min), max = view.ScreenToLocal(screen.max), shift = Vector2.zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? horizontal : vertical)) continue;
            if (min[axis] < viewBounds.min[axis]) shift[axis] = viewBounds.min[axis] - min[axis];
            else if (max[axis] > viewBounds.max[axis]) shift[axis] = viewBounds.max[axis] - max[axis];
        }
        if (shift == Vector2.zero) return;
        velocity = Vector2.zero;
        SetContentPosition(content.anchoredPosition + shift + Overshoot(shift));
        UpdateScrollbars();
    }

    public override void OnEnable()
    {
        velocity = Vector2.zero;
        dragging = false;
        if (content) previousPosition = content.anchoredPosition;
        UpdateScrollbars();
    }

    public override void OnDisable() => dragging = false;

    // Dragging ---------------------------------------------------------------------------------

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !content) return;
        // From the press, not from where the threshold was crossed: the content stays under the finger.
        pointerStart = viewRect.geometry.ScreenToLocal(eventData.pressPosition);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != PointerButton.Left || !content) return;
        UpdateBounds();
        Vector2 pointer = viewRect.geometry.ScreenToLocal(eventData.position);
        Vector2 position = contentStart + (pointer - pointerStart);
        Vector2 offset = Overshoot(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!content) return;
        UpdateBounds();
        // The wheel turned up shows what is above: the content moves down.
        Vector2 delta = new(eventData.scrollDelta.X, -eventData.scrollDelta.Y);
        if (vertical && !horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta = new Vector2(0f, delta.X);
        if (horizontal && !vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = new Vector2(delta.Y, 0f);
        Vector2 position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == ScrollMovement.Clamped) position += Overshoot(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    // Each frame: follow the bars, coast or spring back, then show the position on the bars -----------

    public override void LateUpdate()
    {
        if (!content) return;
        FollowScrollbars();
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = Overshoot(Vector2.zero);
        if (!dragging && dt > 0f && (offset != Vector2.zero || velocity != Vector2.zero))
        {
            Vector2 position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementType == ScrollMovement.Elastic && offset[axis] != 0f)
                {
                    float speed = velocity[axis];
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, elasticity, dt);
                    velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                }
                else if (inertia)
                {
                    velocity[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(velocity[axis]) < 1f) velocity[axis] = 0f;
                    position[axis] += velocity[axis] * dt;
                }
                else velocity[axis] = 0f;
            }
            if (movementType == ScrollMovement.Clamped) position += Overshoot(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && inertia && dt > 0f)
        {
            Vector2 measured = (content.anchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(dt * 10f, 1f));
        }
        bool moved = content.anchoredPosition != previousPosition;
        previousPosition = content.anchoredPosition;
        UpdateScrollbars();
        if (moved) onValueChanged.Invoke(normalizedPosition);
    }

    void FollowScrollbars()
    {
        if (horizontalScrollbar && horizontalScrollbar.value != barValueX && !float.IsNaN(barValueX))
            SetNormalizedPosition(horizontalScrollbar.value, 0);
        if (verticalScrollbar && verticalScrollbar.value != barValueY && !float.IsNaN(barValueY))
            SetNormalizedPosition(verticalScrollbar.value, 1);
    }

    void UpdateScrollbars()
    {
        if (!content) return;
        UpdateBounds();
        Vector2 offset = Overshoot(Vector2.zero);
        if (horizontalScrollbar)
        {
            horizontalScrollbar.size = contentBounds.width <= 0f ? 1f : Mathf.Clamp01((viewBounds.width - MathF.Abs(offset.X)) / contentBounds.width);
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
            barValueX = horizontalScrollbar.value;
        }
        if (verticalScrollbar)
        {
            verticalScrollbar.size = contentBounds.height <= 0f ? 1f : Mathf.Clamp01((viewBounds.height - MathF.Abs(offset.Y)) / contentBounds.height);
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
            barValueY = verticalScrollbar.value;
        }
    }

    // Geometry, in the viewport's units -----------------------------------------------------------

    /// <summary>The view's rectangle and the content's, the content padded to the view's size where it is smaller.</summary>
    void UpdateBounds()
    {
        var view = viewRect.geometry;
        viewBounds = view.localRect;
        if (!content) { contentBounds = viewBounds; return; }
        Rect screen = content.screenRect;
        Vector2 min = view.ScreenToLocal(screen.min), max = view.ScreenToLocal(screen.max);
        Vector2 size = max - min;
        Vector2 centre = (min + max) * 0.5f;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = viewBounds.size[axis] - size[axis];
            if (excess <= 0f) continue;
            centre[axis] -= excess * (content.pivot[axis] - 0.5f);
            size[axis] = viewBounds.size[axis];
        }
        contentBounds = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view.</summary>
    Vector2 Overshoot(Vector2 delta)
    {
        Vector2 offset = Vector2.zero;
        if (movementType == ScrollMovement.Unrestricted) return offset;
        Vector2 min = contentBounds.min, max = contentBounds.max;
        if (horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > viewBounds.xMin) offset.X = viewBounds.xMin - min.X;
            else if (max.X < viewBounds.xMax) offset.X = viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < viewBounds.yMax) offset.Y = viewBounds.yMax - max.Y;
            else if (min.Y > viewBounds.yMin) offset.Y = viewBounds.yMin - min.Y;
        }
        return offset;
    }

    float NormalizedPosition(int axis)
    {
        if (!content) return 0f;
        UpdateBounds();
        float hidden = contentBounds.size[axis] - viewBounds.size[axis];
        if (hidden <= 0f) return viewBounds.min[axis] > contentBounds.min[axis] ? 1f : 0f;
        return (viewBounds.min[axis] - contentBounds.min[axis]) / hidden;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (!content || float.IsNaN(value)) return;
        UpdateBounds();
        float hidden = contentBounds.size[axis] - viewBounds.size[axis];
        float wantedMin = viewBounds.min[axis] - Mathf.Clamp01(value) * hidden;
        Vector2 position = content.anchoredPosition;
        float moved = position[axis] + wantedMin - contentBounds.min[axis];
        if (MathF.Abs(position[axis] - moved) > 0.01f)
        {
            position[axis] = moved;
            content.anchoredPosition = position;
        }
        velocity[axis] = 0f;
        UpdateScrollbars();
    }

    void SetContentPosition(Vector2 position)
    {
        Vector2 current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        content.anchoredPosition = position;
    }

    /// <summary>Past the end the content follows the pointer less and less, never more than the view's size.</summary>
    static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1f) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target (the usual smooth-damp approximation).</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }
        return output;
    }

    internal override void ResetAfterClone() => onValueChanged = onValueChanged.CopyForClone();
}
