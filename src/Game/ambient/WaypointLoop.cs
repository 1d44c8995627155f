namespace Game;

/// <summary>
/// The looping walk the animals and vehicles share: head for waypoint length − <c>Count_Length</c>, turn towards it
/// by a spherical blend of one frame time, and count down on arrival, back to waypoint 0 after the last.
/// </summary>
public static class WaypointLoop
{
    /// <summary>The waypoint the count points at; a count outside the path starts it again from waypoint 0.</summary>
    public static int Index(Transform?[] path, ref int countLength)
    {
        if (countLength <= 0 || countLength > path.Length) countLength = path.Length;
        return path.Length - countLength;
    }

    /// <summary>One frame of the walk; returns the count of waypoints left.</summary>
    public static int Step(Transform actor, Transform?[] path, int countLength, float speed, float arrivalDistance, bool faceBeforeMove, float deltaTime)
    {
        if (path.Length == 0) return countLength;
        var waypoint = path[Index(path, ref countLength)];
        if (!waypoint) return countLength;
        var goal = waypoint.position;
        if (faceBeforeMove) Face(actor, goal, deltaTime);
        actor.position = Vector3.MoveTowards(actor.position, goal, speed * deltaTime);
        if (!faceBeforeMove) Face(actor, goal, deltaTime);
        if (Vector3.Distance(actor.position, goal) < arrivalDistance)
        {
            countLength--;
            if (countLength <= 0) countLength = path.Length;
        }
        return countLength;
    }

    /// <summary>The rotation that looks from <paramref name="from"/> at <paramref name="goal"/>, world up as up; none when standing on it.</summary>
    public static bool Facing(Vector3 from, Vector3 goal, out Quaternion look)
    {
        var direction = goal - from;
        look = direction.LengthSquared() > 1e-8f ? Quaternion.LookRotation(direction, Vector3.up) : Quaternion.identity;
        return direction.LengthSquared() > 1e-8f;
    }

    static void Face(Transform actor, Vector3 goal, float deltaTime)
    {
        // Standing on the waypoint there is no way to face: keep the heading it arrived with.
        if (Facing(actor.position, goal, out var look))
            actor.rotation = Quaternion.SlerpClamped(actor.rotation, look, deltaTime);
    }
}
