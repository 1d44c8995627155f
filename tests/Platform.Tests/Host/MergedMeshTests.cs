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
    public void Only_the_faces_towards_the_eye_are_kept_the_right_way_round_mirrored_or_not(float scaleX, bool mirrored)
    {
        var cube = CubeMesh();
        var world = Matrix4x4.CreateScale(scaleX, 1f, 1f);
        var placed = cube.Vertices.ToArray().Select(v => Vector3.Transform(v, world)).ToArray();
        var eye = new ViewPoint(new Vector3(0f, 0f, -5f), Vector3.forward, orthographic: false);
        var into = new ushort[cube.Triangles.Length];
        int written = MergedMesh.FrontFaces(cube.Triangles, placed, 0, mirrored, eye, into);
        // Head on, only the near face's two triangles; the sides are seen edge on.
        Assert.Equal(6, written);
        for (int i = 0; i < written; i += 3)
        {
            Vector3 a = placed[into[i]], b = placed[into[i + 1]], c = placed[into[i + 2]];
            Assert.All(new[] { a, b, c }, p => Assert.Equal(-0.5f, p.Z, 4));
            // Wound as a front face: its normal points back at the eye.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0f);
        }
    }

    [Fact]
    public void Merged_indices_start_at_the_mesh_s_first_vertex()
    {
        var cube = CubeMesh();
        var placed = new Vector3[100 + cube.vertexCount];
        cube.Vertices.CopyTo(placed.AsSpan(100));
        var into = new ushort[cube.Triangles.Length];
        int written = MergedMesh.FrontFaces(cube.Triangles, placed, 100, false, new ViewPoint(new Vector3(0f, 0f, -5f), Vector3.forward, false), into);
        Assert.All(into[..written], i => Assert.InRange(i, 100, 100 + cube.vertexCount - 1));
    }

    [Fact]
    public void Small_opaque_single_part_meshes_merge_and_others_draw_alone()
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
    }
}
