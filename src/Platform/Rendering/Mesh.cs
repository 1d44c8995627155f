namespace Platform;

/// <summary>
/// Triangle geometry on the CPU: vertices, normals, two UV sets, colours, and one or more sub-meshes
/// (triangle lists drawn with the renderer's material of the same index), plus named blend shapes.
/// Setting an array copies it in; reading gives a copy, as callers may edit what they read.
/// <see cref="version"/> changes with every edit so the host re-uploads only what changed.
/// Front faces: the normal is (b − a) × (c − a), clockwise seen from the front (left-handed).
/// </summary>
public sealed class Mesh : Object
{
    Vector3[] vertexArray = [];
    Vector3[] normalArray = [];
    Vector2[] uvArray = [];
    Vector2[] uv2Array = [];
    Color[] colorArray = [];
    // All sub-meshes back to back; sub-mesh i is [subMeshStarts[i], subMeshStarts[i + 1]).
    int[] triangleArray = [];
    int[] subMeshStarts = [0, 0];
    Bounds boundsField;
    readonly List<BlendShape> blendShapes = new(0);

    public override string name { get; set; } = "Mesh";

    /// <summary>Bumped by every edit.</summary>
    public int version { get; private set; }

    /// <summary>The host merges this mesh and wants to hear of its edits (<see cref="RenderChanges"/>).</summary>
    internal bool watched, changeNoted;

    public int vertexCount => vertexArray.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        set { vertexArray = (Vector3[])value.Clone(); RecalculateBounds(); Touch(); }
    }

    public Vector3[] normals { get => (Vector3[])normalArray.Clone(); set { normalArray = (Vector3[])value.Clone(); Touch(); } }
    public Vector2[] uv { get => (Vector2[])uvArray.Clone(); set { uvArray = (Vector2[])value.Clone(); Touch(); } }
    public Vector2[] uv2 { get => (Vector2[])uv2Array.Clone(); set { uv2Array = (Vector2[])value.Clone(); Touch(); } }
    public Color[] colors { get => (Color[])colorArray.Clone(); set { colorArray = (Color[])value.Clone(); Touch(); } }

    /// <summary>Every sub-mesh's triangles together; setting makes a single sub-mesh.</summary>
    public int[] triangles
    {
        get => (int[])triangleArray.Clone();
        set
        {
            CheckIndices(value);
            triangleArray = (int[])value.Clone();
            subMeshStarts = [0, triangleArray.Length];
            Touch();
        }
    }

    public int subMeshCount
    {
        get => subMeshStarts.Length - 1;
        set
        {
            int count = Math.Max(1, value);
            int old = subMeshCount;
            if (count == old) return;
            var starts = new int[count + 1];
            for (int i = 0; i <= count; i++) starts[i] = subMeshStarts[Math.Min(i, old)];
            Array.Resize(ref triangleArray, starts[count]);
            subMeshStarts = starts;
            Touch();
        }
    }

    public int[] GetTriangles(int submesh) => SubMeshTriangles(CheckSubMesh(submesh)).ToArray();

    public void SetTriangles(int[] triangles, int submesh)
    {
        CheckSubMesh(submesh);
        CheckIndices(triangles);
        int start = subMeshStarts[submesh], end = subMeshStarts[submesh + 1];
        var merged = new int[triangleArray.Length - (end - start) + triangles.Length];
        Array.Copy(triangleArray, 0, merged, 0, start);
        Array.Copy(triangles, 0, merged, start, triangles.Length);
        Array.Copy(triangleArray, end, merged, start + triangles.Length, triangleArray.Length - end);
        int shift = triangles.Length - (end - start);
        // A fresh array: deformed copies share the old one.
        var starts = (int[])subMeshStarts.Clone();
        for (int i = submesh + 1; i < starts.Length; i++) starts[i] += shift;
        subMeshStarts = starts;
        triangleArray = merged;
        Touch();
    }

    public Bounds bounds { get => boundsField; set => boundsField = value; }

    // Zero-copy views for the platform (host upload, ray casts, combining).
    internal ReadOnlySpan<Vector3> Vertices => vertexArray;
    internal ReadOnlySpan<Vector3> Normals => normalArray;
    internal ReadOnlySpan<Vector2> Uv => uvArray;
    internal ReadOnlySpan<Vector2> Uv2 => uv2Array;
    internal ReadOnlySpan<Color> Colors => colorArray;
    internal ReadOnlySpan<int> Triangles => triangleArray;

    internal ReadOnlySpan<int> SubMeshTriangles(int submesh)
        => triangleArray.AsSpan(subMeshStarts[submesh], subMeshStarts[submesh + 1] - subMeshStarts[submesh]);

    public int triangleCount => triangleArray.Length / 3;

    // Blend shapes --------------------------------------------------------------------------

    public int blendShapeCount => blendShapes.Count;

    internal IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    /// <summary>
    /// Adds a named shape: per-vertex offsets (and optionally normal offsets) reached at
    /// <paramref name="frameWeight"/>, on the 0..100 weight scale. A shape has one frame; renderers scale
    /// its offsets by weight / frameWeight.
    /// </summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (GetBlendShapeIndex(shapeName) >= 0)
            throw new ArgumentException($"'{name}' already has a blend shape named '{shapeName}'", nameof(shapeName));
        if (deltaVertices.Length != vertexArray.Length)
            throw new ArgumentException($"blend shape '{shapeName}' has {deltaVertices.Length} offsets for the {vertexArray.Length} vertices of '{name}'", nameof(deltaVertices));
        if (deltaNormals is not null && deltaNormals.Length != vertexArray.Length)
            throw new ArgumentException($"blend shape '{shapeName}' has {deltaNormals.Length} normal offsets for the {vertexArray.Length} vertices of '{name}'", nameof(deltaNormals));
        if (!(frameWeight > 0f))
            throw new ArgumentException($"blend shape '{shapeName}' needs a frame weight above 0, got {frameWeight}", nameof(frameWeight));
        blendShapes.Add(new BlendShape(shapeName, frameWeight, (Vector3[])deltaVertices.Clone(), (Vector3[]?)deltaNormals?.Clone()));
        Touch();
    }

    /// <summary>Index of the shape of this name, or −1.</summary>
    public int GetBlendShapeIndex(string shapeName)
    {
        for (int i = 0; i < blendShapes.Count; i++)
            if (blendShapes[i].name == shapeName) return i;
        return -1;
    }

    public string GetBlendShapeName(int shapeIndex) => blendShapes[shapeIndex].name;

    public void ClearBlendShapes()
    {
        blendShapes.Clear();
        Touch();
    }

    // Whole-mesh edits ----------------------------------------------------------------------

    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        uv2Array = [];
        colorArray = [];
        triangleArray = [];
        subMeshStarts = [0, 0];
        boundsField = default;
        blendShapes.Clear();
        Touch();
    }

    /// <summary>Sets all arrays at once without copying (builders hand over arrays they no longer use); one sub-mesh.</summary>
    internal void SetArrays(Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles, Vector2[]? uv2 = null, Color[]? colors = null)
    {
        vertexArray = vertices;
        normalArray = normals;
        uvArray = uv;
        triangleArray = triangles;
        subMeshStarts = [0, triangles.Length];
        uv2Array = uv2 ?? [];
        colorArray = colors ?? [];
        RecalculateBounds();
        Touch();
    }

    /// <summary>
    /// Takes <paramref name="source"/>'s layout, UVs and colours as they are, with other vertices and normals (a
    /// deformed copy). Sharing is safe: every edit of a mesh replaces its arrays rather than writing into them.
    /// </summary>
    internal void ShareArrays(Mesh source, Vector3[] vertices, Vector3[] normals)
    {
        vertexArray = vertices;
        normalArray = normals;
        uvArray = source.uvArray;
        uv2Array = source.uv2Array;
        colorArray = source.colorArray;
        triangleArray = source.triangleArray;
        subMeshStarts = source.subMeshStarts;
        RecalculateBounds();
        Touch();
    }

    /// <summary>A separate mesh with the same data, as a filter's own copy.</summary>
    internal Mesh Copy()
    {
        var copy = new Mesh { name = name + " (Instance)" };
        copy.SetArrays((Vector3[])vertexArray.Clone(), (Vector3[])normalArray.Clone(), (Vector2[])uvArray.Clone(),
            (int[])triangleArray.Clone(), (Vector2[])uv2Array.Clone(), (Color[])colorArray.Clone());
        copy.subMeshStarts = (int[])subMeshStarts.Clone();
        copy.boundsField = boundsField;
        copy.blendShapes.AddRange(blendShapes);
        return copy;
    }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0) { boundsField = default; return; }
        Vector3 lo = vertexArray[0], hi = vertexArray[0];
        foreach (var v in vertexArray)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        boundsField = Bounds.MinMax(lo, hi);
    }

    /// <summary>Smooth normals from the triangles (area-weighted), for vertices that share a position index.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        for (int i = 0; i + 2 < triangleArray.Length; i += 3)
        {
            int a = triangleArray[i], b = triangleArray[i + 1], c = triangleArray[i + 2];
            Vector3 n = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++) result[i] = result[i].normalized;
        normalArray = result;
        Touch();
    }

    /// <summary>
    /// Replaces this mesh by the chosen sub-mesh of each entry, placed by its matrix when
    /// <paramref name="useMatrices"/>; all in one sub-mesh, or one sub-mesh per entry. Entries without a
    /// mesh are skipped.
    /// </summary>
    public void CombineMeshes(CombineInstance[] combine, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        int vertexTotal = 0, indexTotal = 0;
        bool anyUv2 = false, anyColors = false;
        var used = new List<CombineInstance>(combine.Length);
        foreach (var entry in combine)
        {
            if (!IsAlive(entry.mesh)) continue;
            var m = entry.mesh;
            if ((uint)entry.subMeshIndex >= (uint)m.subMeshCount)
            {
                Debug.PlatformWarning($"combining '{m.name}': it has no sub-mesh {entry.subMeshIndex}; the entry is skipped");
                continue;
            }
            used.Add(entry);
            vertexTotal += m.vertexCount;
            indexTotal += m.SubMeshTriangles(entry.subMeshIndex).Length;
            anyUv2 |= m.uv2Array.Length > 0;
            anyColors |= m.colorArray.Length > 0;
        }
        var verts = new Vector3[vertexTotal];
        var norms = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var uv2s = anyUv2 ? new Vector2[vertexTotal] : null;
        var cols = anyColors ? new Color[vertexTotal] : null;
        var tris = new int[indexTotal];
        var starts = new List<int>(used.Count + 1) { 0 };
        int vBase = 0, iBase = 0;
        foreach (var entry in used)
        {
            var m = entry.mesh!;
            var matrix = useMatrices ? entry.transform : Matrix4x4.Identity;
            Matrix4x4.Invert(matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            bool flip = matrix.GetDeterminant() < 0f;
            for (int i = 0; i < m.vertexArray.Length; i++)
            {
                verts[vBase + i] = Vector3.Transform(m.vertexArray[i], matrix);
                if (i < m.normalArray.Length) norms[vBase + i] = Vector3.TransformNormal(m.normalArray[i], normalMatrix).normalized;
                if (i < m.uvArray.Length) uvs[vBase + i] = m.uvArray[i];
                if (uv2s is not null && i < m.uv2Array.Length) uv2s[vBase + i] = m.uv2Array[i];
                if (cols is not null) cols[vBase + i] = i < m.colorArray.Length ? m.colorArray[i] : Color.white;
            }
            var source = m.SubMeshTriangles(entry.subMeshIndex);
            for (int i = 0; i + 2 < source.Length; i += 3)
            {
                // A mirroring matrix turns the winding inside out: swap two corners to keep the front side.
                tris[iBase + i] = vBase + source[i];
                tris[iBase + i + 1] = vBase + source[flip ? i + 2 : i + 1];
                tris[iBase + i + 2] = vBase + source[flip ? i + 1 : i + 2];
            }
            vBase += m.vertexArray.Length;
            iBase += source.Length;
            if (!mergeSubMeshes) starts.Add(iBase);
        }
        SetArrays(verts, norms, uvs, tris, uv2s, cols);
        if (!mergeSubMeshes && used.Count > 1) subMeshStarts = starts.ToArray();
    }

    void CheckIndices(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} triangle indices for '{name}' is not a whole number of triangles");
        foreach (int index in indices)
            if ((uint)index >= (uint)vertexArray.Length)
                throw new ArgumentException($"triangle index {index} is outside the {vertexArray.Length} vertices of '{name}'");
    }

    int CheckSubMesh(int submesh)
    {
        if ((uint)submesh >= (uint)subMeshCount)
            throw new ArgumentOutOfRangeException(nameof(submesh), $"'{name}' has {subMeshCount} sub-meshes, not {submesh + 1}");
        return submesh;
    }

    void Touch()
    {
        version++;
        RenderChanges.Note(this);
    }

    internal override void OnDestroyEffect() => RenderChanges.Note(this);
}
