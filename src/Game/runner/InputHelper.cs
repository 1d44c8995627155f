namespace Game;

/// <summary>The platform's touches with the primary mouse button added as one more finger, so a mouse drag is a swipe.</summary>
public static class InputHelper
{
    /// <summary>The mouse touch in progress, or none while the button is up.</summary>
    public static TouchCreator? lastFakeTouch;

    // Refilled on every call: the swipe reader looks at it at once and keeps nothing, so no list is made per frame.
    static readonly List<Touch> touches = new(11);
    // The creator a new mouse touch starts from, zeroed each time rather than made anew every frame the button is up.
    static readonly TouchCreator fresh = new();

    /// <summary>Real touches first, in the platform's order, then the mouse's, if its button is involved this frame.</summary>
    public static List<Touch> GetTouches()
    {
        touches.Clear();
        touches.AddRange(Input.touches);
        lastFakeTouch ??= Fresh();
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0)) Press(lastFakeTouch, TouchPhase.Began, Vector2.Zero, mouse);
        else if (Input.GetMouseButtonUp(0)) Press(lastFakeTouch, TouchPhase.Ended, mouse - lastFakeTouch.position, mouse);
        else if (Input.GetMouseButton(0)) Press(lastFakeTouch, TouchPhase.Moved, mouse - lastFakeTouch.position, mouse);
        else lastFakeTouch = null;
        if (lastFakeTouch is not null) touches.Add(lastFakeTouch.Create());
        return touches;
    }

    static TouchCreator Fresh()
    {
        fresh.Clear();
        return fresh;
    }

    static void Press(TouchCreator fake, TouchPhase phase, Vector2 delta, Vector2 mouse)
    {
        fake.phase = phase;
        fake.deltaPosition = delta;
        fake.position = mouse;
        fake.fingerId = 0;
    }
}
