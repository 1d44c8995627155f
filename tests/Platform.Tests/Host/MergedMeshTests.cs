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
    public void Merged_triangles_stay_front_faces_mirrored_or_not_and_index_from_the_mesh_s_first_vertex(float scaleX, bool mirrored)
    {
        var cube = CubeMesh();
        var world = Matrix4x4.CreateScale(scaleX, 1f, 1f);
        const int first = 100;
        var placed = new Vector3[first + cube.vertexCount];
        for (int i = 0; i < cube.vertexCount; i++) placed[first + i] = Vector3.Transform(cube.Vertices[i], world);
        var into = new ushort[cube.Triangles.Length];
        Assert.Equal(cube.Triangles.Length, MergedMesh.AppendTriangles(cube.Triangles, first, mirrored, into));
        Assert.All(into, index => Assert.InRange(index, first, first + cube.vertexCount - 1));
        for (int i = 0; i < into.Length; i += 3)
        {
            Vector3 a = placed[into[i]], b = placed[into[i + 1]], c = placed[into[i + 2]];
            // Wound as a front face: its normal points out of the cube, back at an eye outside it.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f, $"triangle {i / 3} is wound inside out");
        }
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
