namespace Platform;

/// <summary>
/// One piece of geometry for the navigation bake: triangles placed by a matrix. A solid is a closed convex body
/// (a box, a sphere, a convex mesh) and blocks everything between its faces; a surface is a loose set of
/// triangles (a floor mesh) and blocks only where its triangles are. Upward-facing tops are walkable
/// unless <see cref="walkable"/> is false, which leaves the source an obstacle only.
/// </summary>
public readonly struct NavMeshBuildSource
{
    internal readonly Vector3[] vertices;
    internal readonly int[] indices;

    public Matrix4x4 transform { get; }
    public bool solid { get; }
    public bool walkable { get; }

    NavMeshBuildSource(Vector3[] vertices, int[] indices, Matrix4x4 transform, bool solid, bool walkable)
    {
        this.vertices = vertices;
        this.indices = indices;
        this.transform = transform;
        this.solid = solid;
        this.walkable = walkable;
    }

    /// <summary>A box of <paramref name="size"/> centred on the origin of <paramref name="transform"/>.</summary>
    public static NavMeshBuildSource Box(Matrix4x4 transform, Vector3 size, bool walkable = true)
        => new(ConvexShapes.unitCubeVertices, ConvexShapes.unitCubeIndices, Matrix4x4.CreateScale(size) * transform, true, walkable);

    /// <summary>An axis-aligned box.</summary>
    public static NavMeshBuildSource Box(Vector3 center, Vector3 size, bool walkable = true)
        => Box(Matrix4x4.CreateTranslation(center), size, walkable);

    /// <summary>A capsule along the local y axis of <paramref name="transform"/>; a sphere when height is at most twice the radius.</summary>
    public static NavMeshBuildSource Capsule(Matrix4x4 transform, float radius, float height, bool walkable = true)
    {
        var (vertices, indices) = ConvexShapes.Capsule(radius, height);
        return new(vertices, indices, transform, true, walkable);
    }

    /// <summary>Triangles (three indices each) placed by <paramref name="transform"/>; the arrays are copied.</summary>
    public static NavMeshBuildSource Mesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Matrix4x4 transform, bool convex, bool walkable = true)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"navigation source: {indices.Length} indices do not make whole triangles", nameof(indices));
        foreach (int index in indices)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"navigation source: index {index} is outside the {vertices.Length} vertices", nameof(indices));
        return new(vertices.ToArray(), indices.ToArray(), transform, convex, walkable);
    }

    internal bool isEmpty => indices is null || indices.Length == 0;
}
