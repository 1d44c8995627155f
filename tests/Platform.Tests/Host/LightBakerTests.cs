/*
 * Tests how LightBaker cuts static meshes along a grid and bakes lamp light into their vertices.
 * Box builds a mesh already in world space, and Cut runs Subdivide and packs its lists back into a
 * Mesh, so the checks on area, winding and cracks read cut and uncut meshes alike. Bake is tested
 * on uncut boxes, partly against BakedLight.At. xUnit builds the class anew for each test, so the
 * constructor resets the engine before every one.
 */
using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class LightBakerTests
{
    public LightBakerTests() => Engine.Reset();

    static BakedLight Lamp(Vector3 at, float range) => new() { position = at, range = range, color = Vector3.One, spotCos = -2f };

    /// <summary>A still box's mesh placed in the world, as a static batch holds it.</summary>
    static Mesh Box(Vector3 centre, Vector3 size)
    {
        var mesh = new Mesh();
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshFilter>()!.sharedMesh!;
        // The cube is scaled first and then moved. The other way round the centre would be scaled
        // too: a box of size 2 meant for x = 30 would land at x = 60.
        mesh.CombineMeshes([new CombineInstance { mesh = cube, transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) }]);
        return mesh;
    }

    /// <summary>A lamp whose reach covers everything the tests cut.</summary>
    static readonly BakedLight everywhere = Lamp(Vector3.zero, 100f);

    static Mesh Cut(Mesh mesh, BakedLight? lamp = null)
    {
        var cut = LightBaker.Subdivide(mesh, [lamp ?? everywhere]);
        // A null result stands for an uncut mesh. The input itself then comes back, so callers can
        // still count its triangles or measure its area.
        if (cut is null) return mesh;
        var result = new Mesh();
        result.SetArrays([.. cut.positions], [.. cut.normals], [.. cut.uv], [.. cut.triangles]);
        return result;
    }

    /// <summary>A corner of one triangle lying inside an edge of another: the crack the cutting must never leave.</summary>
    static void AssertNoTJunctions(Mesh mesh)
    {
        var p = mesh.vertices;
        var t = mesh.triangles;
        var corners = p.Distinct().ToArray();
        for (int i = 0; i < t.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                var a = p[t[i + e]];
                var b = p[t[i + (e + 1) % 3]];
                foreach (var c in corners)
                {
                    if (c == a || c == b) continue;
                    // How far along the edge the corner projects, 0 at a and 1 at b. For an edge
                    // from x = 0 to x = 2 and a corner at x = 1 this is 2 / 4 = 0.5; with off near
                    // 0 as well, that corner is a crack.
                    float along = Vector3.Dot(c - a, b - a) / (b - a).LengthSquared();
                    if (along <= 1e-4f || along >= 1f - 1e-4f) continue;
                    float off = Vector3.Distance(c, a + (b - a) * along);
                    Assert.False(off < 1e-4f, $"corner {c} lies inside the edge {a} – {b}");
                }
            }
    }

    static float Area(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        float area = 0f;
        for (int i = 0; i < t.Length; i += 3) area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
        return area;
    }

    [Fact]
    public void Cutting_along_the_grid_keeps_every_face_whole_without_cracks()
    {
        var box = Box(new Vector3(0.3f, 1.5f, 0f), new Vector3(8f, 3f, 6f));
        var cut = Cut(box);
        Assert.True(cut.triangles.Length > box.triangles.Length * 4);
        // The faces add up to 2 × (8 × 3 + 8 × 6 + 3 × 6) = 180 square metres, and a lost or
        // doubled piece would change that sum.
        Assert.Equal(Area(box), Area(cut), 2);
        AssertNoTJunctions(cut);
        var v = cut.vertices;
        var n = cut.normals;
        var t = cut.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, "a cut triangle turned over");
            var low = Vector3.Min(Vector3.Min(v[t[i]], v[t[i + 1]]), v[t[i + 2]]);
            var high = Vector3.Max(Vector3.Max(v[t[i]], v[t[i + 1]]), v[t[i + 2]]);
            // The clamp keeps only the excess over a cell on each axis, so the result is zero just
            // when no axis is too long.
            Assert.True(Vector3.Max(high - low - Vector3.One * LightBaker.cell, Vector3.Zero) == Vector3.Zero, "a piece spans more than one cell");
        }
    }

    [Theory]
    // A long thin kerb (40 cells, 4 faces), a room's floor, a box inside one cell.
    [InlineData(80f, 0.15f, 700)]
    [InlineData(8f, 6f, 160)]
    [InlineData(1.5f, 1.5f, 12)]
    public void Cutting_costs_a_few_triangles_per_cell(float width, float depth, int mostTriangles)
    {
        var slab = Box(new Vector3(1f, -0.05f, 1f), new Vector3(width, 0.1f, depth));
        Assert.InRange(Cut(slab).triangles.Length / 3, 12, mostTriangles);
    }

    [Fact]
    public void Only_the_planes_through_a_lamps_reach_cut_far_ground()
    {
        var ground = Box(new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f));
        var everywhereCut = Cut(ground);
        // Hanging 3 m up with a reach of 5 m, the lamp touches only a circle of radius √(25 − 9) =
        // 4 m on the 60 × 60 m ground.
        var lampCut = Cut(ground, Lamp(new Vector3(20f, 3f, 20f), 5f));
        Assert.InRange(lampCut.triangles.Length, ground.triangles.Length + 1, everywhereCut.triangles.Length / 10);
        Assert.Equal(Area(ground), Area(lampCut), 1);
        AssertNoTJunctions(lampCut);
    }

    [Fact]
    public void Scenery_out_of_reach_is_unlit()
    {
        var box = Box(new Vector3(30f, 1f, 0f), Vector3.One * 2f);
        Assert.All(LightBaker.Bake(box, [Lamp(Vector3.zero, 9f)]), light => Assert.Equal(Vector3.Zero, light));
    }

    [Fact]
    public void Baked_light_is_the_shaders_sum_at_each_vertex_and_black_while_off()
    {
        var floor = Box(new Vector3(0f, -0.05f, 0f), new Vector3(4f, 0.1f, 4f));
        var lamp = Lamp(new Vector3(0f, 2.5f, 0f), 6f);
        var off = lamp with { color = Vector3.Zero };
        var lit = LightBaker.Bake(floor, [lamp, off]);
        var v = floor.vertices;
        var n = floor.normals;
        for (int i = 0; i < v.Length; i++) Assert.Equal(lamp.At(v[i], n[i]), lit[i]);
        // Straight below the lamp, facing it: full strength times the falloff at 2.5 m of 6.
        float reach = 1f - 2.5f * 2.5f / 36f;
        // The floor's top is at y = 0, 2.5 m below the lamp, so reach is 1 − 6.25 / 36 ≈ 0.826 and
        // the expected light about 0.683.
        Assert.Equal(reach * reach, lamp.At(new Vector3(0f, 0f, 0f), Vector3.UnitY).X, 4);
    }
}
