namespace Game;

/// <summary>
/// Solids of revolution for the hand-held tools and the toy cars: a profile of (radius, height) rings turned about
/// the y axis. Few segments give bevelled, tapered prisms (4 or 8 sides), more give round parts. Faces are flat
/// shaded for the low-poly look; the ends are closed where the profile's radius is above zero. Meshes are kept
/// per shape, so a scene reload builds none again.
/// </summary>
public static class LatheMesh
{
    static readonly Dictionary<string, Mesh> made = new();

    /// <param name="scaleX">Stretch across x, for oval or oblong parts.</param>
    /// <param name="scaleZ">Stretch across z.</param>
    public static Mesh Get(string name, (float radius, float y)[] profile, int segments, float scaleX = 1f, float scaleZ = 1f, float turnDegrees = 0f)
    {
        if (made.TryGetValue(name, out var mesh) && mesh) return mesh;
        mesh = Build(name, profile, Math.Max(3, segments), new Vector2(scaleX, scaleZ), turnDegrees * Mathf.Deg2Rad);
        made[name] = mesh;
        return mesh;
    }

    static Mesh Build(string name, (float radius, float y)[] profile, int segments, Vector2 scale, float turn)
    {
        var b = new Faces();
        Vector3 Point(int ring, int s)
        {
            float angle = turn + s * MathF.Tau / segments;
            var (r, y) = profile[ring];
            return new Vector3(MathF.Cos(angle) * r * scale.X, y, MathF.Sin(angle) * r * scale.Y);
        }
        for (int ring = 0; ring + 1 < profile.Length; ring++)
            for (int s = 0; s < segments; s++)
            {
                var p0 = Point(ring, s);
                var p1 = Point(ring, s + 1);
                var p2 = Point(ring + 1, s + 1);
                var p3 = Point(ring + 1, s);
                var mid = (p0 + p1 + p2 + p3) * 0.25f;
                var axis = new Vector3(0f, mid.Y, 0f);
                var normal = Vector3.Cross(p1 - p0, p3 - p0);
                if (normal.LengthSquared() < 1e-12f) normal = Vector3.Cross(p2 - p1, p0 - p1);
                if (normal.LengthSquared() < 1e-12f) continue;
                normal = Vector3.Normalize(normal);
                if (Vector3.Dot(normal, mid - axis) < 0f) normal = -normal;
                float v0 = (float)ring / (profile.Length - 1), v1 = (float)(ring + 1) / (profile.Length - 1);
                float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
                int a = b.Vertex(p0, normal, new Vector2(u0, v0));
                int c = b.Vertex(p1, normal, new Vector2(u1, v0));
                int d = b.Vertex(p2, normal, new Vector2(u1, v1));
                int e = b.Vertex(p3, normal, new Vector2(u0, v1));
                b.Quad(a, c, d, e, normal);
            }
        Cap(b, profile, 0, segments, Point);
        Cap(b, profile, profile.Length - 1, segments, Point);
        return b.Build(name);
    }

    static void Cap(Faces b, (float radius, float y)[] profile, int ring, int segments, Func<int, int, Vector3> point)
    {
        if (profile[ring].radius <= 0f) return;
        bool bottom = ring == 0 ? profile[0].y <= profile[^1].y : profile[^1].y < profile[0].y;
        var normal = bottom ? Vector3.down : Vector3.up;
        int centre = b.Vertex(new Vector3(0f, profile[ring].y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int s = 0; s < segments; s++)
        {
            int a = b.Vertex(point(ring, s), normal, Vector2.zero);
            int c = b.Vertex(point(ring, s + 1), normal, Vector2.one);
            b.Triangle(centre, a, c, normal);
        }
    }

    /// <summary>Flat-shaded triangles, each turned so that its front faces the given way.</summary>
    sealed class Faces
    {
        readonly List<Vector3> positions = new(), normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> indices = new();

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            if (Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), outward) < 0f) (b, c) = (c, b);
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public void Quad(int a, int b, int c, int d, Vector3 outward)
        {
            Triangle(a, b, c, outward);
            Triangle(a, c, d, outward);
        }

        public Mesh Build(string name) => new()
        {
            name = name,
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            uv2 = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
    }

    /// <summary>A straight or tapered rod from y 0 to <paramref name="length"/>, with a small bevel at both ends.</summary>
    public static (float, float)[] Rod(float bottomRadius, float topRadius, float length, float bevel = 0.15f)
    {
        float eb = bottomRadius * bevel, et = topRadius * bevel;
        return [(bottomRadius - eb, 0f), (bottomRadius, eb), (topRadius, length - et), (topRadius - et, length)];
    }

    /// <summary>A rounded lump: a sphere-like profile of the given radius and number of rings.</summary>
    public static (float, float)[] Ball(float radius, int rings = 5)
    {
        var profile = new (float, float)[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            profile[i] = (MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
        }
        return profile;
    }
}
