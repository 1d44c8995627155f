namespace Game;

/// <summary>Once switched on, turns its object about the vertical axis to face a target, after all per-frame updates.</summary>
public class SmoothLookAtTarget : Behaviour
{
    public bool IsLook;
    public Transform? _target;
    public float speed = 2f;

    public override void LateUpdate()
    {
        if (!IsLook || !_target) return;
        var towards = _target.position - transform.position;
        if (towards.sqrMagnitude < 1e-8f) return;
        transform.rotation = Quaternion.SlerpClamped(transform.rotation, Quaternion.LookRotation(towards), speed * Time.deltaTime);
        transform.localRotation = Quaternion.Euler(0f, transform.localEulerAngles.Y, 0f);
    }
}
