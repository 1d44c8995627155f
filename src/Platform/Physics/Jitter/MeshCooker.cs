using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform;

/// <summary>
/// Turns meshes into collision data and keeps the results, so copies of one object (or one house mesh used twice)
/// cook once. Keyed by mesh, its edit version and the placement matrix (scale, and for compound bodies the pose).
/// </summary>
internal sealed class MeshCooker
{
    // Twice a triangle's area, squared, below which it is a sliver with no facing worth the name: left out.
    const float SliverAreaSquared = 1e-14f;

    readonly Dictionary<Mesh, List<CookedMesh>> cache = new(ReferenceEqualityComparer.Instance);

    public CookedMesh? Triangles(Mesh mesh, in Matrix4x4 placement) => Get(mesh, placement, hull: false);

    public CookedMesh? Hull(Mesh mesh, Vector3 scale) => Get(mesh, Matrix4x4.CreateScale(scale), hull: true);

    public void Clear() => cache.Clear();

    CookedMesh? Get(Mesh mesh, in Matrix4x4 placement, bool hull)
    {
        if (!cache.TryGetValue(mesh, out var list)) cache[mesh] = list = new List<CookedMesh>(1);
        list.RemoveAll(c => c.version != mesh.version);
        foreach (var cooked in list)
            if (cooked.hull == hull && cooked.placement == placement) return cooked;
        var made = hull ? CookHull(mesh, placement) : CookTriangles(mesh, placement);
        if (made is not null) list.Add(made);
        return made;
    }

    static CookedMesh? CookTriangles(Mesh mesh, in Matrix4x4 placement)
    {
        var source = mesh.Vertices;
        var indices = mesh.Triangles;
        var placed = new Vector3[source.Length];
        for (int i = 0; i < source.Length; i++) placed[i] = Vector3.Transform(source[i], placement);
        // A mirroring placement turns faces inside out: swap two corners to keep the front side outward.
        bool mirrored = placement.GetDeterminant() < 0f;
        var corners = new List<int>(indices.Length);
        var sourceTriangle = new List<int>(indices.Length / 3);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + (mirrored ? 2 : 1)], c = indices[t + (mirrored ? 1 : 2)];
            var normal = Vector3.Cross(placed[b] - placed[a], placed[c] - placed[a]);
            if (normal.LengthSquared() < SliverAreaSquared) continue;
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
            sourceTriangle.Add(t / 3);
        }
        if (corners.Count == 0) return null;
        var cornerArray = corners.ToArray();
        TriangleMesh triangles;
        try
        {
            triangles = TriangleMesh.Create<Vector3>(placed, cornerArray);
        }
        catch (TriangleMesh.DegenerateTriangleException)
        {
            Debug.PlatformWarning($"mesh '{mesh.name}' has near-degenerate triangles; they are left out of its collider and hits may report other triangle indices");
            triangles = TriangleMesh.Create<Vector3>(placed, cornerArray, ignoreDegenerated: true);
        }
        return new CookedMesh
        {
            source = mesh,
            version = mesh.version,
            placement = placement,
            hull = false,
            mirrored = mirrored,
            triangles = triangles,
            corners = cornerArray,
            sourceTriangle = sourceTriangle.ToArray(),
        };
    }

    static CookedMesh? CookHull(Mesh mesh, in Matrix4x4 placement)
    {
        var source = mesh.Vertices;
        if (source.Length < 4) return null;
        // Flat-shaded meshes repeat each corner several times; the hull needs it once.
        var unique = new HashSet<Vector3>(source.Length);
        var points = new List<JVector>(source.Length);
        foreach (var v in source)
        {
            var p = Vector3.Transform(v, placement);
            if (unique.Add(p)) points.Add(p.ToJitter());
        }
        return new CookedMesh { source = mesh, version = mesh.version, placement = placement, hull = true, hullPoints = points.ToArray() };
    }
}
