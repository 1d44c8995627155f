/*
 * Turns a key or pad button into display text through two switches, one per device, which hold no
 * state and fall back to the enum's own name, so a new value still gets a label.
 */
namespace Game;

/// <summary>How a key or a pad button is written on the controls page and in the hints.</summary>
public static class BindingNames
{
    /// <summary>
    /// The digit keys are worked out by distance from Alpha0, which relies on their values being
    /// consecutive: Alpha7 minus Alpha0 is 7, shown as "7".
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.None => "—",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.Mouse0 => "Left click",
        KeyCode.Mouse1 => "Right click",
        KeyCode.Mouse2 => "Middle click",
        _ => key.ToString(),
    };

    /// <summary>
    /// An unset button shows the same dash as an unset key. Back has no case here, so it appears
    /// under its enum name.
    /// </summary>
    public static string Of(GamepadButtons button) => button switch
    {
        GamepadButtons.None => "—",
        GamepadButtons.South => "A",
        GamepadButtons.East => "B",
        GamepadButtons.West => "X",
        GamepadButtons.North => "Y",
        GamepadButtons.LeftShoulder => "LB",
        GamepadButtons.RightShoulder => "RB",
        GamepadButtons.LeftStickPress => "Left stick press",
        GamepadButtons.RightStickPress => "Right stick press",
        GamepadButtons.DPadUp => "D-pad up",
        GamepadButtons.DPadDown => "D-pad down",
        GamepadButtons.DPadLeft => "D-pad left",
        GamepadButtons.DPadRight => "D-pad right",
        _ => button.ToString(),
    };
}
