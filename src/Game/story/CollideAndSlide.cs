namespace Game;

/// <summary>
/// Walks a kinematic body through the scene without passing through walls and furniture: the move is swept
/// with spheres at knee and chest height, stopped short of what they hit and the rest slid along its surface.
/// A last overlap check catches grazing contacts the sweep can miss; a body already stuck inside something may
/// always move, so it can walk out.
/// </summary>
public static class CollideAndSlide
{
    public const float radius = 0.3f, skin = 0.05f;
    static readonly float[] heights = [0.45f, 1.2f];

    public static Vector3 Move(Vector3 feet, Vector3 delta, int layerMask)
    {
        delta.Y = 0f;
        if (Blocked(feet, layerMask)) return feet + delta;
        var target = Sweep(feet, delta, layerMask);
        if (!Blocked(target, layerMask)) return target;
        // Grazing a corner: try each axis of the move on its own.
        foreach (var axis in (Vector3[])[delta with { Z = 0f }, delta with { X = 0f }])
        {
            var along = Sweep(feet, axis, layerMask);
            if (!Blocked(along, layerMask)) return along;
        }
        return feet;
    }

    static Vector3 Sweep(Vector3 feet, Vector3 delta, int layerMask)
    {
        for (int pass = 0; pass < 3 && delta.sqrMagnitude > 1e-10f; pass++)
        {
            float length = delta.magnitude;
            var direction = delta / length;
            if (!NearestHit(feet, direction, length + skin, layerMask, out var hit))
                return feet + delta;
            float advance = MathF.Max(0f, hit.distance - skin);
            feet += direction * advance;
            var normal = hit.normal with { Y = 0f };
            var rest = direction * (length - advance);
            delta = normal.sqrMagnitude > 1e-6f ? Vector3.ProjectOnPlane(rest, normal.normalized) : Vector3.zero;
        }
        return feet;
    }

    static bool Blocked(Vector3 feet, int layerMask)
    {
        foreach (float h in heights)
            if (Physics.CheckSphere(feet + Vector3.up * h, radius, layerMask, QueryTriggerInteraction.Ignore)) return true;
        return false;
    }

    static bool NearestHit(Vector3 feet, Vector3 direction, float distance, int layerMask, out RaycastHit nearest)
    {
        nearest = default;
        bool found = false;
        foreach (float h in heights)
        {
            if (!Physics.SphereCast(feet + Vector3.up * h, radius, direction, out var hit, distance, layerMask, QueryTriggerInteraction.Ignore)) continue;
            if (found && hit.distance >= nearest.distance) continue;
            nearest = hit;
            found = true;
        }
        return found;
    }
}
