namespace Platform.RaylibHost;

/// <summary>A big flat four-cornered face of still scenery, in the world, facing <see cref="normal"/>.</summary>
internal readonly record struct OccluderQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
{
    /// <summary>Faces smaller than this hide too little to be worth drawing into the occlusion buffer.</summary>
    const float smallestArea = 3f;
    /// <summary>Only box-like meshes: a detailed mesh's faces are small.</summary>
    const int largestMesh = 64;
    /// <summary>Faces whose normal is this close to straight up or down count as floors and ceilings.</summary>
    const float flatNormalY = 0.9f;

    public Vector3 centre => (a + b + c + d) * 0.25f;

    /// <summary>The quads a mesh is made of (pairs of triangles sharing an edge in one plane), placed by its matrix.</summary>
    public static void Collect(Mesh mesh, int subMesh, in Matrix4x4 world, List<OccluderQuad> into)
    {
        if (mesh.vertexCount > largestMesh) return;
        var v = mesh.Vertices;
        var t = mesh.SubMeshTriangles(subMesh);
        for (int i = 0; i + 5 < t.Length; i += 6)
        {
            // (p, q, r) then a triangle sharing two of its corners: the quad p q s r or a turn of it.
            int p = t[i], q = t[i + 1], r = t[i + 2];
            int other = -1, shared = 0;
            for (int k = 3; k < 6; k++)
            {
                int x = t[i + k];
                if (x == p || x == q || x == r) shared++;
                else other = x;
            }
            if (shared != 2 || other < 0) continue;
            var wp = Vector3.Transform(v[p], world);
            var wq = Vector3.Transform(v[q], world);
            var wr = Vector3.Transform(v[r], world);
            var ws = Vector3.Transform(v[other], world);
            var face = Vector3.Cross(wq - wp, wr - wp);
            // The second triangle as it is wound: one facing the other way makes no solid quad.
            var w3 = Vector3.Transform(v[t[i + 3]], world);
            var second = Vector3.Cross(Vector3.Transform(v[t[i + 4]], world) - w3, Vector3.Transform(v[t[i + 5]], world) - w3);
            if (face.LengthSquared() < 1e-12f || second.LengthSquared() < 1e-12f || Vector3.Dot(face, second) <= 0f) continue;
            var normal = Vector3.Normalize(face);
            if (MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(ws - wp))) > 1e-3f) continue;
            // The unshared corner goes opposite the one this triangle does not share.
            bool pShared = Contains(t, i + 3, p), qShared = Contains(t, i + 3, q);
            var quad = !pShared ? new OccluderQuad(wp, wq, ws, wr, normal)
                : !qShared ? new OccluderQuad(wq, wr, ws, wp, normal)
                : new OccluderQuad(wr, wp, ws, wq, normal);
            // Floors, ceilings and the ground hide next to nothing (little lies under or over them) yet cover half the view.
            if (MathF.Abs(normal.Y) < flatNormalY && face.Length() * 0.5f + second.Length() * 0.5f >= smallestArea) into.Add(quad);
        }
    }

    static bool Contains(ReadOnlySpan<int> t, int start, int x) => t[start] == x || t[start + 1] == x || t[start + 2] == x;
}
