using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// Still renderers of one material, layer and region of the world, merged into one world-space mesh drawn by
/// a single call, with the light of the still lights in its reach baked into its vertices. A member that
/// moves, changes or goes away leaves, and the rest are merged again.
/// </summary>
internal sealed class StaticBatch
{
    public readonly Material material;
    public readonly int layer;
    public readonly List<(RendererState member, int subMesh)> members = new();
    public readonly Mesh combined = new() { name = "Static Batch" };
    public int vertexCount;
    /// <summary>The members' bounds (cutting for light adds no extent).</summary>
    public Bounds bounds;
    /// <summary>Members came or went, or a light in reach came, went or moved: merge and cut again.</summary>
    public bool dirty;
    /// <summary>A light in reach changed only what it gives: bake again.</summary>
    public bool relight;
    /// <summary>Per vertex of <see cref="combined"/>: what the baked lights give it.</summary>
    public Vector3[] bakedLight = [];
    /// <summary>Moves on with every bake, so the GPU copy follows.</summary>
    public int bakedLightVersion;

    /// <summary>The members' big flat faces, in the world, for hiding what lies behind them.</summary>
    public readonly List<OccluderQuad> occluders = new();
    /// <summary>The material was cut-out when the occluders were gathered (then there are none).</summary>
    public bool cutout;

    public static bool IsCutout(Material material) => material.IsKeywordEnabled("_ALPHATEST_ON");

    readonly List<BakedLight> inReach = new();

    public StaticBatch(Material material, int layer)
    {
        this.material = material;
        this.layer = layer;
    }

    public void Rebuild(ReadOnlySpan<BakedLight> lights)
    {
        var entries = new CombineInstance[members.Count];
        vertexCount = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var (member, subMesh) = members[i];
            entries[i] = new CombineInstance { mesh = member.batchedMesh, subMeshIndex = subMesh, transform = member.worldMatrix };
            vertexCount += member.batchedMesh!.vertexCount;
            if (i == 0) bounds = member.worldBounds;
            else bounds.Encapsulate(member.worldBounds);
        }
        combined.CombineMeshes(entries, mergeSubMeshes: true, useMatrices: true);
        occluders.Clear();
        // Cut-out materials have holes: they hide nothing.
        cutout = IsCutout(material);
        if (!cutout)
            foreach (var (member, subMesh) in members) OccluderQuad.Collect(member.batchedMesh!, subMesh, member.worldMatrix, occluders);
        GatherInReach(lights);
        if (inReach.Count > 0) CutWhereLit();
        Bake();
        dirty = false;
    }

    /// <summary>The same cut, the lights' new colours and strengths.</summary>
    public void Relight(ReadOnlySpan<BakedLight> lights)
    {
        GatherInReach(lights);
        Bake();
    }

    /// <summary>Cuts the members that a light reaches, each whole (the triangles of one mesh share edges), and leaves the rest.</summary>
    void CutWhereLit()
    {
        var cutTriangle = new bool[combined.triangleCount];
        int at = 0;
        bool any = false;
        foreach (var (member, subMesh) in members)
        {
            int count = member.batchedMesh!.SubMeshTriangles(subMesh).Length / 3;
            bool lit = false;
            foreach (var light in inReach) lit |= light.Reaches(member.worldBounds);
            if (lit) cutTriangle.AsSpan(at, count).Fill(true);
            any |= lit;
            at += count;
        }
        if (any && LightBaker.Subdivide(combined, CollectionsMarshal.AsSpan(inReach), cutTriangle) is { } cut)
            combined.SetArrays([.. cut.positions], [.. cut.normals], [.. cut.uv], [.. cut.triangles], cut.uv2?.ToArray(), cut.colors?.ToArray());
    }

    void GatherInReach(ReadOnlySpan<BakedLight> lights)
    {
        inReach.Clear();
        foreach (ref readonly var light in lights)
            if (light.Reaches(bounds)) inReach.Add(light);
    }

    void Bake()
    {
        bakedLight = LightBaker.Bake(combined, CollectionsMarshal.AsSpan(inReach));
        bakedLightVersion++;
        relight = false;
    }
}
