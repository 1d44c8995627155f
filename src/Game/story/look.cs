namespace Game;

/// <summary>
/// Turns the player's body left and right and pitches the camera from the drag of the two look areas;
/// a forced look at the neighbour holds the view on her for the rest of the level.
/// </summary>
public class look : Behaviour
{
    public const float minPitch = -60f, maxPitch = 70f;
    /// <summary>Mouse look turns by the mouse's motion: degrees per pixel per unit of look speed (0.15° a pixel at the default speed of 3).</summary>
    public const float mouseDegreesPerPixel = 0.05f;
    /// <summary>A pad's stick held full over turns the view by this many degrees a second per unit of look speed (120° at the default).</summary>
    public const float stickDegreesPerSecond = 40f;

    public GameObject? player;
    public GameObject? cameraT;
    public GameObject? lookAtTarget;
    public float speed = 3f;
    float rotationX;
    public FixedTouchField? fixedTouch, fixedTouch2;
    public controller? playerController;
    public bool lookingAt;
    public GameObject? gameplayPanel, cinematicPanel;

    public float pitch => rotationX;

    float baseSpeed;

    public override void Start()
    {
        baseSpeed = speed;
        applySensitivity();
    }

    /// <summary>The look speed from the saved "sensitivity"; the settings call it again when the slider moves.</summary>
    public void applySensitivity()
    {
        speed = baseSpeed * PlayerPrefs.GetFloat(SavedKeys.sensitivity);
        if (speed == 0f) speed = 2f;
    }

    public override void Update()
    {
        if (lookingAt)
        {
            if (cameraT && lookAtTarget) cameraT.transform.LookAt(lookAtTarget.transform.position);
            return;
        }
        var area = fixedTouch2 && fixedTouch2.Pressed ? fixedTouch2 : fixedTouch && fixedTouch.Pressed ? fixedTouch : null;
        if (!area) return;
        var drag = area.TouchDist;
        if (area.followsMouseMotion)
        {
            TurnByMouse(drag);
            return;
        }
        float dt = Time.deltaTime;
        float yaw = drag.X * dt > 0.05f || drag.X < -0.05f ? Mathf.Clamp(drag.X * speed * dt, -12f, 12f) : 0f;
        if (interacting) return;
        Turn(yaw, 0.5f * drag.Y * dt * speed);
    }

    bool interacting => playerController && playerController.interacting;

    /// <summary>The same turn for both directions and any frame rate: it stops when the mouse stops.</summary>
    void TurnByMouse(Vector2 motion)
    {
        if (interacting) return;
        float perPixel = mouseDegreesPerPixel * speed;
        Turn(motion.X * perPixel, motion.Y * perPixel);
    }

    /// <summary>A pad's look stick (y up looks up), held: the turn follows the tilt and the frame's time.</summary>
    public void TurnByStick(Vector2 stick)
    {
        if (lookingAt || interacting) return;
        float degrees = stickDegreesPerSecond * speed * Time.deltaTime;
        Turn(stick.X * degrees, stick.Y * degrees);
    }

    void Turn(float yaw, float pitchUp)
    {
        if (PlayerPrefs.GetInt(SavedKeys.invertLook) == 1) pitchUp = -pitchUp;
        rotationX = Mathf.Clamp(rotationX - pitchUp, minPitch, maxPitch);
        if (cameraT) cameraT.transform.localRotation = Quaternion.Euler(rotationX, 0f, 0f);
        if (player) player.transform.Rotate(Vector3.up, yaw, Space.World);
    }

    public void resetC()
    {
        if (fixedTouch) fixedTouch.resetC();
        if (fixedTouch2) fixedTouch2.resetC();
    }

    public override void OnDisable() => resetC();

    public void lookAt(GameObject target)
    {
        lookAtTarget = target;
        lookingAt = true;
        Invoke(nameof(endLookAt), 3f);
        ObjectSwitch.Set(gameplayPanel, false);
        ObjectSwitch.Set(cinematicPanel, true);
    }

    public void endLookAt() => ObjectSwitch.Set(cinematicPanel, false);
}
