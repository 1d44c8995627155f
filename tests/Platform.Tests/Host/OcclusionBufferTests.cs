using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class OcclusionBufferTests
{
    public OcclusionBufferTests() => Engine.Reset();

    /// <summary>A camera at the origin looking along +z, and a 4 × 3 m wall 5 m ahead with, when asked, a window hole.</summary>
    static OcclusionBuffer WallAhead(bool window)
    {
        var camera = new GameObject("eye").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        var buffer = new OcclusionBuffer();
        buffer.Begin(camera.worldToCamera * camera.projection, Vector3.zero, Vector3.forward, 16f / 9f, camera.nearClipPlane);
        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshFilter>()!.sharedMesh!;
        var quads = new List<OccluderQuad>();
        void Piece(Vector3 centre, Vector3 size) => OccluderQuad.Collect(wall, 0, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), quads);
        if (window)
        {
            // Left and right of a 1 m gap in the middle.
            Piece(new Vector3(-1.25f, 0f, 5f), new Vector3(1.5f, 3f, 0.2f));
            Piece(new Vector3(1.25f, 0f, 5f), new Vector3(1.5f, 3f, 0.2f));
        }
        else Piece(new Vector3(0f, 0f, 5f), new Vector3(4f, 3f, 0.2f));
        foreach (var q in quads)
            if (Vector3.Dot(q.normal, q.centre) < 0f) buffer.AddQuad(q.a, q.b, q.c, q.d);
        return buffer;
    }

    [Fact]
    public void A_cube_hides_behind_its_four_outward_sides_but_not_its_top_and_bottom()
    {
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshFilter>()!.sharedMesh!;
        var quads = new List<OccluderQuad>();
        OccluderQuad.Collect(cube, 0, Matrix4x4.CreateScale(2f), quads);
        Assert.Equal(4, quads.Count);
        foreach (var q in quads)
        {
            Assert.Equal(0f, q.normal.Y, 3);
            Assert.Equal(1f, Vector3.Dot(q.normal, Vector3.Normalize(q.centre)), 3);
            Assert.Equal(4f, Vector3.Cross(q.b - q.a, q.d - q.a).Length(), 3);
        }
    }

    [Theory]
    // Behind the wall, in front of it, peeking out beside it, the wall's own box, behind the eye.
    [InlineData(0f, 0f, 9f, 1f, false, true)]
    [InlineData(0f, 0f, 3f, 1f, false, false)]
    [InlineData(4.3f, 0f, 9f, 1f, false, false)]
    [InlineData(0f, 0f, 5f, 0.2f, false, false)]
    [InlineData(0f, 0f, -3f, 1f, false, false)]
    // Through a window hole only what lines up with the hole shows.
    [InlineData(0f, 0f, 9f, 0.5f, true, false)]
    [InlineData(-1.6f, 0f, 9f, 0.5f, true, true)]
    public void Only_what_lies_wholly_behind_big_faces_is_hidden(float x, float y, float z, float size, bool window, bool hidden)
    {
        var buffer = WallAhead(window);
        var box = new Bounds(new Vector3(x, y, z), Vector3.One * size);
        Assert.Equal(hidden, buffer.Hides(box));
    }

    /// <summary>A 2 × 2 m square facing −z, as two triangles; the second wound the other way when asked.</summary>
    static Mesh Square(bool secondFlipped)
    {
        var mesh = new Mesh
        {
            vertices = [new Vector3(-1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f)],
            triangles = secondFlipped ? [0, 1, 2, 0, 3, 2] : [0, 1, 2, 0, 2, 3],
        };
        return mesh;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_quad_of_triangles_facing_different_ways_is_no_occluder(bool secondFlipped, int quads)
    {
        var found = new List<OccluderQuad>();
        OccluderQuad.Collect(Square(secondFlipped), 0, Matrix4x4.CreateScale(2f), found);
        Assert.Equal(quads, found.Count);
    }

    [Fact]
    public void A_wall_nearer_than_the_near_plane_hides_nothing_behind_it()
    {
        // Drawn, it is cut away by the near plane: what lies behind shows through.
        var camera = new GameObject("eye").AddComponent<Camera>();
        camera.nearClipPlane = 0.3f;
        var buffer = new OcclusionBuffer();
        buffer.Begin(camera.worldToCamera * camera.projection, Vector3.zero, Vector3.forward, 16f / 9f, camera.nearClipPlane);
        var quads = new List<OccluderQuad>();
        OccluderQuad.Collect(Square(false), 0, Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(0f, 0f, 0.2f), quads);
        foreach (var q in quads) buffer.AddQuad(q.a, q.b, q.c, q.d);
        Assert.False(buffer.Hides(new Bounds(new Vector3(0f, 0f, 5f), Vector3.One)));
    }
}
