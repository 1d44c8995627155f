namespace Platform;

/// <summary>
/// Collects vertices and triangles for a procedural mesh. Triangles are given with the side they face,
/// and the builder orders their corners so that side is the front, whatever order they came in.
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Vector2> uv2s = new();
    readonly List<int> indices = new();

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Vector2 uv2)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        uv2s.Add(uv2);
        return positions.Count - 1;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv) => Vertex(position, normal, uv, uv);

    /// <summary>A triangle whose front faces along <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over corners given around the quad's edge (either way round).</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>A flat quad from its centre, its outward normal and the directions of its u and v axes (half sizes).</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 halfU, Vector3 halfV, Rect uv2Cell)
    {
        Vector2 Cell(float u, float v) => new(uv2Cell.x + u * uv2Cell.width, uv2Cell.y + v * uv2Cell.height);
        int a = Vertex(center - halfU - halfV, normal, new Vector2(0f, 0f), Cell(0f, 0f));
        int b = Vertex(center + halfU - halfV, normal, new Vector2(1f, 0f), Cell(1f, 0f));
        int c = Vertex(center + halfU + halfV, normal, new Vector2(1f, 1f), Cell(1f, 1f));
        int d = Vertex(center - halfU + halfV, normal, new Vector2(0f, 1f), Cell(0f, 1f));
        Quad(a, b, c, d, normal);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.SetArrays(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), uv2s.ToArray());
        return mesh;
    }
}
