namespace Game;

/// <summary>
/// The game's one mesh kit: builds a low-poly model (a prop, a tool part, a street or ambient part, a character's
/// part) from coloured parts: bevelled boxes, surfaces of revolution (round, smooth or faceted), lofts, extruded
/// outlines, spheres, capsules, the characters' ringed lathes and bipyramids. Every part lands in one mesh with
/// per-vertex colours, so a prop is one draw with the shared <see cref="Palette.Painted"/> material. uv runs one
/// unit per metre on each face (tiling textures keep their scale); uv2 lays every face out once, without overlap,
/// across the unit square (see <see cref="UvAtlas"/>).
/// </summary>
public sealed class ModelBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colours = new();
    readonly List<int> triangles = new();
    readonly UvAtlas atlas = new();
    Matrix4x4 pose = Matrix4x4.Identity, normalPose = Matrix4x4.Identity;
    Color paint = Color.white;
    int chartStart;

    public int vertexCount => vertices.Count;
    public int triangleCount => triangles.Count / 3;

    /// <summary>Places the parts that follow: scaled, then turned, then moved.</summary>
    ModelBuilder Pose(Vector3 at, Quaternion? rotation, Vector3? scale, Color colour)
    {
        pose = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at);
        Matrix4x4.Invert(pose, out var inverse);
        normalPose = Matrix4x4.Transpose(inverse);
        paint = colour;
        return this;
    }

    int Vertex(Vector3 local, Vector3 localNormal, Vector2 uv)
    {
        vertices.Add(Vector3.Transform(local, pose));
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(localNormal, normalPose)));
        uvs.Add(uv);
        colours.Add(paint);
        return vertices.Count - 1;
    }

    /// <summary>A triangle whose front faces along <paramref name="outward"/> (world space).</summary>
    void Triangle(int a, int b, int c, Vector3 outward)
    {
        var front = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (front.LengthSquared() < 1e-12f) return;
        triangles.AddRange(Vector3.Dot(front, outward) > 0f ? [a, b, c] : [a, c, b]);
    }

    void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>Closes the vertices added since the last chart into one island of the uv2 layout.</summary>
    void Chart()
    {
        if (vertices.Count > chartStart) atlas.Add(chartStart, vertices.Count);
        chartStart = vertices.Count;
    }

    /// <summary>Two axes across a face of normal <paramref name="n"/>, for its uv in metres.</summary>
    static (Vector3 u, Vector3 v) PlaneAxes(Vector3 n)
    {
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, n));
        return (u, Vector3.Cross(n, u));
    }

    /// <summary>A flat convex face; its points in any order, its outward normal in local space.</summary>
    void Facet(IReadOnlyList<Vector3> points, Vector3 localNormal)
    {
        var n = Vector3.Normalize(localNormal);
        var (u, v) = PlaneAxes(n);
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Count;
        var ordered = points.OrderBy(p => MathF.Atan2(Vector3.Dot(p - centre, v), Vector3.Dot(p - centre, u))).ToArray();
        int first = vertices.Count;
        foreach (var p in ordered) Vertex(p, n, new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)));
        var outward = Vector3.TransformNormal(n, normalPose);
        for (int i = 1; i + 1 < ordered.Length; i++) Triangle(first, first + i, first + i + 1, outward);
        Chart();
    }

    /// <summary>A box centred at <paramref name="at"/>; a bevel above zero cuts every edge and corner by that much.</summary>
    public ModelBuilder Box(Vector3 at, Vector3 size, Color colour, float bevel = 0f, Quaternion? rotation = null)
    {
        Pose(at, rotation, null, colour);
        var h = size * 0.5f;
        float b = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        // Each corner (signs s) carries three points, one pushed fully out along each axis.
        Vector3 Point(Vector3 s, int axis)
        {
            var p = new Vector3(s.X * (h.X - b), s.Y * (h.Y - b), s.Z * (h.Z - b));
            p[axis] = s[axis] * h[axis];
            return p;
        }
        var signs = new[] { -1f, 1f };
        for (int axis = 0; axis < 3; axis++)
            foreach (float side in signs)
            {
                var face = new List<Vector3>();
                foreach (float s1 in signs)
                    foreach (float s2 in signs)
                    {
                        var s = Vector3.Zero;
                        s[axis] = side; s[(axis + 1) % 3] = s1; s[(axis + 2) % 3] = s2;
                        face.Add(Point(s, axis));
                    }
                var n = Vector3.Zero;
                n[axis] = side;
                Facet(face, n);
            }
        if (b <= 0f) return this;
        for (int along = 0; along < 3; along++)
        {
            int i = (along + 1) % 3, j = (along + 2) % 3;
            foreach (float si in signs)
                foreach (float sj in signs)
                {
                    var edge = new List<Vector3>();
                    foreach (float sk in signs)
                    {
                        var s = Vector3.Zero;
                        s[i] = si; s[j] = sj; s[along] = sk;
                        edge.Add(Point(s, i));
                        edge.Add(Point(s, j));
                    }
                    var n = Vector3.Zero;
                    n[i] = si; n[j] = sj;
                    Facet(edge, n);
                }
        }
        foreach (float x in signs)
            foreach (float y in signs)
                foreach (float z in signs)
                {
                    var s = new Vector3(x, y, z);
                    Facet([Point(s, 0), Point(s, 1), Point(s, 2)], s);
                }
        return this;
    }

    enum Shading
    {
        /// <summary>Round about the axis, creased between profile steps.</summary>
        Creased,
        /// <summary>Round about the axis and across the profile: each ring of vertices is shared by the bands either side.</summary>
        Smooth,
        /// <summary>Every segment a flat face, the low-poly look of the tools and the street's props.</summary>
        Faceted,
    }

    /// <summary>
    /// A surface of revolution about the local y axis: <paramref name="profile"/> runs bottom to top as (radius,
    /// height). Round about the axis; creased between profile steps unless <paramref name="smooth"/>, when each
    /// ring of vertices is shared by the bands either side. An end with a radius above zero gets a flat cap when
    /// <paramref name="capped"/>.
    /// </summary>
    public ModelBuilder Lathe(Vector3 at, IReadOnlyList<Vector2> profile, int segments, Color colour, bool capped = true,
        Quaternion? rotation = null, Vector3? scale = null, bool smooth = false) =>
        Revolve(at, profile, segments, colour, capped, rotation, scale, smooth ? Shading.Smooth : Shading.Creased, 0f);

    /// <summary>
    /// A lathe of flat faces, one a segment, for the low-poly look of the tools and the street's props: 4 or 8
    /// segments give bevelled, tapered prisms, more give round parts. The profile runs as for <see cref="Lathe"/>, its
    /// first corner at <paramref name="turnDegrees"/> from +x; capped ends are fans about the axis.
    /// </summary>
    public ModelBuilder FacetedLathe(Vector3 at, IReadOnlyList<Vector2> profile, int segments, Color colour, bool capped = true,
        Quaternion? rotation = null, Vector3? scale = null, float turnDegrees = 0f) =>
        Revolve(at, profile, segments, colour, capped, rotation, scale, Shading.Faceted, turnDegrees);

    ModelBuilder Revolve(Vector3 at, IReadOnlyList<Vector2> profile, int segments, Color colour, bool capped, Quaternion? rotation, Vector3? scale,
        Shading shading, float turnDegrees)
    {
        Pose(at, rotation, scale, colour);
        segments = Math.Max(segments, 3);
        float turn = turnDegrees * MathF.PI / 180f;
        float Angle(float k) => turn + k * MathF.Tau / segments;
        Vector3 Around(float radius, float height, int k)
        {
            float a = Angle(k);
            return new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius);
        }
        if (shading == Shading.Smooth) SmoothBands(profile, segments, Angle);
        else if (shading == Shading.Faceted)
            FacetedBands(profile.Count, segments, (i, k) => Around(profile[i].X, profile[i].Y, k), (i, k) =>
            {
                float a = Angle(k);
                var slope = profile[i + 1] - profile[i];
                return new Vector3(MathF.Cos(a) * slope.Y, -slope.X, MathF.Sin(a) * slope.Y);
            });
        else for (int step = 0; step + 1 < profile.Count; step++)
        {
            Vector2 p = profile[step], q = profile[step + 1];
            var slope = q - p;
            float slant = slope.Length();
            if (slant < 1e-5f) continue;
            // The band's normal in the profile plane: out from the axis, tipped by the slope.
            var flat = new Vector2(slope.Y, -slope.X) / slant;
            float mean = (p.X + q.X) * 0.5f;
            int first = vertices.Count;
            for (int k = 0; k <= segments; k++)
            {
                float a = Angle(k);
                var n = new Vector3(MathF.Cos(a) * flat.X, flat.Y, MathF.Sin(a) * flat.X);
                float u = MathF.Tau * k / segments * MathF.Max(mean, 0.01f);
                Vertex(Around(p.X, p.Y, k), n, new Vector2(u, 0f));
                Vertex(Around(q.X, q.Y, k), n, new Vector2(u, slant));
            }
            for (int k = 0; k < segments; k++)
            {
                int a = first + k * 2;
                float middle = Angle(k + 0.5f);
                var outward = Vector3.TransformNormal(new Vector3(MathF.Cos(middle) * flat.X, flat.Y, MathF.Sin(middle) * flat.X), normalPose);
                Quad(a, a + 1, a + 3, a + 2, outward);
            }
            Chart();
        }
        if (!capped) return this;
        foreach (var (end, down) in new[] { (profile[0], true), (profile[^1], false) })
        {
            if (end.X < 1e-4f) continue;
            if (shading == Shading.Faceted) HubCap(new Vector3(0f, end.Y, 0f), down ? -Vector3.UnitY : Vector3.UnitY, segments, k => Around(end.X, end.Y, k));
            else Facet(Enumerable.Range(0, segments).Select(k => Around(end.X, end.Y, k)).ToArray(), down ? -Vector3.UnitY : Vector3.UnitY);
        }
        return this;
    }

    /// <summary>
    /// Flat-faced bands between rings of <paramref name="segments"/> corners (<paramref name="corner"/>(ring, k), local
    /// space), the face between rings i and i + 1 at segment k turned along <paramref name="outward"/>(i, k + ½). A face
    /// whose two triangles lie in one plane shares four vertices; a twisted one (a ring changing its proportions) is
    /// shaded as its two triangles. Each band is unrolled in uv as one strip of the paint layout.
    /// </summary>
    void FacetedBands(int rings, int segments, Func<int, int, Vector3> corner, Func<int, float, Vector3> outward)
    {
        for (int i = 0; i + 1 < rings; i++)
        {
            float u = 0f;
            for (int k = 0; k < segments; k++)
            {
                Vector3 a = corner(i, k), b = corner(i, k + 1), c = corner(i + 1, k + 1), d = corner(i + 1, k);
                Vector3 first = Vector3.Cross(b - a, c - a), second = Vector3.Cross(c - a, d - a);
                // A band that closes to a point has triangles of no area: only the other one is drawn.
                bool hasFirst = first.LengthSquared() > 1e-12f, hasSecond = second.LengthSquared() > 1e-12f;
                if (!hasFirst && !hasSecond) continue;
                var way = outward(i, k + 0.5f);
                Vector3 Out(Vector3 n) => Vector3.Dot(n, way) < 0f ? -Vector3.Normalize(n) : Vector3.Normalize(n);
                float low = Vector3.Distance(a, b), high = Vector3.Distance(d, c), width = MathF.Max(low, high);
                float rise = Vector3.Distance((a + b) * 0.5f, (c + d) * 0.5f);
                Vector2 ua = new(u + (width - low) * 0.5f, 0f), ub = new(u + (width + low) * 0.5f, 0f);
                Vector2 uc = new(u + (width + high) * 0.5f, rise), ud = new(u + (width - high) * 0.5f, rise);
                u += width;
                bool flat = !hasFirst || !hasSecond || Vector3.Dot(Vector3.Normalize(first), Vector3.Normalize(second)) > 1f - 1e-6f;
                if (flat)
                {
                    var n = Out(hasFirst ? first : second);
                    int at = Vertex(a, n, ua);
                    Vertex(b, n, ub);
                    Vertex(c, n, uc);
                    Vertex(d, n, ud);
                    Quad(at, at + 1, at + 2, at + 3, Vector3.TransformNormal(n, normalPose));
                    continue;
                }
                foreach (var (n, p, q, r, up, uq, ur) in new[] { (Out(first), a, b, c, ua, ub, uc), (Out(second), a, c, d, ua, uc, ud) })
                {
                    int at = Vertex(p, n, up);
                    Vertex(q, n, uq);
                    Vertex(r, n, ur);
                    Triangle(at, at + 1, at + 2, Vector3.TransformNormal(n, normalPose));
                }
            }
            Chart();
        }
    }

    /// <summary>A faceted solid's flat end: a fan about a vertex on the axis, so light falls on it as on the faces beside.</summary>
    void HubCap(Vector3 centre, Vector3 localNormal, int segments, Func<int, Vector3> corner)
    {
        var (u, v) = PlaneAxes(localNormal);
        int hub = Vertex(centre, localNormal, new Vector2(Vector3.Dot(centre, u), Vector3.Dot(centre, v)));
        for (int k = 0; k <= segments; k++)
        {
            var p = corner(k);
            Vertex(p, localNormal, new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)));
        }
        var outward = Vector3.TransformNormal(localNormal, normalPose);
        for (int k = 0; k < segments; k++) Triangle(hub, hub + 1 + k, hub + 2 + k, outward);
        Chart();
    }

    /// <summary>One cross-section of a loft: where it sits along z, its half width (x) and half height (y), and how far its centre is moved off the axis.</summary>
    public readonly record struct LoftRing(float along, float width, float height, Vector2 shift = default);

    /// <summary>
    /// A low-poly solid swept along the local z axis through <paramref name="rings"/>, each a regular polygon of
    /// <paramref name="sides"/> corners (the first at <paramref name="twistDegrees"/> from +x) stretched to its half
    /// width and height: tapered cabins, bevelled bodies, tyres, poles, animals' bodies. Flat-faced; a ring of size 0
    /// closes an end to a point, an end ring with a size gets a flat cap.
    /// </summary>
    public ModelBuilder Loft(Vector3 at, IReadOnlyList<LoftRing> rings, int sides, Color colour, Quaternion? rotation = null, float twistDegrees = 0f)
    {
        Pose(at, rotation, null, colour);
        sides = Math.Max(sides, 3);
        float Angle(float k) => (twistDegrees + 360f * k / sides) * MathF.PI / 180f;
        Vector3 Corner(int ring, int k)
        {
            var r = rings[ring];
            float a = Angle(k);
            return new Vector3(MathF.Cos(a) * r.width + r.shift.X, MathF.Sin(a) * r.height + r.shift.Y, r.along);
        }
        // The profile's outward normal in the (along, radius) plane: out from the axis on the sides, back where the
        // ring grows, forward where it shrinks.
        FacetedBands(rings.Count, sides, Corner, (i, k) =>
        {
            LoftRing from = rings[i], to = rings[i + 1];
            float a = Angle(k), grows = (to.width + to.height - from.width - from.height) * 0.5f;
            return new Vector3(MathF.Cos(a) * (to.along - from.along), MathF.Sin(a) * (to.along - from.along), -grows);
        });
        foreach (var (end, back) in new[] { (0, true), (rings.Count - 1, false) })
        {
            var r = rings[end];
            if (r.width < 1e-5f || r.height < 1e-5f) continue;
            bool forward = rings[^1].along >= rings[0].along;
            HubCap(new Vector3(r.shift, r.along), back == forward ? -Vector3.UnitZ : Vector3.UnitZ, sides, k => Corner(end, k));
        }
        return this;
    }

    /// <summary>The bands of a smooth lathe: one ring of vertices per profile point, its normal between its two bands'.</summary>
    void SmoothBands(IReadOnlyList<Vector2> profile, int segments, Func<float, float> angle)
    {
        static Vector2 Flat(Vector2 p, Vector2 q)
        {
            var slope = q - p;
            float slant = slope.Length();
            return slant < 1e-5f ? Vector2.Zero : new Vector2(slope.Y, -slope.X) / slant;
        }
        float maxRadius = MathF.Max(profile.Max(p => p.X), 0.01f);
        int first = vertices.Count;
        float run = 0f;
        for (int i = 0; i < profile.Count; i++)
        {
            var before = i > 0 ? Flat(profile[i - 1], profile[i]) : Vector2.Zero;
            var after = i + 1 < profile.Count ? Flat(profile[i], profile[i + 1]) : Vector2.Zero;
            var flat = before + after;
            flat = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitX;
            if (i > 0) run += Vector2.Distance(profile[i - 1], profile[i]);
            for (int k = 0; k <= segments; k++)
            {
                float a = angle(k);
                var round = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                Vertex(round * profile[i].X + new Vector3(0f, profile[i].Y, 0f), new Vector3(round.X * flat.X, flat.Y, round.Z * flat.X),
                    new Vector2(MathF.Tau * k / segments * maxRadius, run));
            }
        }
        for (int i = 0; i + 1 < profile.Count; i++)
        {
            var flat = Flat(profile[i], profile[i + 1]);
            for (int k = 0; k < segments; k++)
            {
                int a = first + i * (segments + 1) + k, b = a + segments + 1;
                float middle = angle(k + 0.5f);
                Quad(a, b, b + 1, a + 1, Vector3.TransformNormal(new Vector3(MathF.Cos(middle) * flat.X, flat.Y, MathF.Sin(middle) * flat.X), normalPose));
            }
        }
        Chart();
    }

    /// <summary>
    /// A smooth surface of revolution about the local y axis with a colour per ring, for the characters' rounded
    /// parts: <paramref name="rings"/> gives (height, radius, colour) from bottom to top, a radius of 0 closing that end
    /// to a point; its first side faces +z. <paramref name="squash"/> scales x and z (a flattened torso), and
    /// <paramref name="place"/> moves the whole into the part's frame. Shaded by its faces, each vertex's normal their
    /// area-weighted mean.
    /// </summary>
    public ModelBuilder Lathe(ReadOnlySpan<(float y, float r, Color c)> rings, int sides, Vector2 squash, Matrix4x4 place)
    {
        pose = place;
        normalPose = Matrix4x4.Identity;
        int firstVertex = vertices.Count, firstIndex = triangles.Count;
        var start = new int[rings.Length];
        float widest = 0.01f, run = 0f;
        foreach (var ring in rings) widest = MathF.Max(widest, ring.r);
        for (int i = 0; i < rings.Length; i++)
        {
            var (y, r, c) = rings[i];
            paint = c;
            if (i > 0) run += Vector2.Distance(new Vector2(rings[i - 1].r, rings[i - 1].y), new Vector2(r, y));
            start[i] = vertices.Count;
            if (r <= 0f)
            {
                Vertex(new Vector3(0f, y, 0f), Vector3.UnitY, new Vector2(MathF.PI * widest, run));
                continue;
            }
            // The seam's vertices come twice, at both ends of the uv strip, at one place.
            for (int k = 0; k <= sides; k++)
            {
                float a = MathF.PI * 2f * (k % sides) / sides;
                Vertex(new Vector3(MathF.Sin(a) * r * squash.X, y, MathF.Cos(a) * r * squash.Y), Vector3.UnitY, new Vector2(MathF.Tau * k / sides * widest, run));
            }
        }
        var axisUp = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, place));
        for (int i = 0; i + 1 < rings.Length; i++)
        {
            bool lowPole = rings[i].r <= 0f, highPole = rings[i + 1].r <= 0f;
            if (lowPole && highPole) continue;
            for (int k = 0; k < sides; k++)
            {
                if (lowPole) { Triangle(start[i], start[i + 1] + k, start[i + 1] + k + 1, -axisUp); continue; }
                if (highPole) { Triangle(start[i] + k, start[i] + k + 1, start[i + 1], axisUp); continue; }
                int a = start[i] + k, b = a + 1, c = start[i + 1] + k + 1, d = start[i + 1] + k;
                var centre = (vertices[a] + vertices[b] + vertices[c] + vertices[d]) * 0.25f;
                var onAxis = Vector3.Transform(new Vector3(0f, (rings[i].y + rings[i + 1].y) * 0.5f, 0f), place);
                Quad(a, b, c, d, centre - onAxis);
            }
        }
        ShadeSmooth(firstVertex, firstIndex);
        Chart();
        return this;
    }

    /// <summary>
    /// An outline in the local x–y plane (star-shaped about <paramref name="at"/>) drawn to a point
    /// <paramref name="thickness"/> / 2 in front and behind: stars, gems. Shaded smooth, so it catches the light like a
    /// rounded badge.
    /// </summary>
    public ModelBuilder Bipyramid(Vector3 at, IReadOnlyList<Vector2> outline, float thickness, Color colour)
    {
        Pose(at, null, null, colour);
        int firstVertex = vertices.Count, firstIndex = triangles.Count;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var outward = new Vector3(0f, 0f, side);
            int apex = Vertex(new Vector3(0f, 0f, thickness * 0.5f * side), outward, Vector2.Zero);
            foreach (var p in outline) Vertex(new Vector3(p, 0f), outward, p);
            for (int i = 0; i < outline.Count; i++) Triangle(apex, apex + 1 + i, apex + 1 + (i + 1) % outline.Count, outward);
            Chart();
        }
        ShadeSmooth(firstVertex, firstIndex);
        return this;
    }

    /// <summary>Normals for the vertices from <paramref name="firstVertex"/> on: the mean of the faces (from <paramref name="firstIndex"/>) at each place, by area.</summary>
    void ShadeSmooth(int firstVertex, int firstIndex)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = firstIndex; i < triangles.Count; i += 3)
        {
            Vector3 a = vertices[triangles[i]], b = vertices[triangles[i + 1]], c = vertices[triangles[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c]) sums[p] = sums.GetValueOrDefault(p) + face;
        }
        for (int v = firstVertex; v < vertices.Count; v++)
        {
            var sum = sums.GetValueOrDefault(vertices[v]);
            normals[v] = sum.LengthSquared() > 0f ? Vector3.Normalize(sum) : Vector3.UnitY;
        }
    }

    /// <summary>A straight-sided cylinder or frustum standing on <paramref name="at"/>.</summary>
    public ModelBuilder Cylinder(Vector3 at, float bottomRadius, float topRadius, float height, int segments, Color colour,
        Quaternion? rotation = null) =>
        Lathe(at, [new(bottomRadius, 0f), new(topRadius, height)], segments, colour, rotation: rotation);

    /// <summary>A sphere (an ellipsoid with unequal radii) centred at <paramref name="at"/>, its poles on the local y axis.</summary>
    /// <remarks><paramref name="faceted"/> gives it flat faces, like <see cref="FacetedLathe"/>.</remarks>
    public ModelBuilder Sphere(Vector3 at, Vector3 radii, int segments, int rings, Color colour, Quaternion? rotation = null, bool faceted = false)
    {
        rings = Math.Max(rings, 2);
        var profile = Enumerable.Range(0, rings + 1).Select(i =>
        {
            float t = MathF.PI * i / rings;
            return new Vector2(MathF.Sin(t), -MathF.Cos(t));
        }).ToArray();
        return Revolve(at, profile, segments, colour, false, rotation, radii, faceted ? Shading.Faceted : Shading.Smooth, 0f);
    }

    /// <summary>A capsule along the local y axis, <paramref name="length"/> from tip to tip, centred at <paramref name="at"/>.</summary>
    public ModelBuilder Capsule(Vector3 at, float radius, float length, int segments, int capRings, Color colour, Quaternion? rotation = null)
    {
        float half = MathF.Max(length * 0.5f - radius, 0f);
        capRings = Math.Max(capRings, 1);
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI * 0.5f * i / capRings;
            profile.Add(new Vector2(MathF.Sin(t) * radius, -half - MathF.Cos(t) * radius));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI * 0.5f * i / capRings;
            profile.Add(new Vector2(MathF.Cos(t) * radius, half + MathF.Sin(t) * radius));
        }
        return Revolve(at, profile, segments, colour, false, rotation, null, Shading.Smooth, 0f);
    }

    /// <summary>
    /// A 2D outline (x across, y up, any winding, no self-crossing) pushed <paramref name="depth"/> along the local z
    /// axis, centred on <paramref name="at"/>. Without <paramref name="sides"/> only the two faces are made: a cut-out
    /// for boards too thin for their edges to show, at a third of the vertices.
    /// </summary>
    public ModelBuilder Extrude(Vector3 at, IReadOnlyList<Vector2> outline, float depth, Color colour, Quaternion? rotation = null, bool sides = true)
    {
        Pose(at, rotation, null, colour);
        var ears = OutlineShape.Triangulate(outline);
        float half = depth * 0.5f;
        foreach (float z in new[] { -half, half })
        {
            var n = new Vector3(0f, 0f, MathF.Sign(z));
            int first = vertices.Count;
            foreach (var p in outline) Vertex(new Vector3(p.X, p.Y, z), n, p);
            var outward = Vector3.TransformNormal(n, normalPose);
            for (int i = 0; i + 2 < ears.Length; i += 3) Triangle(first + ears[i], first + ears[i + 1], first + ears[i + 2], outward);
            Chart();
        }
        if (!sides) return this;
        bool counterClockwise = OutlineShape.SignedArea(outline) > 0f;
        float run = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 p = outline[i], q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            float length = edge.Length();
            if (length < 1e-5f) continue;
            var side = new Vector3(edge.Y, -edge.X, 0f) / length * (counterClockwise ? 1f : -1f);
            int a = Vertex(new Vector3(p.X, p.Y, -half), side, new Vector2(run, 0f));
            Vertex(new Vector3(q.X, q.Y, -half), side, new Vector2(run + length, 0f));
            Vertex(new Vector3(q.X, q.Y, half), side, new Vector2(run + length, depth));
            Vertex(new Vector3(p.X, p.Y, half), side, new Vector2(run, depth));
            Quad(a, a + 1, a + 2, a + 3, Vector3.TransformNormal(side, normalPose));
            run += length;
        }
        Chart();
        return this;
    }

    /// <summary>The finished mesh: uv2 packed, bounds fitted.</summary>
    public Mesh Build(string name)
    {
        Chart();
        var mesh = new Mesh { name = name };
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.uv2 = atlas.Pack(uvs);
        mesh.colors = colours.ToArray();
        mesh.triangles = triangles.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }
}
