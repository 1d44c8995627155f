namespace Platform.RaylibHost;

/// <summary>
/// Turns live particle systems into draws: one vertex buffer per system, filled once a frame whatever the
/// number of cameras (the quads face each camera in the shader). Buffers of systems gone or idle are freed.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    /// <summary>Five seconds at 60 frames a second without particles, and a system's buffer is freed.</summary>
    const int idleFramesBeforeFree = 300;

    readonly IdleCache<ParticleSystem, ParticleMesh> meshes = new(static _ => new ParticleMesh(), idleFramesBeforeFree);

    public void Collect(IReadOnlyList<RendererState> states, in CameraView view, int mask, MaterialStates materials, DrawSubmitter submitter, int frame)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            var r = (ParticleSystemRenderer)s.renderer;
            var system = r.particleSystem;
            var material = r.MaterialAt(0);
            if (system is null || material is null || system.particleCount == 0) continue;
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            var mesh = MeshOf(system, r, frame);
            if (!view.frustum.Intersects(mesh.bounds)) continue;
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
        var mesh = meshes.Get(system, frame);
        if (mesh.filledFrame != frame)
        {
            mesh.world = system.simulatesInWorld ? Matrix4x4.Identity : renderer.transform.localToWorldMatrix;
            mesh.bounds = renderer.bounds;
            mesh.Fill(system);
            mesh.filledFrame = frame;
        }
        return mesh;
    }

    /// <summary>Frees the buffers of systems gone or idle (all of them, for a new scene).</summary>
    public void Sweep(int frame, bool everything) => meshes.Sweep(frame, everything);

    public void Dispose() => meshes.Dispose();
}
