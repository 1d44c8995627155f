namespace Game.Tests.Props;

using Game.Tests.Story;

/// <summary>What the house and yard are painted with: nothing lit may be pure white, or it burns out under the room lamps.</summary>
public class NeighbourhoodPaintTests
{
    static bool White(Color c) => MathF.Min(c.r, MathF.Min(c.g, c.b)) >= 0.95f;

    [Fact]
    public void No_lit_surface_of_the_house_or_yard_is_pure_white()
    {
        using var _ = new StoryFixture();
        Transform world;
        using (Engine.Building())
        {
            world = Blocks.Group(null, "World");
            HouseBuilder.Build(world);
            YardBuilder.Build(world);
        }
        var white = new List<string>();
        foreach (var renderer in world.GetComponentsInChildren<MeshRenderer>(true))
        {
            var material = renderer.sharedMaterial!;
            // Lamps glow on purpose; glass is mostly see-through.
            if (material.IsKeywordEnabled("_EMISSION") || material.color.a < 0.5f) continue;
            var mesh = renderer.GetComponent<MeshFilter>()!.sharedMesh!;
            // A prop's own colours are its vertex colours; without them the vertices count as white.
            var colours = mesh.colors is { Length: > 0 } painted ? painted.Distinct() : [Color.white];
            var texels = material.mainTexture is Texture2D texture ? texture.GetPixels().Distinct().ToArray() : [Color.white];
            if (colours.Any(c => texels.Any(t => White(c * t * material.color))))
                white.Add($"{renderer.gameObject.name} ({material.name})");
        }
        Assert.Empty(white.Distinct());
    }
}
