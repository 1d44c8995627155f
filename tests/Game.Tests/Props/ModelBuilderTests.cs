namespace Game.Tests.Props;

/// <summary>The modelling kit makes closed, outward-facing solids of the right size, and lays out paintable uv2.</summary>
public class ModelBuilderTests
{
    static readonly Color paint = Color.Hex("#C8653A");

    public static TheoryData<string, Func<ModelBuilder, ModelBuilder>, float, float> Solids() => new()
    {
        { "box", b => b.Box(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), paint), 6f, 6f },
        // Twelve edge wedges of 0.1² / 2 × 0.8 go, and each corner loses less than its 0.1³ cube.
        { "bevelled box", b => b.Box(Vector3.Zero, Vector3.One, paint, bevel: 0.1f), 1f - 0.048f - 0.008f, 1f - 0.048f },
        { "turned box", b => b.Box(Vector3.Zero, new Vector3(2f, 1f, 1f), paint, 0.05f, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f)), 1.9f, 2f },
        { "cylinder", b => b.Cylinder(Vector3.Zero, 0.5f, 0.5f, 1f, 32, paint), Prism(32, 0.5f, 1f), Prism(32, 0.5f, 1f) },
        { "cone", b => b.Cylinder(Vector3.Zero, 0.5f, 0f, 1.2f, 40, paint), Prism(40, 0.5f, 1.2f) / 3f, Prism(40, 0.5f, 1.2f) / 3f },
        { "tapered pot", b => b.Lathe(Vector3.Zero, [new(0.15f, 0f), new(0.2f, 0.3f), new(0.22f, 0.3f), new(0.22f, 0.36f)], 24, paint), 0.03f, 0.05f },
        { "sphere", b => b.Sphere(Vector3.One, new Vector3(0.5f), 24, 12, paint), 0.95f * Ball(0.5f), Ball(0.5f) },
        { "squashed sphere", b => b.Sphere(Vector3.Zero, new Vector3(1f, 0.5f, 1f), 24, 12, paint), 0.95f * Ball(1f) / 2f, Ball(1f) / 2f },
        { "capsule", b => b.Capsule(Vector3.Zero, 0.25f, 1.5f, 24, 6, paint, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f)),
            0.95f * (Ball(0.25f) + MathF.PI * 0.0625f), Ball(0.25f) + MathF.PI * 0.0625f },
        // Four flat sides turned square to the axes, then stretched: a 2 × 1 × 1 block.
        { "faceted stretched prism", b => b.FacetedLathe(Vector3.Zero, [new(0.7071068f, 0f), new(0.7071068f, 1f)], 4, paint, scale: new Vector3(2f, 1f, 1f),
            turnDegrees: 45f), 2f, 2f },
        // Closed to points at both poles; the facets cut inside the round.
        { "faceted ball", b => b.Sphere(Vector3.Zero, new Vector3(0.5f), 10, 5, paint, faceted: true), 0.7f * Ball(0.5f), Ball(0.5f) },
        { "faceted capped cone", b => b.FacetedLathe(Vector3.Zero, [new(0.5f, 0f), new(0.25f, 0.6f)], 6, paint),
            Prism(6, 1f, 0.6f) * (0.25f + 0.125f + 0.0625f) / 3f, Prism(6, 1f, 0.6f) * (0.25f + 0.125f + 0.0625f) / 3f },
        // A unit cube lofted along z whose far end leans over by 0.2: shearing keeps the volume.
        { "leaning loft", b => b.Loft(Vector3.Zero, [new(0f, Half, Half), new(1f, Half, Half, new Vector2(0.2f, 0f))], 4, paint, twistDegrees: 45f), 1f, 1f },
        // From 2 × 1 to 1 × 1 over 2: the sides twist, so each face is two triangles; the prismoid holds 3.
        { "twisting loft", b => b.Loft(Vector3.Zero, [new(0f, 2f * Half, Half), new(2f, Half, Half)], 4, paint, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), 45f),
            2.95f, 3.05f },
        // A 12-sided drum with a cone on each end, turned and moved by its matrix.
        { "ringed lathe", b => b.Lathe([(0f, 0f, paint), (0.2f, 0.5f, paint), (1f, 0.5f, paint), (1.2f, 0f, paint)], 12, Vector2.One,
            Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(1f, 0f, 0f)), Drum, Drum },
        // Ten triangles of 1 × 0.45 × sin 36° / 2 make the star; two pyramids of a tenth's depth stand on it.
        { "star bipyramid", b => b.Bipyramid(Vector3.UnitY, Enumerable.Range(0, 10).Select(i => new Vector2(MathF.Sin(i * MathF.PI / 5f), MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? 1f : 0.45f)).ToArray(),
            0.2f, paint), StarArea * 0.2f / 3f, StarArea * 0.2f / 3f },
        // An L of three unit squares, its corner concave, wound clockwise.
        { "extruded L", b => b.Extrude(Vector3.Zero, [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)], 0.5f, paint), 1.5f, 1.5f },
    };

    static readonly float Drum = Prism(12, 0.5f, 0.8f) + 2f * Prism(12, 0.5f, 0.2f) / 3f;
    static readonly float StarArea = 5f * 0.45f * MathF.Sin(MathF.PI / 5f);

    /// <summary>The corner reach of a square of side 1 turned 45°.</summary>
    const float Half = 0.70710678f;

    static float Prism(int sides, float radius, float height) => 0.5f * sides * radius * radius * MathF.Sin(MathF.Tau / sides) * height;
    static float Ball(float radius) => 4f / 3f * MathF.PI * radius * radius * radius;

    [Theory]
    [MemberData(nameof(Solids))]
    public void Each_part_is_a_closed_outward_facing_solid_of_its_size(string part, Func<ModelBuilder, ModelBuilder> build, float least, float most)
    {
        var mesh = build(new ModelBuilder()).Build(part);
        var v = mesh.vertices;
        var t = mesh.triangles;
        // The divergence theorem: the signed volume is positive only if every face points out.
        float volume = 0f;
        for (int i = 0; i < t.Length; i += 3) volume += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        Assert.InRange(volume, least - 1e-3f, most + 1e-3f);
        // Closed: with vertices welded by position, each edge is used once each way.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
        for (int i = 0; i < t.Length; i += 3)
            for (int k = 0; k < 3; k++)
            {
                var key = (Weld(v[t[i + k]]), Weld(v[t[i + (k + 1) % 3]]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        Assert.All(edges, e => Assert.Equal(e.Value, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1))));
        Assert.All(mesh.colors, c => Assert.Equal(paint, c));
        Assert.Equal(v.Length, mesh.normals.Length);
    }

    [Fact]
    public void Second_uv_set_lays_every_face_out_once_inside_the_unit_square()
    {
        var mesh = new ModelBuilder()
            .Box(Vector3.Zero, new Vector3(2f, 1f, 0.5f), paint, bevel: 0.05f)
            .Sphere(Vector3.UnitY, new Vector3(0.3f), 12, 6, Color.Hex("#2F6DB5"))
            .Extrude(Vector3.UnitX, [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)], 0.2f, paint)
            .FacetedLathe(Vector3.UnitZ, [new(0f, 0f), new(0.3f, 0.1f), new(0.2f, 0.5f)], 6, paint)
            .Loft(-Vector3.UnitZ, [new(0f, 0.4f, 0.2f), new(0.6f, 0.2f, 0.2f), new(0.8f, 0f, 0f)], 6, paint)
            .Lathe([(0f, 0f, paint), (0.1f, 0.2f, paint), (0.4f, 0.1f, paint), (0.5f, 0f, paint)], 8, Vector2.One, Matrix4x4.CreateTranslation(-1f, 0f, 0f))
            .Bipyramid(new Vector3(0f, -1f, 0f), [new(0f, 0.3f), new(-0.3f, -0.2f), new(0.3f, -0.2f)], 0.1f, paint)
            .Build("mixed");
        var uv2 = mesh.uv2;
        var t = mesh.triangles;
        Assert.All(uv2, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{p} is outside"));
        // Overlapping islands would add up to more than the square holds; sample points must each fall in one triangle at most.
        var hits = new int[40, 40];
        for (int i = 0; i < t.Length; i += 3)
            for (int x = 0; x < 40; x++)
                for (int y = 0; y < 40; y++)
                    if (Within(new Vector2((x + 0.5f) / 40f, (y + 0.5f) / 40f), uv2[t[i]], uv2[t[i + 1]], uv2[t[i + 2]])) hits[x, y]++;
        Assert.True(hits.Cast<int>().Max() <= 1, "two faces share a spot of the paint layout");
        Assert.True(hits.Cast<int>().Count(h => h == 1) > 40 * 40 / 4, "the layout wastes most of the square");
    }

    static bool Within(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        return (d1 > 1e-7f && d2 > 1e-7f && d3 > 1e-7f) || (d1 < -1e-7f && d2 < -1e-7f && d3 < -1e-7f);
    }

    [Fact]
    public void Ringed_lathe_is_smooth_across_its_seam_and_keeps_each_rings_colour()
    {
        Color skin = Color.Hex("#E0AC69"), sleeve = Color.Hex("#3A86FF");
        var mesh = new ModelBuilder().Lathe([(0f, 0f, skin), (0.1f, 0.2f, skin), (0.5f, 0.2f, sleeve), (0.6f, 0f, sleeve)], 7, new Vector2(1f, 0.6f), Matrix4x4.Identity).Build("limb");
        var v = mesh.vertices;
        for (int i = 0; i < v.Length; i++)
        {
            Assert.Equal(v[i].Y < 0.3f ? skin : sleeve, mesh.colors[i]);
            for (int j = i + 1; j < v.Length; j++)
                if (v[i] == v[j]) Assert.True(Vector3.Distance(mesh.normals[i], mesh.normals[j]) < 1e-5f, $"a crease at {v[i]}");
        }
        // Every normal leans out from the axis, and the poles' point along it.
        Assert.All(Enumerable.Range(0, v.Length), i => Assert.True(Vector3.Dot(mesh.normals[i], v[i] with { Y = 0f }) >= 0f));
        Assert.Equal(-1f, mesh.normals[Array.FindIndex(v, p => p.Y == 0f)].Y, 4);
    }

    [Fact]
    public void Paint_layout_keeps_faces_at_one_scale()
    {
        var atlas = new UvAtlas();
        atlas.Add(0, 4);
        atlas.Add(4, 8);
        Vector2[] square(float side, Vector2 at) => [at, at + new Vector2(side, 0f), at + new Vector2(side), at + new Vector2(0f, side)];
        var packed = atlas.Pack([.. square(2f, new Vector2(5f, 5f)), .. square(1f, new Vector2(-3f, 0f))]);
        float big = packed[2].X - packed[0].X, small = packed[6].X - packed[4].X;
        Assert.Equal(2f, big / small, 3);
    }
}
