namespace Platform;

/// <summary>A point on the ground plane in double precision, for the exact geometry of path search.</summary>
internal readonly record struct Point2(double x, double z)
{
    public static Point2 From(Vector3 v) => new(v.X, v.Z);

    public static Point2 operator +(Point2 a, Point2 b) => new(a.x + b.x, a.z + b.z);
    public static Point2 operator -(Point2 a, Point2 b) => new(a.x - b.x, a.z - b.z);
    public static Point2 operator *(Point2 a, double s) => new(a.x * s, a.z * s);

    public double Length() => Math.Sqrt(x * x + z * z);
    public static double Distance(Point2 a, Point2 b) => (a - b).Length();
    public static double DistanceSquared(Point2 a, Point2 b) => (a.x - b.x) * (a.x - b.x) + (a.z - b.z) * (a.z - b.z);
    public static Point2 Lerp(Point2 a, Point2 b, double t) => a + (b - a) * t;

    /// <summary>Positive when <paramref name="point"/> lies left of the line from <paramref name="from"/> through <paramref name="through"/>, seen from above.</summary>
    public static double Side(Point2 from, Point2 through, Point2 point)
        => (through.x - from.x) * (point.z - from.z) - (through.z - from.z) * (point.x - from.x);
}
