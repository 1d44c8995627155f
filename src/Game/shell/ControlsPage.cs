namespace Game;

/// <summary>
/// The controls page: every action with its key and its pad button. Choosing one waits for the next key (or pad
/// button) pressed and binds it, unless another action that is live at the same time has it: then the binding
/// stays and the message says which action holds it. Esc (or the pad's Back) stops waiting. Reset puts every
/// binding back. Each change is saved at once.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    /// <summary>
    /// While the page waits for a press, and in the frame that press is taken, the panels' own keys rest: Esc,
    /// B and Enter are bindable, and the press that stops the wait must not also close the page.
    /// </summary>
    public static bool listening => waiting is not null || stoppedFrame == Time.frameCount;
    static ControlsPage? waiting;
    static int stoppedFrame = -1;

    public sealed class Row
    {
        public required InputAction action;
        public required Button key;
        public required Text keyLabel;
        public Button? pad;
        public Text? padLabel;
    }

    public readonly List<Row> rows = new();
    public Text? message;
    Row? listeningRow;
    bool forPad;
    int listenFrom;

    // Keys a player can bind: all but the left click (it presses the page's own buttons), the right button (it
    // looks around) and the pad's numbered buttons (the pad column binds those).
    static readonly KeyCode[] bindableKeys = Enum.GetValues<KeyCode>()
        .Where(k => k is not (KeyCode.None or KeyCode.Count or KeyCode.Mouse0 or KeyCode.Mouse1) && k < KeyCode.JoystickButton0).ToArray();
    static readonly GamepadButtons[] bindableButtons = Enum.GetValues<GamepadButtons>().Where(b => b != GamepadButtons.None && !b.ToString().StartsWith("DPad", StringComparison.Ordinal)).ToArray();

    public override void OnEnable()
    {
        ControlBindings.EnsureLoaded();
        Refresh();
        Say("Choose a key or a pad button to change it.");
    }

    public override void OnDisable() => StopListening();

    /// <summary>Waits for the next press for this row's key (or pad button).</summary>
    public void Listen(Row row, bool pad)
    {
        if (listening) return; // the press being bound landed on a button too
        listeningRow = row;
        forPad = pad;
        listenFrom = Time.frameCount + 1;
        waiting = this;
        var label = pad ? row.padLabel : row.keyLabel;
        if (label) label.text = "…";
        Say(pad ? $"Press the pad button for {row.action.name} (Back stops)." : $"Press the key for {row.action.name} (Esc stops).");
    }

    public override void Update()
    {
        if (listeningRow is null || Time.frameCount < listenFrom) return;
        var action = listeningRow.action;
        if (forPad)
        {
            if (Input.GetGamepadButtonDown(GamepadButtons.Back)) { Cancel(); return; }
            foreach (var button in bindableButtons)
                if (Input.GetGamepadButtonDown(button))
                {
                    Bind(GameActions.map.TryBindButton(action, button, out var clash), action, BindingNames.Of(button), clash);
                    return;
                }
        }
        else
        {
            if (Input.GetKeyDown(KeyCode.Escape)) { Cancel(); return; }
            foreach (var key in bindableKeys)
                if (Input.GetKeyDown(key))
                {
                    Bind(GameActions.map.TryBindKey(action, key, out var clash), action, BindingNames.Of(key), clash);
                    return;
                }
        }
    }

    void Bind(bool bound, InputAction action, string name, InputAction? clash)
    {
        StopListening();
        if (bound)
        {
            ControlBindings.Save(action);
            Say($"{action.name}: {name}.");
        }
        else Say($"{name} is already {clash!.name}. Change that one first.");
        Refresh();
    }

    void Cancel()
    {
        StopListening();
        Refresh();
        Say("Nothing changed.");
    }

    public void ResetToDefaults()
    {
        StopListening();
        ControlBindings.ResetAll();
        Refresh();
        Say("Every control is back to its default.");
    }

    void StopListening()
    {
        if (waiting != this) return;
        listeningRow = null;
        waiting = null;
        stoppedFrame = Time.frameCount;
    }

    void Refresh()
    {
        foreach (var row in rows)
        {
            row.keyLabel.text = BindingNames.Of(row.action.key);
            if (row.padLabel) row.padLabel.text = BindingNames.Of(row.action.button);
        }
    }

    void Say(string text)
    {
        if (message) message.text = text;
    }

    internal static void ResetStatics()
    {
        waiting = null;
        stoppedFrame = -1;
    }
}
