using Platform.RaylibHost;

namespace Platform.Tests.Host;

/// <summary>The UI's painting order: a texture's graphics go together, but never past a graphic they overlap.</summary>
public class UiPaintOrderTests
{
    /// <param name="graphics">Each a texture letter and where a 10-pixel-wide box starts along x (boxes 6 apart overlap).</param>
    /// <param name="expected">The positions as added, in painting order.</param>
    [Theory]
    // Apart from each other, the two textures' graphics gather: two draws instead of four.
    [InlineData("A0 B20 A40 B60", "0 2 1 3")]
    // Labels on panels: the panels first, then the labels, each over its own panel.
    [InlineData("A0 B0 A40 B40", "0 2 1 3")]
    // Overlapping graphics of one texture keep their order.
    [InlineData("A0 A6 B40", "0 1 2")]
    // A panel over a label over a panel stays on top of both, though it shares the first one's texture.
    [InlineData("A0 B6 A12 A40", "0 3 1 2")]
    // Something over a label waits for it; a later graphic of the label's texture elsewhere, over nothing, goes
    // first of all and so runs straight into the label: three draws.
    [InlineData("A0 B0 C6 B40", "0 3 1 2")]
    public void Graphics_of_one_texture_go_together_without_passing_one_they_overlap(string graphics, string expected)
    {
        var order = new UiPaintOrder();
        var parts = graphics.Split(' ');
        for (int i = 0; i < parts.Length; i++)
            order.Add(100 + i, parts[i][0], new Rect(float.Parse(parts[i][1..]), 0f, 10f, 10f));
        var painted = order.Order().ToArray().Select(order.ItemAt).Select(item => item - 100);
        Assert.Equal(expected, string.Join(' ', painted));
    }

    [Fact]
    public void Boxes_that_only_touch_may_swap_and_the_order_is_reusable_after_clearing()
    {
        var order = new UiPaintOrder();
        order.Add(0, 1, new Rect(0f, 0f, 10f, 10f));
        order.Add(1, 2, new Rect(10f, 0f, 10f, 10f));
        order.Add(2, 1, new Rect(20f, 0f, 10f, 10f));
        Assert.Equal([0, 2, 1], order.Order().ToArray());
        order.Clear();
        order.Add(7, 3, new Rect(0f, 0f, 1f, 1f));
        Assert.Equal(7, order.ItemAt(order.Order()[0]));
    }

    [Fact]
    public void A_very_long_run_is_painted_as_given()
    {
        var order = new UiPaintOrder();
        for (int i = 0; i < 1000; i++) order.Add(i, (uint)(i % 2), new Rect(i * 20f, 0f, 10f, 10f));
        Assert.Equal(Enumerable.Range(0, 1000), order.Order().ToArray());
    }
}
