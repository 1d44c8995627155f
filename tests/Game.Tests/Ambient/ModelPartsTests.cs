/*
 * Checks the triangles of the generated meshes for winding, normals and gaps. Shapes supplies
 * names, Shape turns each into a mesh, and a single pass over the triangles tests each face while
 * summing the face vectors for the closing check.
 */
namespace Game.Tests.Ambient;

public class ModelPartsTests
{
    public static TheoryData<string> Shapes => new() { "block", "octagonal tapered block", "rod", "tyre", "ball", "cone" };

    /// <summary>
    /// A name without its own arm builds the cone, so a new entry in Shapes needs an arm here or it
    /// only tests the cone again.
    /// </summary>
    static Mesh Shape(string name) => name switch
    {
        "block" => ModelParts.Block(new Vector3(1.8f, 0.6f, 4f), 0.15f),
        "octagonal tapered block" => ModelParts.Block(new Vector3(1f, 2f, 3f), 0.2f, taper: 0.6f, sides: 8),
        "rod" => ModelParts.Rod(0.1f, 5f, taper: 0.5f),
        "tyre" => ModelParts.Tyre(0.34f, 0.26f),
        "ball" => ModelParts.Ball(0.1f, 0.2f, 0.4f),
        _ => ModelParts.Cone(0.1f, 0.3f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_part_fronts_outwards_and_the_part_is_closed(string name)
    {
        using var fixture = new AmbientFixture();
        var mesh = Shape(name);
        var v = mesh.vertices;
        var t = mesh.triangles;
        var n = mesh.normals;
        // Faces are judged against this point, so a part passes only if each face looks away from
        // the middle of its bounds; the inner wall of an open ring would not.
        var centre = mesh.bounds.center;
        Assert.NotEmpty(t);
        float area = 0f;
        var sum = Vector3.Zero;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            var front = Vector3.Cross(b - a, c - a);
            // The renderer culls back faces: a face wound the other way would vanish.
            Assert.True(Vector3.Dot(front, (a + b + c) / 3f - centre) > 0f, $"{name}: face {i / 3} faces in");
            Assert.True(Vector3.Dot(Vector3.Normalize(front), n[t[i]]) > 0.999f, $"{name}: face {i / 3} is lit from the wrong side");
            // The cross product is twice the triangle's area, but both totals carry that factor,
            // so their ratio is unaffected.
            area += front.Length();
            sum += front;
        }
        // A closed solid's outward face vectors cancel out.
        Assert.True(sum.Length() < area * 1e-3f, $"{name} has a hole: {sum} over {area}");
    }
}
