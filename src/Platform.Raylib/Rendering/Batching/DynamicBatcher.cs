namespace Platform.RaylibHost;

/// <summary>
/// Merges, camera by camera, the small moving meshes in view that share a material and lights
/// (<see cref="MergeGroups"/>) into one draw: on the software driver a draw call costs more than placing a few
/// hundred vertices on the CPU. Blend-shape meshes (a character's face) merge as they are deformed this frame.
/// Transparent ones keep their own draws (they are sorted one by one).
/// </summary>
internal sealed class DynamicBatcher : IDisposable
{
    /// <summary>Bigger meshes draw on their own: placing them costs more than the call saved.</summary>
    const int largestMerged = 300;
    const int idleFramesBeforeFree = 300;

    readonly MergeGroups groups = new();
    int sweepFrame;
    readonly Func<MaterialState, bool> idle;

    public DynamicBatcher() => idle = material => sweepFrame - material.lastUsedFrame > idleFramesBeforeFree;

    public static bool Mergeable(RendererState s, Mesh mesh, MaterialState material)
        => s.renderer is MeshRenderer or SkinnedMeshRenderer && s.textureOverride == 0 && !material.transparent
           && mesh.subMeshCount == 1 && mesh.vertexCount <= largestMerged;

    public void Add(RendererState s, MaterialState material, in LightChoice lights) => groups.Add(s, material, lights);

    /// <summary>Submits this camera's merged draws; a group with a single mesh in view draws it as it is.</summary>
    public void Flush(in ViewPoint camera, DrawSubmitter submitter, Action<RendererState, MaterialState> drawAlone)
    {
        foreach (var group in groups.active)
        {
            var list = group.members;
            var material = group.material;
            if (list.Count == 1)
            {
                drawAlone(list[0], material);
                continue;
            }
            var mesh = group.mesh ??= new MergedMesh();
            mesh.Begin();
            foreach (var s in list)
                if (!mesh.Add(s.poseMesh!, s.worldMatrix, s.worldBounds, camera)) drawAlone(s, material);
            mesh.Upload();
            submitter.Add(new DrawCommand
            {
                mesh = mesh.drawable,
                material = material,
                world = Matrix4x4.Identity,
                worldInverse = Matrix4x4.Identity,
                pointLit = group.lights.count > 0,
                lights = group.lights,
                bounds = mesh.bounds,
                worldSpace = true,
                distance = Vector3.DistanceSquared(camera.eye, mesh.bounds.center),
            });
        }
        groups.Empty();
    }

    /// <summary>Forgets the materials not drawn for a while, with their merged meshes (all of them, for a new scene).</summary>
    public void Sweep(int frame, bool everything)
    {
        sweepFrame = frame;
        groups.Sweep(everything ? null : idle);
    }

    public void Dispose() => groups.Dispose();
}
