namespace Game;

/// <summary>
/// Collects coloured vertices and triangles for a character part: lathed limbs, ellipsoids and flat stars,
/// each placed by a matrix, all in one mesh. Vertex colours carry the look, so every part of every
/// character shares one material and the host merges them into few draws.
/// </summary>
public sealed class ShapeBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();

    public int vertexCount => positions.Count;

    int Vertex(Vector3 p, Color c)
    {
        positions.Add(p);
        colors.Add(c);
        return positions.Count - 1;
    }

    void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// A surface of revolution around the local y axis: <paramref name="profile"/> gives (height, radius,
    /// colour) from bottom to top; a radius of 0 closes the end in a point. <paramref name="squash"/> scales
    /// x and z (a flattened torso), and <paramref name="place"/> moves the whole into the part's frame.
    /// </summary>
    public ShapeBuilder Lathe(ReadOnlySpan<(float y, float r, Color c)> profile, int sides, Vector2 squash, Matrix4x4 place)
    {
        var rings = new int[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            var (y, r, c) = profile[i];
            rings[i] = positions.Count;
            if (r <= 0f) { Vertex(Vector3.Transform(new Vector3(0f, y, 0f), place), c); continue; }
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.PI * 2f * s / sides;
                Vertex(Vector3.Transform(new Vector3(MathF.Sin(a) * r * squash.X, y, MathF.Cos(a) * r * squash.Y), place), c);
            }
        }
        var axisUp = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, place));
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            bool lowPole = profile[i].r <= 0f, highPole = profile[i + 1].r <= 0f;
            if (lowPole && highPole) continue;
            for (int s = 0; s < sides; s++)
            {
                int s1 = (s + 1) % sides;
                if (lowPole) { Triangle(rings[i], rings[i + 1] + s, rings[i + 1] + s1, -axisUp); continue; }
                if (highPole) { Triangle(rings[i] + s, rings[i] + s1, rings[i + 1], axisUp); continue; }
                int a = rings[i] + s, b = rings[i] + s1, c = rings[i + 1] + s1, d = rings[i + 1] + s;
                var centre = (positions[a] + positions[b] + positions[c] + positions[d]) * 0.25f;
                var onAxis = Vector3.Transform(new Vector3(0f, (profile[i].y + profile[i + 1].y) * 0.5f, 0f), place);
                var outward = centre - onAxis;
                Triangle(a, b, c, outward);
                Triangle(a, c, d, outward);
            }
        }
        return this;
    }

    /// <summary>A rounded limb hanging down from the origin: radius <paramref name="top"/> at the joint, <paramref name="bottom"/> at its end.</summary>
    /// <remarks>With <paramref name="lowerColor"/>, the end below the middle takes that colour (a short sleeve over bare skin).</remarks>
    public ShapeBuilder Limb(float length, float top, float bottom, Color color, Matrix4x4 place, Color? lowerColor = null, int sides = 8)
    {
        var low = lowerColor ?? color;
        Span<(float, float, Color)> profile =
        [
            (-length - bottom * 0.9f, 0f, low),
            (-length - bottom * 0.55f, bottom * 0.8f, low),
            (-length, bottom, low),
            (-length * 0.5f, (top + bottom) * 0.5f, low),
            (-length * 0.5f + 0.001f, (top + bottom) * 0.54f, color),
            (0f, top, color),
            (top * 0.55f, top * 0.8f, color),
            (top * 0.9f, 0f, color),
        ];
        return Lathe(profile, sides, Vector2.One, place);
    }

    /// <summary>An ellipsoid of the given radii around <paramref name="centre"/>, or the part of it above <paramref name="from"/> (−1 the bottom, 1 the top).</summary>
    public ShapeBuilder Ellipsoid(Vector3 centre, Vector3 radii, Color color, Matrix4x4? turn = null, int sides = 10, int bands = 6, float from = -1f)
    {
        Span<(float, float, Color)> profile = stackalloc (float, float, Color)[bands + 1];
        float start = MathF.Asin(Math.Clamp(from, -1f, 1f));
        for (int i = 0; i <= bands; i++)
        {
            float a = start + (MathF.PI * 0.5f - start) * i / bands;
            bool pole = i == bands || (i == 0 && from <= -1f);
            profile[i] = (MathF.Sin(a) * radii.Y, pole ? 0f : MathF.Cos(a), color);
        }
        var place = Matrix4x4.CreateScale(radii.X, 1f, radii.Z) * (turn ?? Matrix4x4.Identity) * Matrix4x4.CreateTranslation(centre);
        return Lathe(profile, sides, Vector2.One, place);
    }

    /// <summary>A five-pointed star, <paramref name="thickness"/> deep, facing +z.</summary>
    public ShapeBuilder Star(Vector3 centre, float radius, float thickness, Color color)
    {
        int front = Vertex(centre + new Vector3(0f, 0f, -thickness * 0.5f), color);
        int back = Vertex(centre + new Vector3(0f, 0f, thickness * 0.5f), color);
        int first = positions.Count;
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 2f * i / 10f, r = i % 2 == 0 ? radius : radius * 0.45f;
            Vertex(centre + new Vector3(MathF.Sin(a) * r, MathF.Cos(a) * r, 0f), color);
        }
        for (int i = 0; i < 10; i++)
        {
            int a = first + i, b = first + (i + 1) % 10;
            Triangle(front, a, b, -Vector3.UnitZ);
            Triangle(back, a, b, Vector3.UnitZ);
        }
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = positions.ToArray();
        mesh.triangles = indices.ToArray();
        mesh.colors = colors.ToArray();
        mesh.uv = new Vector2[positions.Count];
        mesh.RecalculateNormals();
        return mesh;
    }
}
