using System.Collections;

namespace Game;

/// <summary>
/// The first-play walkthrough: look, move, sprint, open a door, drive the car, one pointer at a time, each
/// waiting for the player to do it. It waits for the objectives panel to close and never runs once done.
/// </summary>
public class Tutorial : Behaviour
{
    public GameObject? ObjectivePanel;
    public look? LookObj;
    public GameObject? TouchArea;
    public FixedTouchField? OriginalTouchField;
    FixedTouchField? FixedTouchFieldObj;
    public GameObject? JoystickIndicatorPanel, JoystickIndicator, JoystickBlocker;
    public GameObject? SprintIndicatorPanel, SprintIndicator;
    public GameObject? DoorIndicatorPanel, DoorIndicator, DoorButton;
    public GameObject? CarIndicatorPanel, CarIndicator, CarButton;
    public Joystick? Joystick;
    /// <summary>The stick and the run buttons: while they wait for a touch, the walk and sprint hints point at nothing.</summary>
    public TouchControls? touchControls;
    public bool isTouched;
    public bool isTouchedSprint;

    /// <summary>The step the walkthrough is waiting on, for the HUD and tests.</summary>
    public string step { get; private set; } = "";
    /// <summary>The walkthrough has begun and not yet finished.</summary>
    public bool underWay => step is not ("" or "done");

    public override void Start()
    {
        if (PlayerPrefs.GetInt(SavedKeys.tutorialDone) == 1) return;
        FixedTouchFieldObj = TouchArea ? TouchArea.GetComponent<FixedTouchField>() : null;
        StartCoroutine(Walkthrough());
    }

    public void SprintTouchedStatus() => isTouchedSprint = true;

    IEnumerator Walkthrough()
    {
        step = "objectives";
        yield return null;
        while (ObjectSwitch.IsShown(ObjectivePanel)) yield return null;

        step = "look";
        ObjectSwitch.Set(TouchArea, true);
        ObjectSwitch.Set(JoystickBlocker, true);
        if (LookObj) LookObj.fixedTouch = FixedTouchFieldObj;
        // The pad's look stick counts as a touch of the look area.
        yield return new WaitUntil(() => isTouched || Input.gamepad.rightStick != Vector2.Zero);
        yield return new WaitForSeconds(2f);

        step = "move";
        ObjectSwitch.Set(TouchArea, false);
        if (LookObj) LookObj.fixedTouch = OriginalTouchField;
        ObjectSwitch.Set(JoystickBlocker, false);
        Pointers(JoystickIndicatorPanel, JoystickIndicator, true, TouchShown);
        yield return new WaitUntil(Moved);
        Pointers(JoystickIndicatorPanel, JoystickIndicator, false);
        yield return new WaitForSeconds(2f);

        step = "sprint";
        Pointers(SprintIndicatorPanel, SprintIndicator, true, TouchShown);
        yield return new WaitUntil(() => isTouchedSprint);
        Pointers(SprintIndicatorPanel, SprintIndicator, false);

        step = "door";
        yield return new WaitUntil(() => ObjectSwitch.IsShown(DoorButton));
        Pointers(DoorIndicatorPanel, DoorIndicator, true);
        yield return new WaitWhile(() => ObjectSwitch.IsShown(DoorButton));
        Pointers(DoorIndicatorPanel, DoorIndicator, false);

        // A player who owns no car has no car button to press: the walkthrough ends without that step.
        if (CarButton && ToolOwnership.Owns(ToolOwnership.rcCar))
        {
            step = "car";
            yield return new WaitUntil(() => ObjectSwitch.IsShown(CarButton));
            Pointers(CarIndicatorPanel, CarIndicator, true);
            yield return new WaitWhile(() => ObjectSwitch.IsShown(CarButton));
            Pointers(CarIndicatorPanel, CarIndicator, false);
        }

        step = "done";
        if (PlayerPrefs.GetInt(SavedKeys.tutorialDone) == 0) PlayerPrefs.SetInt(SavedKeys.tutorialDone, 1);
        yield return null;
    }

    /// <summary>The stick pushed any way, a movement key held or the pad's left stick tilted: every way of walking counts.</summary>
    bool Moved()
    {
        if (Joystick && (Joystick.Horizontal != 0f || Joystick.Vertical != 0f)) return true;
        return GameActions.moveKeys != Vector2.Zero || Input.gamepad.leftStick != Vector2.Zero;
    }

    bool TouchShown => !touchControls || touchControls.shown;

    /// <summary>A step's hint, and its pointer when what it points at is on screen.</summary>
    static void Pointers(GameObject? panel, GameObject? pointer, bool on, bool pointed = true)
    {
        ObjectSwitch.Set(panel, on);
        ObjectSwitch.Set(pointer, on && pointed);
    }
}
