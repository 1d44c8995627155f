namespace Game.Tests.Runner;

public class MeshFlattenerTests
{
    /// <summary>Every triangle as its three corners, moved by <paramref name="offset"/>, in a fixed order.</summary>
    static List<string> Corners(Mesh mesh, Vector3 offset = default)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var corners = new List<string>();
        for (int i = 0; i < t.Length; i += 3) corners.Add($"{v[t[i]] + offset} {v[t[i + 1]] + offset} {v[t[i + 2]] + offset}");
        return corners;
    }

    [Fact]
    public void Flattening_shares_the_corners_that_are_equal_and_keeps_every_triangle()
    {
        using var fixture = new RunnerFixture();
        var root = new GameObject("Prop");
        var paint = new Material(Shader.Find(Shader.standardName)) { color = Color.white };
        // The same box twice in one place, and a third beside them: only the copy's corners can be shared.
        var at = new[] { Vector3.Zero, Vector3.Zero, new Vector3(2f, 0f, 0f) };
        foreach (var x in at)
        {
            var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
            Object.DestroyImmediate(box.GetComponent<Collider>());
            box.transform.SetParent(root.transform, false);
            box.transform.localPosition = x;
            box.GetComponent<Renderer>()!.sharedMaterial = paint;
        }
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshFilter>()!.sharedMesh!;

        MeshFlattener.Flatten(root);

        var merged = root.GetComponentInChildren<MeshFilter>()!.sharedMesh!;
        Assert.Equal(2 * cube.vertexCount, merged.vertexCount);
        var expected = at.SelectMany(x => Corners(cube, x)).Order(StringComparer.Ordinal);
        Assert.Equal(expected, Corners(merged).Order(StringComparer.Ordinal));
    }
}
