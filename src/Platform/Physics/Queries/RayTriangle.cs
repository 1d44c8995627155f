using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// A watertight ray–triangle test, after Woop, Benthin and Wald (2013): the ray is sheared onto its main axis and
/// the corners are weighed by three edge functions in double precision. Two triangles that share an edge compute
/// its function from the same numbers with opposite signs, so a ray through the edge (or a shared corner) always
/// falls inside at least one of them. Edges count as inside, so a ray along an outer edge hits as well.
/// </summary>
internal static class RayTriangle
{
    /// <summary>
    /// Where the ray meets the front of triangle abc (front: the side its normal (b − a) × (c − a) points to),
    /// at or ahead of the origin, in units of <paramref name="direction"/>.
    /// </summary>
    public static bool Intersect(in JVector origin, in JVector direction, in JVector a, in JVector b, in JVector c, out float lambda)
    {
        lambda = 0f;
        int kz = MainAxis(direction);
        int kx = (kz + 1) % 3, ky = (kx + 1) % 3;
        double along = Axis(direction, kz);
        // Running backwards along the axis mirrors the shear: swapping x and y keeps the winding.
        if (along < 0.0) (kx, ky) = (ky, kx);
        double sz = 1.0 / along, sx = Axis(direction, kx) * sz, sy = Axis(direction, ky) * sz;

        Sheared(a, origin, kx, ky, kz, sx, sy, out double ax, out double ay, out double az);
        Sheared(b, origin, kx, ky, kz, sx, sy, out double bx, out double by, out double bz);
        Sheared(c, origin, kx, ky, kz, sx, sy, out double cx, out double cy, out double cz);

        double u = cx * by - cy * bx;
        double v = ax * cy - ay * cx;
        double w = bx * ay - by * ax;
        // Any negative weight: outside, or the back of the triangle.
        if (u < 0.0 || v < 0.0 || w < 0.0) return false;
        double det = u + v + w;
        // Edge-on to the ray.
        if (det <= 0.0) return false;
        double t = (u * az + v * bz + w * cz) * sz;
        if (t < 0.0) return false;
        lambda = (float)(t / det);
        return true;
    }

    static int MainAxis(in JVector d)
    {
        float x = MathF.Abs(d.X), y = MathF.Abs(d.Y), z = MathF.Abs(d.Z);
        return x >= y ? (x >= z ? 0 : 2) : (y >= z ? 1 : 2);
    }

    static double Axis(in JVector v, int k) => k switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>A corner relative to the origin in the ray's sheared frame (the ray runs along +z there).</summary>
    static void Sheared(in JVector p, in JVector origin, int kx, int ky, int kz, double sx, double sy, out double x, out double y, out double z)
    {
        double px = (double)Axis(p, kx) - Axis(origin, kx);
        double py = (double)Axis(p, ky) - Axis(origin, ky);
        z = (double)Axis(p, kz) - Axis(origin, kz);
        x = px - sx * z;
        y = py - sy * z;
    }
}
