namespace Game;

/// <summary>
/// Gathers a model's parts and welds them, node by node and material by material, into one mesh each: a car is
/// then a handful of renderers (its body, its glass, its trim, its lights, its tyres) rather than dozens, which
/// is what the renderer pays for per moving object. Parts on a node move with it (a tyre, a leg, a tail).
/// </summary>
public sealed class Model(string name)
{
    readonly Dictionary<(Transform node, Material material), List<CombineInstance>> parts = new();

    public void Part(Transform node, Mesh mesh, Material material, Vector3 at, Quaternion? rotation = null)
    {
        if (!parts.TryGetValue((node, material), out var list)) parts[(node, material)] = list = new List<CombineInstance>();
        var place = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.identity) * Matrix4x4.CreateTranslation(at);
        list.Add(new CombineInstance { mesh = mesh, transform = place });
    }

    /// <summary>One renderer per node and material, each under its node.</summary>
    public void Weld()
    {
        foreach (var ((node, material), list) in parts)
        {
            var go = new GameObject(material.name);
            go.transform.SetParent(node, false);
            var mesh = new Mesh { name = name + " " + material.name };
            mesh.CombineMeshes(list.ToArray());
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = material;
        }
        parts.Clear();
    }
}
