namespace Game;

/// <summary>
/// Shows the on-screen touch controls (the stick, the run buttons) only to a player who uses them: with the
/// "touchControls" setting on automatic they appear once a finger touches the screen (a handheld device shows
/// them from the start), and a mouse-and-keyboard player never sees them. On and off force them either way.
/// </summary>
public sealed class TouchControls : Behaviour
{
    public enum Mode { Automatic = 0, On = 1, Off = 2 }

    public static readonly string[] modeNames = ["Auto", "On", "Off"];

    /// <summary>Shown and hidden with the setting.</summary>
    public GameObject?[] touchOnly = [];
    /// <summary>Kept hidden while the touch controls are (what else switches them on is left alone otherwise).</summary>
    public GameObject?[] hiddenWithThem = [];
    bool touchSeen;

    public static Mode mode => (Mode)Math.Clamp(PlayerPrefs.GetInt(SavedKeys.touchControls), 0, 2);

    public bool shown => mode switch
    {
        Mode.On => true,
        Mode.Off => false,
        _ => touchSeen || Input.deviceType == DeviceType.Handheld,
    };

    public override void Update()
    {
        if (Input.touchCount > 0) touchSeen = true;
        bool visible = shown;
        foreach (var go in touchOnly)
            if (go && go.activeSelf != visible) go.SetActive(visible);
        if (visible) return;
        foreach (var go in hiddenWithThem)
            if (go && go.activeSelf) go.SetActive(false);
    }
}
