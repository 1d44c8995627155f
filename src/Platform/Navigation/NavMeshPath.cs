namespace Platform;

/// <summary>The corners of a path on the navigation mesh: the snapped start, each bend, the snapped end.</summary>
public sealed class NavMeshPath
{
    Vector3[] buffer = new Vector3[8];
    int count;

    public NavMeshPathStatus status { get; private set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A copy of the corners; <see cref="GetCornersNonAlloc"/> reads them without allocating.</summary>
    public Vector3[] corners => buffer.AsSpan(0, count).ToArray();

    internal ReadOnlySpan<Vector3> cornerSpan => buffer.AsSpan(0, count);

    /// <summary>Copies as many corners as fit into <paramref name="results"/> and returns how many it copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(count, results.Length);
        buffer.AsSpan(0, n).CopyTo(results);
        return n;
    }

    public void ClearCorners() => Invalidate();

    internal void Invalidate()
    {
        count = 0;
        status = NavMeshPathStatus.PathInvalid;
    }

    internal void Set(ReadOnlySpan<Vector3> newCorners, NavMeshPathStatus newStatus)
    {
        if (buffer.Length < newCorners.Length) buffer = new Vector3[Math.Max(newCorners.Length, buffer.Length * 2)];
        newCorners.CopyTo(buffer);
        count = newCorners.Length;
        status = newStatus;
    }
}
