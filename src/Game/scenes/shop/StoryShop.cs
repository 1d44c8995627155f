namespace Game;

/// <summary>
/// The story's shop at the stall on the corner: opened by walking up to the counter or by the open-shop button,
/// over the level with play paused; it sells the level scripts' prerequisites and fills the tool belt.
/// </summary>
public static class StoryShop
{
    public static ShopBuilder.Result Build(YardBuilder.Result yard, StoryHud hud, controller player, gameplayControllerStoryMode flow,
        PanelKeys keys, GameObject?[] levels)
    {
        var pulse = hud.toolsButton.gameObject.AddComponent<AttentionPulse>();
        pulse.enabled = false;
        var links = new ShopBuilder.StoryLinks(hud.canvas, hud.gameplayPanel, player.cameraT!, player.gameObject, pulse);
        var shop = ShopBuilder.Build(yard.shopSpot, hud.canvas, "Back to play", links);
        ShopBuilder.LinkLevels(shop, levels);
        shop.ui.restock.onClick.AddListener(() => flow.ShowRewardedAd(2));
        player.weaponsShopItems = ShopPrices.oneTimeTools
            .Select(item => (Component?)shop.room.trays.First(t => t.name == item.trayName)).ToArray();
        ShopBuilder.AddKeys(keys, shop);
        return shop;
    }
}
