using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>
/// One platform mesh on the GPU: each sub-mesh as one or more raylib meshes (chunks of at most 65,535
/// vertices). Re-uploaded when the platform mesh's version moves on; rewritten in place when the sizes match.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    readonly Mesh source;
    RlMesh[][] subMeshes = [];
    int uploadedVersion = int.MinValue;
    bool dynamic;

    public int lastUsedFrame;

    public GpuMesh(Mesh source) => this.source = source;

    public Mesh mesh => source;

    /// <summary>The chunks of a sub-mesh, current with the platform mesh.</summary>
    public ReadOnlySpan<RlMesh> SubMesh(int index) => index < subMeshes.Length ? subMeshes[index] : default;

    public int subMeshCount => subMeshes.Length;

    public void Refresh(int frame)
    {
        lastUsedFrame = frame;
        if (uploadedVersion == source.version) return;
        // A mesh edited after its first upload is likely edited again: keep it in dynamic buffers.
        bool edited = uploadedVersion != int.MinValue;
        if (edited && TryUpdateInPlace()) { uploadedVersion = source.version; return; }
        dynamic |= edited;
        Release();
        subMeshes = new RlMesh[source.subMeshCount][];
        for (int i = 0; i < subMeshes.Length; i++) subMeshes[i] = UploadSubMesh(i);
        uploadedVersion = source.version;
    }

    bool TryUpdateInPlace()
    {
        if (subMeshes.Length != 1 || subMeshes[0].Length != 1 || source.subMeshCount != 1) return false;
        ref var chunk = ref subMeshes[0][0];
        if (chunk.VertexCount != source.vertexCount || chunk.TriangleCount * 3 != source.Triangles.Length) return false;
        if (chunk.VertexCount > RaylibMeshes.maxVertices) return false;
        RaylibMeshes.Update(ref chunk, StreamsOf(source), source.Triangles);
        return true;
    }

    RlMesh[] UploadSubMesh(int index)
    {
        var triangles = source.SubMeshTriangles(index);
        if (triangles.Length == 0) return [];
        if (source.subMeshCount == 1 && source.vertexCount <= RaylibMeshes.maxVertices)
            return [RaylibMeshes.Upload(StreamsOf(source), triangles, dynamic)];
        return MeshChunker.Split(source, triangles, dynamic);
    }

    public static RaylibMeshes.Streams StreamsOf(Mesh m) => new()
    {
        positions = m.Vertices,
        normals = m.Normals,
        uv = m.Uv,
        uv2 = m.Uv2,
        colors = m.Colors,
    };

    void Release()
    {
        foreach (var chunks in subMeshes)
            for (int i = 0; i < chunks.Length; i++) RaylibMeshes.Unload(ref chunks[i]);
        subMeshes = [];
    }

    public void Dispose()
    {
        Release();
        uploadedVersion = int.MinValue;
    }
}
