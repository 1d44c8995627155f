namespace Platform;

public enum CursorLockMode { None, Locked }

/// <summary>
/// The mouse cursor. Locked, the host hides it and keeps it in the window, the pointer waits in the middle of the
/// window (so no control under a wandering pointer takes the clicks), and <see cref="Input.mouseMotion"/> carries
/// the mouse's raw motion; let go, the cursor shows again from the middle.
/// </summary>
public static class Cursor
{
    public static CursorLockMode lockState { get; set; }

    internal static void Reset() => lockState = CursorLockMode.None;
}
