namespace Game;

/// <summary>
/// Puts modelled props in the scene: one object per prop drawing its whole model, with box colliders fitted to
/// the parts the player and the neighbour must not walk through. Models are built once and shared by every copy.
/// </summary>
public static class PropObject
{
    static readonly Dictionary<string, Mesh> models = new();

    /// <summary>The model made under <paramref name="key"/>, built on first use.</summary>
    public static Mesh Model(string key, Action<ModelBuilder> build)
    {
        if (models.TryGetValue(key, out var mesh) && mesh) return mesh;
        var builder = new ModelBuilder();
        build(builder);
        mesh = builder.Build(key);
        models[key] = mesh;
        return mesh;
    }

    /// <summary>A prop at <paramref name="at"/> turned <paramref name="yaw"/> degrees; drawn with the shared vertex-colour paint unless told.</summary>
    public static GameObject Place(Transform parent, string name, Vector3 at, Mesh model, float yaw = 0f, Material? material = null)
    {
        var go = new GameObject(name) { tag = "environment" };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        go.AddComponent<MeshFilter>().sharedMesh = model;
        go.AddComponent<MeshRenderer>().sharedMaterial = material ?? Palette.Painted;
        return go;
    }

    /// <summary>A solid box in the prop's own frame: on the prop itself the first time, on a child after that.</summary>
    public static GameObject Solid(GameObject prop, Vector3 centre, Vector3 size)
    {
        if (!prop.GetComponent<Collider>())
        {
            var own = prop.AddComponent<BoxCollider>();
            own.center = centre;
            own.size = size;
            return prop;
        }
        var part = new GameObject(prop.name + " solid") { tag = "environment" };
        part.transform.SetParent(prop.transform, false);
        part.transform.localPosition = centre;
        part.AddComponent<BoxCollider>().size = size;
        return part;
    }

    /// <summary>
    /// A solid box given as the old level plans did: centred <paramref name="offset"/> from the prop and sized along
    /// the world's axes. Props stand square to the house (turned by whole quarter turns), so it converts exactly.
    /// </summary>
    public static GameObject SolidAligned(GameObject prop, Vector3 offset, Vector3 size)
    {
        var back = Quaternion.Inverse(prop.transform.localRotation);
        var local = Vector3.Transform(size, back);
        return Solid(prop, Vector3.Transform(offset, back), new Vector3(MathF.Abs(local.X), MathF.Abs(local.Y), MathF.Abs(local.Z)));
    }
}
