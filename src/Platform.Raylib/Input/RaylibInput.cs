using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Reads raylib's keyboard, mouse and gamepad state into the platform's input snapshot, and the window's focus.
/// No touches on this host: raylib's desktop platform (GLFW) has no touch input, and the touch points it
/// reports only mirror the mouse, which the game already reads as the mouse.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    readonly ClickRecovery clicks = new();
    readonly X11ButtonEvents? buttonEvents;

    /// <summary>The left button went down this frame, a recovered quick click included (for the painters that take clicks themselves).</summary>
    public static bool leftPressed { get; private set; }
    static bool leftWasDown;

    public RaylibInput()
    {
        buttonEvents = X11ButtonEvents.Open(out string? unavailable);
        if (unavailable is not null)
            Debug.PlatformWarning($"{unavailable}: a click pressed and let go within one frame may be missed");
    }

    /// <summary>Step 3 of the frame.</summary>
    public void Poll()
    {
        InputFeed.BeginFrame();
        ReadKeys();
        ReadMouse();
        InputFeed.SetGamepad(GamepadReader.Read(0));
        InputFeed.CommitTouches();
        // The ad painter reads raylib directly while it has the screen; the game sees everything let go.
        if (AdNetwork.capturesInput) InputFeed.ReleaseAll();
        Engine.NotifyFocus(Raylib.IsWindowFocused());
    }

    static void ReadKeys()
    {
        foreach (var (code, key) in KeyMap.pairs) InputFeed.SetKey(code, Raylib.IsKeyDown(key));
        // A key pressed and let go between two frames (a quick tap, an injected key) is only in raylib's
        // queue of presses: hold it down for this frame, and it reads as released on the next.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (KeyMap.TryGetCode(key, out var code)) InputFeed.SetKey(code, true);
    }

    void ReadMouse()
    {
        // Window coordinates, top-left origin, scaled to the render size (they differ on high-DPI screens).
        float screenWidth = Math.Max(Raylib.GetScreenWidth(), 1), screenHeight = Math.Max(Raylib.GetScreenHeight(), 1);
        int renderWidth = Raylib.GetRenderWidth(), renderHeight = Raylib.GetRenderHeight();
        bool locked = FollowLock();
        Vector2 raw = locked ? lockedAt : Raylib.GetMousePosition();
        var position = new Vector2(raw.X * renderWidth / screenWidth, renderHeight - raw.Y * renderHeight / screenHeight);
        // raylib keeps no queue of mouse presses: a button pressed and released between two frames leaves no
        // trace in its state. The display's own account of the buttons gives such clicks back.
        buttonEvents?.Drain(clicks);
        bool ours = Raylib.IsWindowFocused() && (locked || Raylib.IsCursorOnScreen());
        bool left = clicks.Resolve(0, Raylib.IsMouseButtonDown(MouseButton.Left), ours);
        bool right = clicks.Resolve(1, Raylib.IsMouseButtonDown(MouseButton.Right), ours);
        bool middle = clicks.Resolve(2, Raylib.IsMouseButtonDown(MouseButton.Middle), ours);
        leftPressed = left && !leftWasDown;
        leftWasDown = left;
        InputFeed.SetMouse(position, left, right, middle, Raylib.GetMouseWheelMoveV());
        if (locked)
        {
            var motion = Raylib.GetMouseDelta();
            InputFeed.SetMouseMotion(new Vector2(motion.X * renderWidth / screenWidth, -motion.Y * renderHeight / screenHeight));
        }
    }

    bool cursorLocked;
    Vector2 lockedAt;

    /// <summary>Captures or frees the cursor as the game asks. The pointer waits in the middle of the window (under the cross-hair) meanwhile.</summary>
    bool FollowLock()
    {
        bool wanted = Cursor.lockState == CursorLockMode.Locked && Raylib.IsWindowFocused();
        if (wanted == cursorLocked) return cursorLocked;
        cursorLocked = wanted;
        lockedAt = new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f);
        if (wanted) Raylib.DisableCursor();
        else
        {
            Raylib.EnableCursor();
            Raylib.SetMousePosition((int)lockedAt.X, (int)lockedAt.Y);
        }
        return wanted;
    }

    public void Dispose() => buttonEvents?.Dispose();
}
