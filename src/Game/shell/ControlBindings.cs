namespace Game;

/// <summary>
/// Saves the player's bindings in the saved-state store, one key per action and device ("bindKey." and "bindPad."
/// then the action's name, beside none of the game's own keys), and reads them back at start-up. A value that
/// is not a key or a pad button (a damaged save) leaves that binding at its default.
/// </summary>
public static class ControlBindings
{
    const string keyPrefix = "bindKey.", padPrefix = "bindPad.";
    static bool loaded;

    /// <summary>Reads the saved bindings once per run (again after <see cref="Forget"/>).</summary>
    public static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        foreach (var action in GameActions.map.all)
        {
            action.ResetToDefaults();
            int key = PlayerPrefs.GetInt(keyPrefix + action.name);
            if (key > (int)KeyCode.None && key < (int)KeyCode.Count) action.key = (KeyCode)key;
            int button = PlayerPrefs.GetInt(padPrefix + action.name);
            if (IsOneButton(button)) action.button = (GamepadButtons)button;
        }
    }

    static bool IsOneButton(int value) => value > 0 && value <= (int)GamepadButtons.RightStickPress && (value & (value - 1)) == 0;

    public static void Save(InputAction action)
    {
        PlayerPrefs.SetInt(keyPrefix + action.name, (int)action.key);
        PlayerPrefs.SetInt(padPrefix + action.name, (int)action.button);
    }

    public static void ResetAll()
    {
        GameActions.map.ResetToDefaults();
        foreach (var action in GameActions.map.all)
        {
            PlayerPrefs.DeleteKey(keyPrefix + action.name);
            PlayerPrefs.DeleteKey(padPrefix + action.name);
        }
    }

    /// <summary>Back to the defaults in memory, as a fresh run starts (the saved choice is read again on next use).</summary>
    public static void Forget()
    {
        GameActions.map.ResetToDefaults();
        loaded = false;
    }
}
