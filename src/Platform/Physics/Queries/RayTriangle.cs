using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// A watertight ray–triangle test, after Woop, Benthin and Wald (2013): the ray is sheared onto its main axis and
/// the corners are weighed by three edge functions. Two triangles that share an edge compute its function from the
/// same numbers in the opposite order, which gives exactly the opposite value, so a ray through the edge (or a
/// shared corner) always falls inside at least one of them. Edges count as inside, so a ray along an outer edge
/// hits as well.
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
        float ex = MathF.Abs(direction.X), ey = MathF.Abs(direction.Y), ez = MathF.Abs(direction.Z);
        int kz = ex >= ey ? (ex >= ez ? 0 : 2) : (ey >= ez ? 1 : 2);
        Permuted(direction, kz, false, out float dx, out float dy, out float dz);
        // Running backwards along the axis mirrors the frame: swapping x and y keeps the winding.
        bool swap = dz < 0f;
        if (swap) (dx, dy) = (dy, dx);
        float sz = 1f / dz, sx = dx * sz, sy = dy * sz;

        Sheared(a - origin, kz, swap, sx, sy, out float ax, out float ay, out float az);
        Sheared(b - origin, kz, swap, sx, sy, out float bx, out float by, out float bz);
        Sheared(c - origin, kz, swap, sx, sy, out float cx, out float cy, out float cz);

        float u = cx * by - cy * bx;
        float v = ax * cy - ay * cx;
        float w = bx * ay - by * ax;
        // Any negative weight: outside, or the back of the triangle.
        if (u < 0f || v < 0f || w < 0f) return false;
        float det = u + v + w;
        // Edge-on to the ray.
        if (det <= 0f) return false;
        float t = (u * az + v * bz + w * cz) * sz;
        if (t < 0f) return false;
        lambda = t / det;
        return true;
    }

    /// <summary>The components with axis <paramref name="kz"/> last, the other two in cyclic order (swapped if asked).</summary>
    static void Permuted(in JVector p, int kz, bool swap, out float x, out float y, out float z)
    {
        switch (kz)
        {
            case 0: x = p.Y; y = p.Z; z = p.X; break;
            case 1: x = p.Z; y = p.X; z = p.Y; break;
            default: x = p.X; y = p.Y; z = p.Z; break;
        }
        if (swap) (x, y) = (y, x);
    }

    /// <summary>A corner relative to the origin in the ray's sheared frame (the ray runs along +z there).</summary>
    static void Sheared(in JVector relative, int kz, bool swap, float sx, float sy, out float x, out float y, out float z)
    {
        Permuted(relative, kz, swap, out x, out y, out z);
        x -= sx * z;
        y -= sy * z;
    }
}
