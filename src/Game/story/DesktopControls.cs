namespace Game;

/// <summary>
/// Mouse and keyboard on a desktop, calling the same operations as the on-screen controls: right-drag looks,
/// E uses or opens what is under the cross-hair, F picks up or throws, Shift toggles sprint, Esc pauses,
/// Enter closes the objectives. W A S D are read by the player controller itself.
/// </summary>
public class DesktopControls : Behaviour
{
    public controller? player;
    public FixedTouchField? lookArea;
    public gameplayControllerStoryMode? flow;

    public override void Update()
    {
        if (!flow || flow!.isCleared || flow.isFailed) return;
        if (Input.GetKeyDown(KeyCode.Escape)) TogglePause();
        if (ObjectSwitch.IsShown(flow.pausePanel)) return;
        if (flow.mission_Objective && flow.mission_Objective!.gameObject.activeInHierarchy)
        {
            if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) flow.closeObjectives();
            return;
        }
        if (!player || !ObjectSwitch.IsShown(flow.gameplayPanel)) return;
        Look();
        if (Input.GetKeyDown(KeyCode.E) && (ObjectSwitch.IsShown(player!.interactButton) || ObjectSwitch.IsShown(player.doorOpen))) player.Interact();
        if (Input.GetKeyDown(KeyCode.F))
        {
            if (player!.carrying) player.throwObject();
            else if (ObjectSwitch.IsShown(player.pickButton)) player.pickObject();
        }
        if (Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift)) player!.toggleSprint();
    }

    void TogglePause()
    {
        if (ObjectSwitch.IsShown(flow!.pausePanel)) flow.resume();
        else if (ObjectSwitch.IsShown(flow.gameplayPanel)) flow.pause();
    }

    void Look()
    {
        if (!lookArea) return;
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(1)) lookArea!.Press(0, mouse);
        if (Input.GetMouseButtonUp(1)) lookArea!.resetC();
    }
}
