namespace Platform;

/// <summary>
/// Routes every pointer to the UI once a frame, right after input is read: hover enter and exit, press,
/// release, click (press and release on the same element), drags and the mouse wheel, each to the top-most
/// element under the pointer or the nearest parent that handles it. The element that takes a press keeps
/// that pointer until it is released. One is made with the first canvas if a scene has none. The pad's D-pad
/// chooses a control and the submit key or button presses it (<see cref="currentSelectedGameObject"/>).
/// </summary>
public sealed class EventSystem : Behaviour
{
    static EventSystem? currentSystem;

    /// <summary>Pixels a pressed pointer must travel before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    readonly Dictionary<int, PointerEventData> pointers = new();
    readonly List<PointerSample> samples = new(4);
    readonly List<int> gone = new(4);
    readonly List<GameObject> newHover = new(8);
    readonly UiDrawList drawList = new();
    readonly UiNavigation navigation = new();

    /// <summary>Off while the D-pad and the submit button belong to the game itself (a level in play): nothing is chosen then.</summary>
    public bool sendNavigationEvents = true;
    public KeyCode submitKey = KeyCode.Return;
    public GamepadButtons submitButton = GamepadButtons.South;
    /// <summary>Where the D-pad's first press lands when it can be reached (a panel's main button); else the first control in reading order.</summary>
    public GameObject? firstSelectedGameObject;

    /// <summary>The control the D-pad chose, while it is still reachable; null while the mouse or a finger is in use.</summary>
    public GameObject? currentSelectedGameObject => navigation.selected ? navigation.selected.gameObject : null;

    public void SetSelectedGameObject(GameObject? control) => navigation.selected = control ? control.GetComponent<Selectable>() : null;

    /// <summary>True in the frame the submit key or button pressed the chosen control (so a scene's own Enter stays out).</summary>
    public bool submittedThisFrame => navigation.submittedThisFrame;

    public static EventSystem? current => currentSystem ? currentSystem : null;

    /// <summary>True while the pointer (0 is the mouse) is over a graphic that catches pointers.</summary>
    public bool IsPointerOverGameObject(int pointerId = PointerInput.MousePointerId)
        => pointers.TryGetValue(pointerId, out var data) && data.pointerCurrentRaycast.isValid;

    /// <summary>The state of a pointer the UI has seen this frame, if any.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>The top-most graphic that catches pointers at a screen position, as the UI stood when this frame's pointers were routed.</summary>
    public RaycastResult Raycast(Vector2 screenPosition)
    {
        var items = drawList.items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var graphic = item.graphic;
            if (!item.blocksRaycasts || !graphic || !graphic.raycastTarget || !graphic.isActiveAndEnabled) continue;
            if (item.Contains(screenPosition)) return new RaycastResult(graphic, screenPosition);
        }
        return new RaycastResult(null, screenPosition);
    }

    internal static void EnsureExists()
    {
        if (current) return;
        var found = FindObjectOfType<EventSystem>();
        if (found) return;
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    internal static void ClearCurrent() => currentSystem = null;

    internal override void OnAttached() => UiRuntime.EnsureHooked();

    public override void OnEnable()
    {
        if (!currentSystem) currentSystem = this;
    }

    public override void OnDisable()
    {
        foreach (var data in pointers.Values) Release(data, canceled: true);
        pointers.Clear();
        if (currentSystem == this) currentSystem = null;
    }

    /// <summary>Once a frame, after input: route every pointer.</summary>
    internal void Process()
    {
        drawList.Build();
        PointerInput.Read(samples);
        foreach (var sample in samples)
        {
            if (!pointers.TryGetValue(sample.pointerId, out var data))
            {
                data = new PointerEventData { pointerId = sample.pointerId, position = sample.position };
                pointers.Add(sample.pointerId, data);
            }
            Route(data, sample);
        }
        DropVanishedPointers();
        navigation.Process(this, drawList);
    }

    void Route(PointerEventData data, in PointerSample sample)
    {
        data.delta = sample.position - data.position;
        data.position = sample.position;
        data.scrollDelta = sample.scroll;
        data.pointerCurrentRaycast = Raycast(sample.position);
        var hit = data.pointerCurrentRaycast.gameObject;
        bool isMouse = sample.pointerId == PointerInput.MousePointerId && PointerInput.mouseIsPointer;

        if (sample.held && !data.pressed)
        {
            UpdateHover(data, hit);
            Press(data, hit);
        }
        else if (sample.held)
        {
            UpdateHover(data, hit);
            Drag(data);
        }
        else
        {
            if (data.pressed)
            {
                Drag(data);
                Release(data, sample.canceled);
            }
            // A finger that lifted hovers nothing; the mouse keeps hovering.
            UpdateHover(data, isMouse ? hit : null);
        }
        if (sample.scroll != Vector2.Zero && hit is not null)
            EventDispatch.ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d));
    }

    void Press(PointerEventData data, GameObject? hit)
    {
        data.pressed = true;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.delta = Vector2.Zero;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.rawPointerPress = hit;

        var pressTarget = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        data.pointerClick = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        data.pointerPress = pressTarget ?? data.pointerClick;
        data.pointerDrag = EventDispatch.FindHandler<IDragHandler>(hit);
        if (data.pointerDrag is not null)
            EventDispatch.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    void Drag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || !data.pointerDrag) return;
        if (!data.dragging)
        {
            float threshold = pixelDragThreshold;
            if (data.useDragThreshold && (data.position - data.pressPosition).LengthSquared() < threshold * threshold) return;
            EventDispatch.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
        }
        // A drag taken by something else (a scroll list under a button) cancels the press.
        if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        EventDispatch.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    void Release(PointerEventData data, bool canceled)
    {
        if (!data.pressed) return;
        EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickUnderPointer = EventDispatch.FindHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject);
        if (!canceled && data.eligibleForClick && data.pointerClick is not null && clickUnderPointer == data.pointerClick)
            EventDispatch.Execute<IPointerClickHandler>(data.pointerClick, data, static (h, d) => h.OnPointerClick(d));
        if (data.dragging)
            EventDispatch.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.pressed = false;
        data.dragging = false;
        data.eligibleForClick = false;
        data.pointerPress = data.rawPointerPress = data.pointerClick = data.pointerDrag = null;
    }

    /// <summary>Exit for what the pointer left, enter for what it came over, each object along the parent chain once.</summary>
    void UpdateHover(PointerEventData data, GameObject? hit)
    {
        if (hit == data.pointerEnter && (hit is not null || data.hovered.Count == 0)) return;
        newHover.Clear();
        for (Transform? t = hit ? hit.transform : null; t is not null; t = t.parent) newHover.Add(t.gameObject);

        data.pointerEnter = hit;
        for (int i = 0; i < data.hovered.Count; i++)
        {
            var old = data.hovered[i];
            if (!newHover.Contains(old))
                EventDispatch.Execute<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit(d));
        }
        for (int i = newHover.Count - 1; i >= 0; i--)
        {
            var entered = newHover[i];
            if (!data.hovered.Contains(entered))
                EventDispatch.Execute<IPointerEnterHandler>(entered, data, static (h, d) => h.OnPointerEnter(d));
        }
        data.hovered.Clear();
        data.hovered.AddRange(newHover);
    }

    // A pointer missing from the snapshot (a touch that ended last frame, or a lost finger) is released and forgotten.
    void DropVanishedPointers()
    {
        gone.Clear();
        foreach (var (id, data) in pointers)
        {
            bool seen = false;
            foreach (var sample in samples)
                if (sample.pointerId == id) { seen = true; break; }
            if (!seen) gone.Add(id);
        }
        foreach (int id in gone)
        {
            var data = pointers[id];
            Release(data, canceled: true);
            UpdateHover(data, null);
            pointers.Remove(id);
        }
    }
}
