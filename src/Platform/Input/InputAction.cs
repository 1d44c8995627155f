namespace Platform;

/// <summary>
/// One thing the player does, read from the key and the pad button it is bound to (either one acts). The
/// bindings can change while the game runs (a controls page); the defaults stay for a reset.
/// </summary>
public sealed class InputAction
{
    public readonly string name;
    /// <summary>Actions of one group are live at the same time, so no two of them may share a key or a button.</summary>
    public readonly string group;
    public readonly KeyCode defaultKey;
    public readonly GamepadButtons defaultButton;
    public KeyCode key;
    public GamepadButtons button;

    public InputAction(string name, string group, KeyCode key, GamepadButtons button)
    {
        this.name = name;
        this.group = group;
        defaultKey = this.key = key;
        defaultButton = this.button = button;
    }

    public bool held => Input.GetKey(key) || Input.GetGamepadButton(button);

    /// <summary>Pressed this frame by either binding while the other was not already holding it.</summary>
    public bool pressed => (Input.GetKeyDown(key) && !Input.GetGamepadButton(button)) || (Input.GetGamepadButtonDown(button) && !Input.GetKey(key));

    /// <summary>Let go this frame: the last of the two bindings that held it came up.</summary>
    public bool released => (Input.GetKeyUp(key) && !Input.GetGamepadButton(button)) || (Input.GetGamepadButtonUp(button) && !Input.GetKey(key));

    public void ResetToDefaults()
    {
        key = defaultKey;
        button = defaultButton;
    }

    public override string ToString() => name;
}
