namespace Platform.RaylibHost;

/// <summary>
/// Once a frame, before the cameras: walks the renderers not merged into a static batch, notes which kept still
/// and which moved, merges the still ones into static batches (which then park them out of the walk: the batches
/// hear of their changes, see <see cref="StaticBatcher.Validate"/>), works out where the rest are drawn (moving
/// bodies at their smoothed pose) and sorts them into the frame's dynamic and particle lists.
/// </summary>
internal sealed class RendererTracker(StaticBatcher batcher, TextMeshBuilder texts)
{
    readonly List<RendererState> dynamicStates = new(1024);
    readonly List<RendererState> particleStates = new(32);
    readonly List<Renderer> joined = new(64);

    /// <summary>Renderers drawn one by one this frame (not batched), with their pose.</summary>
    public IReadOnlyList<RendererState> dynamic => dynamicStates;

    public IReadOnlyList<RendererState> particles => particleStates;

    public void Update()
    {
        batcher.Validate();
        dynamicStates.Clear();
        particleStates.Clear();
        var all = RenderRegistry.renderers;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            var s = StateOf(r);
            if (s.batch is not null || !r.isDrawable) continue;
            s.stillness.Observe(r.transform.changeStamp);
            if (r is ParticleSystemRenderer) { particleStates.Add(s); continue; }
            if (r is MeshRenderer { textMesh: { } text }) s.textureOverride = texts.Prepare(text);
            var mesh = r.ResolveMesh();
            if (!Object.IsAlive(mesh) || mesh.vertexCount == 0) continue;
            UpdatePose(s, mesh);
            if (StaticBatcher.Qualifies(s, mesh))
            {
                batcher.Join(s, mesh);
                joined.Add(r);
            }
            else
            {
                FollowBody(s, mesh);
                dynamicStates.Add(s);
            }
        }
        // Not while walking the list it takes them out of.
        foreach (var r in joined) RenderRegistry.Park(r);
        joined.Clear();
        batcher.RebuildChanged();
    }

    RendererState StateOf(Renderer r)
    {
        if (r.hostData is RendererState s && s.owner == this) return s;
        s = new RendererState(r, this);
        r.hostData = s;
        return s;
    }

    static void UpdatePose(RendererState s, Mesh mesh)
    {
        int stamp = s.stillness.seenStamp;
        if (s.poseStamp == stamp && s.poseMesh == mesh && s.poseMeshVersion == mesh.version) return;
        s.poseStamp = stamp;
        s.poseMesh = mesh;
        s.poseMeshVersion = mesh.version;
        s.body = s.renderer.GetComponentInParent<Rigidbody>();
        SetPose(s, mesh, s.renderer.transform.localToWorldMatrix);
    }

    static void SetPose(RendererState s, Mesh mesh, Matrix4x4 world)
    {
        s.worldMatrix = world;
        Matrix4x4.Invert(world, out s.worldInverse);
        s.worldBounds = mesh.bounds.Transformed(world);
    }

    /// <summary>
    /// Physics moves bodies in fixed steps; between steps a body is drawn where it is between its last two
    /// (or ahead of the last), so motion looks smooth at any frame rate.
    /// </summary>
    static void FollowBody(RendererState s, Mesh mesh)
    {
        var body = s.body;
        if (body is null || !Object.IsAlive(body) || body.interpolation == RigidbodyInterpolation.None) return;
        var bodyTransform = body.transform;
        body.GetInterpolatedPose(out var position, out var rotation);
        var drawn = Matrix4x4.CreateScale(bodyTransform.lossyScale) * Matrix4x4.CreateFromQuaternion(rotation);
        drawn.Translation = position;
        // The renderer keeps its place on the body: its world matrix relative to the body, then the body's drawn pose.
        var world = s.renderer.transform.localToWorldMatrix * bodyTransform.worldToLocalMatrix * drawn;
        SetPose(s, mesh, world);
        // Next frame's pose differs even if nothing moves: work it out again.
        s.poseStamp = int.MinValue;
    }
}
