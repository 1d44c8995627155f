using System.Collections;

namespace Game;

/// <summary>
/// The cinematic camera: cuts from the player's view to a shot, eases in from three units behind the
/// reference pose, holds, eases back out and returns to the player. The skip button ends a shot at once.
/// </summary>
public class camGoToObject : Behaviour
{
    public const float pullBack = 3f, hold = 5f;

    public Transform? startPosition;
    public AudioListener? otherCamListener, thisCamListener;
    public Camera? otherCam, thisCam;
    public GameObject? gameplayPanel, cinematicPanel;
    public float camSpeed = 0.2f;
    Transform? thisTransform;

    public override void Start() => thisTransform = transform;

    public void startFollow(int i, Transform targetPosition)
    {
        thisTransform = transform;
        transform.position = targetPosition.position;
        transform.rotation = targetPosition.rotation;
        StartCoroutine(goToTarget(i, targetPosition));
    }

    IEnumerator goToTarget(int direction, Transform target)
    {
        var outerPosition = startPosition ? startPosition.position - startPosition.forward * pullBack : target.position - target.forward * pullBack;
        var outerRotation = startPosition ? startPosition.rotation : target.rotation;
        float t = 0f;
        if (direction == 0) CinematicView(true);
        yield return new WaitForSeconds(1f);
        var (fromPosition, toPosition) = direction == 0 ? (outerPosition, target.position) : (target.position, outerPosition);
        var (fromRotation, toRotation) = direction == 0 ? (outerRotation, target.rotation) : (target.rotation, outerRotation);
        var me = thisTransform ? thisTransform : transform;
        while (t < 1f)
        {
            t += camSpeed * Time.deltaTime;
            float c = Mathf.Clamp01(t);
            me.position = fromPosition + (toPosition - fromPosition) * c;
            me.rotation = Quaternion.SlerpClamped(fromRotation, toRotation, c);
            yield return new WaitForSeconds(camSpeed * Time.deltaTime);
        }
        if (direction == 0)
        {
            yield return new WaitForSeconds(hold);
            StartCoroutine(goToTarget(1, target));
        }
        else CinematicView(false);
    }

    public void skip()
    {
        // The skip button also skips the endings: with no shot of this camera's on screen there is nothing to end here.
        if (!inCinematicView) return;
        var level = FindObjectOfType<levelController>();
        if (level && !level.startedLevel) level.startPatrol();
        StopAllCoroutines();
        CinematicView(false);
    }

    void CinematicView(bool on)
    {
        if (otherCam) otherCam.enabled = !on;
        if (otherCamListener) otherCamListener.enabled = !on;
        if (thisCam) thisCam.enabled = on;
        if (thisCamListener) thisCamListener.enabled = on;
        ObjectSwitch.Set(gameplayPanel, !on);
        ObjectSwitch.Set(cinematicPanel, on);
    }

    public bool inCinematicView => thisCam && thisCam.enabled;
}
