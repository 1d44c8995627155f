namespace Platform;

/// <summary>
/// One pointer's state as the UI tracks it, handed to every handler. Positions are screen pixels from the
/// bottom-left corner. The mouse is pointer 0; see <see cref="PointerInput"/> for touches.
/// </summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public PointerButton button { get; internal set; }
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>What is under the pointer now, and what was under it when it pressed.</summary>
    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The object hovered (the top of <see cref="hovered"/>).</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>The object that took the press; it gets the release wherever the pointer goes.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>What was under the pointer when it pressed, handler or not.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    /// <summary>The object that gets the click if the release lands on it too.</summary>
    public GameObject? pointerClick { get; internal set; }
    /// <summary>The object that takes drags of this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool pressed { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; set; }
    /// <summary>When false (set in OnInitializePotentialDrag), a drag starts with the first movement.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Objects under the pointer from the top-most up to the canvas.</summary>
    public readonly List<GameObject> hovered = new(8);

    public bool IsPointerMoving() => delta.X != 0f || delta.Y != 0f;

    public override string ToString() => $"pointer {pointerId} at {position} (pressed {pressed}, dragging {dragging})";
}
