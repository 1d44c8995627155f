namespace Game;

/// <summary>
/// Gives an object a solid that spray paint sticks to: one non-convex mesh collider in the object's own frame,
/// made of the meshes it and its children draw. A picket fence thus paints as one surface, and a stroke along it
/// stays one group instead of one per picket.
/// </summary>
public static class PaintableSurface
{
    public static MeshCollider Make(GameObject target)
    {
        var toTarget = target.transform.worldToLocalMatrix;
        var parts = new List<CombineInstance>();
        foreach (var filter in target.GetComponentsInChildren<MeshFilter>())
        {
            var rend = filter.GetComponent<MeshRenderer>();
            if (!rend || !rend.enabled || filter.sharedMesh is not { } mesh) continue;
            parts.Add(new CombineInstance { mesh = mesh, transform = filter.transform.localToWorldMatrix * toTarget });
        }
        var shape = new Mesh { name = target.name + " (paintable)" };
        shape.CombineMeshes(parts.ToArray());
        var solid = target.AddComponent<MeshCollider>();
        solid.sharedMesh = shape;
        return solid;
    }
}
