namespace Game;

/// <summary>
/// Turns the player's body left and right and pitches the camera from the drag of the two look areas;
/// a forced look at the neighbour holds the view on her for the rest of the level.
/// </summary>
public class look : Behaviour
{
    public const float minPitch = -60f, maxPitch = 70f;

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

    public override void Start()
    {
        speed *= PlayerPrefs.GetFloat(SavedKeys.sensitivity);
        if (speed == 0f) speed = 2f;
    }

    public override void Update()
    {
        if (lookingAt)
        {
            if (cameraT && lookAtTarget) cameraT!.transform.LookAt(lookAtTarget!.transform.position);
            return;
        }
        var area = fixedTouch2 && fixedTouch2!.Pressed ? fixedTouch2 : fixedTouch && fixedTouch!.Pressed ? fixedTouch : null;
        if (!area) return;
        var drag = area!.TouchDist;
        float dt = Time.deltaTime;
        float yaw = drag.X * dt > 0.05f || drag.X < -0.05f ? Mathf.Clamp(drag.X * speed * dt, -12f, 12f) : 0f;
        bool interacting = playerController && playerController!.interacting;
        if (interacting) return;
        rotationX = Mathf.Clamp(rotationX - 0.5f * drag.Y * dt * speed, minPitch, maxPitch);
        if (cameraT) cameraT!.transform.localRotation = Quaternion.Euler(rotationX, 0f, 0f);
        if (player) player!.transform.Rotate(Vector3.up, yaw, Space.World);
    }

    public void resetC()
    {
        if (fixedTouch) fixedTouch!.resetC();
        if (fixedTouch2) fixedTouch2!.resetC();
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
