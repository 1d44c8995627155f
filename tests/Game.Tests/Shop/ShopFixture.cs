namespace Game.Tests.Shop;

/// <summary>The real shop (room, screen and keys) on its own, its screen up as the menu's Shop button leaves it, driven by keys.</summary>
public static class ShopFixture
{
    public sealed record Built(ShopBuilder.Result parts)
    {
        public shopPanel shop => parts.shop;
        public shopTray Tray(string name) => parts.room.trays.First(t => t.name == name);
    }

    public static Built Build()
    {
        ShopBuilder.Result result;
        using (Engine.Building())
        {
            var canvas = Ui.Canvas("shop canvas");
            var spot = new GameObject("shop spot").transform;
            result = ShopBuilder.Build(spot, canvas, "Back");
            ShopBuilder.AddKeys(new GameObject("keys").AddComponent<PanelKeys>(), result);
            result.ui.root.gameObject.SetActive(true);
        }
        Engine.Step(1f / 60f);
        return new Built(result);
    }

    /// <summary>Walks the trays with the arrow key until <paramref name="tray"/> is shown in the detail panel.</summary>
    public static void ShowWithKeys(Built shop, shopTray tray)
    {
        for (int i = 0; i <= shop.parts.room.trays.Count && shop.shop.selected != tray; i++) Press(KeyCode.RightArrow);
        Assert.True(shop.shop.selected == tray, "the arrow keys reach " + tray.name);
    }

    /// <summary>Shows the tray and takes its stock away, as purchases would have, without spending coins.</summary>
    public static void SellOut(shopTray tray)
    {
        var shop = tray.shop!;
        shop.browse(0);
        while (shop.selected != tray) shop.browse(1);
        foreach (var item in tray.items) item.SetActive(false);
        tray.stock = 0;
        tray.itemsBought = tray.items.Count;
    }

    public static void Press(KeyCode key) => Story.StoryInput.Press(key);

    public static void Frames(int count) => Engine.RunFrames(count, 1f / 60f);
}
