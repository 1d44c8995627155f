/*
 * Turns a 2D outline into a solid slab, from y 0 up to the given thickness. Two caps fan out from
 * the outline's mean point, then a quad stands on each edge, and the local Triangle settles every
 * winding from an outward direction, so the outline may run either way round.
 */
namespace Game;

/// <summary>
/// A thin slab cut from a 2D outline lying on the ground (x across, z forward, y up): footprints, decals, flat
/// signs. The outline must be star-shaped about its centroid (every point seen from it), which keeps the fan
/// triangulation sound.
/// </summary>
public static class FlatShape
{
    public static Mesh Build(string name, IReadOnlyList<Vector2> outline, float thickness)
    {
        var centre = Vector2.zero;
        foreach (var p in outline) centre += p;
        // This is the mean of the corners, not of the area, so crowding points on one side pulls
        // the fan's hub that way; the outline must still be star-shaped about it.
        centre /= outline.Count;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        void Triangle(int a, int b, int c, Vector3 outward)
        {
            // Corners (0,0,0), (0,0,1), (1,0,0) have a cross product pointing up: kept for the top
            // cap, swapped for the bottom.
            bool along = Vector3.Dot(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]), outward) > 0f;
            triangles.AddRange(along ? [a, b, c] : [a, c, b]);
        }
        foreach (float y in new[] { 0f, thickness })
        {
            // Thickness must be above zero, or both caps face down.
            var normal = y > 0f ? Vector3.up : -Vector3.up;
            int first = vertices.Count;
            vertices.Add(new Vector3(centre.X, y, centre.Y));
            normals.Add(normal);
            uvs.Add(new Vector2(0.5f, 0.5f));
            foreach (var p in outline)
            {
                vertices.Add(new Vector3(p.X, y, p.Y));
                normals.Add(normal);
                uvs.Add(new Vector2(0.5f + p.X, 0.5f + p.Y));
            }
            for (int i = 0; i < outline.Count; i++) Triangle(first, first + 1 + i, first + 1 + (i + 1) % outline.Count, normal);
        }
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            // Consecutive points must differ, the last and first included: a zero-length edge has
            // no direction to normalise.
            var edge = new Vector3(q.X - p.X, 0f, q.Y - p.Y);
            var outward = Vector3.Normalize(Vector3.Cross(Vector3.up, edge));
            if (Vector3.Dot(outward, new Vector3(p.X - centre.X, 0f, p.Y - centre.Y)) < 0f) outward = -outward;
            int start = vertices.Count;
            // Edges don't share corners with the caps or each other, which keeps the rim's shading
            // sharp.
            vertices.AddRange([new(p.X, 0f, p.Y), new(q.X, 0f, q.Y), new(q.X, thickness, q.Y), new(p.X, thickness, p.Y)]);
            for (int k = 0; k < 4; k++)
            {
                normals.Add(outward);
                uvs.Add(Vector2.zero);
            }
            Triangle(start, start + 1, start + 2, outward);
            Triangle(start, start + 2, start + 3, outward);
        }
        var mesh = new Mesh { name = name };
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.triangles = triangles.ToArray();
        return mesh;
    }
}
