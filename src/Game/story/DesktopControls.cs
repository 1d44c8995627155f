namespace Game;

/// <summary>
/// Mouse and keyboard on a desktop. Each key presses the on-screen button that does the same, so whatever
/// listens to that button (the tutorial too) hears the key: E the use or door button, F pick up or throw,
/// Shift the sprint toggle, 1–7 the tool buttons (only those shown: a tool not owned has none), the mouse wheel
/// the next or previous owned tool, and left click or Space the fire button (press, hold, release; a click on an
/// on-screen control stays that control's). While driving: Space jumps, Tab switches cars, E closes the car view.
/// Holding the right button looks around by the mouse's own motion, through the look area in use. Esc and Enter
/// belong to the panels; W A S D are read by the player controller and the car themselves.
/// </summary>
public class DesktopControls : Behaviour
{
    public controller? player;
    public Button? sprintButton;
    public gameplayControllerStoryMode? flow;
    /// <summary>While any of its panels is open the game's own keys rest.</summary>
    public PanelKeys? panels;
    FixedTouchField? looking;
    FireButton? fire;
    KeyCode firedBy = KeyCode.None;

    static readonly KeyCode[] toolKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7];

    public override void Update()
    {
        if (!flow || !player) return;
        if (Driving())
        {
            StopLooking();
            Drive();
            return;
        }
        if (!inPlay)
        {
            StopLooking();
            LetGoOfFire();
            return;
        }
        Look();
        Fire();
        ChooseTool();
        if (Input.GetKeyDown(KeyCode.E) && !PressShown(player.interactButton)) PressShown(player.doorOpen);
        if (Input.GetKeyDown(KeyCode.F)) PressShown(player.carrying ? player.throwButton : player.pickButton);
        if (Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift)) Press(sprintButton);
    }

    /// <summary>On foot in the level, with no panel or shot over it: the game's own keys act.</summary>
    public bool inPlay => flow && ObjectSwitch.IsShown(flow.gameplayPanel) && !flow.isCleared && !flow.isFailed && !(panels && panels.anyOpen);

    bool Driving()
    {
        var car = player!.rcController;
        return car && car.driving && !(flow!.isCleared || flow.isFailed);
    }

    void Drive()
    {
        var car = player!.rcController!;
        if (Input.GetKeyDown(KeyCode.Space)) Press(car.jumpButton);
        if (Input.GetKeyDown(KeyCode.Tab)) PressShown(player.carSwitch);
        if (Input.GetKeyDown(KeyCode.E)) Press(car.closeButton);
    }

    void Fire()
    {
        if (!fire && player!.attackButton) fire = player.attackButton.GetComponent<FireButton>();
        if (!fire || !ObjectSwitch.IsShown(fire.gameObject))
        {
            firedBy = KeyCode.None;
            return;
        }
        if (firedBy == KeyCode.None)
        {
            if (Input.GetKeyDown(KeyCode.Space)) firedBy = KeyCode.Space;
            else if (Input.GetMouseButtonDown(0) && !OverAControl()) firedBy = KeyCode.Mouse0;
            if (firedBy == KeyCode.None) return;
            fire.Press();
            if (!fire.isDown) firedBy = KeyCode.None;
        }
        else if (Input.GetKeyUp(firedBy) || !Input.GetKey(firedBy)) LetGoOfFire();
    }

    void LetGoOfFire()
    {
        if (firedBy != KeyCode.None && fire) fire.Release();
        firedBy = KeyCode.None;
    }

    /// <summary>The mouse is over a button, the joystick or another control, which takes the click itself.</summary>
    static bool OverAControl()
    {
        var events = EventSystem.current;
        if (!events) return false;
        var hit = events.Raycast(new Vector2(Input.mousePosition.X, Input.mousePosition.Y)).gameObject;
        return hit && (hit.GetComponentInParent<Selectable>() || hit.GetComponentInParent<Joystick>());
    }

    void ChooseTool()
    {
        for (int i = 0; i < toolKeys.Length; i++)
            if (Input.GetKeyDown(toolKeys[i])) PressShown(player!.weaponsButton.ElementAtOrDefault(i + 1));
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0f) PressShown(player!.weaponsButton.ElementAtOrDefault(NextOwned(wheel < 0f ? 1 : -1)));
    }

    /// <summary>The owned tool after (or before) the one in hand, round the belt.</summary>
    int NextOwned(int direction)
    {
        int count = ToolOwnership.toolCount, tool = player!.activeWeapon;
        for (int step = 0; step < count; step++)
        {
            tool = ((tool - 1 + direction) % count + count) % count + 1;
            if (ObjectSwitch.IsShown(player.weaponsButton.ElementAtOrDefault(tool))) return tool;
        }
        return 0;
    }

    static bool PressShown(GameObject? buttonObject) => ObjectSwitch.IsShown(buttonObject) && Press(buttonObject!.GetComponent<Button>());

    // A key stands in for its button even where the button itself is hidden (the run buttons wait for a touch).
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
