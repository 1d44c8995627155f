namespace Game;

/// <summary>
/// Every action a desktop player has, with its default key and pad button: on foot in a level, driving the car,
/// and over the panels. The controls page rebinds them; <see cref="ControlBindings"/> keeps the player's choice.
/// </summary>
public static class GameActions
{
    public const string playGroup = "On foot", drivingGroup = "Driving", panelGroup = "Menus";

    public static readonly ActionMap map = new();

    public static readonly InputAction
        forward = map.Add("Move forward", playGroup, KeyCode.W),
        back = map.Add("Move back", playGroup, KeyCode.S),
        left = map.Add("Move left", playGroup, KeyCode.A),
        right = map.Add("Move right", playGroup, KeyCode.D),
        use = map.Add("Use / open", playGroup, KeyCode.E, GamepadButtons.South),
        fire = map.Add("Fire", playGroup, KeyCode.Space, GamepadButtons.West),
        pickUp = map.Add("Pick up / throw", playGroup, KeyCode.F, GamepadButtons.North),
        sprint = map.Add("Sprint", playGroup, KeyCode.LeftShift, GamepadButtons.LeftStickPress),
        previousTool = map.Add("Previous tool", playGroup, KeyCode.Q, GamepadButtons.LeftShoulder),
        nextTool = map.Add("Next tool", playGroup, KeyCode.R, GamepadButtons.RightShoulder),
        pause = map.Add("Pause", playGroup, KeyCode.Escape, GamepadButtons.Start),
        jump = map.Add("Jump", drivingGroup, KeyCode.Space, GamepadButtons.South),
        switchCar = map.Add("Switch car", drivingGroup, KeyCode.Tab, GamepadButtons.North),
        leaveCar = map.Add("Leave the car", drivingGroup, KeyCode.E, GamepadButtons.East),
        confirm = map.Add("Confirm", panelGroup, KeyCode.Return, GamepadButtons.South),
        cancel = map.Add("Back", panelGroup, KeyCode.Escape, GamepadButtons.East);

    /// <summary>The walking axes from the move keys (−1, 0 or 1 each); the pad's left stick is read beside them.</summary>
    public static Vector2 moveKeys => new((right.held ? 1f : 0f) - (left.held ? 1f : 0f), (forward.held ? 1f : 0f) - (back.held ? 1f : 0f));

    public static bool moveKeyReleased => forward.released || back.released || left.released || right.released;
}
