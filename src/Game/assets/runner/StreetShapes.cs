namespace Game;

/// <summary>
/// Faceted meshes for the street's props, beyond boxes: lathed bodies (poles, hydrants, coins, wheels), tapered
/// blocks (bins, cabins, hip roofs) and extruded outlines (gables, car sides, pickets). Flat-shaded for the
/// low-poly look, and cached by shape so a street of props shares a few meshes.
/// </summary>
public static class StreetShapes
{
    static readonly Dictionary<string, Mesh> cache = new();

    static Mesh Cached(string key, Func<ShapeBuilder, Mesh> build)
    {
        if (cache.TryGetValue(key, out var mesh) && mesh) return mesh;
        mesh = build(new ShapeBuilder());
        mesh.name = key;
        cache[key] = mesh;
        return mesh;
    }

    /// <summary>
    /// A body of revolution about y: the profile runs bottom to top as (radius, height) pairs; ends with a radius
    /// are closed by flat caps.
    /// </summary>
    public static Mesh Lathe(string name, int sides, params (float radius, float y)[] profile) => Cached("lathe " + name + sides, b =>
    {
        for (int i = 0; i + 1 < profile.Length; i++)
            for (int s = 0; s < sides; s++)
            {
                Vector3 P(int ring, int side)
                {
                    float a = MathF.Tau * side / sides;
                    return new Vector3(MathF.Cos(a) * profile[ring].radius, profile[ring].y, MathF.Sin(a) * profile[ring].radius);
                }
                var a0 = P(i, s); var a1 = P(i, s + 1); var b1 = P(i + 1, s + 1); var b0 = P(i + 1, s);
                float mid = MathF.Tau * (s + 0.5f) / sides;
                var outward = new Vector3(MathF.Cos(mid), 0f, MathF.Sin(mid));
                b.Quad(a0, a1, b1, b0, outward);
            }
        Cap(b, sides, profile[0], Vector3.down);
        Cap(b, sides, profile[^1], Vector3.up);
        return b.Build();
    });

    static void Cap(ShapeBuilder b, int sides, (float radius, float y) ring, Vector3 normal)
    {
        if (ring.radius <= 0f) return;
        var centre = new Vector3(0f, ring.y, 0f);
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            b.Triangle(centre, centre + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * ring.radius,
                centre + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * ring.radius, normal);
        }
    }

    /// <summary>A block from y = 0 to <paramref name="height"/> whose footprint shrinks (or grows) from bottom to top.</summary>
    public static Mesh Tapered(Vector2 bottom, Vector2 top, float height, Vector2 topShift = default) =>
        Cached($"tapered {bottom} {top} {height} {topShift}", b =>
        {
            Vector3 Corner(Vector2 size, float y, int sx, int sz, Vector2 shift) => new(sx * size.X * 0.5f + shift.X, y, sz * size.Y * 0.5f + shift.Y);
            var d = new[] { Corner(bottom, 0, -1, -1, default), Corner(bottom, 0, 1, -1, default), Corner(bottom, 0, 1, 1, default), Corner(bottom, 0, -1, 1, default) };
            var u = new[] { Corner(top, height, -1, -1, topShift), Corner(top, height, 1, -1, topShift), Corner(top, height, 1, 1, topShift), Corner(top, height, -1, 1, topShift) };
            var centre = new Vector3(topShift.X * 0.5f, height * 0.5f, topShift.Y * 0.5f);
            for (int i = 0; i < 4; i++)
            {
                int j = (i + 1) % 4;
                var faceCentre = (d[i] + d[j] + u[i] + u[j]) * 0.25f;
                b.Quad(d[i], d[j], u[j], u[i], faceCentre - centre);
            }
            b.Quad(d[0], d[1], d[2], d[3], Vector3.down);
            if (top.X > 0f && top.Y > 0f) b.Quad(u[0], u[1], u[2], u[3], Vector3.up);
            return b.Build();
        });

    /// <summary>A convex outline in the x–y plane pushed out <paramref name="depth"/> along z, centred on z = 0.</summary>
    public static Mesh Prism(string name, float depth, params Vector2[] outline) => Cached("prism " + name + depth, b =>
    {
        float h = depth * 0.5f;
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p / outline.Length;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            var side = new Vector3(edge.Y, -edge.X, 0f);
            if (Vector2.Dot(new Vector2(side.X, side.Y), (p + q) * 0.5f - centre) < 0f) side = -side;
            b.Quad(new Vector3(p, -h), new Vector3(q, -h), new Vector3(q, h), new Vector3(p, h), side);
            b.Triangle(new Vector3(centre, -h), new Vector3(p, -h), new Vector3(q, -h), Vector3.back);
            b.Triangle(new Vector3(centre, h), new Vector3(p, h), new Vector3(q, h), Vector3.forward);
        }
        return b.Build();
    });

    /// <summary>Collects flat-shaded faces, each wound so its front faces the given outward direction.</summary>
    sealed class ShapeBuilder
    {
        readonly List<Vector3> vertices = new(), normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> triangles = new();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(normal, outward) < 0f) (b, c) = (c, b);
            normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            int start = vertices.Count;
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                vertices.Add(v);
                normals.Add(normal);
                uvs.Add(Uv(v, normal));
            }
            triangles.AddRange([start, start + 1, start + 2]);
        }

        /// <summary>A flat four-sided face (its corners in order round it) on four shared vertices.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) normal = Vector3.Cross(c - a, d - a);
            if (normal.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(normal, outward) < 0f)
            {
                (b, d) = (d, b);
                normal = -normal;
            }
            normal = Vector3.Normalize(normal);
            int start = vertices.Count;
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c, d])
            {
                vertices.Add(v);
                normals.Add(normal);
                uvs.Add(Uv(v, normal));
            }
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }

        // Planar texture coordinates along the face's dominant axes: enough for the light grain of the props.
        static Vector2 Uv(Vector3 v, Vector3 normal) => MathF.Abs(normal.Y) > 0.7f ? new Vector2(v.X, v.Z) : new Vector2(v.X + v.Z, v.Y);

        public Mesh Build() => new()
        {
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            triangles = triangles.ToArray(),
        };
    }
}
