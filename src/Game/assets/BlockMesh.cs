namespace Game;

/// <summary>
/// Box meshes whose texture coordinates run one unit per metre on every face, so a tiled texture keeps
/// its scale on walls and floors of any size. Cached by size: the house repeats a few sizes many times.
/// </summary>
public static class BlockMesh
{
    static readonly Dictionary<Vector3, Mesh> cache = new();

    public static Mesh Get(Vector3 size)
    {
        var key = new Vector3(MathF.Round(size.X, 3), MathF.Round(size.Y, 3), MathF.Round(size.Z, 3));
        if (cache.TryGetValue(key, out var mesh) && mesh) return mesh;
        mesh = Build(key);
        cache[key] = mesh;
        return mesh;
    }

    static Mesh Build(Vector3 size)
    {
        var h = size * 0.5f;
        var vertices = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var uvs = new List<Vector2>(24);
        var triangles = new List<int>(36);

        // Each face: its normal, and the two axes that span it (u along the first, v along the second).
        void Face(Vector3 n, Vector3 u, Vector3 v, float uLength, float vLength)
        {
            int start = vertices.Count;
            Vector3 centre = n * Vector3.Dot(h, Vector3.Abs(n));
            Vector3 du = u * (uLength * 0.5f), dv = v * (vLength * 0.5f);
            vertices.Add(centre - du - dv); uvs.Add(new Vector2(0, 0));
            vertices.Add(centre - du + dv); uvs.Add(new Vector2(0, vLength));
            vertices.Add(centre + du + dv); uvs.Add(new Vector2(uLength, vLength));
            vertices.Add(centre + du - dv); uvs.Add(new Vector2(uLength, 0));
            for (int i = 0; i < 4; i++) normals.Add(n);
            // Clockwise seen from outside: the front normal (b − a) × (c − a) points along n.
            if (Vector3.Dot(Vector3.Cross(vertices[start + 1] - vertices[start], vertices[start + 2] - vertices[start]), n) > 0f)
                triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            else
                triangles.AddRange([start, start + 2, start + 1, start, start + 3, start + 2]);
        }

        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, size.X, size.Z);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, size.X, size.Z);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, size.X, size.Y);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, size.X, size.Y);

        var mesh = new Mesh { name = $"block {size.X}x{size.Y}x{size.Z}" };
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.triangles = triangles.ToArray();
        return mesh;
    }
}
