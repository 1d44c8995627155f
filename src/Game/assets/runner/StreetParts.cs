namespace Game;

/// <summary>Places one meshed part of a prop or a figure under its parent.</summary>
public static class StreetParts
{
    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at,
        Vector3 euler = default, Vector3? scale = null, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A box part, centred, without a collider.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Material material, string tag = "Untagged")
        => Blocks.Box(parent, name, center, size, material, tag, solid: false);

    /// <summary>A cylinder of the given radius and height standing on <paramref name="at"/>, as a lathed body of few sides.</summary>
    public static GameObject Post(Transform parent, string name, Vector3 at, float radius, float height, Material material, int sides = 8)
        => Part(parent, name, StreetShapes.Lathe("post", sides, (1f, 0f), (1f, 1f)), material, at, scale: new Vector3(radius, height, radius));

    public static Material Emissive(string key, Color color, Color glow)
    {
        var m = Palette.Paint(key, color);
        m.SetColor("_EmissionColor", glow);
        m.EnableKeyword("_EMISSION");
        return m;
    }
}
