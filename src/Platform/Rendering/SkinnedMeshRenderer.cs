/*
 * Turns a source mesh and a set of blend-shape weights into the geometry the renderer draws.
 * Setters only store values and raise weightsChanged; the work waits until ResolveMesh is called,
 * for drawing, bounds or baking. ResolveMesh returns the source mesh itself while no weight
 * applies, and otherwise a private deformed mesh that Deform refills when the flag is up, the
 * source version differs or that mesh is gone.
 */
namespace Platform;

/// <summary>
/// Draws its own mesh deformed by blend-shape weights (0..100 each, as the face rigs use them). The
/// deformed copy is rebuilt on the CPU only when a weight or the mesh changes.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    Mesh? meshField;
    float[] weights = [];
    Mesh? deformed;
    Vector3[] deformedVertices = [], deformedNormals = [];
    /// <summary>
    /// Source version the deformed mesh was last built from, so edits to the source trigger a
    /// rebuild without a notice; -1 until the first build.
    /// </summary>
    int deformedFromVersion = -1;
    bool weightsChanged;
    bool warnedRange;

    public Mesh? sharedMesh
    {
        get => IsAlive(meshField) ? meshField : null;
        set
        {
            meshField = value;
            weightsChanged = true;
        }
    }

    public void SetBlendShapeWeight(int index, float weight)
    {
        var mesh = sharedMesh;
        // The uint cast makes a negative index fail the same range test as one that is too large.
        if (mesh is null || (uint)index >= (uint)mesh.blendShapeCount)
        {
            if (!warnedRange)
            {
                warnedRange = true;
                Debug.PlatformWarning($"'{name}' has no blend shape {index} (its mesh has {mesh?.blendShapeCount ?? 0}); the weight is ignored");
            }
            return;
        }
        // The array only grows, so weights set for a mesh with more shapes outlive a mesh swap;
        // readers therefore cap their loops at the current shape count.
        if (weights.Length < mesh.blendShapeCount) Array.Resize(ref weights, mesh.blendShapeCount);
        if (weights[index] == weight) return;
        weights[index] = weight;
        weightsChanged = true;
    }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0f;

    /// <summary>Writes the mesh as currently deformed into <paramref name="target"/>.</summary>
    public void BakeMesh(Mesh target)
    {
        var source = ResolveMesh();
        if (source is null) { target.Clear(); return; }
        // ToArray gives the target its own vertices and normals, since Deform later rewrites its
        // buffers in place.
        target.ShareArrays(source, source.Vertices.ToArray(), source.Normals.ToArray());
    }

    internal override Mesh? ResolveMesh()
    {
        var source = sharedMesh;
        if (source is null) return null;
        if (!AnyWeight(source)) return source;
        if (weightsChanged || deformedFromVersion != source.version || !IsAlive(deformed)) Deform(source);
        return deformed;
    }

    bool AnyWeight(Mesh source)
    {
        int count = Math.Min(weights.Length, source.blendShapeCount);
        for (int i = 0; i < count; i++)
            if (weights[i] != 0f) return true;
        return false;
    }

    void Deform(Mesh source)
    {
        var baseVertices = source.Vertices;
        var baseNormals = source.Normals;
        if (deformedVertices.Length != baseVertices.Length) deformedVertices = new Vector3[baseVertices.Length];
        if (deformedNormals.Length != baseNormals.Length) deformedNormals = new Vector3[baseNormals.Length];
        // Each build restarts from the undeformed data; adding to the previous result would pile
        // the deltas up.
        baseVertices.CopyTo(deformedVertices);
        baseNormals.CopyTo(deformedNormals);
        var shapes = source.BlendShapes;
        int count = Math.Min(weights.Length, shapes.Count);
        for (int s = 0; s < count; s++)
        {
            if (weights[s] == 0f) continue;
            var shape = shapes[s];
            // Shapes added before the vertices were replaced no longer fit: skip them.
            if (shape.deltaVertices.Length != deformedVertices.Length) continue;
            // A shape's deltas apply in full at its frameWeight: weight 50 with frameWeight 100
            // gives k = 0.5, half the offset.
            float k = weights[s] / shape.frameWeight;
            for (int i = 0; i < deformedVertices.Length; i++) deformedVertices[i] += shape.deltaVertices[i] * k;
            if (shape.deltaNormals is { } dn && dn.Length == deformedNormals.Length)
                for (int i = 0; i < deformedNormals.Length; i++) deformedNormals[i] += dn[i] * k;
        }
        // Summed deltas change a normal's length, so each is brought back to unit length.
        for (int i = 0; i < deformedNormals.Length; i++) deformedNormals[i] = deformedNormals[i].normalized;
        deformed ??= new Mesh { name = source.name + " (Deformed)" };
        deformed.ShareArrays(source, deformedVertices, deformedNormals);
        deformedFromVersion = source.version;
        weightsChanged = false;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // Without its own mesh and buffers, a copy could write its deformation into its
        // template's.
        deformed = null;
        deformedVertices = [];
        deformedNormals = [];
        deformedFromVersion = -1;
        weightsChanged = true;
    }
}
