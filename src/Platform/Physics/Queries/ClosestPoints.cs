namespace Platform;

/// <summary>Nearest points on simple solids and surfaces, in whatever space the inputs share.</summary>
internal static class ClosestPoints
{
    /// <summary>The point itself inside the sphere, else the nearest point of its surface.</summary>
    public static Vector3 OnSphere(Vector3 point, Vector3 center, float radius)
    {
        var offset = point - center;
        float sq = offset.LengthSquared();
        if (sq <= radius * radius) return point;
        return center + offset * (radius / MathF.Sqrt(sq));
    }

    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float sq = ab.LengthSquared();
        if (sq < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / sq, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Nearest point of the triangle abc (Voronoi regions of the corners, edges and face).</summary>
    public static Vector3 OnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    /// <summary>Weights of a, b and c that rebuild <paramref name="p"/> (projected onto the triangle's plane).</summary>
    public static Vector3 Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 v0 = b - a, v1 = c - a, v2 = p - a;
        float d00 = Vector3.Dot(v0, v0), d01 = Vector3.Dot(v0, v1), d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0), d21 = Vector3.Dot(v2, v1);
        float denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-20f) return new Vector3(1f, 0f, 0f);
        float v = (d11 * d20 - d01 * d21) / denominator;
        float w = (d00 * d21 - d01 * d20) / denominator;
        return new Vector3(1f - v - w, v, w);
    }
}
