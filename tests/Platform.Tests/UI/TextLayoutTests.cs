namespace Platform.Tests.UI;

public class TextLayoutTests : IDisposable
{
    /// <summary>Every character is half the pixel size wide; lines are the pixel size tall.</summary>
    sealed class FixedMeasurer : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, int pixelSize, bool bold) => text.Length * pixelSize * 0.5f;
        public float LineHeight(int pixelSize, bool bold) => pixelSize;
    }

    public TextLayoutTests()
    {
        Engine.Reset();
        TextMetrics.measurer = new FixedMeasurer();
    }

    public void Dispose() => TextMetrics.measurer = new EstimatedTextMeasurer();

    static TextLayout Lay(string text, float width, float height, int size = 20, TextAnchor alignment = TextAnchor.UpperLeft,
        bool bestFit = false, int min = 10, int max = 40, float canvasScale = 1f,
        HorizontalWrapMode wrap = HorizontalWrapMode.Wrap, VerticalWrapMode vertical = VerticalWrapMode.Overflow)
    {
        var layout = new TextLayout();
        layout.Build(new TextLayoutSettings(text, new Vector2(width, height), canvasScale, size, false, alignment, wrap, vertical,
            bestFit, min, max, 1f, TextMetrics.generation));
        return layout;
    }

    static string[] Lines(TextLayout layout, string text) => layout.lines.Select(l => text.Substring(l.start, l.length)).ToArray();

    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]  // 10 px a character: 10 fit
    [InlineData("one\ntwo three  four", 100f, new[] { "one", "two three", "four" })]
    [InlineData("abcdefghijklmnop", 100f, new[] { "abcdefghij", "klmnop" })]     // a word longer than the line is split
    [InlineData("", 100f, new[] { "" })]
    public void Words_wrap_at_the_rectangle_width(string text, float width, string[] expected)
    {
        var layout = Lay(text, width, 500f);
        Assert.Equal(expected, Lines(layout, text));
        Assert.All(layout.lines, l => Assert.True(l.width <= width));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_at_which_the_text_fits()
    {
        // At size s a character is s/2 wide and a line s tall: "aaaa bbbb" on one line needs 4.5 s ≤ 200,
        // on two lines 2 s ≤ 60 and 2 s ≤ 200; the largest fit is one line at 44 → capped to 40 by the maximum.
        Assert.Equal(40, Lay("aaaa bbbb", 200f, 60f, bestFit: true).fontSize);
        // Narrower: one line needs 4.5 s ≤ 100 → 22; two lines need 2 s ≤ 60 and 2 s ≤ 100 → 30.
        var twoLines = Lay("aaaa bbbb", 100f, 60f, bestFit: true);
        Assert.Equal(30, twoLines.fontSize);
        Assert.Equal(2, twoLines.lines.Count);
        // Nothing fits: the minimum size is used.
        Assert.Equal(10, Lay("a long sentence that cannot fit", 20f, 5f, bestFit: true).fontSize);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 50f, 30f)]
    [InlineData(TextAnchor.LowerRight, 100f, 60f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor alignment, float x, float y)
    {
        var layout = Lay("abcd", 140f, 80f, alignment: alignment); // 40 × 20 in a 140 × 80 box
        Assert.Equal(new Vector2(x, y), layout.lines[0].offset);
    }

    [Fact]
    public void Layout_is_measured_at_the_drawn_pixel_size_and_truncation_drops_lines_below()
    {
        var small = Lay("abcd", 200f, 100f, size: 30, canvasScale: 0.5f);
        Assert.Equal(15, small.pixelSize);
        Assert.Equal(60f, small.lines[0].width, 3); // measured at 15 px, given back in canvas units

        var text = "one two three";
        var cut = Lay(text, 60f, 45f, vertical: VerticalWrapMode.Truncate);
        Assert.Equal(["one", "two"], Lines(cut, text));
        Assert.Equal(["one two three"], Lines(Lay(text, 60f, 45f, wrap: HorizontalWrapMode.Overflow), text));
    }

    [Fact]
    public void A_text_reports_its_preferred_size_and_keeps_its_layout_until_something_changes()
    {
        var ui = new UiFixture();
        var label = Ui.Label(ui.canvas, "abcd efgh", fontSize: 20);
        label.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(50f, 100f));
        Assert.Equal(90f, label.preferredWidth);
        Assert.Equal(40f, label.preferredHeight); // two lines at 50 wide

        var first = label.GetLayout(new Vector2(50f, 100f), 1f);
        Assert.Same(first, label.GetLayout(new Vector2(50f, 100f), 1f));
        label.text = "abcd";
        Assert.Single(label.GetLayout(new Vector2(50f, 100f), 1f).lines);
    }
}
