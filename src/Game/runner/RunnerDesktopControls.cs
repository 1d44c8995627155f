namespace Game;

/// <summary>
/// The runner on a keyboard: the arrows and W A S D swipe (up / W jump, down / S slide, left and right change lane),
/// a vertical and a horizontal key pressed within <see cref="comboWindow"/> of each other make the diagonal, Space
/// is the long press and Esc pauses or resumes. On a pad a flick of the left stick swipes, A is the long press and
/// Start pauses. Keys go through the swipe reader, to the same subscribers as a finger.
/// On the pause and fail screens R restarts and M goes to the menu; Enter revives on the fail screen.
/// </summary>
public class RunnerDesktopControls : Behaviour
{
    public const float comboWindow = 0.1f;

    public SwipeManager? swipes;
    public gameplayController? flow;

    SwipeDirection pendingVertical, pendingHorizontal;
    readonly StickFlick flicks = new();
    float pendingSince;

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButtons.Start)) TogglePause();
        if (flow && (ObjectSwitch.IsShown(flow.pausePanel) || ObjectSwitch.IsShown(flow.failUI))) PanelKeys(flow);
        if (Time.timeScale == 0f || !swipes) return;

        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) Press(SwipeDirection.Up);
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) Press(SwipeDirection.Down);
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A)) Press(SwipeDirection.Left);
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D)) Press(SwipeDirection.Right);
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetGamepadButtonDown(GamepadButtons.South)) swipes.RaiseLongPress(new SwipeAction { longPress = true });
        var flick = flicks.Read(Input.gamepad.leftStick);
        if (flick.Y != 0f) Press(flick.Y > 0f ? SwipeDirection.Up : SwipeDirection.Down);
        if (flick.X != 0f) Press(flick.X > 0f ? SwipeDirection.Right : SwipeDirection.Left);

        if (Pending && Time.unscaledTime - pendingSince >= comboWindow) Flush();
    }

    bool Pending => pendingVertical != SwipeDirection.None || pendingHorizontal != SwipeDirection.None;

    void Press(SwipeDirection direction)
    {
        bool vertical = direction is SwipeDirection.Up or SwipeDirection.Down;
        // A second key on the same axis lets the first one go on its own.
        if ((vertical ? pendingVertical : pendingHorizontal) != SwipeDirection.None) Flush();
        if (vertical) pendingVertical = direction;
        else pendingHorizontal = direction;
        if (pendingVertical != SwipeDirection.None && pendingHorizontal != SwipeDirection.None) Flush();
        else pendingSince = Time.unscaledTime;
    }

    void Flush()
    {
        var direction = Combine(pendingVertical, pendingHorizontal);
        pendingVertical = pendingHorizontal = SwipeDirection.None;
        swipes!.RaiseSwipe(new SwipeAction { direction = direction });
    }

    internal static SwipeDirection Combine(SwipeDirection vertical, SwipeDirection horizontal) => (vertical, horizontal) switch
    {
        (SwipeDirection.Up, SwipeDirection.Right) => SwipeDirection.UpRight,
        (SwipeDirection.Up, SwipeDirection.Left) => SwipeDirection.UpLeft,
        (SwipeDirection.Down, SwipeDirection.Right) => SwipeDirection.DownRight,
        (SwipeDirection.Down, SwipeDirection.Left) => SwipeDirection.DownLeft,
        (SwipeDirection.None, var h) => h,
        var (v, _) => v,
    };

    static void PanelKeys(gameplayController flow)
    {
        if (Input.GetKeyDown(KeyCode.R)) flow.restart();
        else if (Input.GetKeyDown(KeyCode.M)) flow.menu();
        else if (Input.GetKeyDown(KeyCode.Return) && ObjectSwitch.IsShown(flow.failUI)) flow.ResetPlayer();
    }

    void TogglePause()
    {
        if (!flow) return;
        if (ObjectSwitch.IsShown(flow.pausePanel)) flow.resume();
        else if (!flow.failedBool && Time.timeScale > 0f) flow.pause();
    }
}
