/*
 * Covers mesh building and the components that hand meshes out: combining, sub-mesh index lists,
 * blend shapes and the filter's copy on first use. The tests start from one three-vertex triangle
 * whose expected results can be worked out by hand. Combining tests follow a vertex through its
 * matrix and its index offset. The blend shape and filter tests also check that the shared mesh
 * stays unchanged while the component gets a mesh of its own.
 */
namespace Platform.Tests.Rendering;

public class MeshTests
{
    public MeshTests() => Engine.Reset();

    /// <summary>One triangle in the xy plane facing −z, with a colour and a second UV set.</summary>
    static Mesh Triangle()
    {
        // The corner order matches the normals: (0, 1, 0) × (1, 1, 0) = (0, 0, −1), which is
        // Vector3.back. The mirroring test relies on this agreement.
        var m = new Mesh
        {
            vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f)],
            normals = [Vector3.back, Vector3.back, Vector3.back],
            uv = [Vector2.Zero, Vector2.UnitY, Vector2.One],
            uv2 = [Vector2.One, Vector2.One, Vector2.One],
            triangles = [0, 1, 2],
        };
        return m;
    }

    /// <summary>
    /// Takes the normal from the corner order alone, as the cross product of the two edges leaving
    /// the first corner, so it can be held against the stored normals.
    /// </summary>
    static Vector3 FaceNormal(Mesh m, int triangle)
    {
        var v = m.vertices;
        var t = m.triangles;
        return Vector3.Normalize(Vector3.Cross(v[t[triangle * 3 + 1]] - v[t[triangle * 3]], v[t[triangle * 3 + 2]] - v[t[triangle * 3]]));
    }

    [Fact]
    public void Combining_places_each_entry_by_its_matrix_and_keeps_its_triangles()
    {
        // Vectors are rows here, so the product applies from left to right: scale, then turn, then
        // move. In another order the offset of 10 would be turned or scaled too.
        var moved = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var combined = new Mesh();
        // The entry without a mesh adds no vertices and no error. The third entry therefore starts
        // at vertex 3, and its triangle becomes 3, 4, 5.
        combined.CombineMeshes([
            new CombineInstance { mesh = Triangle(), transform = Matrix4x4.Identity },
            new CombineInstance { mesh = null, transform = moved },
            new CombineInstance { mesh = Triangle(), transform = moved },
        ]);

        Assert.Equal(6, combined.vertexCount);
        Assert.Equal([0, 1, 2, 3, 4, 5], combined.triangles);
        var v = combined.vertices;
        Assert.Equal(new Vector3(10f, 0f, 0f), v[3]);
        // (1, 1, 0) scaled by 2 and turned 90° right: x → −z.
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, -2f), v[5]) < 1e-4f);
        // The normal (0, 0, −1) turns to (−1, 0, 0). Neither the move by 10 nor the scale of 2 may
        // show in it.
        Assert.True(Vector3.Distance(Vector3.left, combined.normals[4]) < 1e-4f);
        // The bounds span both placements: the first triangle gives the low x of 0, the second the
        // low z of −2 and the high corner at x = 10, y = 2.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), combined.bounds.min) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, 0f), combined.bounds.max) < 1e-4f);
    }

    [Fact]
    public void A_mirroring_matrix_keeps_faces_facing_out()
    {
        var combined = new Mesh();
        // Negating x turns the corner order around, so the face would point to +z while the stored
        // normal stays at −z. The dot product would then be −1, unless combining also swaps the
        // order of the corners.
        combined.CombineMeshes([new CombineInstance { mesh = Triangle(), transform = Matrix4x4.CreateScale(-1f, 1f, 1f) }]);
        var normal = combined.normals[0];
        Assert.True(Vector3.Dot(FaceNormal(combined, 0), normal) > 0.99f);
    }

    [Fact]
    public void Combining_without_merging_makes_one_sub_mesh_per_entry()
    {
        var two = Triangle();
        // The count has to grow first, since it makes the slot that SetTriangles(…, 1) fills.
        two.subMeshCount = 2;
        two.SetTriangles([2, 1, 0], 1);
        var combined = new Mesh();
        // The first entry brings just its sub-mesh 1, which becomes sub-mesh 0 of the result. It
        // still brings three vertices, so the second entry's indices shift by 3.
        combined.CombineMeshes([
            new CombineInstance { mesh = two, subMeshIndex = 1, transform = Matrix4x4.Identity },
            new CombineInstance { mesh = Triangle(), transform = Matrix4x4.Identity },
        ], mergeSubMeshes: false);

        Assert.Equal(2, combined.subMeshCount);
        Assert.Equal([2, 1, 0], combined.GetTriangles(0));
        Assert.Equal([3, 4, 5], combined.GetTriangles(1));
    }

    [Fact]
    public void Sub_mesh_edits_keep_the_others()
    {
        var m = Triangle();
        m.subMeshCount = 3;
        // Slot 2 is filled before slot 1, so the six indices written next must not overwrite or
        // displace the ones behind them.
        m.SetTriangles([0, 2, 1], 2);
        m.SetTriangles([1, 2, 0, 0, 1, 2], 1);
        Assert.Equal([0, 1, 2], m.GetTriangles(0));
        Assert.Equal([1, 2, 0, 0, 1, 2], m.GetTriangles(1));
        Assert.Equal([0, 2, 1], m.GetTriangles(2));
        // One triangle in slot 0, two in slot 1 and one in slot 2.
        Assert.Equal(4, m.triangleCount);
        // Vertices run from 0 to 2, so index 3 points past the end. Likewise, sub-mesh 3 does not
        // exist when the count is 3.
        Assert.Throws<ArgumentException>(() => m.SetTriangles([0, 1, 3], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.GetTriangles(3));
    }

    [Fact]
    public void Blend_shapes_move_vertices_by_weight_and_rest_on_the_shared_mesh_at_zero()
    {
        var face = Triangle();
        face.AddBlendShapeFrame("smile", 100f, [Vector3.zero, Vector3.zero, new Vector3(0f, 2f, 0f)]);
        face.AddBlendShapeFrame("frown", 100f, [Vector3.zero, Vector3.zero, new Vector3(1f, 0f, 0f)]);
        var skin = new GameObject("face").AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = face;
        // With no weight set there is nothing to deform, and the shared mesh itself comes back
        // instead of a copy.
        Assert.Same(face, skin.ResolveMesh());

        skin.SetBlendShapeWeight(0, 50f);
        skin.SetBlendShapeWeight(1, 100f);
        var deformed = skin.ResolveMesh()!;
        Assert.NotSame(face, deformed);
        // Offsets are scaled by weight / 100 and added up: (1, 1, 0) + 0.5 × (0, 2, 0) + 1 × (1,
        // 0, 0) = (2, 2, 0).
        Assert.Equal(new Vector3(2f, 2f, 0f), deformed.Vertices[2]);
        Assert.Equal(new Vector3(1f, 1f, 0f), face.Vertices[2]);
        Assert.Equal(50f, skin.GetBlendShapeWeight(0));

        // Resolving again with unchanged weights must return the same mesh at the same version, so
        // the deformation is not redone.
        int version = deformed.version;
        Assert.Same(deformed, skin.ResolveMesh());
        Assert.Equal(version, deformed.version);

        skin.SetBlendShapeWeight(0, 0f);
        skin.SetBlendShapeWeight(1, 0f);
        Assert.Same(face, skin.ResolveMesh());
    }

    [Fact]
    public void Blend_shapes_refuse_offsets_that_do_not_fit()
    {
        var face = Triangle();
        Assert.Throws<ArgumentException>(() => face.AddBlendShapeFrame("short", 100f, [Vector3.zero]));
        face.AddBlendShapeFrame("smile", 100f, new Vector3[3]);
        Assert.Throws<ArgumentException>(() => face.AddBlendShapeFrame("smile", 100f, new Vector3[3]));
        // Index 0 also shows that the refused "short" shape left nothing behind.
        Assert.Equal(0, face.GetBlendShapeIndex("smile"));
        Assert.Equal(-1, face.GetBlendShapeIndex("wink"));
    }

    [Fact]
    public void A_filter_copies_a_shared_mesh_on_first_use_of_mesh()
    {
        var shared = Triangle();
        var filter = new GameObject("f").AddComponent<MeshFilter>();
        filter.sharedMesh = shared;
        var own = filter.mesh;
        // Writes to the private copy; the shared corner must still read (1, 1, 0) afterwards.
        own.vertices = [Vector3.zero, Vector3.zero, Vector3.zero];
        Assert.NotSame(shared, own);
        Assert.Same(own, filter.mesh);
        Assert.Equal(new Vector3(1f, 1f, 0f), shared.vertices[2]);
    }
}
