namespace Platform;

/// <summary><c>GameObject.CreatePrimitive</c>: a shape with its mesh, a renderer with the default material, and its collider (a mesh collider for the plane and the quad).</summary>
public static class Primitives
{
    static Material? defaultMaterial;

    /// <summary>The white lit material new primitives share.</summary>
    public static Material defaultLitMaterial
    {
        get
        {
            if (!Object.IsAlive(defaultMaterial)) defaultMaterial = new Material(Shader.Find(Shader.standardName)) { name = "Default-Material" };
            return defaultMaterial;
        }
    }

    /// <summary>The shared mesh of a primitive shape (do not edit it: every primitive of that shape draws it).</summary>
    public static Mesh MeshOf(PrimitiveType type) => PrimitiveMeshes.Get(type);

    extension(GameObject)
    {
        public static GameObject CreatePrimitive(PrimitiveType type)
        {
            var go = new GameObject(type.ToString());
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
            go.AddComponent<MeshRenderer>().sharedMaterial = defaultLitMaterial;
            // The colliders' defaults fit the unit shapes; a cylinder collides as the capsule around it.
            switch (type)
            {
                case PrimitiveType.Cube: go.AddComponent<BoxCollider>(); break;
                case PrimitiveType.Sphere: go.AddComponent<SphereCollider>(); break;
                case PrimitiveType.Capsule or PrimitiveType.Cylinder: go.AddComponent<CapsuleCollider>(); break;
                default: go.AddComponent<MeshCollider>(); break;
            }
            return go;
        }
    }
}
