namespace Game;

/// <summary>
/// Folds a template's many small parts into few meshes on the template's root: the plain-coloured parts into one
/// mesh whose vertices carry their colours (on one shared material), textured, glowing and see-through parts into one
/// mesh per material. The whole street moves every frame, so nothing of it is ever batched as still geometry: a house
/// of fifty parts would cost fifty placements a frame, folded it costs a handful. Parts under a node that moves on its
/// own (an animated arm, a door) are kept.
/// </summary>
public static class MeshFlattener
{
    static Material? painted;

    /// <summary>The material of the folded plain parts: white, so the vertex colours show as they are.</summary>
    static Material Painted => painted ? painted : painted = new Material(Shader.Find(Shader.standardName)) { name = "street paint", color = Color.white };

    static bool Plain(Material material) => material.mainTexture is null && !material.isTransparent && !material.IsKeywordEnabled("_EMISSION");

    public static void Flatten(GameObject root, params string[] keepUnder)
    {
        var toRoot = root.transform.worldToLocalMatrix;
        var groups = new Dictionary<Material, List<CombineInstance>>();
        var folded = new List<GameObject>();
        foreach (var filter in root.GetComponentsInChildren<MeshFilter>(true))
        {
            var part = filter.gameObject;
            var renderer = part.GetComponent<MeshRenderer>();
            if (!renderer || renderer.sharedMaterial is not { } material || filter.sharedMesh is not { } mesh) continue;
            if (part == root || Kept(part.transform, root.transform, keepUnder)) continue;
            var key = Plain(material) ? Painted : material;
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<CombineInstance>();
            list.Add(new CombineInstance { mesh = Plain(material) ? Coloured(mesh, material.color) : mesh, transform = part.transform.localToWorldMatrix * toRoot });
            folded.Add(part);
        }
        foreach (var part in folded)
        {
            // Parts that carry more than a look (a collider, a tag others test) keep their object and lose only the mesh.
            if (!Plain(part))
            {
                Object.DestroyImmediate(part.GetComponent<MeshRenderer>());
                Object.DestroyImmediate(part.GetComponent<MeshFilter>());
            }
            else Object.DestroyImmediate(part);
        }
        foreach (var (material, parts) in groups)
        {
            var mesh = new Mesh { name = root.name + " " + material.name };
            mesh.CombineMeshes(parts.ToArray());
            Weld(mesh);
            foreach (var part in parts)
                if (material == Painted) Object.DestroyImmediate(part.mesh);
            var merged = new GameObject(material.name);
            merged.transform.SetParent(root.transform, false);
            merged.AddComponent<MeshFilter>().sharedMesh = mesh;
            merged.AddComponent<MeshRenderer>().sharedMaterial = material;
        }
    }

    /// <summary>
    /// Merges the vertices that are the same in every channel (the parts' corners that touch without being shared):
    /// a fifth to a third fewer vertices to light each frame for the very same picture.
    /// </summary>
    static void Weld(Mesh mesh)
    {
        if (mesh.subMeshCount != 1) return;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var uv2 = mesh.uv2;
        var colors = mesh.colors;
        var first = new Dictionary<(Vector3, Vector3, Vector2, Vector2, Color), int>(vertices.Length);
        var remap = new int[vertices.Length];
        var kept = new List<int>(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            var key = (vertices[i], At(normals, i), At(uv, i), At(uv2, i), At(colors, i));
            if (!first.TryGetValue(key, out int to))
            {
                first[key] = to = kept.Count;
                kept.Add(i);
            }
            remap[i] = to;
        }
        if (kept.Count == vertices.Length) return;
        var triangles = mesh.triangles;
        for (int i = 0; i < triangles.Length; i++) triangles[i] = remap[triangles[i]];
        mesh.Clear();
        mesh.vertices = Pick(vertices, kept);
        if (normals.Length > 0) mesh.normals = Pick(normals, kept);
        if (uv.Length > 0) mesh.uv = Pick(uv, kept);
        if (uv2.Length > 0) mesh.uv2 = Pick(uv2, kept);
        if (colors.Length > 0) mesh.colors = Pick(colors, kept);
        mesh.triangles = triangles;
    }

    static T At<T>(T[] channel, int i) where T : struct => i < channel.Length ? channel[i] : default;

    static T[] Pick<T>(T[] channel, List<int> kept)
    {
        var picked = new T[kept.Count];
        for (int i = 0; i < picked.Length; i++) picked[i] = channel[kept[i]];
        return picked;
    }

    /// <summary>A copy of a mesh with every vertex in one colour.</summary>
    static Mesh Coloured(Mesh mesh, Color color)
    {
        var copy = new Mesh { vertices = mesh.vertices, normals = mesh.normals, uv = mesh.uv, triangles = mesh.triangles };
        var colors = new Color[mesh.vertexCount];
        Array.Fill(colors, color);
        copy.colors = colors;
        return copy;
    }

    static bool Plain(GameObject part)
    {
        if (part.transform.childCount > 0) return false;
        foreach (var component in part.GetComponents<Component>())
            if (component is not (Transform or MeshFilter or MeshRenderer)) return false;
        return true;
    }

    static bool Kept(Transform part, Transform root, string[] keepUnder)
    {
        for (var node = part; node && node != root; node = node.parent)
            if (Array.IndexOf(keepUnder, node.gameObject.name) >= 0) return true;
        return false;
    }
}
