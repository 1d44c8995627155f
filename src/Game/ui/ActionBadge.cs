namespace Game;

/// <summary>
/// The key that presses an on-screen button, written on it: the action's bound key, or its pad button while a pad
/// is plugged in, so the badge follows the controls page and the device in hand.
/// </summary>
public sealed class ActionBadge : Behaviour
{
    public Text? label;
    public InputAction? action;
    /// <summary>The letter size for one or two characters; longer names are written smaller to stay on the disc.</summary>
    public int size = 24;
    string shown = "";

    public override void Update()
    {
        if (!label || action == null) return;
        bool pad = Input.gamepad.connected && action.button != GamepadButtons.None;
        string now = pad ? BindingNames.Of(action.button) : BindingNames.Of(action.key);
        if (now == shown) return;
        shown = now;
        label.fontSize = now.Length <= 2 ? size : Math.Max(8, size * 2 / now.Length);
        label.text = now;
    }
}
