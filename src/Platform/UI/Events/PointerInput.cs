namespace Platform;

/// <summary>
/// Turns the input snapshot into UI pointers. On a desktop the mouse's left button is pointer 0 and a touch
/// screen's fingers are their finger id + 1, so the two never clash. On a handheld device there is no mouse
/// and a finger's pointer id is its finger id, as touch code indexing <see cref="Input.touches"/> expects.
/// </summary>
internal static class PointerInput
{
    public const int MousePointerId = 0;

    public static bool mouseIsPointer => Input.deviceType != DeviceType.Handheld;

    public static int TouchPointerId(int fingerId) => mouseIsPointer ? fingerId + 1 : fingerId;

    public static void Read(List<PointerSample> samples)
    {
        samples.Clear();
        if (mouseIsPointer)
        {
            var mouse = Input.mousePosition;
            samples.Add(new PointerSample(MousePointerId, new Vector2(mouse.X, mouse.Y), Input.GetMouseButton(0), false, Input.mouseScrollDelta));
        }
        foreach (var touch in Input.touches)
        {
            bool ended = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            samples.Add(new PointerSample(TouchPointerId(touch.fingerId), touch.position, !ended, touch.phase == TouchPhase.Canceled, Vector2.Zero));
        }
    }
}
