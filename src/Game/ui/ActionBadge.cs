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
    // What the badge was written for: it is written again only when that changes, not every frame.
    (KeyCode key, GamepadButtons button, bool pad)? writtenFor;

    public override void Update()
    {
        if (!label || action == null) return;
        var now = (action.key, action.button, pad: Input.gamepad.connected && action.button != GamepadButtons.None);
        if (writtenFor == now) return;
        writtenFor = now;
        string name = now.pad ? BindingNames.Of(now.button) : BindingNames.Of(now.key);
        label.fontSize = name.Length <= 2 ? size : Math.Max(8, size * 2 / name.Length);
        label.text = name;
    }
}
