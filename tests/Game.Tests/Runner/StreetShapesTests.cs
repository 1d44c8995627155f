/*
 * Checks the vertex positions of the tapered block that the street mesh builder returns, sorting
 * vertices into bottom and top by height within a small tolerance.
 */
namespace Game.Tests.Runner;

public class StreetShapesTests
{
    [Fact]
    public void A_tapered_block_stands_on_its_footprint_and_leans_its_top_by_the_shift()
    {
        var mesh = StreetShapes.Tapered(new Vector2(2f, 1f), new Vector2(1f, 0.5f), 3f, new Vector2(0.25f, 0.5f));
        var bottom = mesh.vertices.Where(v => MathF.Abs(v.Y) < 1e-4f).ToArray();
        var top = mesh.vertices.Where(v => MathF.Abs(v.Y - 3f) < 1e-4f).ToArray();
        Assert.Equal(mesh.vertices.Length, mesh.vertices.Count(v => v.Y > -1e-4f && v.Y < 3f + 1e-4f));
        Assert.Equal(1f, bottom.Max(v => v.X), 4);
        Assert.Equal(-0.5f, bottom.Min(v => v.Z), 4);
        // Half the top size plus the shift: 0.5 + 0.25 = 0.75.
        Assert.Equal(0.75f, top.Max(v => v.X), 4);
        Assert.Equal(-0.25f, top.Min(v => v.X), 4);
        Assert.Equal(0.75f, top.Max(v => v.Z), 4);
        Assert.Equal(0.25f, top.Min(v => v.Z), 4);
    }
}
