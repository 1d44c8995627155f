namespace Platform.RaylibHost;

/// <summary>Reads raylib's keyboard, mouse, touch and gamepad state into the platform's input snapshot.</summary>
public sealed class RaylibInput
{
    /// <summary>Step 3 of the frame.</summary>
    public void Poll() { }
}
