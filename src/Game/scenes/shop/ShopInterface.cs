/*
 * Builds the shop's screen once, in code, and returns its live pieces without giving them any
 * behaviour. Build lays out the root, then calls Detail for the item card, Notice for the message
 * cards and Hint for the tutorial bubbles, and gathers the results in Parts. ShopBuilder then
 * copies those into shopPanel and adds the click listeners, so the buttons here are made with null
 * actions. Whatever should wait for an event is switched off as it is built, while the root stays
 * on until ShopBuilder hides it.
 */
namespace Game;

/// <summary>
/// The shop's screen over its camera: the way out, the coin balance, the keys hint, the detail panel (name,
/// picture, price, stock, the colour row, Buy, Back, Restock), the dim that marks each camera move and the notices.
/// </summary>
public static class ShopInterface
{
    /// <summary>
    /// The order matters: several neighbours share a type, such as the GameObjects of the notices
    /// and hints, so two swapped arguments would still compile and show the wrong thing. The index
    /// of a button in colourButtons is the colour number its listener passes to changeColor.
    /// </summary>
    public sealed record Parts(RectTransform root, Button close, Text coins, Image fade, Image detail, Text name, Image icon, Text price, Text stock,
        GameObject colours, Button[] colourButtons, Button buy, Button back, Button restock,
        GameObject notEnoughCoins, GameObject outOfStock, Text outOfStockText, GameObject itemBought, Image itemBoughtImage, Text itemBoughtText,
        GameObject closeWholeHint, GameObject closePanelHint, GameObject buyHint);

    const int noticeSeconds = 2;
    static readonly Color ink = Color.Hex("#1D2430");

    public static Parts Build(Component parent, string closeLabel)
    {
        var root = Ui.Node(parent, "Shop Panel");
        // Made first, so later siblings draw over the dim. It starts fully transparent and ignores
        // the pointer, because a full-screen image that took raycasts would swallow clicks.
        var fade = Ui.Shape(root, "Fade", ImageShape.Rectangle, Color.black.WithAlpha(0f));
        fade.rectTransform.Stretch();
        fade.raycastTarget = false;
        fade.gameObject.AddComponent<ShopFade>().image = fade;
        fade.gameObject.SetActive(false);

        var title = MenuWidgets.Heading(root, "The Corner Shop", 48);
        title.color = Color.Hex("#FFE6A8");
        title.raycastTarget = false;
        title.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(560f, 64f));
        var keys = Ui.Shape(root, "Keys", ImageShape.RoundedRectangle, UiStyle.track.WithAlpha(0.7f), 22f);
        keys.raycastTarget = false;
        // Above the caption strip, which keeps the foot of every screen for spoken lines.
        // Left of the detail panel, which takes the right of the screen, as the notices are.
        keys.rectTransform.Place(UiAnchor.Bottom, new Vector2(-230f, 112f), new Vector2(720f, 44f));
        var keysText = Ui.Label(keys, "Click a tray or press \u2190 \u2192 to browse  \u00b7  Enter buys  \u00b7  Esc backs out", 20);
        keysText.raycastTarget = false;
        // Gamepad wording of the same line. Both texts describe bindings set elsewhere, such as
        // Esc and Enter in ShopBuilder.AddKeys, so a changed key needs both changed here.
        DeviceHint.On(keysText, "LB RB browse  \u00b7  A buys  \u00b7  B backs out");

        // Its listeners come later: ShopBuilder hides the hint below it, then the menu or the
        // story adds its own way of closing. Esc invokes the same onClick.
        var close = Ui.Button(root, closeLabel, null, ButtonStyle.Neutral);
        close.rectTransform.Place(UiAnchor.TopLeft, new Vector2(24f, -22f), new Vector2(220f, 64f));
        // The button ends 86 below the top (22 + 64), so the bubble at 96 leaves a gap of 10.
        var closeWholeHint = Hint(root, "Leave the shop here", UiAnchor.TopLeft, new Vector2(24f, -96f));
        var coins = MenuWidgets.CoinCounter(root);

        var (detail, name, icon, price, stock, colours, colourButtons, buy, back, restock) = Detail(root);
        // Both bubbles are children of the card, so they slide and hide with it. At -70 and 52
        // high they hang 18 below its bottom edge, each under its own button.
        var closePanelHint = Hint(detail, "Back to the shelves", UiAnchor.Bottom, new Vector2(100f, -70f));
        var buyHint = Hint(detail, "Press Buy (or Enter)", UiAnchor.Bottom, new Vector2(-100f, -70f));

        var notEnough = Notice(root, "Not Enough Coins", out var notEnoughText, out _, withPicture: false);
        notEnoughText.text = "Not enough coins! Clear levels or watch an ad for more.";
        // Only this notice gets a timer and a fixed text; the other two leave here with empty
        // texts, which are filled through Parts.
        notEnough.AddComponent<NoticeTimer>().seconds = noticeSeconds;
        var outOfStock = Notice(root, "Out Of Stock", out var outOfStockText, out _, withPicture: false);
        var bought = Notice(root, "Item Bought", out var boughtText, out var boughtImage, withPicture: true);
        return new Parts(root, close, coins, fade, detail, name, icon, price, stock, colours, colourButtons, buy, back, restock,
            notEnough, outOfStock, outOfStockText, bought, boughtImage, boughtText, closeWholeHint, closePanelHint, buyHint);
    }

    static (Image card, Text name, Image icon, Text price, Text stock, GameObject colours, Button[] colourButtons, Button buy, Button back, Button restock) Detail(RectTransform root)
    {
        var card = Ui.Panel(root, "Item Panel");
        // Opaque: the shelves would barely show through this big a card, and an opaque shape's outline is only its ring.
        card.color = UiStyle.panel.WithAlpha(1f);
        // Of the 580 in height, the rows hung from the top end at 414 (colours, 362 + 52) and Buy
        // and Back begin at 432 (580 - 86 - 62). That leaves 18 spare for a taller or an added
        // row.
        card.rectTransform.Place(UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(420f, 580f));
        // Must sit on the card itself: ShopBuilder fetches it from there with GetComponent.
        card.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.SlideFromRight;

        var name = MenuWidgets.Heading(card, "", 34);
        // A long item name shrinks, to 20 at the least, to stay within its box.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 20;
        name.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -18f), new Vector2(380f, 52f));
        var frame = Ui.Shape(card, "Picture Frame", ImageShape.RoundedRectangle, Color.Hex("#FFF4DC"), 24f);
        frame.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -80f), new Vector2(180f, 180f));
        var icon = Ui.Shape(frame, "Picture", ImageShape.Rectangle, Color.white);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.rectTransform.Stretch(14f, 14f, 14f, 14f);

        var priceRow = Ui.Node(card, "Price Row");
        priceRow.Place(UiAnchor.Top, new Vector2(0f, -272f), new Vector2(380f, 48f));
        var coin = Ui.Shape(priceRow, "Coin", ImageShape.Circle, MenuWidgets.coinGold);
        coin.rectTransform.Place(UiAnchor.Left, new Vector2(96f, 0f), new Vector2(40f, 40f));
        var price = Ui.Label(priceRow, "", 36, bold: true, alignment: TextAnchor.MiddleLeft);
        price.color = MenuWidgets.coinGold;
        price.rectTransform.Place(UiAnchor.Left, new Vector2(146f, 0f), new Vector2(140f, 48f));
        var stockLabel = Ui.Label(card, "In stock:", 24, alignment: TextAnchor.MiddleRight);
        stockLabel.color = UiStyle.mutedText;
        stockLabel.rectTransform.Place(UiAnchor.Top, new Vector2(-40f, -322f), new Vector2(200f, 34f));
        var stock = Ui.Label(card, "", 26, bold: true, alignment: TextAnchor.MiddleLeft);
        // The label's right edge is at 60 and this starts at 68, so the number stays beside the
        // label and grows to the right.
        stock.rectTransform.Place(UiAnchor.Top, new Vector2(118f, -322f), new Vector2(100f, 34f));

        var colours = Ui.Node(card, "Colours");
        colours.Place(UiAnchor.Top, new Vector2(0f, -362f), new Vector2(380f, 52f));
        // One swatch per paint, in the order of ShopIcons.paint, which also colours the cans on
        // the tray; the shared index keeps button, can and colour matched.
        var colourButtons = new Button[ShopIcons.paint.Length];
        for (int i = 0; i < colourButtons.Length; i++)
        {
            var swatch = Ui.Shape(colours, "Colour " + i, ImageShape.Circle, ShopIcons.paint[i]);
            // Steps of 62 leave 16 between swatches 46 wide. Five would end at 338 of the row's
            // 380; a sixth would end at 400, past its edge.
            swatch.rectTransform.Place(UiAnchor.Left, new Vector2(44f + i * 62f, 0f), new Vector2(46f, 46f));
            var rim = swatch.gameObject.AddComponent<Outline>();
            rim.effectColor = ink;
            rim.effectDistance = new Vector2(2f, 2f);
            var button = swatch.gameObject.AddComponent<Button>();
            button.targetGraphic = swatch;
            colourButtons[i] = button;
        }

        // ShopBuilder finds the caption by searching the button's children for a Text, so it must
        // keep one.
        var buy = MenuWidgets.MarkDefault(Ui.Button(card, "Buy", null, ButtonStyle.Primary));
        buy.rectTransform.Place(UiAnchor.Bottom, new Vector2(-96f, 86f), new Vector2(176f, 62f));
        var back = Ui.Button(card, "Back", null, ButtonStyle.Neutral);
        back.rectTransform.Place(UiAnchor.Bottom, new Vector2(96f, 86f), new Vector2(176f, 62f));
        var restock = Ui.Button(card, "Restock: watch an ad", null, ButtonStyle.Secondary);
        restock.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 16f), new Vector2(368f, 58f));
        restock.gameObject.SetActive(false);
        // The card is off from here on, so a search among its children must include inactive
        // objects, as ShopBuilder's does for the Buy caption.
        card.gameObject.SetActive(false);
        return (card, name, icon, price, stock, colours.gameObject, colourButtons, buy, back, restock);
    }

    /// <summary>A card at the top of the screen with an optional picture and a line of text; starts switched off.</summary>
    static GameObject Notice(RectTransform root, string name, out Text text, out Image picture, bool withPicture)
    {
        var card = Ui.Panel(root, name);
        card.raycastTarget = false;
        // Over the shelves, clear of the detail panel on the right.
        card.rectTransform.Place(UiAnchor.Top, new Vector2(-230f, -100f), new Vector2(560f, 104f));
        card.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Pop;
        // Made even when no picture is wanted, so the out parameter is always set; it is then just
        // switched off.
        picture = Ui.Shape(card, "Picture", ImageShape.Rectangle, Color.white);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Place(UiAnchor.Left, new Vector2(18f, 0f), new Vector2(76f, 76f));
        picture.gameObject.SetActive(withPicture);
        text = MenuWidgets.Heading(card, "", 30);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 18;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // With a picture the text starts at 104, which is 18 + 76 plus a gap of 10; without one
        // the side margins are equal.
        text.rectTransform.Stretch(withPicture ? 104f : 24f, 8f, 24f, 8f);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>A yellow hint bubble of the shop tutorial; starts switched off.</summary>
    public static GameObject Hint(Component parent, string hint, Vector2 anchor, Vector2 position)
    {
        // The hint's words also serve as the object's name.
        var bubble = Ui.Shape(parent, hint, ImageShape.RoundedRectangle, UiStyle.accent, 18f);
        bubble.raycastTarget = false;
        // The size is fixed and the label is not set to shrink, so a longer hint needs a wider
        // bubble.
        bubble.rectTransform.Place(anchor, position, new Vector2(260f, 52f));
        var text = Ui.Label(bubble, hint, 22, bold: true);
        text.color = ink;
        text.raycastTarget = false;
        bubble.gameObject.SetActive(false);
        return bubble.gameObject;
    }
}
