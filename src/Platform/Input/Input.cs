namespace Platform;

/// <summary>
/// The input snapshot of this frame, filled once per frame by the host (<see cref="InputFeed"/>).
/// Screen positions are pixels from the bottom-left corner, y up. On a desktop the mouse is not a touch:
/// <see cref="touches"/> holds real touches only, and the UI treats the mouse as pointer 0.
/// </summary>
public static class Input
{
    internal static readonly bool[] held = new bool[(int)KeyCode.Count];
    internal static readonly bool[] heldLastFrame = new bool[(int)KeyCode.Count];
    internal static Touch[] touchList = [];
    internal static Vector2 mousePositionField;
    internal static bool mouseKnown;
    internal static Vector2 mouseDeltaField;
    internal static Vector2 scrollDelta;
    internal static GamepadState gamepadState;
    internal static GamepadState gamepadLastFrame;

    public static DeviceType deviceType { get; internal set; } = DeviceType.Desktop;
    public static bool touchSupported { get; internal set; }
    public static bool multiTouchEnabled { get; set; } = true;

    public static Touch[] touches => touchList;
    public static int touchCount => touchList.Length;
    public static Touch GetTouch(int index) => touchList[index];

    public static Vector3 mousePosition => new(mousePositionField, 0f);
    public static Vector2 mouseScrollDelta => scrollDelta;
    /// <summary>The mouse's motion this frame in pixels (y up): the pointer's own movement, or the raw motion while the cursor is locked.</summary>
    public static Vector2 mouseMotion => mouseDeltaField;
    public static GamepadState gamepad => gamepadState;

    public static bool GetKey(KeyCode key) => Held(held, key);
    public static bool GetKeyDown(KeyCode key) => Held(held, key) && !Held(heldLastFrame, key);
    public static bool GetKeyUp(KeyCode key) => !Held(held, key) && Held(heldLastFrame, key);

    static bool Held(bool[] state, KeyCode key) => (uint)key < (uint)state.Length && state[(int)key];

    public static bool GetMouseButton(int button) => GetKey(MouseKey(button));
    public static bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));
    public static bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    static KeyCode MouseKey(int button) => button switch { 0 => KeyCode.Mouse0, 1 => KeyCode.Mouse1, 2 => KeyCode.Mouse2, _ => KeyCode.None };

    public static bool anyKey
    {
        get
        {
            for (int i = 1; i < held.Length; i++) if (held[i]) return true;
            return false;
        }
    }

    public static bool anyKeyDown
    {
        get
        {
            for (int i = 1; i < held.Length; i++) if (held[i] && !heldLastFrame[i]) return true;
            return false;
        }
    }

    // Named buttons and axes, as the desktop controls map them ----------------------------------

    // Made once: games ask for buttons every frame, and a method group would be a new delegate each call.
    static readonly Func<KeyCode, bool> keyHeld = GetKey, keyDown = GetKeyDown, keyUp = GetKeyUp;
    static readonly Func<GamepadButtons, bool> padHeld = GamepadHeld, padDown = GamepadDown, padUp = GamepadUp;

    public static bool GetButton(string name) => Button(name, keyHeld, padHeld);
    public static bool GetButtonDown(string name) => Button(name, keyDown, padDown);
    public static bool GetButtonUp(string name) => Button(name, keyUp, padUp);

    static bool Button(string name, Func<KeyCode, bool> key, Func<GamepadButtons, bool> pad) => name switch
    {
        "Fire1" => key(KeyCode.Mouse0) || key(KeyCode.LeftControl) || pad(GamepadButtons.RightShoulder),
        "Fire2" => key(KeyCode.Mouse1) || key(KeyCode.LeftAlt),
        "Jump" => key(KeyCode.Space) || pad(GamepadButtons.South),
        "Submit" => key(KeyCode.Return) || pad(GamepadButtons.South),
        "Cancel" => key(KeyCode.Escape) || pad(GamepadButtons.East),
        _ => false,
    };

    static bool GamepadHeld(GamepadButtons b) => gamepadState.Held(b);
    static bool GamepadDown(GamepadButtons b) => gamepadState.Held(b) && !gamepadLastFrame.Held(b);
    static bool GamepadUp(GamepadButtons b) => !gamepadState.Held(b) && gamepadLastFrame.Held(b);

    /// <summary>A pad button (any of <paramref name="b"/>'s flags) held, pressed or let go this frame; the D-pad included.</summary>
    public static bool GetGamepadButton(GamepadButtons b) => b != GamepadButtons.None && GamepadHeld(b);
    public static bool GetGamepadButtonDown(GamepadButtons b) => b != GamepadButtons.None && GamepadDown(b);
    public static bool GetGamepadButtonUp(GamepadButtons b) => b != GamepadButtons.None && GamepadUp(b);

    /// <summary>True in the frame a pad was plugged in (or found at start-up), and in the frame one was pulled out.</summary>
    public static bool gamepadConnected => gamepadState.connected && !gamepadLastFrame.connected;
    public static bool gamepadDisconnected => !gamepadState.connected && gamepadLastFrame.connected;

    /// <summary>"Horizontal" / "Vertical" from W A S D, arrows and the left stick; "Mouse X" / "Mouse Y" from mouse motion.</summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Combine(Keys(KeyCode.D, KeyCode.RightArrow) - Keys(KeyCode.A, KeyCode.LeftArrow), gamepadState.leftStick.X),
        "Vertical" => Combine(Keys(KeyCode.W, KeyCode.UpArrow) - Keys(KeyCode.S, KeyCode.DownArrow), gamepadState.leftStick.Y),
        "Mouse X" => mouseDeltaField.X * 0.1f,
        "Mouse Y" => mouseDeltaField.Y * 0.1f,
        "Mouse ScrollWheel" => scrollDelta.Y * 0.1f,
        _ => 0f,
    };

    public static float GetAxis(string name) => GetAxisRaw(name);

    static float Keys(KeyCode a, KeyCode b) => GetKey(a) || GetKey(b) ? 1f : 0f;
    static float Combine(float keys, float stick) => Math.Clamp(keys != 0f ? keys : stick, -1f, 1f);

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(heldLastFrame);
        touchList = [];
        mousePositionField = mouseDeltaField = scrollDelta = Vector2.Zero;
        mouseKnown = false;
        gamepadState = gamepadLastFrame = default;
        deviceType = DeviceType.Desktop;
        Cursor.Reset();
    }
}
