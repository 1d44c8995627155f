/*
 * Draws the features as flat points in x and y, and bends them onto the head's sphere only at the
 * end. On a cache miss, Get makes a Builder, whose Build runs Eye and Brow for each side and then
 * Mouth. These add points through Vertex, join them through Disc, Strip and Triangle, and record
 * each expression as flat offsets through Move. Build then projects the rest points and the
 * shifted points with OnSphere, and stores their differences as blend shapes. A point must exist
 * before Move or Triangle can name its index.
 */
namespace Game;

/// <summary>
/// A face drawn on the front of a unit sphere (the face's object is scaled to the head): eye whites and
/// pupils, upper lids, brows and a mouth, flat features lifted a hair off the skin, with the blend shapes
/// of <see cref="FaceShape"/>. One mesh per skin and hair colour, shared by every face of that colouring.
/// </summary>
public static class FaceMesh
{
    static readonly Dictionary<(Color skin, Color hair), Mesh> cache = new();

    static readonly Color eyeWhite = Color.Hex("#F4F1E8"), pupil = Color.Hex("#2B2D42"), lips = Color.Hex("#7A2E3A");
    const float eyeY = 0.12f, eyeX = 0.36f, eyeRx = 0.16f, eyeRy = 0.2f, mouthY = -0.46f;

    public static Mesh Get(Color skin, Color hair)
    {
        // A cached mesh that converts to false is treated as missing, so it is rebuilt and its
        // entry overwritten.
        if (cache.TryGetValue((skin, hair), out var mesh) && mesh) return mesh;
        return cache[(skin, hair)] = new Builder(skin, hair).Build();
    }

    sealed class Builder(Color skin, Color hair)
    {
        /// <summary>
        /// Parallel lists: index i means the same vertex in rest, lift, colours and each list of
        /// shapes, so vertices must be added through Vertex alone.
        /// </summary>
        readonly List<Vector2> rest = new();
        readonly List<float> lift = new();
        readonly List<Color> colours = new();
        readonly List<int> triangles = new();
        readonly List<Vector2>[] shapes = Enumerable.Range(0, FaceShape.count).Select(_ => new List<Vector2>()).ToArray();

        int Vertex(Vector2 p, float height, Color c)
        {
            rest.Add(p);
            lift.Add(height);
            colours.Add(c);
            foreach (var s in shapes) s.Add(Vector2.Zero);
            return rest.Count - 1;
        }

        /// <summary>
        /// Offsets add up, so a second call for the same shape and vertex moves it further instead
        /// of replacing the first.
        /// </summary>
        void Move(int shape, int vertex, Vector2 by) => shapes[shape][vertex] += by;

        void Triangle(int a, int b, int c)
        {
            // Front faces outwards: (b − a) × (c − a) along +z.
            var pa = rest[a]; var pb = rest[b]; var pc = rest[c];
            float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            // Callers may pass corners in either order. For (0,0), (0,1), (1,0) the cross product
            // is −1, so the last two are swapped. The order is judged on the rest positions only.
            if (cross < 0f) (b, c) = (c, b);
            triangles.Add(a); triangles.Add(b); triangles.Add(c);
        }

        /// <summary>A disc: a centre and a ring; returns the ring's first index.</summary>
        int Disc(Vector2 centre, Vector2 radii, int segments, float height, Color c, out int middle)
        {
            middle = Vertex(centre, height, c);
            int first = rest.Count;
            for (int i = 0; i < segments; i++)
            {
                // The ring starts on the +x side and runs anticlockwise; Mouth recomputes these
                // same angles to shape its lips, so the two must agree.
                float a = MathF.PI * 2f * i / segments;
                Vertex(centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y), height, c);
            }
            // The remainder closes the fan: with 12 segments the last triangle joins ring points
            // 11 and 0.
            for (int i = 0; i < segments; i++) Triangle(middle, first + i, first + (i + 1) % segments);
            return first;
        }

        /// <summary>A strip of quads between a lower and an upper row of points.</summary>
        void Strip(int[] lower, int[] upper)
        {
            for (int i = 0; i + 1 < lower.Length; i++)
            {
                Triangle(lower[i], lower[i + 1], upper[i + 1]);
                Triangle(lower[i], upper[i + 1], upper[i]);
            }
        }

        void Eye(float side)
        {
            var centre = new Vector2(side * eyeX, eyeY);
            int white = Disc(centre, new Vector2(eyeRx, eyeRy), 12, 0.02f, eyeWhite, out _);
            // Grows the white by a quarter, from 0.16 × 0.2 to 0.2 × 0.25, while its centre stays
            // put.
            for (int i = 0; i < 12; i++) Move(FaceShape.eyesWide, white + i, (rest[white + i] - centre) * 0.25f);
            var pupilCentre = centre + new Vector2(-side * 0.015f, -0.02f);
            int ring = Disc(pupilCentre, new Vector2(0.085f, 0.095f), 8, 0.035f, pupil, out _);
            // The negative factor shrinks the pupil by a fifth, so more white shows around it. Its
            // lift of 0.035 keeps it above the white (0.02) and under the lid (0.05).
            for (int i = 0; i < 8; i++) Move(FaceShape.eyesWide, ring + i, (rest[ring + i] - pupilCentre) * -0.2f);

            // The upper lid rests along the top of the white and closes down over it.
            const int columns = 6;
            var lidEdge = new int[columns];
            var lidTop = new int[columns];
            var lidColour = Color.Lerp(skin, Color.black, 0.08f);
            for (int k = 0; k < columns; k++)
            {
                float u = -1f + 2f * k / (columns - 1);
                float x = centre.X + u * (eyeRx + 0.03f);
                // Flatter than a true ellipse: at u = ±1 it is still about 0.39, so the lid's ends
                // stay above the eye's corners.
                float arc = MathF.Sqrt(MathF.Max(0f, 1f - u * u * 0.85f));
                lidEdge[k] = Vertex(new Vector2(x, centre.Y + eyeRy * arc + 0.012f), 0.05f, lidColour);
                lidTop[k] = Vertex(new Vector2(x, centre.Y + eyeRy + 0.09f), 0.05f, lidColour);
                // The first term brings the edge down to the eye's centre line, the rest carries
                // it below. At u = 0.2 the edge goes from 0.209 above the centre to 0.197 below
                // it, just past the white's rim.
                float closed = -(eyeRy * arc + 0.012f) - eyeRy * arc * 0.9f - 0.02f;
                Move(FaceShape.blink, lidEdge[k], new Vector2(0f, closed));
                Move(FaceShape.eyesSquint, lidEdge[k], new Vector2(0f, closed * 0.45f));
                // Both rows rise together by 0.06, a little more than the white's growth of 0.05,
                // so the lid doesn't cover the widened eye.
                Move(FaceShape.eyesWide, lidEdge[k], new Vector2(0f, 0.06f));
                Move(FaceShape.eyesWide, lidTop[k], new Vector2(0f, 0.06f));
            }
            Strip(lidEdge, lidTop);
        }

        void Brow(float side)
        {
            const int columns = 5;
            var low = new int[columns];
            var high = new int[columns];
            var colour = Color.Lerp(hair, Color.black, 0.35f);
            for (int k = 0; k < columns; k++)
            {
                float u = -1f + 2f * k / (columns - 1);
                float x = side * eyeX + u * 0.19f;
                float arch = 0.035f * (1f - u * u);
                float y = eyeY + 0.32f + arch;
                float thick = 0.075f * (1f - 0.35f * MathF.Abs(u));
                low[k] = Vertex(new Vector2(x, y), 0.03f, colour);
                high[k] = Vertex(new Vector2(x, y + thick), 0.03f, colour);
                // How near the middle of the face this point is: 1 at the inner end.
                float inner = (1f - u * side) * 0.5f;
                // Both rows get the same offset, so the brow keeps its thickness in each shape.
                foreach (int v in new[] { low[k], high[k] })
                {
                    // The inner end drops by 0.15 while the outer end rises by 0.04; the worried
                    // shape tilts the other way.
                    Move(FaceShape.browsAngry, v, new Vector2(0f, -0.15f * inner + 0.04f * (1f - inner)));
                    Move(FaceShape.browsWorried, v, new Vector2(0f, 0.11f * inner - 0.04f * (1f - inner)));
                    Move(FaceShape.browsRaised, v, new Vector2(0f, 0.12f + 0.03f * (1f - u * u)));
                    // Deliberately lopsided: the brow on the −x side lifts whole, the other only
                    // dips at its inner end.
                    Move(FaceShape.browsQuizzical, v, new Vector2(0f, side < 0f ? 0.15f : -0.05f * inner));
                }
            }
            Strip(low, high);
        }

        void Mouth()
        {
            var centre = new Vector2(0f, mouthY);
            int ring = Disc(centre, new Vector2(0.2f, 0.03f), 16, 0.02f, lips, out int middle);
            // The fan's centre must follow the ring, which drops much further below than it rises
            // above.
            Move(FaceShape.mouthOpen, middle, new Vector2(0f, -0.07f));
            Move(FaceShape.mouthRound, middle, new Vector2(0f, -0.02f));
            for (int i = 0; i < 16; i++)
            {
                float a = MathF.PI * 2f * i / 16f, c = MathF.Cos(a), s = MathF.Sin(a);
                int v = ring + i;
                // The margin keeps the two corners out of both groups, since the computed sine of
                // π is not exactly 0.
                bool lower = s < -0.01f, upper = s > 0.01f;
                Move(FaceShape.mouthOpen, v, new Vector2(-0.025f * c, lower ? s * 0.2f : s * 0.03f));
                Move(FaceShape.mouthSmile, v, new Vector2(0.03f * c, 0.09f * c * c + (lower ? -0.05f * (1f - c * c) : 0f)));
                Move(FaceShape.mouthFrown, v, new Vector2(0f, -0.09f * c * c + (upper ? 0.03f * (1f - c * c) : 0f)));
                // Shifts and tilts at once: the +x corner moves by (0.02, 0.08), the −x corner by
                // (0.12, −0.08).
                Move(FaceShape.mouthTwist, v, new Vector2(0.07f - 0.05f * c, 0.08f * c));
                Move(FaceShape.mouthPressed, v, new Vector2(0.02f * c, -0.02f * c * c - s * 0.015f));
                Move(FaceShape.mouthGrimace, v, new Vector2(0.08f * c, s * 0.07f));
                Move(FaceShape.mouthRound, v, new Vector2(-0.12f * c, s * 0.11f));
            }
        }

        static Vector3 OnSphere(Vector2 p, float height)
        {
            // The floor of 0.05 avoids the root of a negative number when a point lies outside the
            // unit circle, and keeps z at 0.22 or more.
            float z = MathF.Sqrt(MathF.Max(0.05f, 1f - p.X * p.X - p.Y * p.Y));
            return new Vector3(p.X, p.Y, z) * (1f + height);
        }

        /// <summary>
        /// Call once per Builder, as a second call would append the features again.
        /// </summary>
        public Mesh Build()
        {
            Eye(-1f); Eye(1f);
            Brow(-1f); Brow(1f);
            Mouth();
            var vertices = new Vector3[rest.Count];
            var normals = new Vector3[rest.Count];
            for (int i = 0; i < vertices.Length; i++)
            {
                vertices[i] = OnSphere(rest[i], lift[i]);
                normals[i] = Vector3.Normalize(vertices[i]);
            }
            var mesh = new Mesh { name = "face" };
            mesh.vertices = vertices;
            mesh.normals = normals;
            mesh.colors = colours.ToArray();
            mesh.uv = new Vector2[vertices.Length];
            mesh.triangles = triangles.ToArray();
            // Shapes are added in FaceShape order, so the mesh's shape index matches the constant.
            for (int s = 0; s < FaceShape.count; s++)
            {
                var deltas = new Vector3[vertices.Length];
                // Subtracting two projected points puts the vertex back on its lifted sphere at
                // full weight, 100, instead of sliding off along a flat plane.
                for (int i = 0; i < deltas.Length; i++)
                    if (shapes[s][i] != Vector2.Zero) deltas[i] = OnSphere(rest[i] + shapes[s][i], lift[i]) - vertices[i];
                mesh.AddBlendShapeFrame(FaceShape.names[s], 100f, deltas);
            }
            return mesh;
        }
    }
}
