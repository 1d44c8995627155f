namespace Game;

/// <summary>
/// The dotted path a drawn slingshot's stone would fly, from the pouch under gravity, ending in a ring where it
/// first meets something. Its dots live in the world, not in the hand, so they stay put as the view sways.
/// </summary>
public sealed class AimArc : Behaviour
{
    public const int dotCount = 24;
    public const float timeStep = 0.04f;
    /// <summary>The first steps are too near the eye to read as a path: the dots start this far along.</summary>
    public const int firstShown = 2;

    public GameObject?[] dots = [];
    public GameObject? landing;
    public int hitMask = Physics.DefaultRaycastLayers;
    slingshot? drawn;

    /// <summary>Shows the arc of <paramref name="sling"/>'s next shot, or hides it when none.</summary>
    public void Show(slingshot? sling)
    {
        drawn = sling;
        if (sling) return;
        HideDots(0);
        ObjectSwitch.Set(landing, false);
    }

    public override void LateUpdate()
    {
        if (!drawn || !drawn.stonePosition) return;
        var at = drawn.stonePosition.position;
        var velocity = drawn.shotImpulse / slingshotPellet.mass;
        var gravity = Physics.gravity;
        for (int i = 0; i < dots.Length; i++)
        {
            var next = at + velocity * timeStep + gravity * (0.5f * timeStep * timeStep);
            velocity += gravity * timeStep;
            var step = next - at;
            float length = step.Length();
            if (length > 0f && Physics.Raycast(at, step / length, out var hit, length, hitMask, QueryTriggerInteraction.Ignore))
            {
                HideDots(i);
                Place(landing, hit.point, Quaternion.FromToRotation(Vector3.up, hit.normal));
                return;
            }
            if (i >= firstShown) Place(dots[i], next, Quaternion.identity);
            at = next;
        }
        ObjectSwitch.Set(landing, false);
    }

    static void Place(GameObject? marker, Vector3 at, Quaternion rotation)
    {
        if (!marker) return;
        marker.transform.SetPositionAndRotation(at, rotation);
        marker.SetActive(true);
    }

    void HideDots(int from)
    {
        for (int i = from; i < dots.Length; i++) ObjectSwitch.Set(dots[i], false);
    }
}
