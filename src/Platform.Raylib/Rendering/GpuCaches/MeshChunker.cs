/*
 * Walks the triangle list once, renumbering vertices in order of first use, and closes a chunk
 * when the next triangle might not fit. Each chunk's streams are gathered in that same order and
 * uploaded. GpuMesh comes here for meshes with several sub-meshes or too many vertices, and
 * unloads the returned chunks itself.
 */
using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>Cuts one sub-mesh into raylib meshes of at most 65,535 vertices each, taking only the vertices it uses.</summary>
internal static class MeshChunker
{
    public static RlMesh[] Split(Mesh source, ReadOnlySpan<int> triangles, bool dynamic, Vector3[]? bakedLight)
    {
        var chunks = new List<RlMesh>();
        // Source vertex to chunk index, -1 when not yet taken; used is the inverse. Triangles
        // (7,2,9) and (9,2,4) give used 7,2,9,4 and indices 0,1,2,2,1,3.
        var remap = new int[source.vertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>(Math.Min(source.vertexCount, RaylibMeshes.maxVertices));
        var indices = new List<int>(Math.Min(triangles.Length, RaylibMeshes.maxVertices * 2));
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            // Allows for three new vertices even if some are shared: at 65,533 used the chunk
            // closes.
            if (used.Count + 3 > RaylibMeshes.maxVertices)
            {
                chunks.Add(Upload(source, used, indices, dynamic, bakedLight));
                // Only the entries this chunk touched are reset; a vertex needed again is copied
                // into the next chunk.
                foreach (int v in used) remap[v] = -1;
                used.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                indices.Add(remap[v]);
            }
        }
        if (indices.Count > 0) chunks.Add(Upload(source, used, indices, dynamic, bakedLight));
        return chunks.ToArray();
    }

    static RlMesh Upload(Mesh source, List<int> used, List<int> indices, bool dynamic, Vector3[]? bakedLight)
    {
        var positions = Gather(source.Vertices, used);
        var normals = Gather(source.Normals, used);
        var uv = Gather(source.Uv, used);
        var uv2 = Gather(source.Uv2, used);
        var colors = Gather(source.Colors, used);
        var light = Gather<Vector3>(bakedLight, used);
        var streams = new RaylibMeshes.Streams { positions = positions, normals = normals, uv = uv, uv2 = uv2, colors = colors, bakedLight = light };
        return RaylibMeshes.Upload(streams, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices), dynamic);
    }

    static T[] Gather<T>(ReadOnlySpan<T> stream, List<int> used)
    {
        // An absent stream stays empty, so RaylibMeshes fills in its default. Any other must reach
        // the highest index used, or the lookup throws.
        if (stream.Length == 0) return [];
        var result = new T[used.Count];
        for (int i = 0; i < result.Length; i++) result[i] = stream[used[i]];
        return result;
    }
}
