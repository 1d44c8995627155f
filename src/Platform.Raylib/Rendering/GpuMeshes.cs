namespace Platform.RaylibHost;

/// <summary>
/// The GPU copies of platform meshes, uploaded on first draw and kept current by version. Copies of meshes
/// that were destroyed or have not been drawn for a while are freed.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    const int idleFramesBeforeFree = 300;

    readonly Dictionary<Mesh, GpuMesh> byMesh = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> freeList = new();

    public GpuMesh Get(Mesh mesh, int frame, Vector3[]? bakedLight = null, int bakedLightVersion = 0)
    {
        if (!byMesh.TryGetValue(mesh, out var gpu)) byMesh[mesh] = gpu = new GpuMesh(mesh);
        gpu.Refresh(frame, bakedLight, bakedLightVersion);
        return gpu;
    }

    /// <summary>Frees the copies of destroyed meshes, and of meshes unused since <paramref name="frame"/> − 300.</summary>
    public void Sweep(int frame, bool everythingIdle = false)
    {
        foreach (var (mesh, gpu) in byMesh)
            if (!Object.IsAlive(mesh) || frame - gpu.lastUsedFrame > (everythingIdle ? 1 : idleFramesBeforeFree))
                freeList.Add(mesh);
        foreach (var mesh in freeList)
        {
            byMesh[mesh].Dispose();
            byMesh.Remove(mesh);
        }
        freeList.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in byMesh.Values) gpu.Dispose();
        byMesh.Clear();
    }
}
