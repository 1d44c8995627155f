namespace Platform.RaylibHost;

/// <summary>
/// Merges, camera by camera, the small moving meshes in view that share a material into one draw: on the
/// software driver a draw call costs more than placing a few hundred vertices on the CPU. Blend-shape meshes (a
/// character's face) merge as they are deformed this frame. Transparent ones keep their own draws (they are
/// sorted one by one).
/// </summary>
internal sealed class DynamicBatcher : IDisposable
{
    /// <summary>Bigger meshes draw on their own: placing them costs more than the call saved.</summary>
    const int largestMerged = 300;
    const int idleFramesBeforeFree = 300;

    readonly Dictionary<MaterialState, List<RendererState>> waiting = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<MaterialState, MergedMesh> merged = new(ReferenceEqualityComparer.Instance);
    readonly List<MaterialState> freeList = new();

    public static bool Mergeable(RendererState s, Mesh mesh, MaterialState material)
        => s.renderer is MeshRenderer or SkinnedMeshRenderer && s.textureOverride == 0 && !material.transparent
           && mesh.subMeshCount == 1 && mesh.vertexCount <= largestMerged;

    public void Add(RendererState s, MaterialState material)
    {
        if (!waiting.TryGetValue(material, out var list)) waiting[material] = list = new List<RendererState>(16);
        list.Add(s);
    }

    /// <summary>Submits this camera's merged draws; a material with a single mesh in view draws it as it is.</summary>
    public void Flush(in ViewPoint camera, FrameLighting lights, DrawSubmitter submitter, Action<RendererState, MaterialState> drawAlone)
    {
        foreach (var (material, list) in waiting)
        {
            if (list.Count == 0) continue;
            if (list.Count == 1)
            {
                drawAlone(list[0], material);
                list.Clear();
                continue;
            }
            if (!merged.TryGetValue(material, out var mesh)) merged[material] = mesh = new MergedMesh();
            mesh.Begin();
            foreach (var s in list)
                if (!mesh.Add(s.poseMesh!, s.worldMatrix, s.worldBounds, camera)) drawAlone(s, material);
            list.Clear();
            mesh.Upload();
            submitter.Add(new DrawCommand
            {
                mesh = mesh.drawable,
                material = material,
                world = Matrix4x4.Identity,
                worldInverse = Matrix4x4.Identity,
                pointLit = lights.Reaches(mesh.bounds),
                bounds = mesh.bounds,
                worldSpace = true,
                distance = Vector3.DistanceSquared(camera.eye, mesh.bounds.center),
            });
        }
    }

    /// <summary>Forgets the materials not drawn for a while, with their merged meshes (all of them, for a new scene).</summary>
    public void Sweep(int frame, bool everything)
    {
        foreach (var material in waiting.Keys)
            if (everything || frame - material.lastUsedFrame > idleFramesBeforeFree) freeList.Add(material);
        foreach (var material in freeList)
        {
            if (merged.Remove(material, out var mesh)) mesh.Dispose();
            waiting.Remove(material);
        }
        freeList.Clear();
    }

    public void Dispose()
    {
        foreach (var mesh in merged.Values) mesh.Dispose();
        merged.Clear();
        waiting.Clear();
    }
}
