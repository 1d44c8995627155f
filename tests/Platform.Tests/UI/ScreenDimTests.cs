/*
 * Checks which draw items ScreenDim.Find accepts as a dimming layer for the whole screen. The test
 * builds a one- or two-item list by hand, changes one property of the layer according to the case,
 * and compares the index found and the share of brightness kept.
 */
using Platform.RaylibHost;

namespace Platform.Tests.UI;

public class ScreenDimTests
{
    public enum Case { BlackOverTheScreen, AfterAHeading, UnderAFadingGroup, Grey, Rounded, Picture, SmallerThanTheScreen, Clipped, WithShadow, Clear }

    static readonly Rect screen = new(0f, 0f, 1280f, 720f);

    [Theory]
    [InlineData(Case.BlackOverTheScreen, 0, 0.6f)]
    // The graphics painted before it are darkened with the 3D, so it may come after some.
    [InlineData(Case.AfterAHeading, 1, 0.6f)]
    [InlineData(Case.UnderAFadingGroup, 0, 0.8f)]
    // Anything but black over every pixel changes colours, not only brightness: it is painted as it is.
    [InlineData(Case.Grey, -1, 0f)]
    [InlineData(Case.Rounded, -1, 0f)]
    [InlineData(Case.Picture, -1, 0f)]
    [InlineData(Case.SmallerThanTheScreen, -1, 0f)]
    [InlineData(Case.Clipped, -1, 0f)]
    [InlineData(Case.WithShadow, -1, 0f)]
    [InlineData(Case.Clear, -1, 0f)]
    public void Only_a_plain_black_layer_over_the_whole_screen_is_folded_into_the_drawing(Case layout, int index, float keep)
    {
        var ui = new UiFixture();
        var heading = Ui.Label(ui.canvas, "The Corner Shop", 48);
        var dim = Ui.Shape(ui.canvas, "Fade", layout == Case.Rounded ? ImageShape.RoundedRectangle : ImageShape.Rectangle,
            (layout == Case.Grey ? Color.grey : Color.black).WithAlpha(layout == Case.Clear ? 0f : 0.4f), 12f);
        if (layout == Case.Picture) dim.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        if (layout == Case.WithShadow) dim.gameObject.AddComponent<Shadow>();
        // The expected share is 1 minus the color's alpha times the item's alpha. Plain black at
        // 0.4 keeps 0.6; under a group at 0.5 it keeps 1 − 0.4 × 0.5 = 0.8.
        var dimItem = Item(dim, layout == Case.SmallerThanTheScreen ? new Rect(0f, 0f, 1280f, 600f) : screen,
            clipped: layout == Case.Clipped, alpha: layout == Case.UnderAFadingGroup ? 0.5f : 1f);
        var items = layout == Case.AfterAHeading ? new[] { Item(heading, new Rect(360f, 640f, 560f, 64f)), dimItem } : new[] { dimItem };

        var found = ScreenDim.Find(items, 1280, 720);

        // Find gives null when no layer qualifies, which the table writes as index −1. The keep
        // value in those rows is never compared.
        Assert.Equal(index, found?.index ?? -1);
        if (found is { } d) Assert.Equal(keep, d.keep, 3);
    }

    /// <summary>
    /// Fills in by hand what the finder reads. The geometry must agree with rect: it starts at the
    /// same corner, has scale one and the same size. A clipped item is cut to the left 640 units,
    /// half the screen.
    /// </summary>
    static UiDrawItem Item(Graphic graphic, Rect rect, bool clipped = false, float alpha = 1f) => new()
    {
        graphic = graphic, rect = rect, alpha = alpha, inheritedTint = Color.white, visible = true,
        clipped = clipped, clip = clipped ? new Rect(0f, 0f, 640f, 720f) : default,
        geometry = new RectGeometry(rect.min, Vector2.One, new Rect(0f, 0f, rect.width, rect.height)),
    };
}
