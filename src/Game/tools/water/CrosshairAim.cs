namespace Game;

/// <summary>
/// Turns a tool's muzzle so its right axis (the way the stream leaves it) points where the view's cross-hair meets
/// the world, up to <see cref="reach"/>: the stream from the hand lands under the cross-hair, not beside it.
/// </summary>
public class CrosshairAim : Behaviour
{
    // The muzzle's right axis along its parent's forward.
    static readonly Quaternion rightAlongForward = Quaternion.Euler(0f, -90f, 0f);

    public Transform? eye;
    public float reach = 10f;
    public int mask = Physics.DefaultRaycastLayers;

    public override void LateUpdate()
    {
        if (!eye) return;
        var target = Physics.Raycast(eye.position, eye.forward, out var hit, reach, mask, QueryTriggerInteraction.Ignore)
            ? hit.point : eye.position + eye.forward * reach;
        var way = target - transform.position;
        // Nearer than the muzzle itself (pressed against a wall): keep the hand's own aim.
        if (Vector3.Dot(way, eye.forward) < 0.05f) transform.localRotation = rightAlongForward;
        else transform.rotation = Quaternion.LookRotation(way, eye.up) * rightAlongForward;
    }
}
