namespace Platform;

/// <summary>
/// Change notices for what the host keeps merged (its static batches), so it re-checks only what changed instead
/// of every merged renderer every frame. The host watches the renderers it merges and the meshes and materials
/// they use; a watched renderer is noted once (until the host takes the notices) when its transform or one above
/// it changes (a move or a re-parent), its object is switched on or off, its layer, enabled state, mesh or material
/// slots change, or it, its filter or its object is destroyed; a watched mesh or material is noted when edited
/// or destroyed.
/// </summary>
internal static class RenderChanges
{
    static readonly List<Renderer> renderers = new(64);
    static readonly List<Mesh> meshes = new(4);
    static readonly List<Material> materials = new(4);

    static RenderChanges() => Engine.WorldReset += Clear;

    public static void Watch(Renderer r)
    {
        if (r.watchedOn is not null) return;
        r.watchedOn = r.transform;
        r.watchedOn.watchedRenderers++;
    }

    public static void Unwatch(Renderer r)
    {
        if (r.watchedOn is null) return;
        r.watchedOn.watchedRenderers--;
        r.watchedOn = null;
    }

    public static void Watch(Mesh mesh) => mesh.watched = true;

    public static void Watch(Material material) => material.watched = true;

    public static void Note(Renderer r)
    {
        if (r.watchedOn is null || r.changeNoted) return;
        r.changeNoted = true;
        renderers.Add(r);
    }

    /// <summary>Notes the watched renderers on an object.</summary>
    public static void Note(GameObject go)
    {
        if (go.transform.watchedRenderers == 0) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer r) Note(r);
    }

    public static void Note(Mesh mesh)
    {
        if (!mesh.watched || mesh.changeNoted) return;
        mesh.changeNoted = true;
        meshes.Add(mesh);
    }

    public static void Note(Material material)
    {
        if (!material.watched || material.changeNoted) return;
        material.changeNoted = true;
        materials.Add(material);
    }

    /// <summary>Hands over what was noted since the last take, and starts afresh.</summary>
    public static void Take(List<Renderer> changedRenderers, List<Mesh> changedMeshes, List<Material> changedMaterials)
    {
        changedRenderers.AddRange(renderers);
        changedMeshes.AddRange(meshes);
        changedMaterials.AddRange(materials);
        Clear();
    }

    static void Clear()
    {
        foreach (var r in renderers) r.changeNoted = false;
        foreach (var m in meshes) m.changeNoted = false;
        foreach (var m in materials) m.changeNoted = false;
        renderers.Clear();
        meshes.Clear();
        materials.Clear();
    }
}
