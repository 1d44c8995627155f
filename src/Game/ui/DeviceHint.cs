namespace Game;

/// <summary>A line of control hints that names the keys, or the pad's buttons while a pad is plugged in.</summary>
public sealed class DeviceHint : Behaviour
{
    public Text? label;
    public string keys = "", pad = "";
    bool? padShown;

    /// <summary>Adds the hint to a label that already shows the keys.</summary>
    public static DeviceHint On(Text label, string pad)
    {
        var hint = label.gameObject.AddComponent<DeviceHint>();
        hint.label = label;
        hint.keys = label.text;
        hint.pad = pad;
        return hint;
    }

    public override void Update()
    {
        bool connected = Input.gamepad.connected;
        if (padShown == connected || !label) return;
        padShown = connected;
        label.text = connected ? pad : keys;
    }
}
