namespace Game;

/// <summary>Builds scenery from textured blocks: one mesh, one shared material and, for solid things, a box collider.</summary>
public static class Blocks
{
    /// <summary>A block centred at <paramref name="center"/> (local to <paramref name="parent"/>).</summary>
    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Material material,
        string tag = "environment", bool solid = true, Quaternion? rotation = null)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = center;
        if (rotation is { } r) go.transform.localRotation = r;
        go.AddComponent<MeshFilter>().sharedMesh = BlockMesh.Get(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        if (solid) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A block spanning two corners.</summary>
    public static GameObject Span(Transform parent, string name, Vector3 min, Vector3 max, Material material, string tag = "environment", bool solid = true)
        => Box(parent, name, (min + max) * 0.5f, Vector3.Abs(max - min), material, tag, solid);

    /// <summary>An empty node to group parts under.</summary>
    public static Transform Group(Transform? parent, string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go.transform;
    }
}
