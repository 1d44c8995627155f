/*
 * Collect runs once per camera and submits a draw for each system that has particles, passes the
 * layer mask and meets the view frustum. MeshOf supplies the system's mesh, refilling it only on
 * the first request of a frame. Sweep frees meshes by the frame stamps MeshOf leaves, so both need
 * the same frame counter.
 */
namespace Platform.RaylibHost;

/// <summary>
/// Turns live particle systems into draws: one vertex buffer per system, filled once a frame whatever the
/// number of cameras (the quads face each camera in the shader). Buffers of systems gone or idle are freed.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    const int idleFramesBeforeFree = 300;

    readonly Dictionary<ParticleSystem, ParticleMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<ParticleSystem> freeList = new();

    public void Collect(IReadOnlyList<RendererState> states, in CameraView view, int mask, MaterialStates materials, DrawSubmitter submitter, int frame)
    {
        foreach (var s in states)
        {
            var r = (ParticleSystemRenderer)s.renderer;
            var system = r.particleSystem;
            var material = r.MaterialAt(0);
            if (system is null || material is null || system.particleCount == 0) continue;
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            // Must come before the frustum test, which reads the bounds set here; a system out of
            // view thus still counts as used and keeps its buffer.
            var mesh = MeshOf(system, r, frame);
            if (!view.frustum.Intersects(mesh.bounds)) continue;
            s.visibleThisFrame = true;
            submitter.Add(new DrawCommand
            {
                mesh = mesh.drawable,
                material = materials.Get(material),
                world = mesh.world,
                particles = true,
                distance = Vector3.DistanceSquared(view.position, mesh.bounds.center),
            });
        }
    }

    ParticleMesh MeshOf(ParticleSystem system, ParticleSystemRenderer renderer, int frame)
    {
        if (!meshes.TryGetValue(system, out var mesh)) meshes[system] = mesh = new ParticleMesh();
        mesh.lastUsedFrame = frame;
        // Matrix, bounds and vertices are taken together, so later cameras in the frame draw the
        // same snapshot.
        if (mesh.filledFrame != frame)
        {
            mesh.world = system.simulatesInWorld ? Matrix4x4.Identity : renderer.transform.localToWorldMatrix;
            mesh.bounds = renderer.bounds;
            mesh.Fill(system);
            mesh.filledFrame = frame;
        }
        return mesh;
    }

    public void Sweep(int frame)
    {
        // The limit itself is still kept: a mesh last used in frame 100 survives a sweep at 400
        // and goes at 401.
        foreach (var (system, mesh) in meshes)
            if (!Object.IsAlive(system) || frame - mesh.lastUsedFrame > idleFramesBeforeFree) freeList.Add(system);
        foreach (var system in freeList)
        {
            meshes[system].Dispose();
            meshes.Remove(system);
        }
        freeList.Clear();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values) mesh.Dispose();
        meshes.Clear();
    }
}
