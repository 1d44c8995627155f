namespace Platform.RaylibHost;

/// <summary>
/// Merges renderers that keep still into <see cref="StaticBatch"/>es per material, layer and 8-metre cell of
/// the ground plan, so a level's scenery costs a few draws instead of hundreds while each cell can still be culled.
/// A renderer joins once it has settled (<see cref="Stillness"/>); it leaves when it moves, changes mesh,
/// material or layer, or stops drawing, as the platform's change notices tell (<see cref="RenderChanges"/>).
/// A renderer that moved and came to rest again (a door swung open) joins a batch of such props, not the
/// scenery's: merging it into a few hundred members would remake all of them for one. The still point and spot
/// lights are baked into the batches they reach (<see cref="BakedLights"/>).
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>
    /// The software driver shades every vertex of a draw on one thread, so a batch half out of view costs its
    /// whole mesh: at 8 m a yard view sends about half the triangles of 32 m cells for a few more draws.
    /// </summary>
    const float cellSize = 8f;
    /// <summary>Meshes bigger than this draw on their own: merging them saves nothing.</summary>
    const int largestMergedMesh = 8192;

    readonly Dictionary<(int material, int layer, int cellX, int cellZ, bool resettled), List<StaticBatch>> byKey = new();
    readonly List<StaticBatch> batchList = new();
    readonly MaterialStates materials;
    readonly List<Renderer> changedRenderers = new();
    readonly List<Mesh> changedMeshes = new();
    readonly List<Material> changedMaterials = new();

    public StaticBatcher(MaterialStates materials) => this.materials = materials;

    public IReadOnlyList<StaticBatch> batches => batchList;

    /// <summary>The still lights the batches carry baked in.</summary>
    public BakedLights lights { get; } = new();

    /// <summary>
    /// Drops members that no longer qualify, then merges again the batches that changed. Only what the platform
    /// noted as changed since the last frame is looked at (<see cref="RenderChanges"/>): a level's thousand-odd
    /// still renderers cost nothing while they keep still.
    /// </summary>
    public void Validate()
    {
        RenderChanges.Take(changedRenderers, changedMeshes, changedMaterials);
        foreach (var r in changedRenderers)
            if (r.hostData is RendererState { batch: { } batch } s && !StillFits(s, batch)) Leave(s, batch);
        foreach (var mesh in changedMeshes) ValidateMembers(mesh, material: null);
        foreach (var material in changedMaterials) ValidateMembers(mesh: null, material);
        changedRenderers.Clear();
        changedMeshes.Clear();
        changedMaterials.Clear();
    }

    /// <summary>Checks again the members that draw an edited mesh or material; a material that became cut-out hides nothing any more.</summary>
    void ValidateMembers(Mesh? mesh, Material? material)
    {
        foreach (var batch in batchList)
        {
            if (material is not null)
            {
                if (!ReferenceEquals(batch.material, material)) continue;
                if (batch.cutout != StaticBatch.IsCutout(material)) batch.dirty = true;
            }
            for (int i = batch.members.Count - 1; i >= 0; i--)
            {
                var state = batch.members[i].member;
                if ((mesh is null || ReferenceEquals(state.batchedMesh, mesh)) && !StillFits(state, batch)) Leave(state, batch);
            }
        }
    }

    static void Leave(RendererState state, StaticBatch batch)
    {
        var members = batch.members;
        for (int i = 0; i < members.Count; i++)
            if (members[i].member == state)
            {
                members.RemoveAt(i);
                break;
            }
        state.batch = null;
        batch.dirty = true;
        RenderChanges.Unwatch(state.renderer);
        RenderRegistry.Unpark(state.renderer);
    }

    /// <summary>By reference: a destroyed mesh or material reads as null, and would pass for the one destroyed.</summary>
    static bool StillFits(RendererState state, StaticBatch batch)
    {
        var r = state.renderer;
        if (!r.isDrawable || r.transform.changeStamp != state.stillness.seenStamp) return false;
        if (r.gameObject.layer != state.batchedLayer || !ReferenceEquals(r.MaterialAt(0), batch.material) || batch.material.isTransparent) return false;
        var mesh = r.ResolveMesh();
        return Object.IsAlive(mesh) && ReferenceEquals(mesh, state.batchedMesh) && mesh.version == state.batchedMeshVersion;
    }

    /// <summary>Whether a renderer that has kept still long enough may join a batch.</summary>
    public static bool Qualifies(RendererState state, Mesh mesh)
    {
        if (!state.stillness.settled) return false;
        var r = state.renderer;
        if (r is not MeshRenderer meshRenderer || meshRenderer.textMesh is not null) return false;
        if (mesh.subMeshCount != 1 || mesh.vertexCount == 0 || mesh.vertexCount > largestMergedMesh) return false;
        var material = r.MaterialAt(0);
        if (material is null || material.isTransparent) return false;
        // Simulated bodies move on their own; a kinematic one is moved by the game.
        return r.GetComponentInParent<Rigidbody>() is null;
    }

    public void Join(RendererState state, Mesh mesh)
    {
        var material = state.renderer.MaterialAt(0)!;
        int layer = state.renderer.gameObject.layer;
        var centre = state.worldBounds.center;
        var key = (materials.Get(material).id, layer, (int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize),
            state.stillness.hasMoved);
        if (!byKey.TryGetValue(key, out var list)) byKey[key] = list = new List<StaticBatch>(1);
        StaticBatch? batch = null;
        foreach (var candidate in list)
            if (candidate.vertexCount + mesh.vertexCount <= RaylibMeshes.maxVertices) { batch = candidate; break; }
        if (batch is null)
        {
            batch = new StaticBatch(material, layer);
            list.Add(batch);
            batchList.Add(batch);
        }
        batch.members.Add((state, 0));
        batch.vertexCount += mesh.vertexCount;
        batch.dirty = true;
        state.batch = batch;
        state.batchedMesh = mesh;
        state.batchedMeshVersion = mesh.version;
        state.batchedLayer = layer;
        RenderChanges.Watch(state.renderer);
        RenderChanges.Watch(mesh);
        RenderChanges.Watch(material);
    }

    /// <summary>Merges changed batches again (and bakes those whose lights changed), and lets go of empty ones.</summary>
    public void RebuildChanged()
    {
        lights.Update();
        foreach (var change in lights.changesThisFrame)
            foreach (var batch in batchList)
            {
                if (!change.reach.Intersects(batch.bounds)) continue;
                if (change.recut) batch.dirty = true;
                else batch.relight = true;
            }
        for (int i = batchList.Count - 1; i >= 0; i--)
        {
            var batch = batchList[i];
            if (!batch.dirty)
            {
                if (batch.relight) batch.Relight(lights.all);
                continue;
            }
            if (batch.members.Count > 0)
            {
                batch.Rebuild(lights.all);
                continue;
            }
            batchList.RemoveAt(i);
            foreach (var list in byKey.Values) list.Remove(batch);
            Object.DestroyImmediate(batch.combined);
        }
    }

    /// <summary>Forgets every batch (a new scene).</summary>
    public void Clear()
    {
        foreach (var batch in batchList)
        {
            foreach (var (member, _) in batch.members)
            {
                member.batch = null;
                RenderChanges.Unwatch(member.renderer);
                RenderRegistry.Unpark(member.renderer);
            }
            Object.DestroyImmediate(batch.combined);
        }
        batchList.Clear();
        byKey.Clear();
        lights.Clear();
    }
}
