/*
 * Checks when ImagePainter.OutlineRingWidth gives a ring width and when it gives null. The test
 * builds a white panel, changes one property of the image, draw item or outline offset according
 * to the case, and passes them to the painter directly, without a draw list. It compares only
 * whether a width came back, not how wide the ring is.
 */
using Platform.RaylibHost;

namespace Platform.Tests.UI;

public class OutlineRingTests
{
    public enum Case { OpaquePanel, SquarePanel, Translucent, FadingGroup, TranslucentGradient, Circle, PartlyFilled, Lopsided }

    [Theory]
    [InlineData(Case.OpaquePanel, true)]
    [InlineData(Case.SquarePanel, true)]
    // Where the shape lets its outline show through, the whole grown copy must be drawn.
    [InlineData(Case.Translucent, false)]
    [InlineData(Case.FadingGroup, false)]
    [InlineData(Case.TranslucentGradient, false)]
    [InlineData(Case.Circle, false)]
    [InlineData(Case.PartlyFilled, false)]
    [InlineData(Case.Lopsided, false)]
    public void Only_a_shape_that_hides_its_outlines_middle_gets_the_ring(Case shape, bool ring)
    {
        var ui = new UiFixture();
        var image = Ui.Shape(ui.canvas, "Panel", shape == Case.SquarePanel ? ImageShape.Rectangle : shape == Case.Circle ? ImageShape.Circle : ImageShape.RoundedRectangle,
            shape == Case.Translucent ? Color.white.WithAlpha(0.7f) : Color.white, 20f);
        if (shape == Case.TranslucentGradient)
        {
            image.gradient = true;
            image.gradientColor = Color.black.WithAlpha(0.5f);
        }
        if (shape == Case.PartlyFilled)
        {
            image.type = ImageType.Filled;
            image.fillAmount = 0.5f;
        }
        // The group's fade reaches the painter only through this alpha, so FadingGroup passes 0.5
        // here while the image's own color stays opaque.
        var item = new UiDrawItem { graphic = image, alpha = shape == Case.FadingGroup ? 0.5f : 1f, inheritedTint = Color.white, visible = true };
        // Lopsided offsets the outline by 3 on X and 1 on Y.
        var distance = shape == Case.Lopsided ? new Vector2(3f, 1f) : new Vector2(3f);
        Assert.Equal(ring, ImagePainter.OutlineRingWidth(image, item, ImageFill.Of(image), distance) is not null);
    }
}
