namespace Platform;

/// <summary>Plane geometry of path search: stretches of portals seen from a root point.</summary>
internal static class StretchGeometry
{
    /// <summary>How near zero a side test counts as on the line (square metres).</summary>
    public const double Tolerance = 1e-9;

    /// <summary>
    /// The shortest way from the root through the stretch to the goal: straight if the line meets the stretch
    /// (the goal mirrored across it when both are on one side), else round the nearer end.
    /// </summary>
    public static double WayOn(Point2 root, Point2 left, Point2 right, Point2 goal)
    {
        var target = goal;
        if (Point2.Side(left, right, root) * Point2.Side(left, right, goal) > 0.0) target = Mirror(goal, left, right);
        bool meets = Point2.Side(root, target, left) * Point2.Side(root, target, right) <= 0.0
            && Point2.Side(left, right, root) * Point2.Side(left, right, target) <= 0.0;
        if (meets) return Point2.Distance(root, target);
        return Math.Min(Point2.Distance(root, left) + Point2.Distance(left, goal), Point2.Distance(root, right) + Point2.Distance(right, goal));
    }

    static Point2 Mirror(Point2 point, Point2 a, Point2 b)
    {
        var d = b - a;
        double t = ((point.x - a.x) * d.x + (point.z - a.z) * d.z) / (d.x * d.x + d.z * d.z);
        var foot = a + d * t;
        return foot * 2.0 - point;
    }

    /// <summary>Narrows t0..t1 to where a value that runs linearly from <paramref name="atStart"/> to <paramref name="atEnd"/> is at most 0 (or at least 0).</summary>
    public static bool Keep(double atStart, double atEnd, bool atMostZero, ref double t0, ref double t1)
    {
        double a = atMostZero ? atStart : -atStart, b = atMostZero ? atEnd : -atEnd;
        if (a > Tolerance && b > Tolerance) return false;
        if (a > Tolerance || b > Tolerance)
        {
            double crossing = a / (a - b);
            if (a > Tolerance) t0 = Math.Max(t0, crossing);
            else t1 = Math.Min(t1, crossing);
        }
        return t0 < t1;
    }
}
