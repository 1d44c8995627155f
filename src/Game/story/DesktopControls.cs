namespace Game;

/// <summary>
/// Mouse and keyboard on a desktop. Each key presses the on-screen button that does the same, so whatever
/// listens to that button (the tutorial too) hears the key: E the use or door button, F pick up or throw,
/// Shift the sprint toggle. Holding the right button looks around by the mouse's own motion, through the look
/// area in use. Esc and Enter belong to the panels; W A S D are read by the player controller itself.
/// </summary>
public class DesktopControls : Behaviour
{
    public controller? player;
    public Button? sprintButton;
    public gameplayControllerStoryMode? flow;
    /// <summary>While any of its panels is open the game's own keys rest.</summary>
    public PanelKeys? panels;
    FixedTouchField? looking;

    public override void Update()
    {
        if (!flow || !player) return;
        bool playing = ObjectSwitch.IsShown(flow.gameplayPanel) && !flow.isCleared && !flow.isFailed && !(panels && panels.anyOpen);
        if (!playing)
        {
            StopLooking();
            return;
        }
        Look();
        if (Input.GetKeyDown(KeyCode.E) && !PressShown(player.interactButton)) PressShown(player.doorOpen);
        if (Input.GetKeyDown(KeyCode.F)) PressShown(player.carrying ? player.throwButton : player.pickButton);
        if (Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift)) Press(sprintButton);
    }

    static bool PressShown(GameObject? buttonObject)
    {
        if (!ObjectSwitch.IsShown(buttonObject)) return false;
        return Press(buttonObject!.GetComponent<Button>());
    }

    static bool Press(Button? button)
    {
        if (!button || !button.IsInteractable()) return false;
        button.onClick.Invoke();
        return true;
    }

    void Look()
    {
        var view = player!.lookScript;
        if (!view) return;
        if (Input.GetMouseButtonDown(1) && view.fixedTouch)
        {
            looking = view.fixedTouch;
            looking.PressFollowingMouse(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        }
        if (Input.GetMouseButtonUp(1)) StopLooking();
    }

    void StopLooking()
    {
        if (looking && looking.followsMouseMotion) looking.resetC();
        looking = null;
    }
}
