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
    /// <summary>The mesh being added, placed in the world; its corners' new numbers, and the corner of each number.</summary>
    Vector3[] placed = [];
    int[] numbers = [], corners = [];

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
    /// Appends a mesh placed by its world matrix, without the faces plainly turned away from the camera and the
    /// corners only they use (see <see cref="FrontFaces"/>); false when it would not fit in one 16-bit mesh.
    /// </summary>
    public bool Add(Mesh source, in Matrix4x4 world, in Bounds worldBounds, in ViewPoint camera)
    {
        var positions = source.Vertices;
        var triangles = source.Triangles;
        int n = positions.Length;
        if (vertexCount + n > RaylibMeshes.maxVertices) return false;
        Reserve(vertexCount + n, indexCount + triangles.Length);
        if (placed.Length < n)
        {
            placed = new Vector3[BitOperations.RoundUpToPowerOf2((uint)n)];
            numbers = new int[placed.Length];
            corners = new int[placed.Length];
        }
        var local = placed.AsSpan(0, n);
        for (int i = 0; i < n; i++) local[i] = Vector3.Transform(positions[i], world);
        var indices = new Span<ushort>(mesh.Indices, indexCapacity);
        int written = FrontFaces(triangles, local, world.GetDeterminant() < 0f, camera, indices[indexCount..]);
        int used = Place(source, world, indices.Slice(indexCount, written));
        if (members == 0) bounds = worldBounds;
        else bounds.Encapsulate(worldBounds);
        vertexCount += used;
        indexCount += written;
        members++;
        return true;
    }

    /// <summary>
    /// Writes the corners the kept faces use, in the order they are first met, from <see cref="vertexCount"/>
    /// on, and turns the faces' indices from the source mesh's into the merged mesh's; returns how many it wrote.
    /// </summary>
    int Place(Mesh source, in Matrix4x4 world, Span<ushort> indices)
    {
        int n = source.Vertices.Length;
        var order = corners.AsSpan(0, n);
        int used = Renumber(indices, vertexCount, numbers.AsSpan(0, n), order);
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
        for (int k = 0; k < used; k++)
        {
            int i = order[k], v = vertexCount + k;
            p[v] = placed[i];
            nrm[v] = i < normals.Length ? Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY;
            t[v] = i < uv.Length ? uv[i] : Vector2.Zero;
            t2[v] = i < uv2.Length ? uv2[i] : t[v];
            c[v] = i < colors.Length ? RaylibMeshes.Pack(colors[i]) : uint.MaxValue;
        }
        return used;
    }

    /// <summary>
    /// Renumbers a mesh's kept indices to count from <paramref name="first"/> over only the corners they use, in
    /// the order they are first met. <paramref name="numbers"/> (one per source corner) is scratch;
    /// <paramref name="order"/> receives the source corner of each new number. Returns how many corners are used.
    /// </summary>
    internal static int Renumber(Span<ushort> indices, int first, Span<int> numbers, Span<int> order)
    {
        numbers.Fill(-1);
        int used = 0;
        for (int k = 0; k < indices.Length; k++)
        {
            int i = indices[k];
            if (numbers[i] < 0)
            {
                order[used] = i;
                numbers[i] = used++;
            }
            indices[k] = (ushort)(first + numbers[i]);
        }
        return used;
    }

    /// <summary>
    /// Writes the triangles of one mesh, its vertices placed in the world in <paramref name="placed"/>, but those
    /// plainly facing away from the camera; returns how many indices it wrote (the mesh's own). GL would shade
    /// their corners and then cull them: on a character about half its faces, and the driver shades vertices on
    /// the drawing thread. Faces within a hair of edge-on are left for GL to decide, so what is drawn is the
    /// same to the pixel. A mirroring matrix turns the winding inside out: two corners are swapped to keep the
    /// front side.
    /// </summary>
    internal static int FrontFaces(ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> placed, bool mirrored, in ViewPoint camera, Span<ushort> into)
    {
        int written = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i];
            int b = triangles[mirrored ? i + 2 : i + 1];
            int c = triangles[mirrored ? i + 1 : i + 2];
            // A mesh whose vertices were cut down under its triangles keeps only the faces it still has.
            if ((uint)a >= (uint)placed.Length || (uint)b >= (uint)placed.Length || (uint)c >= (uint)placed.Length) continue;
            if (camera.PlainlyBehind(placed[a], placed[b], placed[c])) continue;
            into[written++] = (ushort)a;
            into[written++] = (ushort)b;
            into[written++] = (ushort)c;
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
