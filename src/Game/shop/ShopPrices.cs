namespace Game;

/// <summary>
/// What the shop sells and for how much: the one table a designer tunes. A player starts with 400 coins and
/// clearing level n pays n × 100 + 50, and buying needs strictly more coins than the price; the prices keep
/// every level's tool within what a player has earned on reaching it (the shop's tests check it level by level).
/// </summary>
public static class ShopPrices
{
    /// <summary>
    /// One tray: its scene name (the notices name it), the name in the detail panel, the saved key a purchase
    /// raises (the prefix for colours), the price, the models it starts with (its stock), whether it can run empty
    /// and be restocked, and how much of its key one purchase adds for ammunition packs.
    /// </summary>
    public sealed record Item(string trayName, string itemName, string key, int price, int stock = 1, bool stockable = false,
        bool colours = false, int pack = 1);

    /// <summary>The ammunition a tool comes with, so the player can use it at once.</summary>
    public const int stonesWithSlingshot = 30, dartsWithNerfGun = 15;

    public static readonly Item slingshot = new("Slingshot", $"Slingshot + {stonesWithSlingshot} stones", ToolOwnership.slingshotKey, 250);
    public static readonly Item stones = new("Stones", "Bag of 20 stones", ToolOwnership.slingshotStonesKey, 60, stock: 3, stockable: true, pack: 20);
    public static readonly Item waterGun = new("Water Gun", "Water Gun", ToolOwnership.waterGunKey, 350);
    public static readonly Item balloons = new("Water Balloons", "4 Water Balloons", ToolOwnership.waterBaloonsKey, 150, stock: 3, stockable: true);
    public static readonly Item sprayCans = new("Spray Paint", "Spray Paint, a colour", ToolOwnership.sprayCanPrefix, 200, stock: ToolOwnership.sprayColours, colours: true);
    public static readonly Item bat = new("Baseball Bat", "Baseball Bat", ToolOwnership.baseballBatKey, 400);
    public static readonly Item nerfGun = new("Nerf Gun", $"Nerf Gun + {dartsWithNerfGun} darts", ToolOwnership.nerfGunKey, 600);
    public static readonly Item darts = new("Darts", "Box of 15 darts", ToolOwnership.nerfBulletsKey, 100, stock: 3, stockable: true, pack: 15);
    public static readonly Item rcCar = new("RC Car", "Remote-Control Car", ToolOwnership.rcCarKey, 500);

    /// <summary>Every tray, in the order the keys walk them: the top shelf's tools, then the lower shelf.</summary>
    public static readonly Item[] all = [slingshot, waterGun, nerfGun, bat, rcCar, stones, balloons, darts, sprayCans];

    /// <summary>The trays of the one-time tools in the order the tool belt marks them sold: slingshot, water gun, nerf gun, bat, first car.</summary>
    public static readonly Item[] oneTimeTools = [slingshot, waterGun, nerfGun, bat, rcCar];

    /// <summary>The tray that sells a saved key (a colour key goes to the paint tray); null when the shop does not sell it.</summary>
    public static Item? Selling(string key) =>
        key.StartsWith(ToolOwnership.sprayCanPrefix, StringComparison.Ordinal) ? sprayCans : all.FirstOrDefault(i => i.key == key);
}
