namespace Game;

/// <summary>
/// The follow camera: it glides to a point above and behind (or, with a negative distance, in front of) its target
/// and turns to look at it, after every other update of the frame.
/// </summary>
public class cameraSmoothFollow : Behaviour
{
    public Transform? target;
    public Transform? rotationTarget;
    Vector3 targetPosition;
    public float heightOffset;
    public float distanceOffset;
    public float horizontalOffset;
    public float positionSpeed;
    public float rotationSpeed = 10f;
    float newDstanceOffset;
    float timeFloat;
    bool changingPerspective;

    public override void Start()
    {
        rotationTarget = new GameObject("Camera Rotation Target").transform;
        rotationTarget.position = transform.position;
    }

    public override void LateUpdate()
    {
        if (changingPerspective)
        {
            timeFloat += Time.deltaTime;
            distanceOffset = Mathf.Lerp(distanceOffset, newDstanceOffset, Mathf.Clamp01(timeFloat));
        }
        if (!target)
        {
            var tagged = GameObject.FindWithTag("Player");
            if (tagged) target = tagged.transform;
            return;
        }
        if (rotationTarget)
        {
            rotationTarget.position = transform.position;
            rotationTarget.LookAt(target);
        }
        targetPosition = target.position + new Vector3(0f, 0f, distanceOffset) + new Vector3(0f, heightOffset, 0f) + target.right * horizontalOffset;
        transform.position = Vector3.Lerp(transform.position, targetPosition, Mathf.Clamp01(Time.deltaTime * positionSpeed));
        if (rotationTarget)
            transform.rotation = Quaternion.Slerp(transform.rotation, rotationTarget.rotation, Mathf.Clamp01(Time.deltaTime * rotationSpeed));
    }

    /// <summary>Glides the distance to <paramref name="f"/> within a second, and keeps it there.</summary>
    public void changeCameraPerspective(float f)
    {
        newDstanceOffset = f;
        timeFloat = 0f;
        changingPerspective = true;
    }
}
