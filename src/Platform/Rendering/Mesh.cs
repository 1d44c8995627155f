namespace Platform;

/// <summary>One mesh entry to merge: its mesh and the matrix that places it.</summary>
public struct CombineInstance
{
    public Mesh? mesh;
    public Matrix4x4 transform;
    public int subMeshIndex;
}

/// <summary>
/// Triangle geometry on the CPU: vertices, normals, two UV sets, colours, one triangle list.
/// Setting an array copies it in; reading gives a copy, as callers may edit what they read.
/// <see cref="version"/> changes with every edit so the host re-uploads only what changed.
/// </summary>
public sealed class Mesh : Object
{
    Vector3[] vertexArray = [];
    Vector3[] normalArray = [];
    Vector2[] uvArray = [];
    Vector2[] uv2Array = [];
    Color[] colorArray = [];
    int[] triangleArray = [];
    Bounds boundsField;

    public override string name { get; set; } = "Mesh";

    /// <summary>Bumped by every edit.</summary>
    public int version { get; private set; }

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

    public int[] triangles
    {
        get => (int[])triangleArray.Clone();
        set
        {
            foreach (int index in value)
                if ((uint)index >= (uint)vertexArray.Length)
                    throw new ArgumentException($"triangle index {index} is outside the {vertexArray.Length} vertices of '{name}'");
            triangleArray = (int[])value.Clone();
            Touch();
        }
    }

    public Bounds bounds { get => boundsField; set => boundsField = value; }

    // Zero-copy views for the platform (host upload, ray casts, combining).
    internal ReadOnlySpan<Vector3> Vertices => vertexArray;
    internal ReadOnlySpan<Vector3> Normals => normalArray;
    internal ReadOnlySpan<Vector2> Uv => uvArray;
    internal ReadOnlySpan<Vector2> Uv2 => uv2Array;
    internal ReadOnlySpan<Color> Colors => colorArray;
    internal ReadOnlySpan<int> Triangles => triangleArray;

    public int triangleCount => triangleArray.Length / 3;

    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        uv2Array = [];
        colorArray = [];
        triangleArray = [];
        boundsField = default;
        Touch();
    }

    /// <summary>Sets all arrays at once without copying (builders hand over arrays they no longer use).</summary>
    internal void SetArrays(Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles, Vector2[]? uv2 = null, Color[]? colors = null)
    {
        vertexArray = vertices;
        normalArray = normals;
        uvArray = uv;
        triangleArray = triangles;
        uv2Array = uv2 ?? [];
        colorArray = colors ?? [];
        RecalculateBounds();
        Touch();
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
            // Left-handed: clockwise seen from the front, so the front normal is (b − a) × (c − a).
            Vector3 n = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++) result[i] = result[i].normalized;
        normalArray = result;
        Touch();
    }

    /// <summary>Merges meshes into this one, each placed by its matrix when <paramref name="useMatrices"/>; entries without a mesh are skipped.</summary>
    public void CombineMeshes(CombineInstance[] combine, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        int vertexTotal = 0, indexTotal = 0;
        bool anyUv2 = false, anyColors = false;
        foreach (var entry in combine)
        {
            if (!IsAlive(entry.mesh)) continue;
            vertexTotal += entry.mesh!.vertexCount;
            indexTotal += entry.mesh.triangleArray.Length;
            anyUv2 |= entry.mesh.uv2Array.Length > 0;
            anyColors |= entry.mesh.colorArray.Length > 0;
        }
        var verts = new Vector3[vertexTotal];
        var norms = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var uv2s = anyUv2 ? new Vector2[vertexTotal] : null;
        var cols = anyColors ? new Color[vertexTotal] : null;
        var tris = new int[indexTotal];
        int vBase = 0, iBase = 0;
        foreach (var entry in combine)
        {
            if (!IsAlive(entry.mesh)) continue;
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
            for (int i = 0; i + 2 < m.triangleArray.Length; i += 3)
            {
                // A mirroring matrix turns the winding inside out: swap two corners to keep the front side.
                tris[iBase + i] = vBase + m.triangleArray[i];
                tris[iBase + i + 1] = vBase + m.triangleArray[flip ? i + 2 : i + 1];
                tris[iBase + i + 2] = vBase + m.triangleArray[flip ? i + 1 : i + 2];
            }
            vBase += m.vertexArray.Length;
            iBase += m.triangleArray.Length;
        }
        SetArrays(verts, norms, uvs, tris, uv2s, cols);
    }

    void Touch() => version++;

    internal override void OnDestroyEffect() { }
}
