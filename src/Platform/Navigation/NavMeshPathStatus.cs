namespace Platform;

public enum NavMeshPathStatus
{
    /// <summary>The path ends at the target.</summary>
    PathComplete,
    /// <summary>The target is out of reach; the path ends at the nearest point that is not.</summary>
    PathPartial,
    /// <summary>No path: the start is not on the navigation mesh.</summary>
    PathInvalid,
}
