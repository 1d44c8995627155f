using Platform.RaylibHost;

namespace Platform.Tests.Host;

/// <summary>What the merged moving meshes keep of each mesh, and which meshes may merge at all.</summary>
public class MergedMeshTests
{
    public MergedMeshTests() => Engine.Reset();

    static Mesh CubeMesh() => GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshFilter>()!.sharedMesh!;

    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, true)]
    public void Only_faces_plainly_turned_away_are_left_out_and_the_rest_stay_front_faces_mirrored_or_not(float scaleX, bool mirrored)
    {
        var cube = CubeMesh();
        var world = Matrix4x4.CreateScale(scaleX, 1f, 1f);
        var placed = cube.Vertices.ToArray().Select(v => Vector3.Transform(v, world)).ToArray();
        var into = new ushort[cube.Triangles.Length];
        // Head on through a lens, the eye sees only the near face: the sides and the far face are seen from behind.
        var eye = new ViewPoint(new Vector3(0f, 0f, -5f), Vector3.forward, orthographic: false);
        int written = MergedMesh.FrontFaces(cube.Triangles, placed, mirrored, eye, into);
        Assert.Equal(2 * 3, written);
        for (int i = 0; i < written; i += 3)
        {
            Vector3 a = placed[into[i]], b = placed[into[i + 1]], c = placed[into[i + 2]];
            Assert.All(new[] { a, b, c }, p => Assert.Equal(-0.5f, p.Z, 4));
            // Wound as a front face: its normal points back at the eye.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0f, $"triangle {i / 3} is wound inside out");
        }
        // Straight along the axis the sides are exactly edge on: too close to call, they are left for GL to decide.
        var flat = new ViewPoint(new Vector3(0f, 0f, -5f), Vector3.forward, orthographic: true);
        Assert.Equal(10 * 3, MergedMesh.FrontFaces(cube.Triangles, placed, mirrored, flat, into));
        // Faces whose corners are gone (vertices cut down under the triangles) are left out, not read past the end.
        Assert.Equal(0, MergedMesh.FrontFaces(cube.Triangles, placed.AsSpan(0, 2), mirrored, flat, into));
    }

    [Fact]
    public void Kept_faces_are_renumbered_over_only_the_corners_they_use_in_the_order_met()
    {
        ushort[] indices = [7, 2, 5, 5, 2, 9];
        var numbers = new int[10];
        var order = new int[10];
        Assert.Equal(4, MergedMesh.Renumber(indices, 100, numbers, order));
        Assert.Equal(new ushort[] { 100, 101, 102, 102, 101, 103 }, indices);
        Assert.Equal(new[] { 7, 2, 5, 9 }, order[..4]);
    }

    [Fact]
    public void Small_opaque_single_part_meshes_merge_faces_included_and_others_draw_alone()
    {
        var tracker = new RendererTracker(new StaticBatcher(new MaterialStates()), new TextMeshBuilder());
        var renderer = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var state = new RendererState(renderer, tracker);
        var opaque = new MaterialState(new Material(Shader.Find("Standard")), 0).Refresh();
        var glass = new Material(Shader.Find("Standard"));
        glass.renderQueue = 3000;
        var clear = new MaterialState(glass, 1).Refresh();
        var big = new Mesh { vertices = new Vector3[400], triangles = [0, 1, 2] };
        Assert.True(DynamicBatcher.Mergeable(state, CubeMesh(), opaque));
        Assert.False(DynamicBatcher.Mergeable(state, CubeMesh(), clear));
        Assert.False(DynamicBatcher.Mergeable(state, big, opaque));
        var face = new RendererState(new GameObject("face").AddComponent<SkinnedMeshRenderer>(), tracker);
        Assert.True(DynamicBatcher.Mergeable(face, CubeMesh(), opaque));
        var particles = new RendererState(new GameObject("sparks").AddComponent<ParticleSystemRenderer>(), tracker);
        Assert.False(DynamicBatcher.Mergeable(particles, CubeMesh(), opaque));
    }
}
