namespace Game;

/// <summary>A chunky five-pointed star, extruded a little so it reads from the side as well: the dizzy stars' shape.</summary>
public static class StarMesh
{
    static Mesh? mesh;

    public static Mesh Get() => mesh ??= Build(outer: 0.09f, inner: 0.04f, depth: 0.03f);

    static Mesh Build(float outer, float inner, float depth)
    {
        const int points = 5;
        var rim = new Vector3[points * 2];
        for (int i = 0; i < rim.Length; i++)
        {
            float angle = MathF.PI * 0.5f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
        }
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        // Wound so the front normal (b − a) × (c − a) points along the face's outward normal.
        void Triangle(int a, int b, int c, Vector3 outward)
        {
            bool along = Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), outward) > 0f;
            triangles.AddRange(along ? [a, b, c] : [a, c, b]);
        }
        // Front and back faces: a fan from the centre.
        foreach (float side in new[] { -1f, 1f })
        {
            int centre = vertices.Count;
            var normal = new Vector3(0f, 0f, side);
            vertices.Add(normal * depth * 0.5f);
            normals.Add(normal);
            foreach (var p in rim)
            {
                vertices.Add(p + normal * depth * 0.5f);
                normals.Add(normal);
            }
            for (int i = 0; i < rim.Length; i++)
            {
                Triangle(centre, centre + 1 + i, centre + 1 + (i + 1) % rim.Length, normal);
            }
        }
        // The edge band, one flat quad per side.
        for (int i = 0; i < rim.Length; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % rim.Length];
            var outward = Vector3.Normalize(Vector3.Cross(q - p, Vector3.UnitZ));
            int start = vertices.Count;
            var half = Vector3.UnitZ * depth * 0.5f;
            vertices.AddRange([p - half, q - half, q + half, p + half]);
            for (int k = 0; k < 4; k++) normals.Add(outward);
            Triangle(start, start + 1, start + 2, outward);
            Triangle(start, start + 2, start + 3, outward);
        }
        var built = new Mesh { name = "star" };
        built.vertices = vertices.ToArray();
        built.normals = normals.ToArray();
        built.uv = new Vector2[vertices.Count];
        built.triangles = triangles.ToArray();
        return built;
    }
}
