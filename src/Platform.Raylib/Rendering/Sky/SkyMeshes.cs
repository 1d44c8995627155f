namespace Platform.RaylibHost;

/// <summary>The direction meshes of the sky: the dome, a unit disc for the sun and its glow, and a fixed field of stars.</summary>
internal static class SkyMeshes
{
    const int segments = 24;
    // Rings crowd the horizon, where the gradient changes fastest. Below the lowest the sky is all ground colour,
    // which the camera's clear paints (SkyDrawer.clearColor): every pixel of the dome costs its raster even where
    // the scene hides it, and that band is most of what lies under a view that looks down.
    static readonly float[] ringElevations = [-20f, -6f, -2f, 0f, 2f, 5f, 10f, 18f, 30f, 50f, 70f, 90f];
    const int discSegments = 20;
    const int starCount = 700;

    public static Mesh Dome()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (float elevation in ringElevations)
        {
            float e = elevation * Mathf.Deg2Rad;
            for (int s = 0; s <= segments; s++)
            {
                float a = 2f * MathF.PI * s / segments;
                positions.Add(new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a)));
            }
        }
        int row = segments + 1;
        for (int r = 0; r + 1 < ringElevations.Length; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                indices.AddRange([a, b, d, a, d, c]);
            }
        return Build("Sky dome", positions, indices, null);
    }

    /// <summary>A fan around +z: centre alpha 1, rim alpha 1 (<paramref name="soft"/>: rim alpha 0), radius 1 in the plane z = 1.</summary>
    public static Mesh Disc(bool soft)
    {
        var positions = new List<Vector3> { Vector3.UnitZ };
        var colors = new List<Color> { Color.white };
        var indices = new List<int>();
        for (int s = 0; s < discSegments; s++)
        {
            float a = 2f * MathF.PI * s / discSegments;
            positions.Add(new Vector3(MathF.Cos(a), MathF.Sin(a), 1f));
            colors.Add(soft ? Color.clear : Color.white);
            indices.AddRange([0, 1 + s, 1 + (s + 1) % discSegments]);
        }
        return Build(soft ? "Sun glow" : "Sun", positions, indices, colors);
    }

    /// <summary>Small squares at fixed random directions above the horizon, brighter and dimmer.</summary>
    public static Mesh Stars()
    {
        var random = new System.Random(1977);
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (int i = 0; i < starCount; i++)
        {
            float y = 0.05f + 0.95f * (float)random.NextDouble();
            float a = 2f * MathF.PI * (float)random.NextDouble();
            float r = MathF.Sqrt(1f - y * y);
            var d = new Vector3(r * MathF.Sin(a), y, r * MathF.Cos(a));
            var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(d.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, d));
            var up = Vector3.Cross(d, side);
            float size = 0.0015f + 0.002f * (float)random.NextDouble();
            var glow = new Color(1f, 1f, 1f, 0.35f + 0.65f * (float)random.NextDouble());
            int b = positions.Count;
            positions.AddRange([d - (side + up) * size, d + (side - up) * size, d + (side + up) * size, d - (side - up) * size]);
            colors.AddRange([glow, glow, glow, glow]);
            indices.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return Build("Stars", positions, indices, colors);
    }

    static Mesh Build(string name, List<Vector3> positions, List<int> indices, List<Color>? colors)
    {
        var mesh = new Mesh { name = name };
        var normals = new Vector3[positions.Count];
        mesh.SetArrays(positions.ToArray(), normals, new Vector2[positions.Count], indices.ToArray(), colors: colors?.ToArray());
        return mesh;
    }
}
