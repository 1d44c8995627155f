namespace Platform.RaylibHost;

/// <summary>
/// The GPU copies of platform meshes, uploaded on first draw and kept current by version. Copies of meshes
/// that were destroyed or have not been drawn for a while are freed.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    /// <summary>Five seconds at 60 frames a second: a mesh out of view that long is likely gone for good.</summary>
    const int idleFramesBeforeFree = 300;

    readonly IdleCache<Mesh, GpuMesh> cache = new(static mesh => new GpuMesh(mesh), idleFramesBeforeFree);

    public GpuMesh Get(Mesh mesh, int frame, Vector3[]? bakedLight = null, int bakedLightVersion = 0)
    {
        var gpu = cache.Get(mesh, frame);
        gpu.Refresh(bakedLight, bakedLightVersion);
        return gpu;
    }

    /// <summary>Frees the copies of destroyed and long-unused meshes (all of them, for a new scene).</summary>
    public void Sweep(int frame, bool everything = false) => cache.Sweep(frame, everything);

    public void Dispose() => cache.Dispose();
}
