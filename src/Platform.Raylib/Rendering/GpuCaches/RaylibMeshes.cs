using System.Runtime.InteropServices;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>
/// Builds raylib meshes from vertex streams. The CPU copies are malloc'd, so raylib's UnloadMesh frees them
/// with the GPU buffers. A dynamic mesh keeps them for its updates; a still one hands them to the driver
/// (which keeps its own copy) and frees them, and makes them again only if it is ever rewritten in place.
/// raylib indexes with 16 bits: callers keep a mesh at or below <see cref="maxVertices"/>.
/// </summary>
internal static unsafe class RaylibMeshes
{
    public const int maxVertices = ushort.MaxValue;

    /// <summary>Vertex streams of one chunk; missing normals point up, missing colours are white.</summary>
    public ref struct Streams
    {
        public ReadOnlySpan<Vector3> positions;
        public ReadOnlySpan<Vector3> normals;
        public ReadOnlySpan<Vector2> uv;
        public ReadOnlySpan<Vector2> uv2;
        public ReadOnlySpan<Color> colors;
        /// <summary>Static batches only: the still lights' share, baked per vertex (carried in the tangent slot).</summary>
        public ReadOnlySpan<Vector3> bakedLight;
    }

    public static RlMesh Upload(in Streams s, ReadOnlySpan<int> indices, bool dynamic)
    {
        var mesh = new RlMesh { VertexCount = s.positions.Length, TriangleCount = indices.Length / 3 };
        AllocCpuCopy(ref mesh, indices.Length, s.bakedLight.Length > 0);
        Fill(ref mesh, s, indices);
        Raylib_cs.Raylib.UploadMesh(ref mesh, dynamic);
        if (!dynamic) FreeCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>Same vertex and index counts as <paramref name="mesh"/>: rewrites its buffers in place.</summary>
    public static void Update(ref RlMesh mesh, in Streams s, ReadOnlySpan<int> indices)
    {
        // A still mesh rewritten once is likely rewritten again: it keeps the copy from now on.
        if (mesh.Vertices == null) AllocCpuCopy(ref mesh, indices.Length, CarriesBakedLight(mesh));
        Fill(ref mesh, s, indices);
        int n = mesh.VertexCount;
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexVertices, mesh.Vertices, n * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords, mesh.TexCoords, n * 2 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexNormals, mesh.Normals, n * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexColors, mesh.Colors, n * 4, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords2, mesh.TexCoords2, n * 2 * sizeof(float), 0);
        if (mesh.Tangents != null) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTangents, mesh.Tangents, n * 4 * sizeof(float), 0);
        Raylib_cs.Rlgl.UpdateVertexBufferElements(mesh.VboId[RlMesh.VboIdIndexIndices], mesh.Indices, indices.Length * sizeof(ushort), 0);
    }

    /// <summary>Whether the mesh was uploaded with a baked-light stream (its buffer, not its CPU copy, tells).</summary>
    public static bool CarriesBakedLight(in RlMesh mesh)
        => mesh.VboId != null ? mesh.VboId[RlMesh.VboIdIndexTangents] != 0 : mesh.Tangents != null;

    /// <summary>Rewrites only the baked light of a mesh uploaded with one.</summary>
    public static void UpdateBakedLight(ref RlMesh mesh, ReadOnlySpan<Vector3> bakedLight)
    {
        if (mesh.Tangents == null && CarriesBakedLight(mesh)) mesh.Tangents = Alloc<float>(mesh.VertexCount * 4);
        FillBakedLight(ref mesh, bakedLight);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTangents, mesh.Tangents, mesh.VertexCount * 4 * sizeof(float), 0);
    }

    static void FillBakedLight(ref RlMesh mesh, ReadOnlySpan<Vector3> bakedLight)
    {
        if (mesh.Tangents == null) return;
        var target = new Span<Vector4>(mesh.Tangents, mesh.VertexCount);
        for (int i = 0; i < target.Length; i++) target[i] = i < bakedLight.Length ? new Vector4(bakedLight[i], 0f) : Vector4.Zero;
    }

    /// <summary>Writes the first <paramref name="vertexCount"/> vertices' positions, second UVs and colours of a dynamic mesh.</summary>
    public static void UpdateParticleStreams(ref RlMesh mesh, int vertexCount)
    {
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexVertices, mesh.Vertices, vertexCount * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexColors, mesh.Colors, vertexCount * 4, 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords2, mesh.TexCoords2, vertexCount * 2 * sizeof(float), 0);
    }

    /// <summary>Writes the first vertices and indices of a dynamic mesh whose CPU copies were filled in place.</summary>
    public static void UpdateRange(ref RlMesh mesh, int vertexCount, int indexCount)
    {
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexVertices, mesh.Vertices, vertexCount * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexNormals, mesh.Normals, vertexCount * 3 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords, mesh.TexCoords, vertexCount * 2 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords2, mesh.TexCoords2, vertexCount * 2 * sizeof(float), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexColors, mesh.Colors, vertexCount * 4, 0);
        Raylib_cs.Rlgl.UpdateVertexBufferElements(mesh.VboId[RlMesh.VboIdIndexIndices], mesh.Indices, indexCount * sizeof(ushort), 0);
        mesh.TriangleCount = indexCount / 3;
    }

    public static void Unload(ref RlMesh mesh)
    {
        if (mesh.VaoId == 0 && mesh.Vertices == null) return;
        Raylib_cs.Raylib.UnloadMesh(mesh);
        mesh = default;
    }

    static void Fill(ref RlMesh mesh, in Streams s, ReadOnlySpan<int> indices)
    {
        int n = s.positions.Length;
        MemoryMarshal.Cast<Vector3, float>(s.positions).CopyTo(new Span<float>(mesh.Vertices, n * 3));
        var normals = new Span<Vector3>(mesh.Normals, n);
        if (s.normals.Length >= n) s.normals[..n].CopyTo(normals);
        else normals.Fill(Vector3.UnitY);
        var uv = new Span<Vector2>(mesh.TexCoords, n);
        if (s.uv.Length >= n) s.uv[..n].CopyTo(uv);
        else uv.Clear();
        // The second set falls back to the first, so painting by second coordinates still lands somewhere sensible.
        var uv2 = new Span<Vector2>(mesh.TexCoords2, n);
        if (s.uv2.Length >= n) s.uv2[..n].CopyTo(uv2);
        else uv.CopyTo(uv2);
        var colors = new Span<byte>(mesh.Colors, n * 4);
        if (s.colors.Length >= n)
            for (int i = 0; i < n; i++)
            {
                var c = s.colors[i];
                colors[i * 4] = ToByte(c.r);
                colors[i * 4 + 1] = ToByte(c.g);
                colors[i * 4 + 2] = ToByte(c.b);
                colors[i * 4 + 3] = ToByte(c.a);
            }
        else colors.Fill(255);
        FillBakedLight(ref mesh, s.bakedLight);
        var target = new Span<ushort>(mesh.Indices, indices.Length);
        for (int i = 0; i < indices.Length; i++) target[i] = (ushort)indices[i];
        mesh.TriangleCount = indices.Length / 3;
    }

    /// <summary>RGBA bytes as one little-endian word, as the colour stream holds them.</summary>
    public static uint Pack(Color c) => ToByte(c.r) | (uint)ToByte(c.g) << 8 | (uint)ToByte(c.b) << 16 | (uint)ToByte(c.a) << 24;

    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(float.IsNaN(channel) ? 0f : channel, 0f, 1f) * 255f);

    static void AllocCpuCopy(ref RlMesh mesh, int indexCount, bool bakedLight)
    {
        int n = mesh.VertexCount;
        mesh.Vertices = Alloc<float>(n * 3);
        mesh.Normals = Alloc<float>(n * 3);
        mesh.TexCoords = Alloc<float>(n * 2);
        mesh.TexCoords2 = Alloc<float>(n * 2);
        mesh.Colors = Alloc<byte>(n * 4);
        mesh.Indices = Alloc<ushort>(Math.Max(indexCount, 3));
        mesh.Tangents = bakedLight ? Alloc<float>(n * 4) : null;
    }

    static void FreeCpuCopy(ref RlMesh mesh)
    {
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        Free(ref mesh.TexCoords);
        Free(ref mesh.TexCoords2);
        Free(ref mesh.Colors);
        Free(ref mesh.Indices);
        Free(ref mesh.Tangents);
    }

    static void Free<T>(ref T* data) where T : unmanaged
    {
        NativeMemory.Free(data);
        data = null;
    }

    public static T* Alloc<T>(int count) where T : unmanaged
        => (T*)NativeMemory.AllocZeroed((nuint)Math.Max(count, 1), (nuint)sizeof(T));
}
