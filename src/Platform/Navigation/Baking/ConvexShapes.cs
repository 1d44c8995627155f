namespace Platform;

/// <summary>Triangle sets of the convex bodies the bake understands, in their own space.</summary>
internal static class ConvexShapes
{
    /// <summary>Corners of the cube from −0.5 to 0.5.</summary>
    public static readonly Vector3[] unitCubeVertices =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    // Winding does not matter: solids orient their faces away from their centre.
    public static readonly int[] unitCubeIndices =
    [
        0, 1, 2, 0, 2, 3, // -z
        4, 6, 5, 4, 7, 6, // +z
        0, 3, 7, 0, 7, 4, // -x
        1, 5, 6, 1, 6, 2, // +x
        3, 2, 6, 3, 6, 7, // +y
        0, 4, 5, 0, 5, 1, // -y
    ];

    const int Segments = 12, RingsPerCap = 3;

    /// <summary>A capsule along y: two hemispherical caps joined by a cylinder (no cylinder for a sphere).</summary>
    public static (Vector3[] vertices, int[] indices) Capsule(float radius, float height)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        // Rings from the bottom pole to the top pole; each cap's equator ring is shifted to its end of the cylinder.
        int rings = RingsPerCap * 2;
        var vertices = new List<Vector3> { new(0f, -half - radius, 0f) };
        for (int ring = 1; ring <= rings; ring++)
        {
            bool upper = ring > RingsPerCap;
            int capStep = upper ? ring - 1 : ring;
            float latitude = -MathF.PI / 2f + MathF.PI / 2f * capStep / RingsPerCap;
            float y = radius * MathF.Sin(latitude) + (upper ? half : -half);
            float r = radius * MathF.Cos(latitude);
            for (int s = 0; s < Segments; s++)
            {
                float angle = 2f * MathF.PI * s / Segments;
                vertices.Add(new Vector3(r * MathF.Cos(angle), y, r * MathF.Sin(angle)));
            }
        }
        int top = vertices.Count;
        vertices.Add(new Vector3(0f, half + radius, 0f));

        var indices = new List<int>();
        for (int s = 0; s < Segments; s++)
        {
            int next = (s + 1) % Segments;
            indices.AddRange([0, 1 + s, 1 + next]);
            int lastRing = 1 + (rings - 1) * Segments;
            indices.AddRange([top, lastRing + next, lastRing + s]);
        }
        for (int ring = 0; ring < rings - 1; ring++)
        {
            int a = 1 + ring * Segments, b = a + Segments;
            for (int s = 0; s < Segments; s++)
            {
                int next = (s + 1) % Segments;
                indices.AddRange([a + s, b + s, b + next, a + s, b + next, a + next]);
            }
        }
        return (vertices.ToArray(), indices.ToArray());
    }
}
