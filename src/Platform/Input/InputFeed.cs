namespace Platform;

/// <summary>
/// How a host (or a test) writes the input snapshot: <see cref="BeginFrame"/> once per frame, then the
/// current state. "Down this frame" and "up this frame" follow from the previous frame's state.
/// </summary>
public static class InputFeed
{
    static readonly List<Touch> pendingTouches = new(10);
    // Keys and buttons that were held while something above the game had the input: they read as up
    // until they are let go, so the press that closed an ad does not reach the game as a new press.
    static readonly bool[] swallowed = new bool[(int)KeyCode.Count];

    /// <summary>Carries this frame's state over as "last frame" and clears per-frame motion.</summary>
    public static void BeginFrame()
    {
        Array.Copy(Input.held, Input.heldLastFrame, Input.held.Length);
        Input.gamepadLastFrame = Input.gamepadState;
        Input.mouseDeltaField = Vector2.Zero;
        Input.scrollDelta = Vector2.Zero;
        pendingTouches.Clear();
    }

    public static void SetKey(KeyCode key, bool down)
    {
        if ((uint)key >= (uint)KeyCode.Count) return;
        int k = (int)key;
        if (swallowed[k])
        {
            if (!down) swallowed[k] = false;
            down = false;
        }
        Input.held[k] = down;
    }

    /// <summary>
    /// Mouse position in pixels from the bottom-left corner; motion since last frame follows
    /// (none on the first report, which would otherwise jump from the corner).
    /// </summary>
    public static void SetMouse(Vector2 position, bool left, bool right, bool middle, Vector2 scroll = default)
    {
        Input.mouseDeltaField = Input.mouseKnown ? position - Input.mousePositionField : Vector2.Zero;
        Input.mouseKnown = true;
        Input.mousePositionField = position;
        SetKey(KeyCode.Mouse0, left);
        SetKey(KeyCode.Mouse1, right);
        SetKey(KeyCode.Mouse2, middle);
        Input.scrollDelta = scroll;
    }

    /// <summary>While the cursor is locked: the raw motion since last frame (y up), in place of the frozen pointer's.</summary>
    public static void SetMouseMotion(Vector2 motion) => Input.mouseDeltaField = motion;

    public static void AddTouch(Touch touch) => pendingTouches.Add(touch);

    /// <summary>Publishes the touches added since <see cref="BeginFrame"/>.</summary>
    public static void CommitTouches() => Input.touchList = pendingTouches.Count == 0 ? [] : pendingTouches.ToArray();

    // The numbered joystick buttons, in the usual order of a twin-stick pad.
    static readonly GamepadButtons[] joystickButtons =
    [
        GamepadButtons.South, GamepadButtons.East, GamepadButtons.West, GamepadButtons.North,
        GamepadButtons.LeftShoulder, GamepadButtons.RightShoulder, GamepadButtons.Back, GamepadButtons.Start,
    ];

    /// <summary>The pad's state; its face, shoulder, back and start buttons also read as JoystickButton0..7.</summary>
    public static void SetGamepad(GamepadState state)
    {
        Input.gamepadState = state;
        for (int i = 0; i < joystickButtons.Length; i++)
            SetKey(KeyCode.JoystickButton0 + i, state.Held(joystickButtons[i]));
    }

    public static void SetDeviceType(DeviceType type, bool touchSupported)
    {
        Input.deviceType = type;
        Input.touchSupported = touchSupported;
    }

    public static void Reset()
    {
        Input.Reset();
        Array.Clear(swallowed);
    }

    /// <summary>
    /// Lets go of every key, button and finger for this frame (the pointer keeps its place), so the game
    /// sees clean releases while something above it (an ad, a consent question) has the input. What is held
    /// now stays up for the game until it is let go and pressed again.
    /// </summary>
    public static void ReleaseAll()
    {
        for (int k = 0; k < swallowed.Length; k++) swallowed[k] |= Input.held[k];
        Array.Clear(Input.held);
        Input.touchList = [];
        pendingTouches.Clear();
        Input.gamepadState = Input.gamepadState with { buttons = GamepadButtons.None, leftStick = Vector2.Zero, rightStick = Vector2.Zero, leftTrigger = 0f, rightTrigger = 0f };
        Input.scrollDelta = Vector2.Zero;
    }
}
