/*
 * Checks which part of a plain layer can be left undrawn because an opaque card drawn later hides
 * it. The test wraps a dim layer and a card as draw items, lets OpaqueCover.Largest pick the
 * cover, and asks that cover for the hole in the dim. One case yields a hole; each of the others
 * changes a single condition and must yield none.
 */
using Platform.RaylibHost;

namespace Platform.Tests.UI;

public class OpaqueCoverTests
{
    public enum Case { UnderOpaqueCard, UnderTranslucentCard, UnderClippedCard, OverTheCard, PictureLayer, SmallerThanTheCard, LayerWithShadow }

    static readonly Rect screen = new(0f, 0f, 1280f, 720f), card = new(836f, 70f, 420f, 580f);

    [Theory]
    [InlineData(Case.UnderOpaqueCard, true)]
    // The dim must be whole wherever the card could let it show.
    [InlineData(Case.UnderTranslucentCard, false)]
    [InlineData(Case.UnderClippedCard, false)]
    [InlineData(Case.OverTheCard, false)]
    [InlineData(Case.PictureLayer, false)]
    [InlineData(Case.SmallerThanTheCard, false)]
    [InlineData(Case.LayerWithShadow, false)]
    public void A_plain_layer_leaves_out_only_what_a_later_opaque_card_hides(Case layout, bool holed)
    {
        var ui = new UiFixture();
        var dim = Ui.Shape(ui.canvas, "Fade", ImageShape.Rectangle, Color.black.WithAlpha(0.4f));
        if (layout == Case.PictureLayer) dim.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        if (layout == Case.LayerWithShadow) dim.gameObject.AddComponent<Shadow>();
        var panel = Ui.Shape(ui.canvas, "Card", ImageShape.RoundedRectangle, layout == Case.UnderTranslucentCard ? Color.white.WithAlpha(0.9f) : Color.white, 24f);
        // The smaller rectangle lies wholly inside the card, yet no hole is expected.
        var dimItem = Item(dim, layout == Case.SmallerThanTheCard ? new Rect(900f, 100f, 300f, 300f) : screen);
        var cardItem = Item(panel, card, clipped: layout == Case.UnderClippedCard);
        // Array order is drawing order, so a dim placed after the card lies on top of it.
        var items = layout == Case.OverTheCard ? new[] { cardItem, dimItem } : new[] { dimItem, cardItem };

        // Null means no hole, whether no cover was found or the cover refused this layer.
        var hole = OpaqueCover.Largest(items) is { } cover ? cover.HoleIn(Array.IndexOf(items, dimItem), dimItem, dim) : null;

        Assert.Equal(holed, hole is not null);
        if (hole is { } h)
        {
            // The card less its rounded corners and a pixel of soft edge: every pixel of it is the card's own.
            Assert.Equal(Rect.MinMax(card.xMin + 25f, card.yMin + 25f, card.xMax - 25f, card.yMax - 25f), h);
        }
    }

    /// <summary>
    /// Fills in by hand what layout would supply. A clipped item gets its own rectangle as the
    /// clip, so nothing is cut away and the flag alone must rule the card out.
    /// </summary>
    static UiDrawItem Item(Graphic graphic, Rect rect, bool clipped = false) => new()
    {
        graphic = graphic, rect = rect, alpha = 1f, inheritedTint = Color.white, visible = true,
        clipped = clipped, clip = clipped ? rect : default,
        geometry = new RectGeometry(rect.min, Vector2.One, new Rect(0f, 0f, rect.width, rect.height)),
    };
}
