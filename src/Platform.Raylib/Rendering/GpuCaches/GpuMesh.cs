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
    Vector3[]? bakedLight;
    int uploadedLightVersion = int.MinValue;

    public GpuMesh(Mesh source) => this.source = source;

    public Mesh mesh => source;

    /// <summary>The chunks of a sub-mesh, current with the platform mesh.</summary>
    public ReadOnlySpan<RlMesh> SubMesh(int index) => index < subMeshes.Length ? subMeshes[index] : default;

    public int subMeshCount => subMeshes.Length;

    /// <summary>
    /// Brings the GPU copy up to date with the mesh and, for a static batch, with its baked light
    /// (<paramref name="light"/> of one value per vertex, changed when <paramref name="lightVersion"/> moves on).
    /// </summary>
    public void Refresh(Vector3[]? light = null, int lightVersion = 0)
    {
        bool lightChanged = lightVersion != uploadedLightVersion;
        if (uploadedVersion == source.version && !lightChanged) return;
        bakedLight = light;
        uploadedLightVersion = lightVersion;
        if (uploadedVersion == source.version && TryUpdateLightInPlace()) return;
        // A mesh edited after its first upload is likely edited again: keep it in dynamic buffers.
        bool edited = uploadedVersion != int.MinValue;
        if (edited && TryUpdateInPlace()) { uploadedVersion = source.version; return; }
        dynamic |= edited;
        Release();
        subMeshes = new RlMesh[source.subMeshCount][];
        for (int i = 0; i < subMeshes.Length; i++) subMeshes[i] = UploadSubMesh(i);
        uploadedVersion = source.version;
    }

    bool TryUpdateLightInPlace()
    {
        if (subMeshes.Length != 1 || subMeshes[0].Length != 1 || bakedLight is null) return false;
        ref var chunk = ref subMeshes[0][0];
        if (!RaylibMeshes.CarriesBakedLight(chunk) || chunk.VertexCount != bakedLight.Length) return false;
        RaylibMeshes.UpdateBakedLight(ref chunk, bakedLight);
        return true;
    }

    bool TryUpdateInPlace()
    {
        if (subMeshes.Length != 1 || subMeshes[0].Length != 1 || source.subMeshCount != 1) return false;
        ref var chunk = ref subMeshes[0][0];
        if (chunk.VertexCount != source.vertexCount || chunk.TriangleCount * 3 != source.Triangles.Length) return false;
        if (chunk.VertexCount > RaylibMeshes.maxVertices || RaylibMeshes.CarriesBakedLight(chunk) != (bakedLight is not null)) return false;
        RaylibMeshes.Update(ref chunk, Streams(), source.Triangles);
        return true;
    }

    RlMesh[] UploadSubMesh(int index)
    {
        var triangles = source.SubMeshTriangles(index);
        if (triangles.Length == 0) return [];
        if (source.subMeshCount == 1 && source.vertexCount <= RaylibMeshes.maxVertices)
            return [RaylibMeshes.Upload(Streams(), triangles, dynamic)];
        return MeshChunker.Split(source, triangles, dynamic, bakedLight);
    }

    RaylibMeshes.Streams Streams() => new()
    {
        positions = source.Vertices,
        normals = source.Normals,
        uv = source.Uv,
        uv2 = source.Uv2,
        colors = source.Colors,
        bakedLight = bakedLight,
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
