namespace Platform.RaylibHost;

/// <summary>
/// Lights still scenery by its still point and spot lights once, per vertex, instead of every pixel every
/// frame (the software driver's dearest work). Low-poly faces are too big for per-vertex light, so first a
/// mesh that lights reach is cut along the planes of a 2-metre world grid that pass through their reach.
/// </summary>
internal static class LightBaker
{
    /// <summary>The grid the scenery in a light's reach is cut along, in metres: fine enough for a room lamp's pool.</summary>
    public const float cell = 2f;

    /// <summary>A world-space mesh's streams (one triangle list), as cut.</summary>
    public sealed class Geometry
    {
        public readonly List<Vector3> positions = new();
        public readonly List<Vector3> normals = new();
        public readonly List<Vector2> uv = new();
        public List<Vector2>? uv2;
        public List<Color>? colors;
        public readonly List<int> triangles = new();
    }

    /// <summary>
    /// Cuts the triangles of a mesh along the grid planes that pass through the lights' reach, where
    /// <paramref name="cutTriangle"/> says so (by triangle; all of them when empty). Returns null when nothing
    /// was cut (the mesh stays as it is). Triangles sharing an edge must be cut alike: choose by whole pieces
    /// of scenery, not by triangle.
    /// </summary>
    public static Geometry? Subdivide(Mesh mesh, ReadOnlySpan<BakedLight> lights, ReadOnlySpan<bool> cutTriangle = default)
    {
        var cutter = new Cutter(mesh, cell, lights.ToArray());
        return cutter.Run(cutTriangle) ? cutter.result : null;
    }

    /// <summary>The light each vertex of <paramref name="mesh"/> (in world space) receives from the lights.</summary>
    public static Vector3[] Bake(Mesh mesh, ReadOnlySpan<BakedLight> lights)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var result = new Vector3[positions.Length];
        foreach (ref readonly var light in lights)
        {
            if (light.color == Vector3.Zero) continue;
            for (int i = 0; i < positions.Length; i++)
                result[i] += light.At(positions[i], i < normals.Length ? normals[i] : Vector3.UnitY);
        }
        return result;
    }

    /// <summary>
    /// Clips every triangle along the planes of a world grid (x, y and z at multiples of the cell size) and fans
    /// each piece back into triangles. A grid rather than cuts chosen per triangle: two triangles sharing an edge
    /// cut it at the same planes and the same points (worked out from its ends in a fixed order), so no cracks
    /// open, and long thin faces are cut into a few pieces rather than filled with slivers.
    /// </summary>
    sealed class Cutter(Mesh mesh, float cell, BakedLight[] lights)
    {
        public readonly Geometry result = new();
        readonly Dictionary<(int, int, int, int), int> crossings = new();
        readonly List<int> polygon = new(8), above = new(8);
        int made;

        /// <summary>False when nothing was cut.</summary>
        public bool Run(ReadOnlySpan<bool> cutTriangle)
        {
            CopySourceVertices();
            var triangles = mesh.Triangles;
            for (int t = 0; t + 2 < triangles.Length; t += 3)
            {
                if (cutTriangle.Length > 0 && !cutTriangle[t / 3])
                {
                    result.triangles.Add(triangles[t]);
                    result.triangles.Add(triangles[t + 1]);
                    result.triangles.Add(triangles[t + 2]);
                    continue;
                }
                polygon.Clear();
                polygon.Add(triangles[t]);
                polygon.Add(triangles[t + 1]);
                polygon.Add(triangles[t + 2]);
                Split(polygon, 0);
            }
            return made > 0;
        }

        void CopySourceVertices()
        {
            var p = mesh.Vertices;
            result.positions.AddRange(p);
            result.normals.AddRange(mesh.Normals.Length == p.Length ? mesh.Normals : new Vector3[p.Length]);
            result.uv.AddRange(mesh.Uv.Length == p.Length ? mesh.Uv : new Vector2[p.Length]);
            if (mesh.Uv2.Length == p.Length) result.uv2 = [.. mesh.Uv2];
            if (mesh.Colors.Length == p.Length) result.colors = [.. mesh.Colors];
        }

        /// <summary>Cuts a convex piece by the grid planes of <paramref name="axis"/> and hands each part on to the next axis.</summary>
        void Split(List<int> piece, int axis)
        {
            if (axis == 3)
            {
                Fan(piece);
                return;
            }
            float low = float.MaxValue, high = float.MinValue;
            foreach (int v in piece)
            {
                float x = Axis(result.positions[v], axis);
                low = MathF.Min(low, x);
                high = MathF.Max(high, x);
            }
            int first = (int)MathF.Floor(low / cell) + 1, last = (int)MathF.Ceiling(high / cell) - 1;
            if (first > last)
            {
                Split(piece, axis + 1);
                return;
            }
            // Peel off the part below each plane in turn; what is above goes on to the next plane.
            var rest = new List<int>(piece);
            var below = new List<int>(8);
            for (int k = first; k <= last; k++)
            {
                if (!NearALight(axis, k * cell)) continue;
                Clip(rest, axis, k, below, above);
                rest.Clear();
                rest.AddRange(above);
                if (below.Count >= 3) Split(below, axis + 1);
                if (rest.Count < 3) return;
                below = new List<int>(8);
            }
            Split(rest, axis + 1);
        }

        /// <summary>
        /// Only the planes through some light's reach cut: the same planes for every triangle, so cuts still
        /// meet, but open ground far from any lamp is crossed by a few long strips instead of a grid.
        /// </summary>
        bool NearALight(int axis, float plane)
        {
            foreach (ref readonly var light in lights.AsSpan())
                if (MathF.Abs(plane - Axis(light.position, axis)) < light.range) return true;
            return false;
        }

        /// <summary>Sutherland–Hodgman against one plane; corners on the plane go to both sides.</summary>
        void Clip(List<int> piece, int axis, int k, List<int> below, List<int> above)
        {
            below.Clear();
            above.Clear();
            float plane = k * cell;
            for (int i = 0; i < piece.Count; i++)
            {
                int u = piece[i], v = piece[(i + 1) % piece.Count];
                float xu = Axis(result.positions[u], axis), xv = Axis(result.positions[v], axis);
                if (xu <= plane) below.Add(u);
                if (xu >= plane) above.Add(u);
                if ((xu < plane && xv > plane) || (xu > plane && xv < plane))
                {
                    int crossing = Crossing(u, v, axis, k, plane);
                    below.Add(crossing);
                    above.Add(crossing);
                }
            }
        }

        void Fan(List<int> piece)
        {
            for (int i = 1; i + 1 < piece.Count; i++)
            {
                result.triangles.Add(piece[0]);
                result.triangles.Add(piece[i]);
                result.triangles.Add(piece[i + 1]);
            }
        }

        static float Axis(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;

        /// <summary>Where the edge (u, v) meets the plane; from its ends in a fixed order, so both sides of an edge agree.</summary>
        int Crossing(int u, int v, int axis, int k, float plane)
        {
            var key = u < v ? (u, v, axis, k) : (v, u, axis, k);
            if (crossings.TryGetValue(key, out int made)) return made;
            var pu = result.positions[u];
            var pv = result.positions[v];
            int from = u, to = v;
            if (Before(pv, pu)) (from, to, pu, pv) = (v, u, pv, pu);
            float t = (plane - Axis(pu, axis)) / (Axis(pv, axis) - Axis(pu, axis));
            int m = result.positions.Count;
            var p = pu + (pv - pu) * t;
            result.positions.Add(axis == 0 ? p with { X = plane } : axis == 1 ? p with { Y = plane } : p with { Z = plane });
            var n = Vector3.Lerp(result.normals[from], result.normals[to], t);
            result.normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : result.normals[from]);
            result.uv.Add(Vector2.Lerp(result.uv[from], result.uv[to], t));
            result.uv2?.Add(Vector2.Lerp(result.uv2[from], result.uv2[to], t));
            result.colors?.Add(Color.Lerp(result.colors[from], result.colors[to], t));
            crossings[key] = m;
            this.made++;
            return m;
        }

        static bool Before(Vector3 a, Vector3 b)
            => a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z < b.Z;
    }
}
