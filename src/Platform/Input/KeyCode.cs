/*
 * Defines the values the input snapshot is made of. KeyCode members index the held-state arrays of
 * Input and InputFeed, while GamepadButtons members are bits combined in GamepadState.buttons.
 * GamepadState is a struct, so last frame's copy stays unchanged when the new state is written,
 * which press and release checks rely on.
 */
namespace Platform;

/// <summary>Keys and mouse buttons the game and the host know by name.</summary>
public enum KeyCode
{
    None = 0,
    Backspace, Tab, Return, Escape, Space, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals, Comma, Period, Slash,
    Semicolon, Quote, BackQuote, LeftBracket, RightBracket, Backslash,
    CapsLock, ScrollLock, Numlock, Print, Pause, Menu, LeftMeta, RightMeta,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
    Mouse0, Mouse1, Mouse2,
    /// <summary>
    /// These eight must stay consecutive and in order: SetGamepad reaches them as JoystickButton0 +
    /// i.
    /// </summary>
    JoystickButton0, JoystickButton1, JoystickButton2, JoystickButton3,
    JoystickButton4, JoystickButton5, JoystickButton6, JoystickButton7,
    /// <summary>
    /// Must stay last: it equals the number of values before it and sizes the key arrays.
    /// </summary>
    Count,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public enum DeviceType { Unknown, Handheld, Console, Desktop }

/// <summary>One finger on the screen. Positions are in pixels from the bottom-left corner, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
    public TouchPhase phase;
}

/// <summary>State of one gamepad: sticks in −1..1 (y up), triggers 0..1, buttons held.</summary>
public struct GamepadState
{
    public bool connected;
    public Vector2 leftStick, rightStick;
    public float leftTrigger, rightTrigger;
    public GamepadButtons buttons;
    /// <summary>
    /// True when at least one asked flag is held: South and East held (3), asked for East or West
    /// (6), gives 2. Asking for None gives false.
    /// </summary>
    public readonly bool Held(GamepadButtons b) => (buttons & b) != 0;
}

[Flags]
public enum GamepadButtons
{
    None = 0,
    South = 1, East = 2, West = 4, North = 8,
    LeftShoulder = 16, RightShoulder = 32, Start = 64, Back = 128,
    DPadUp = 256, DPadDown = 512, DPadLeft = 1024, DPadRight = 2048,
    LeftStickPress = 4096, RightStickPress = 8192,
}
