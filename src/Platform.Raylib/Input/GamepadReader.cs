/*
 * Builds a fresh snapshot of one pad on each call and keeps no state between calls. Read checks
 * that the pad is present, passes both sticks and both triggers through StickDeadZone, then folds
 * the held buttons into flags using a fixed table.
 */
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>Reads one gamepad through raylib (which speaks the SDL controller layout) into a <see cref="GamepadState"/>.</summary>
internal static class GamepadReader
{
    /// <summary>
    /// Applied after the trigger is rescaled to 0..1, so 0.05 corresponds to a raw axis value of
    /// -0.9: (-0.9 + 1) * 0.5.
    /// </summary>
    const float triggerDeadZone = 0.05f;

    /// <summary>
    /// Face buttons are matched by position, not by printed letter. The analog triggers are absent
    /// because Read takes them from their axes.
    /// </summary>
    static readonly (GamepadButton from, GamepadButtons to)[] buttons =
    [
        (GamepadButton.RightFaceDown, GamepadButtons.South), (GamepadButton.RightFaceRight, GamepadButtons.East),
        (GamepadButton.RightFaceLeft, GamepadButtons.West), (GamepadButton.RightFaceUp, GamepadButtons.North),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftShoulder), (GamepadButton.RightTrigger1, GamepadButtons.RightShoulder),
        (GamepadButton.MiddleRight, GamepadButtons.Start), (GamepadButton.MiddleLeft, GamepadButtons.Back),
        (GamepadButton.LeftFaceUp, GamepadButtons.DPadUp), (GamepadButton.LeftFaceDown, GamepadButtons.DPadDown),
        (GamepadButton.LeftFaceLeft, GamepadButtons.DPadLeft), (GamepadButton.LeftFaceRight, GamepadButtons.DPadRight),
        (GamepadButton.LeftThumb, GamepadButtons.LeftStickPress), (GamepadButton.RightThumb, GamepadButtons.RightStickPress),
    ];

    public static GamepadState Read(int pad)
    {
        // Leaves before any axis is read: a raw 0 would otherwise become a half-pulled trigger, (0
        // + 1) * 0.5 = 0.5.
        if (!Raylib.IsGamepadAvailable(pad)) return default;
        var state = new GamepadState
        {
            connected = true,
            leftStick = Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY),
            rightStick = Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY),
            leftTrigger = Trigger(pad, GamepadAxis.LeftTrigger),
            rightTrigger = Trigger(pad, GamepadAxis.RightTrigger),
        };
        // Tests whether a button is held, not newly pressed, so several can be set at once.
        foreach (var (from, to) in buttons)
            if (Raylib.IsGamepadButtonDown(pad, from)) state.buttons |= to;
        return state;
    }

    // raylib's stick y grows downwards; ours grows up.
    static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y)
        => StickDeadZone.Apply(new Vector2(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y)));

    // Triggers rest at −1 and are pulled to +1.
    static float Trigger(int pad, GamepadAxis axis)
        => StickDeadZone.Apply(Math.Clamp((Raylib.GetGamepadAxisMovement(pad, axis) + 1f) * 0.5f, 0f, 1f), triggerDeadZone);
}
