using System.Runtime.InteropServices;

namespace Platform;

/// <summary>
/// Path queries on one baked mesh: snap both ends onto it (a target out of reach is swapped for the nearest
/// point that is not), find the shortest way across its rectangles, then pull the bends in towards the
/// corners they go round. Keeps its working memory between queries.
/// </summary>
internal sealed class PathFinder
{
    readonly NavMeshData data;
    readonly IntervalSearch search;
    readonly float snapAcross, snapUpDown;
    readonly List<Vector3> corners = new();

    public NavMeshData mesh => data;

    public PathFinder(NavMeshData data)
    {
        this.data = data;
        search = new IntervalSearch(data);
        var settings = data.settings;
        // Ends may lie off the mesh by the margin the agent keeps from walls, and anywhere within its height.
        snapAcross = 2f * settings.agentRadius + 2f * data.frame.cellSize;
        snapUpDown = settings.agentHeight;
    }

    /// <summary>Snaps a point onto the mesh within the query reach.</summary>
    public bool TryLocate(Vector3 point, out NavMeshLocation location)
        => NearestPointSearch.TryFind(data, point, snapAcross, snapUpDown, out location);

    public bool Find(Vector3 from, Vector3 to, NavMeshPath path)
    {
        if (!TryLocate(from, out var start))
        {
            path.Invalidate();
            return false;
        }
        int component = data.rects[data.RectOf(start.cell)].component;
        bool complete = TryLocate(to, out var end) && data.rects[data.RectOf(end.cell)].component == component;
        // Out of reach: go as near as this part of the mesh allows (nowhere is near a target that is not a number).
        if (!complete && !NearestPointSearch.TryFindInComponent(data, to, component, out end))
        {
            path.Invalidate();
            return false;
        }

        if (!search.Find(start.position, data.RectOf(start.cell), end.position, data.RectOf(end.cell), corners))
        {
            Debug.PlatformError($"navigation: no way found from {start.position} to {end.position} although the mesh joins them");
            path.Invalidate();
            return false;
        }
        HugCorners();
        path.Set(CollectionsMarshal.AsSpan(corners),
            complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial);
        return true;
    }

    /// <summary>
    /// Bends sit on whole cells, up to a cell's diagonal further out than the agent's radius. Moves each one in
    /// towards the blocked cell it bends around, to a quarter cell beyond the radius, when that shortens the
    /// path and both of its stretches stay clear; backs off halfway while they would not.
    /// </summary>
    void HugCorners()
    {
        var clearance = data.clearance;
        float radius = data.settings.agentRadius, wanted = radius + data.frame.cellSize * 0.25f;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            Vector3 bend = corners[i];
            if (!clearance.TryNearestBlocked(bend, out var blocked)) continue;
            var outward = new Vector2(bend.X, bend.Z) - blocked;
            float distance = outward.Length();
            float target = wanted;
            for (int attempt = 0; attempt < 3 && distance > target; attempt++)
            {
                var moved = blocked + outward * (target / distance);
                var candidate = new Vector3(moved.X, bend.Y, moved.Y);
                // Only a move that shortens the path is a move round the corner (not towards some other wall).
                if (Via(candidate, i) < Via(bend, i)
                    && clearance.StaysClear(corners[i - 1], candidate, radius) && clearance.StaysClear(candidate, corners[i + 1], radius))
                {
                    corners[i] = candidate;
                    break;
                }
                target = (target + distance) * 0.5f;
            }
        }
    }

    float Via(Vector3 bend, int i) => Vector3.Distance(corners[i - 1], bend) + Vector3.Distance(bend, corners[i + 1]);
}
