namespace Game;

/// <summary>
/// The car panel's input: the throttle drag area, the steering buttons (or A and D on a desktop), jump and the car
/// switch, and the hand-over from walking to driving and back through the camera mover.
/// </summary>
public class RCController : Behaviour
{
    public Animator? joystickAnim, leftButtonAnim, rightButtonAnim;
    public FixedTouchField? touch;
    public bool leftButtonDown, rightButtonDown;
    public bool keyboardInputs;
    public camChanger? camChanger;
    public bool jumping;
    public float jumpForce = 10f;
    public GameObject? car1CamPos, car2CamPos, car1, car2, cam1, cam2;
    /// <summary>The panel's jump and close buttons, which the desktop's keys press.</summary>
    public Button? jumpButton, closeButton;

    /// <summary>The car panel is up: the car takes the controls (not while the view glides, nor while walking).</summary>
    public bool driving => camChanger && ObjectSwitch.IsShown(camChanger.rcPanel);

    public override void Update()
    {
        if (!keyboardInputs)
        {
            if (joystickAnim && touch) joystickAnim.SetFloat("input", -Mathf.Clamp(touch.TouchDist.Y, -1f, 1f));
            return;
        }
        if (Input.GetKeyDown(KeyCode.A)) leftButtonDown = true;
        if (Input.GetKeyDown(KeyCode.D)) rightButtonDown = true;
        if (Input.GetKeyUp(KeyCode.A)) leftButtonDown = false;
        if (Input.GetKeyUp(KeyCode.D)) rightButtonDown = false;
        // The pad's left stick steers as A and D do, while it is pushed sideways.
        float steer = Input.gamepad.leftStick.X;
        if (steer == 0f && !padSteering) return;
        padSteering = steer != 0f;
        leftButtonDown = steer < -steerThreshold;
        rightButtonDown = steer > steerThreshold;
    }

    const float steerThreshold = 0.4f;
    bool padSteering;

    public void onPressButton()
    {
        if (camChanger) camChanger.changeCamF(0);
    }

    public void closeCam()
    {
        // The controls are let go with the panel, so nothing steers the parked car.
        leftReleased();
        rightReleased();
        if (camChanger) camChanger.changeCamF(1);
    }

    public void leftPressed() => Steer(ref leftButtonDown, leftButtonAnim, true);
    public void leftReleased() => Steer(ref leftButtonDown, leftButtonAnim, false);
    public void rightPressed() => Steer(ref rightButtonDown, rightButtonAnim, true);
    public void rightReleased() => Steer(ref rightButtonDown, rightButtonAnim, false);

    static void Steer(ref bool held, Animator? picture, bool down)
    {
        held = down;
        if (picture) picture.SetBool("pressed", down);
    }

    public void jump()
    {
        if (jumping) return;
        jumping = true;
        Invoke(nameof(jumpFalse), 0.2f);
    }

    public void jumpFalse() => jumping = false;

    public void switchCar()
    {
        if (camChanger) camChanger.switchCar();
    }
}
