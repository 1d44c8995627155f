namespace Platform;

/// <summary>
/// The UI's place in the frame: the live canvases, and pointer routing right after the host reads input,
/// so that Update already sees this frame's clicks and drags.
/// </summary>
internal static class UiRuntime
{
    static readonly List<Canvas> canvasList = new(4);
    static int registrations;
    static bool hooked;

    /// <summary>Enabled canvases; by sorting order, then in the order they were enabled, after <see cref="Sort"/>.</summary>
    public static IReadOnlyList<Canvas> canvases => canvasList;

    public static void EnsureHooked()
    {
        if (hooked) return;
        hooked = true;
        Engine.AfterInput += RoutePointers;
        Engine.WorldReset += Reset;
    }

    public static void Register(Canvas canvas)
    {
        if (canvasList.Contains(canvas)) return;
        canvas.registrationOrder = ++registrations;
        canvasList.Add(canvas);
    }

    public static void Unregister(Canvas canvas) => canvasList.Remove(canvas);

    /// <summary>Puts the canvases in drawing order; sorting orders may change at any time, so every frame.</summary>
    public static void Sort() => canvasList.Sort(byDrawingOrder);

    static readonly Comparison<Canvas> byDrawingOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.registrationOrder.CompareTo(b.registrationOrder);

    static void RoutePointers()
    {
        // A canvas kept across scene loads outlives the scene's event system: make a new one.
        if (!EventSystem.current && canvasList.Count > 0) EventSystem.EnsureExists();
        var system = EventSystem.current;
        if (system && system.isActiveAndEnabled) system.Process();
    }

    static void Reset()
    {
        canvasList.Clear();
        EventSystem.ClearCurrent();
    }
}
