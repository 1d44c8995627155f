namespace Platform;

/// <summary>
/// The shared meshes of the primitive shapes, built once: a unit cube, a sphere of diameter 1, a capsule and
/// a cylinder of height 2 and radius 0.5 (along y), a 10 × 10 plane facing up and a unit quad facing −z.
/// Low-poly on purpose: the story views hold many of them. The second UV set lays every surface out
/// without overlap, so painting by texture coordinate lands in one place.
/// </summary>
internal static class PrimitiveMeshes
{
    const int roundSegments = 12;
    const int sphereRings = 8;
    const int capRings = 3;

    static readonly Dictionary<PrimitiveType, Mesh> cache = new();

    public static Mesh Get(PrimitiveType type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var mesh) && Object.IsAlive(mesh)) return mesh;
            mesh = type switch
            {
                PrimitiveType.Cube => Cube(),
                PrimitiveType.Sphere => Sphere(),
                PrimitiveType.Capsule => Capsule(),
                PrimitiveType.Cylinder => Cylinder(),
                PrimitiveType.Plane => Flat("Plane", 10f, Vector3.up),
                PrimitiveType.Quad => Flat("Quad", 1f, Vector3.back),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a primitive shape"),
            };
            cache[type] = mesh;
            return mesh;
        }
    }

    static Mesh Cube()
    {
        var b = new MeshBuilder();
        // Each face seen from outside has u to the right and v up, so textures read the right way round.
        (Vector3 normal, Vector3 up)[] faces =
        [
            (Vector3.back, Vector3.up), (Vector3.right, Vector3.up), (Vector3.forward, Vector3.up),
            (Vector3.left, Vector3.up), (Vector3.up, Vector3.forward), (Vector3.down, Vector3.back),
        ];
        for (int i = 0; i < faces.Length; i++)
        {
            var (normal, up) = faces[i];
            var right = Vector3.Cross(up, -normal);
            var cell = new Rect((i % 3) / 3f + 0.005f, (i / 3) / 2f + 0.005f, 1f / 3f - 0.01f, 0.5f - 0.01f);
            b.Face(normal * 0.5f, normal, right * 0.5f, up * 0.5f, cell);
        }
        return b.Build("Cube");
    }

    static Mesh Flat(string name, float size, Vector3 normal)
    {
        var b = new MeshBuilder();
        var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.forward : Vector3.up;
        var right = Vector3.Cross(up, -normal);
        b.Face(Vector3.zero, normal, right * (size * 0.5f), up * (size * 0.5f), new Rect(0f, 0f, 1f, 1f));
        return b.Build(name);
    }

    static Mesh Sphere()
    {
        var b = new MeshBuilder();
        Revolve(b, sphereRings, 0f, ring =>
        {
            float polar = MathF.PI * ring / sphereRings;
            return (MathF.Cos(polar) * 0.5f, MathF.Sin(polar) * 0.5f);
        });
        return b.Build("Sphere");
    }

    static Mesh Capsule()
    {
        var b = new MeshBuilder();
        // The top cap's rings, then the bottom cap's: the band between them is the straight middle.
        Revolve(b, capRings * 2 + 1, 0.5f, ring =>
        {
            bool top = ring <= capRings;
            float polar = MathF.PI * 0.5f * (top ? ring : ring - 1) / capRings;
            return ((top ? 0.5f : -0.5f) + MathF.Cos(polar) * 0.5f, MathF.Sin(polar) * 0.5f);
        });
        return b.Build("Capsule");
    }

    /// <summary>
    /// A round surface about the y axis from ring 0 (top) to the last ring (bottom), each ring a height and a
    /// radius. The surface is a sphere swept along the core segment of half-length <paramref name="coreHalf"/>:
    /// its normal at a point leads away from the nearest core point.
    /// </summary>
    static void Revolve(MeshBuilder b, int lastRing, float coreHalf, Func<int, (float y, float radius)> ring)
    {
        Vector3 Outward(Vector3 p) => (p - new Vector3(0f, Mathf.Clamp(p.Y, -coreHalf, coreHalf), 0f)).normalized;
        var (topY, _) = ring(0);
        var (bottomY, _) = ring(lastRing);
        var previous = new int[roundSegments + 1];
        var current = new int[roundSegments + 1];
        float previousRadius = 0f;
        for (int r = 0; r <= lastRing; r++)
        {
            var (y, radius) = ring(r);
            float v = (y - bottomY) / (topY - bottomY);
            for (int s = 0; s <= roundSegments; s++)
            {
                float angle = 2f * MathF.PI * s / roundSegments;
                var position = new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
                current[s] = b.Vertex(position, Outward(position), new Vector2((float)s / roundSegments, v));
            }
            if (r > 0)
                for (int s = 0; s < roundSegments; s++)
                {
                    float mid = 2f * MathF.PI * (s + 0.5f) / roundSegments;
                    float midRadius = (radius + previousRadius) * 0.5f;
                    var outward = Outward(new Vector3(MathF.Sin(mid) * midRadius, y, MathF.Cos(mid) * midRadius));
                    // At a pole one ring is a single point: one triangle per segment instead of two.
                    if (previousRadius > 1e-5f) b.Triangle(previous[s], previous[s + 1], current[s + 1], outward);
                    if (radius > 1e-5f) b.Triangle(previous[s], current[s + 1], current[s], outward);
                }
            (previous, current) = (current, previous);
            previousRadius = radius;
        }
    }

    static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        for (int s = 0; s < roundSegments; s++)
        {
            float a0 = 2f * MathF.PI * s / roundSegments, a1 = 2f * MathF.PI * (s + 1) / roundSegments;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            float u0 = (float)s / roundSegments, u1 = (float)(s + 1) / roundSegments;
            // Side band in the top half of the second UV set, caps side by side below it.
            int bottom0 = b.Vertex(d0 * 0.5f + Vector3.down, d0, new Vector2(u0, 0f), new Vector2(u0, 0.5f));
            int bottom1 = b.Vertex(d1 * 0.5f + Vector3.down, d1, new Vector2(u1, 0f), new Vector2(u1, 0.5f));
            int top1 = b.Vertex(d1 * 0.5f + Vector3.up, d1, new Vector2(u1, 1f), new Vector2(u1, 1f));
            int top0 = b.Vertex(d0 * 0.5f + Vector3.up, d0, new Vector2(u0, 1f), new Vector2(u0, 1f));
            b.Quad(bottom0, bottom1, top1, top0, d0 + d1);
            Cap(b, d0, d1, Vector3.up, 0f);
            Cap(b, d0, d1, Vector3.down, 0.5f);
        }
        return b.Build("Cylinder");
    }

    static void Cap(MeshBuilder b, Vector3 d0, Vector3 d1, Vector3 side, float uv2Left)
    {
        Vector2 Uv(Vector3 d) => new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f);
        Vector2 Uv2(Vector3 d) => new(uv2Left + 0.25f + d.X * 0.24f, 0.25f + d.Z * 0.24f);
        int centre = b.Vertex(side, side, Uv(Vector3.zero), Uv2(Vector3.zero));
        int e0 = b.Vertex(side + d0 * 0.5f, side, Uv(d0), Uv2(d0));
        int e1 = b.Vertex(side + d1 * 0.5f, side, Uv(d1), Uv2(d1));
        b.Triangle(centre, e0, e1, side);
    }
}
