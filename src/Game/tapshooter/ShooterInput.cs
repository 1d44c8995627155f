namespace Game;

/// <summary>
/// The tap-shooter's taps. A shot is the primary pointer going down (left click, Space, the pad's A or a finger); a 3D button
/// is pressed by a release over it (a finger lifted, else the left mouse button). Presses and releases over the
/// on-screen UI (the pause button, the end panels) belong to the UI and are not taps on the board.
/// </summary>
public static class ShooterInput
{
    public static bool shotPressed
    {
        get
        {
            if (Input.GetKeyDown(KeyCode.Space) || Input.GetGamepadButtonDown(GamepadButtons.South)) return true;
            if (Input.touchCount > 0)
            {
                var touch = Input.GetTouch(0);
                return touch.phase == TouchPhase.Began && !OverUi(touch.fingerId);
            }
            return Input.GetMouseButtonDown(0) && !OverUi(0);
        }
    }

    /// <summary>The object under this frame's release, found by a ray from the main camera; null when there is none.</summary>
    public static GameObject? TappedObject()
    {
        Vector2 at;
        if (Input.touchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.phase != TouchPhase.Ended || OverUi(touch.fingerId)) return null;
            at = touch.position;
        }
        else if (Input.GetMouseButtonUp(0) && !OverUi(0)) at = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        else return null;

        var camera = Camera.main;
        if (!camera) return null;
        return Physics.Raycast(camera.ScreenPointToRay(new Vector3(at, 0f)), out var hit) ? hit.collider.gameObject : null;
    }

    /// <summary>True when this frame's release landed on the 3D object named <paramref name="name"/>.</summary>
    public static bool Tapped(string name)
    {
        var tapped = TappedObject();
        return tapped && tapped.name == name;
    }

    // Pointer 0 is the mouse.
    static bool OverUi(int pointerId)
    {
        var events = EventSystem.current;
        return events && events.IsPointerOverGameObject(pointerId);
    }
}
