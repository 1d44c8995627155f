using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// Cuts a prop's model into the pieces it breaks into: its triangles grouped by where they sit in a grid over the
/// model's bounds, each group a mesh of its own around its own centre, so that together they draw the prop exactly.
/// Each piece is closed with its back faces (a broken shell shows its inside) and has a small hull of its extreme
/// points for its collider. Cuts are made once per model and shared.
/// </summary>
public static class MeshPieces
{
    public sealed record Piece(Mesh mesh, Mesh hull, Vector3 centre);

    /// <summary>By model: a scene's models go with it, and so must their cuts (a reload builds new ones).</summary>
    static readonly ConditionalWeakTable<Mesh, Dictionary<(int, int, int), Piece[]>> made = new();

    static readonly Vector3[] probes = Probes();
    const float hullInset = 0.85f;

    public static Piece[] Cut(Mesh model, int across, int up, int deep)
    {
        var cuts = made.GetOrCreateValue(model);
        if (cuts.TryGetValue((across, up, deep), out var pieces) && pieces.All(p => p.mesh)) return pieces;
        var vertices = model.vertices;
        var normals = model.normals;
        var uv = model.uv;
        var uv2 = model.uv2;
        var colours = model.colors;
        var triangles = model.triangles;
        var bounds = model.bounds;
        var cells = new Dictionary<int, List<int>>();
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var mid = (vertices[triangles[t]] + vertices[triangles[t + 1]] + vertices[triangles[t + 2]]) / 3f;
            var local = (mid - bounds.min) / Vector3.Max(bounds.size, new Vector3(1e-4f));
            int cell = Cell(local.X, across) + across * (Cell(local.Y, up) + up * Cell(local.Z, deep));
            if (!cells.TryGetValue(cell, out var list)) cells[cell] = list = new List<int>();
            list.Add(t);
        }
        pieces = cells.Values.Select(list => Build(model.name, list, vertices, normals, uv, uv2, colours, triangles)).ToArray();
        cuts[(across, up, deep)] = pieces;
        return pieces;
    }

    static int Cell(float along, int count) => Math.Clamp((int)(along * count), 0, count - 1);

    static Piece Build(string name, List<int> faces, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Vector2[] uv2, Color[] colours, int[] triangles)
    {
        var map = new Dictionary<int, int>();
        var used = new List<int>();
        foreach (int t in faces)
            for (int k = 0; k < 3; k++)
                if (map.TryAdd(triangles[t + k], used.Count)) used.Add(triangles[t + k]);
        var centre = Vector3.Zero;
        foreach (int v in used) centre += vertices[v];
        centre /= used.Count;
        int n = used.Count;
        // Front faces, then the same faces turned inside out.
        var outVertices = new Vector3[n * 2];
        var outNormals = new Vector3[n * 2];
        var outUv = new Vector2[n * 2];
        var outUv2 = new Vector2[n * 2];
        var outColours = new Color[n * 2];
        for (int i = 0; i < n; i++)
        {
            int v = used[i];
            outVertices[i] = outVertices[i + n] = vertices[v] - centre;
            outNormals[i] = v < normals.Length ? normals[v] : Vector3.UnitY;
            outNormals[i + n] = -outNormals[i];
            outUv[i] = outUv[i + n] = v < uv.Length ? uv[v] : Vector2.Zero;
            outUv2[i] = outUv2[i + n] = v < uv2.Length ? uv2[v] : Vector2.Zero;
            // The inside a shade darker, as broken clay or wood is.
            var c = v < colours.Length ? colours[v] : Color.white;
            outColours[i] = c;
            outColours[i + n] = Color.Lerp(c, Color.black, 0.3f) with { a = c.a };
        }
        var outTriangles = new int[faces.Count * 6];
        int o = 0;
        foreach (int t in faces)
        {
            int a = map[triangles[t]], b = map[triangles[t + 1]], c = map[triangles[t + 2]];
            outTriangles[o++] = a; outTriangles[o++] = b; outTriangles[o++] = c;
            outTriangles[o++] = c + n; outTriangles[o++] = b + n; outTriangles[o++] = a + n;
        }
        var mesh = new Mesh { name = name + " piece" };
        mesh.vertices = outVertices;
        mesh.normals = outNormals;
        mesh.uv = outUv;
        mesh.uv2 = outUv2;
        mesh.colors = outColours;
        mesh.triangles = outTriangles;
        mesh.RecalculateBounds();
        return new Piece(mesh, Hull(name, outVertices.AsSpan(0, n)), centre);
    }

    /// <summary>The piece's extreme points in a spread of directions: a hull of a few dozen points collides as well and costs far less.</summary>
    static Mesh Hull(string name, ReadOnlySpan<Vector3> points)
    {
        var extremes = new HashSet<Vector3>();
        foreach (var d in probes)
        {
            var best = points[0];
            float most = float.NegativeInfinity;
            foreach (var p in points)
            {
                float along = Vector3.Dot(p, d);
                if (along > most) (most, best) = (along, p);
            }
            // A little inside the piece: neighbours start clear of each other instead of locked in a heap of contacts.
            extremes.Add(best * hullInset);
        }
        var corners = extremes.ToArray();
        // The collider reads only the points; the faces are there so it is a mesh.
        var fan = new List<int>();
        for (int i = 1; i + 1 < corners.Length; i++) fan.AddRange([0, i, i + 1]);
        var hull = new Mesh { name = name + " piece hull" };
        hull.vertices = corners;
        hull.triangles = fan.ToArray();
        hull.RecalculateBounds();
        return hull;
    }

    static Vector3[] Probes()
    {
        var list = new List<Vector3>();
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
                for (int z = -1; z <= 1; z++)
                    if (x != 0 || y != 0 || z != 0) list.Add(Vector3.Normalize(new Vector3(x, y, z)));
        return [.. list];
    }
}
