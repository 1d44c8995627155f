namespace Game;

/// <summary>
/// Turns a tool so what leaves it lands where the view's cross-hair meets the world (up to <see cref="reach"/>), not
/// beside it: a stream leaving along the tool's right axis goes straight there; a throw along its forward axis at
/// <see cref="launchSpeed"/> is lifted to arc onto it.
/// </summary>
public class CrosshairAim : Behaviour
{
    static readonly Quaternion rightAlongForward = Quaternion.Euler(0f, -90f, 0f);

    public Transform? eye;
    public float reach = 10f;
    public int mask = Physics.DefaultRaycastLayers;
    /// <summary>True: the tool's forward axis is aimed (a throw); false: its right axis (a stream).</summary>
    public bool forwardAxis;
    /// <summary>Speed of a throw, for the lift that makes its fall end on the target; 0 for a straight line.</summary>
    public float launchSpeed;

    Quaternion axisTurn => forwardAxis ? Quaternion.identity : rightAlongForward;

    public override void LateUpdate()
    {
        if (!eye) return;
        var target = Physics.Raycast(eye.position, eye.forward, out var hit, reach, mask, QueryTriggerInteraction.Ignore)
            ? hit.point : eye.position + eye.forward * reach;
        var way = target - transform.position;
        // Nearer than the tool itself (pressed against a wall): keep the hand's own aim.
        if (Vector3.Dot(way, eye.forward) < 0.05f)
        {
            transform.localRotation = axisTurn;
            return;
        }
        if (launchSpeed > 0f) way = Lifted(way, launchSpeed);
        transform.rotation = Quaternion.LookRotation(way, eye.up) * axisTurn;
    }

    /// <summary>The low arc's launch direction at <paramref name="speed"/> onto a point <paramref name="way"/> off; 45° up when out of reach.</summary>
    static Vector3 Lifted(Vector3 way, float speed)
    {
        var flat = way with { Y = 0f };
        float x = flat.Length(), y = way.Y, g = -Physics.gravity.Y;
        if (x < 0.01f) return way;
        float v2 = speed * speed, root = v2 * v2 - g * (g * x * x + 2f * y * v2);
        float tan = root < 0f ? 1f : (v2 - MathF.Sqrt(root)) / (g * x);
        return flat / x + Vector3.up * tan;
    }
}
