namespace Game;

/// <summary>
/// Mouse, keyboard and pad on a desktop, through the game's actions (<see cref="GameActions"/>, rebindable). Each
/// action presses the on-screen button that does the same, so whatever listens to that button (the tutorial too)
/// hears it: Use the use or door button, Pick up the pick or throw button, Sprint the sprint toggle, 1–7 the tool
/// buttons (only those shown: a tool not owned has none), the mouse wheel and the tool actions the next or previous
/// owned tool, and left click or Fire the fire button (press, hold, release; a click on an on-screen control stays
/// that control's). While driving: Jump, Switch car and Leave the car. Holding the right button (or the always-on
/// setting) looks around by the mouse's raw motion with the cursor captured, through the look area in use; the
/// pad's right stick turns the view at the look speed. Back,
/// Confirm and Pause belong to the panels; the move actions and the left stick are read by the player controller.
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
    bool firing, firedByMouse;

    static readonly KeyCode[] toolKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7];

    public override void Awake() => ControlBindings.EnsureLoaded();

    public override void Update()
    {
        if (!flow || !player) return;
        // In play the D-pad and A are the game's; over a panel they choose and press its buttons.
        var events = EventSystem.current;
        if (events) events.sendNavigationEvents = !inPlay && !Driving();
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
        if (GameActions.use.pressed && !PressShown(player.interactButton)) PressShown(player.doorOpen);
        if (GameActions.pickUp.pressed) PressShown(player.carrying ? player.throwButton : player.pickButton);
        if (GameActions.sprint.pressed || Input.GetKeyDown(KeyCode.RightShift)) Press(sprintButton);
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
        if (GameActions.jump.pressed) Press(car.jumpButton);
        if (GameActions.switchCar.pressed) PressShown(player.carSwitch);
        if (GameActions.leaveCar.pressed) Press(car.closeButton);
    }

    void Fire()
    {
        if (!fire && player!.attackButton) fire = player.attackButton.GetComponent<FireButton>();
        if (!fire || !ObjectSwitch.IsShown(fire.gameObject))
        {
            firing = false;
            return;
        }
        if (!firing)
        {
            firedByMouse = !GameActions.fire.pressed;
            // A captured cursor points at nothing: its click is always a shot.
            if (firedByMouse && !(Input.GetMouseButtonDown(0) && (Cursor.lockState == CursorLockMode.Locked || !OverAControl()))) return;
            fire.Press();
            firing = fire.isDown;
        }
        else if (!(firedByMouse ? Input.GetMouseButton(0) : GameActions.fire.held)) LetGoOfFire();
    }

    void LetGoOfFire()
    {
        if (firing && fire) fire.Release();
        firing = false;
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
        int step = wheel < 0f || GameActions.nextTool.pressed ? 1 : wheel > 0f || GameActions.previousTool.pressed ? -1 : 0;
        if (step != 0) PressShown(player!.weaponsButton.ElementAtOrDefault(NextOwned(step)));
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

    /// <summary>Mouse look while the right button is held, or all through play with the always-on setting: the cursor is captured meanwhile.</summary>
    void Look()
    {
        var view = player!.lookScript;
        if (!view) return;
        bool wanted = PlayerPrefs.GetInt(SavedKeys.mouseLookAlways) == 1 || Input.GetMouseButton(1);
        if (wanted && !looking && view.fixedTouch)
        {
            looking = view.fixedTouch;
            looking.PressFollowingMouse(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
            Cursor.lockState = CursorLockMode.Locked;
        }
        else if (!wanted && looking) StopLooking();
        var stick = Input.gamepad.rightStick;
        if (stick != Vector2.Zero) view.TurnByStick(stick);
    }

    /// <summary>Every panel, the car and the end of the level give the cursor back.</summary>
    void StopLooking()
    {
        if (looking && looking.followsMouseMotion) looking.resetC();
        looking = null;
        Cursor.lockState = CursorLockMode.None;
    }

    public override void OnDisable() => StopLooking();
}
