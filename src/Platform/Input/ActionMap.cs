namespace Platform;

/// <summary>
/// The game's actions by name, each bound to a key and a pad button. A binding is refused when another action
/// of the same group already uses it, so two live actions never answer one press.
/// </summary>
public sealed class ActionMap
{
    readonly List<InputAction> actions = new();

    public IReadOnlyList<InputAction> all => actions;

    public InputAction Add(string name, string group, KeyCode key, GamepadButtons button = GamepadButtons.None)
    {
        if (Find(name) is not null) throw new ArgumentException("an action named " + name + " is already in the map", nameof(name));
        var action = new InputAction(name, group, key, button);
        actions.Add(action);
        return action;
    }

    public InputAction? Find(string name)
    {
        foreach (var action in actions) if (action.name == name) return action;
        return null;
    }

    /// <summary>The other action of the same group already bound to <paramref name="key"/>, if any.</summary>
    public InputAction? KeyClash(InputAction action, KeyCode key)
    {
        foreach (var other in actions)
            if (other != action && other.group == action.group && other.key == key) return other;
        return null;
    }

    public InputAction? ButtonClash(InputAction action, GamepadButtons button)
    {
        foreach (var other in actions)
            if (other != action && other.group == action.group && other.button == button) return other;
        return null;
    }

    /// <summary>Binds the key unless another action of the group has it; <paramref name="clash"/> names that action.</summary>
    public bool TryBindKey(InputAction action, KeyCode key, out InputAction? clash)
    {
        clash = key == KeyCode.None ? null : KeyClash(action, key);
        if (key == KeyCode.None || clash is not null) return false;
        action.key = key;
        return true;
    }

    public bool TryBindButton(InputAction action, GamepadButtons button, out InputAction? clash)
    {
        clash = button == GamepadButtons.None ? null : ButtonClash(action, button);
        if (button == GamepadButtons.None || clash is not null) return false;
        action.button = button;
        return true;
    }

    public void ResetToDefaults()
    {
        foreach (var action in actions) action.ResetToDefaults();
    }
}
