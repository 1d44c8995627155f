/*
 * Builds the main menu screen under one root node and returns the widgets that its caller still
 * has to work with. The mode, shop, link and free-coins buttons call the given menuController
 * directly. Play, Settings and Exit are created without a handler and do nothing until the caller
 * adds one through Parts. Unlike a dialog, the root is left active.
 */
namespace Game;

/// <summary>The menu's own screen: title, the column of mode buttons, links, the coin counter and the free-coins offer.</summary>
public static class MainMenuPanel
{
    public const string rateUsLink = "https://store.backyard-mischief.example/rate";
    public const string moreGamesLink = "https://store.backyard-mischief.example/games";

    public sealed record Parts(RectTransform root, Button play, Button settings, Button exit, Text coins, Toast toast);

    public static Parts Build(Canvas canvas, menuController menu)
    {
        var root = Ui.Node(canvas, "Menu Panel");
        Title(root);

        var column = Ui.Shape(root, "Mode Column", ImageShape.RoundedRectangle, UiStyle.track.WithAlpha(0.4f), 26f);
        // The height is the sum of what the column holds: buttons at 16, 116, 196 and 276, then
        // the last row at 364, which ends at 432 and leaves 20 below. A further button means
        // growing this and moving the rows under it.
        column.rectTransform.Place(UiAnchor.TopLeft, new Vector2(32f, -186f), new Vector2(372f, 452f));

        var play = ColumnButton(column, "Play", 16f, 88f, ButtonStyle.Primary, null);
        ColumnButton(column, "Runner", 116f, 68f, ButtonStyle.Secondary, () => menu.loadScene("Runner"));
        ColumnButton(column, "Tap Shooter", 196f, 68f, ButtonStyle.Secondary, () => menu.loadScene("TapShooter"));
        ColumnButton(column, "Shop", 276f, 68f, ButtonStyle.Secondary, menu.OpenShop);
        var settings = Ui.Button(column, "Settings", null, ButtonStyle.Neutral);
        // Settings and Exit share a row: 164 + 12 + 164 makes the 340 width of the buttons above.
        settings.rectTransform.Place(UiAnchor.TopLeft, new Vector2(16f, -364f), new Vector2(164f, 68f));
        var exit = Ui.Button(column, "Exit", null, ButtonStyle.Danger);
        exit.rectTransform.Place(UiAnchor.TopLeft, new Vector2(192f, -364f), new Vector2(164f, 68f));
        MenuWidgets.MarkDefault(play);

        var rate = Ui.Button(root, "Rate us", () => menu.openLink(rateUsLink), ButtonStyle.Neutral);
        rate.rectTransform.Place(UiAnchor.BottomLeft, new Vector2(32f, 24f), new Vector2(176f, 56f));
        var more = Ui.Button(root, "More games", () => menu.openLink(moreGamesLink), ButtonStyle.Neutral);
        more.rectTransform.Place(UiAnchor.BottomLeft, new Vector2(220f, 24f), new Vector2(184f, 56f));

        var coins = MenuWidgets.CoinCounter(root);
        // The 50 is only label text, so editing it does not alter what the ad pays out.
        var freeCoins = Ui.Button(root, "+50 coins: watch an ad", menu.ShowRewardedAd, ButtonStyle.Primary);
        freeCoins.rectTransform.Place(UiAnchor.TopRight, new Vector2(-24f, -96f), new Vector2(300f, 60f));
        var (top, bottom) = (Color.Hex("#FFD45C"), Color.Hex("#F0A020"));
        // Repaints the finished button in gold over its Primary style. This relies on Ui.Button
        // putting an Image on the button's own object and a Text on it or below it; a missing one
        // would throw here.
        var face = freeCoins.GetComponent<Image>()!;
        face.color = top;
        face.gradientColor = bottom;
        freeCoins.GetComponentInChildren<Text>()!.color = Color.Hex("#4A2A00");

        return new Parts(root, play, settings, exit, coins, Toast.Build(root));
    }

    static void Title(RectTransform root)
    {
        var title = MenuWidgets.Heading(root, "Backyard Mischief", 76, alignment: TextAnchor.MiddleLeft);
        title.color = Color.Hex("#FFE6A8");
        title.rectTransform.Place(UiAnchor.TopLeft, new Vector2(36f, -28f), new Vector2(820f, 96f));
        var tagline = MenuWidgets.Heading(root, "Ten pranks. One very grumpy neighbour.", 28, alignment: TextAnchor.MiddleLeft);
        // Borrows the heading style but drops the bold, so the line stays weaker than the title.
        tagline.bold = false;
        tagline.rectTransform.Place(UiAnchor.TopLeft, new Vector2(40f, -118f), new Vector2(820f, 40f));
    }

    /// <summary>
    /// Here top is a positive distance down from the column's upper edge, negated because y grows
    /// upward. A null onClick leaves the button for the caller to wire, as with Play.
    /// </summary>
    static Button ColumnButton(Component column, string label, float top, float height, ButtonStyle style, Action? onClick)
    {
        var button = Ui.Button(column, label, onClick, style);
        button.rectTransform.Place(UiAnchor.TopLeft, new Vector2(16f, -top), new Vector2(340f, height));
        return button;
    }
}
