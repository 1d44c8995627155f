namespace Game;

/// <summary>Once switched on, eases its object towards a target pose every frame, fast at first and slower as it nears.</summary>
public class CamSlerpToTheTarget : Behaviour
{
    public bool SlerpNow;
    public Transform? PositionTarget;
    public float SlerpSpeed = 1f;
    Transform? thisTransform;

    public override void Start() => thisTransform = transform;

    public override void Update()
    {
        if (!SlerpNow || !PositionTarget) return;
        var me = thisTransform ? thisTransform : transform;
        float k = SlerpSpeed * Time.deltaTime;
        me.position = Vector3.Slerp(me.position, PositionTarget.position, Mathf.Clamp01(k));
        me.rotation = Quaternion.SlerpClamped(me.rotation, PositionTarget.rotation, k);
    }
}
