namespace Platform.RaylibHost;

/// <summary>
/// Still renderers of one material, layer and region of the world, merged into one world-space mesh drawn by
/// a single call. A member that moves, changes or goes away leaves, and the rest are merged again.
/// </summary>
internal sealed class StaticBatch
{
    public readonly Material material;
    public readonly int layer;
    public readonly List<(RendererState member, int subMesh)> members = new();
    public readonly Mesh combined = new() { name = "Static Batch" };
    public int vertexCount;
    public Bounds bounds;
    public bool dirty;

    public StaticBatch(Material material, int layer)
    {
        this.material = material;
        this.layer = layer;
    }

    public void Rebuild()
    {
        var entries = new CombineInstance[members.Count];
        vertexCount = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var (member, subMesh) = members[i];
            entries[i] = new CombineInstance { mesh = member.batchedMesh, subMeshIndex = subMesh, transform = member.worldMatrix };
            vertexCount += member.batchedMesh!.vertexCount;
            if (i == 0) bounds = member.worldBounds;
            else bounds.Encapsulate(member.worldBounds);
        }
        combined.CombineMeshes(entries, mergeSubMeshes: true, useMatrices: true);
        dirty = false;
    }

    public void Remove(RendererState member)
    {
        if (members.RemoveAll(m => m.member == member) > 0) dirty = true;
    }
}
