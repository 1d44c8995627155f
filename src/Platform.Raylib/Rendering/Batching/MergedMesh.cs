using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>
/// One material's small moving meshes, placed in the world on the CPU and drawn by one call: a frame's worth,
/// written in place into dynamic buffers that only grow.
/// </summary>
internal sealed unsafe class MergedMesh : IDisposable
{
    /// <summary>The first buffers hold a few props' worth (small meshes of some 24 to 100 vertices); they double from there.</summary>
    const int firstVertexCapacity = 256, firstIndexCapacity = 384;

    RlMesh mesh;
    int vertexCapacity, indexCapacity;
    int vertexCount, indexCount;

    public Bounds bounds;
    int members;

    /// <summary>The mesh trimmed to what was merged this pass.</summary>
    public RlMesh drawable
    {
        get
        {
            var m = mesh;
            m.TriangleCount = indexCount / 3;
            return m;
        }
    }

    public void Begin() => vertexCount = indexCount = members = 0;

    /// <summary>
    /// Appends a mesh placed by its world matrix; false when it would not fit in one 16-bit mesh.
    /// </summary>
    public bool Add(Mesh source, in Matrix4x4 world, in Bounds worldBounds)
    {
        var positions = source.Vertices;
        var triangles = source.Triangles;
        int n = positions.Length;
        if (vertexCount + n > RaylibMeshes.maxVertices) return false;
        Reserve(vertexCount + n, indexCount + triangles.Length);
        var normals = source.Normals;
        var uv = source.Uv;
        var uv2 = source.Uv2;
        var colors = source.Colors;
        var normalMatrix = NormalMatrix(world);
        var p = new Span<Vector3>(mesh.Vertices, vertexCapacity);
        var nrm = new Span<Vector3>(mesh.Normals, vertexCapacity);
        var t = new Span<Vector2>(mesh.TexCoords, vertexCapacity);
        var t2 = new Span<Vector2>(mesh.TexCoords2, vertexCapacity);
        var c = new Span<uint>(mesh.Colors, vertexCapacity);
        for (int i = 0; i < n; i++)
        {
            int v = vertexCount + i;
            p[v] = Vector3.Transform(positions[i], world);
            nrm[v] = i < normals.Length ? Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY;
            t[v] = i < uv.Length ? uv[i] : Vector2.Zero;
            t2[v] = i < uv2.Length ? uv2[i] : t[v];
            c[v] = i < colors.Length ? RaylibMeshes.Pack(colors[i]) : uint.MaxValue;
        }
        var indices = new Span<ushort>(mesh.Indices, indexCapacity);
        int kept = indexCount + AppendTriangles(triangles, vertexCount, world.GetDeterminant() < 0f, indices[indexCount..]);
        if (members == 0) bounds = worldBounds;
        else bounds.Encapsulate(worldBounds);
        vertexCount += n;
        indexCount = kept;
        members++;
        return true;
    }

    /// <summary>
    /// Writes the triangles of one mesh whose vertices start at <paramref name="first"/>; returns how many
    /// indices it wrote. A mirroring matrix turns the winding inside out: two corners are swapped to keep the
    /// front side. (Faces turned away are left to GL: culling them here saved under 1 % of a frame's triangles.)
    /// </summary>
    internal static int AppendTriangles(ReadOnlySpan<int> triangles, int first, bool mirrored, Span<ushort> into)
    {
        int written = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            into[written++] = (ushort)(first + triangles[i]);
            into[written++] = (ushort)(first + triangles[mirrored ? i + 2 : i + 1]);
            into[written++] = (ushort)(first + triangles[mirrored ? i + 1 : i + 2]);
        }
        return written;
    }

    /// <summary>Hands this pass's vertices to the GPU.</summary>
    public void Upload() => RaylibMeshes.UpdateRange(ref mesh, vertexCount, indexCount);

    static Matrix4x4 NormalMatrix(in Matrix4x4 world)
    {
        Matrix4x4.Invert(world, out var inverse);
        return Matrix4x4.Transpose(inverse);
    }

    void Reserve(int vertices, int indices)
    {
        if (vertices <= vertexCapacity && indices <= indexCapacity) return;
        int newVertices = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(vertices, firstVertexCapacity)), RaylibMeshes.maxVertices);
        int newIndices = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(indices, firstIndexCapacity));
        var old = mesh;
        var grown = new RlMesh
        {
            VertexCount = newVertices,
            TriangleCount = newIndices / 3,
            Vertices = RaylibMeshes.Alloc<float>(newVertices * 3),
            Normals = RaylibMeshes.Alloc<float>(newVertices * 3),
            TexCoords = RaylibMeshes.Alloc<float>(newVertices * 2),
            TexCoords2 = RaylibMeshes.Alloc<float>(newVertices * 2),
            Colors = RaylibMeshes.Alloc<byte>(newVertices * 4),
            Indices = RaylibMeshes.Alloc<ushort>(newIndices),
        };
        // Keep what this pass merged so far.
        if (old.Vertices != null)
        {
            new Span<float>(old.Vertices, vertexCount * 3).CopyTo(new Span<float>(grown.Vertices, vertexCount * 3));
            new Span<float>(old.Normals, vertexCount * 3).CopyTo(new Span<float>(grown.Normals, vertexCount * 3));
            new Span<float>(old.TexCoords, vertexCount * 2).CopyTo(new Span<float>(grown.TexCoords, vertexCount * 2));
            new Span<float>(old.TexCoords2, vertexCount * 2).CopyTo(new Span<float>(grown.TexCoords2, vertexCount * 2));
            new Span<byte>(old.Colors, vertexCount * 4).CopyTo(new Span<byte>(grown.Colors, vertexCount * 4));
            new Span<ushort>(old.Indices, indexCount).CopyTo(new Span<ushort>(grown.Indices, indexCount));
        }
        Raylib_cs.Raylib.UploadMesh(ref grown, true);
        RaylibMeshes.Unload(ref mesh);
        mesh = grown;
        vertexCapacity = newVertices;
        indexCapacity = newIndices;
    }

    public void Dispose() => RaylibMeshes.Unload(ref mesh);
}
