namespace Game;

/// <summary>
/// Low-poly solids swept along local z: rings of a regular polygon, each with its own place along the axis and its
/// own half width (x) and half height (y), joined by flat-shaded faces. A ring of size 0 closes an end to a point
/// or, at the same place as its neighbour, to a flat cap. Tapered cabins, bevelled bodies, round tyres, poles and
/// animals' bodies all come from this. Cached by shape: the neighbourhood repeats its models.
/// </summary>
public static class LoftMesh
{
    /// <summary>One cross-section: where it sits along z and its half width and half height.</summary>
    public readonly record struct Ring(float along, float width, float height);

    static readonly Dictionary<string, Mesh> cache = new();

    /// <summary>A solid of <paramref name="sides"/> faces round, the first corner turned by <paramref name="twistDegrees"/> from +x.</summary>
    public static Mesh Get(string name, int sides, float twistDegrees, params Ring[] rings)
    {
        if (cache.TryGetValue(name, out var mesh) && mesh) return mesh;
        mesh = Build(name, sides, twistDegrees, rings);
        cache[name] = mesh;
        return mesh;
    }

    /// <summary>A closed loft from a profile of (place, half width, half height), capped flat at both ends.</summary>
    public static Mesh Capped(string name, int sides, float twistDegrees, params Ring[] profile)
    {
        var rings = new Ring[profile.Length + 2];
        rings[0] = new Ring(profile[0].along, 0f, 0f);
        profile.CopyTo(rings, 1);
        rings[^1] = new Ring(profile[^1].along, 0f, 0f);
        return Get(name, sides, twistDegrees, rings);
    }

    static Mesh Build(string name, int sides, float twistDegrees, Ring[] rings)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        Vector3 Corner(Ring ring, int side)
        {
            float a = (twistDegrees + 360f * side / sides) * MathF.PI / 180f;
            return new Vector3(MathF.Cos(a) * ring.width, MathF.Sin(a) * ring.height, ring.along);
        }
        void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) return;
            // Front faces wind so that (b − a) × (c − a) points out of the solid.
            if (Vector3.Dot(n, outward) < 0f) (b, c, n) = (c, b, -n);
            n = Vector3.Normalize(n);
            int start = vertices.Count;
            vertices.Add(a); vertices.Add(b); vertices.Add(c);
            normals.Add(n); normals.Add(n); normals.Add(n);
            triangles.Add(start); triangles.Add(start + 1); triangles.Add(start + 2);
        }
        for (int i = 0; i + 1 < rings.Length; i++)
        {
            Ring from = rings[i], to = rings[i + 1];
            // The profile's outward normal in the (along, radius) plane: out from the axis on the sides, back at a
            // start cap (the ring grows), forward at an end cap (it shrinks).
            float dz = to.along - from.along;
            float dr = (to.width + to.height - from.width - from.height) * 0.5f;
            for (int j = 0; j < sides; j++)
            {
                Vector3 a = Corner(from, j), b = Corner(from, j + 1), c = Corner(to, j + 1), d = Corner(to, j);
                float mid = (twistDegrees + 360f * (j + 0.5f) / sides) * MathF.PI / 180f;
                var outward = new Vector3(MathF.Cos(mid) * dz, MathF.Sin(mid) * dz, -dr);
                Triangle(a, b, c, outward);
                Triangle(a, c, d, outward);
            }
        }
        var mesh = new Mesh { name = name };
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = new Vector2[vertices.Count];
        mesh.triangles = triangles.ToArray();
        return mesh;
    }
}
