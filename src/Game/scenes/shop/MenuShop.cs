namespace Game;

/// <summary>The menu's shop: opened by the Shop button, left by Back (or Esc) to the menu, restocked by a rewarded ad.</summary>
public static class MenuShop
{
    public static ShopBuilder.Result Build(Transform spot, Canvas canvas, menuController menu, PanelKeys keys)
    {
        var shop = ShopBuilder.Build(spot, canvas, "Back to menu");
        menu.ShopPanel = shop.ui.root.gameObject;
        menu.Shop = shop.room.root.gameObject;
        menu.ShopCamera = shop.room.camera;
        menu.Kidanimation = shop.room.child;
        shop.ui.close.onClick.AddListener(menu.CloseShop);
        shop.ui.restock.onClick.AddListener(() => menu.ShowRewardedAd(1));
        ShopBuilder.AddKeys(keys, shop);
        return shop;
    }
}
