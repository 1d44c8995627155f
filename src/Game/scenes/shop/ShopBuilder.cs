namespace Game;

/// <summary>
/// Puts the whole shop in a scene: the room at the stall, its screen on the scene's canvas and the
/// <see cref="shopPanel"/> that runs them. The menu and the story both call it; the story adds the trigger at the
/// counter, the prompts over its HUD and the links to the level scripts.
/// </summary>
public static class ShopBuilder
{
    public sealed record Result(shopPanel shop, ShopRoom.Result room, ShopInterface.Parts ui);

    /// <summary>What the story hands the shop: its HUD, the first-person camera and the player.</summary>
    public sealed record StoryLinks(Component hud, GameObject gameplayPanel, GameObject playerCamera, GameObject player, Behaviour? toolButtonPulse);

    public static Result Build(Transform spot, Component canvas, string closeLabel, StoryLinks? story = null)
    {
        var room = ShopRoom.Build(spot);
        var ui = ShopInterface.Build(canvas, closeLabel);
        // On the room, which is always on: the shop's routines outlive its screen being hidden.
        var shop = room.root.gameObject.AddComponent<shopPanel>();
        shop.shopCamera = room.camera;
        shop.trays = room.trays;
        shop.Kidanimation = room.child;
        shop.panelParent = ui.root.gameObject;
        shop.panel = ui.detail.gameObject;
        shop.anim = ui.detail.GetComponent<PanelAnimator>();
        shop.Icon = ui.icon;
        shop.nameText = ui.name;
        shop.price = ui.price;
        shop.stockText = ui.stock;
        shop.colors = ui.colours;
        shop.closeShopButton = ui.close.gameObject;
        shop.fadePanel = ui.fade.gameObject;
        shop.restockItemsButton = ui.restock.gameObject;
        shop.buyLabel = ui.buy.GetComponentInChildren<Text>(true);
        shop.notEnoughCoins = ui.notEnoughCoins;
        shop.outOfStock = ui.outOfStock;
        shop.outOfStockText = ui.outOfStockText;
        shop.itemBought = ui.itemBought;
        shop.itemBoughtImage = ui.itemBoughtImage;
        shop.itemBoughtText = ui.itemBoughtText;
        shop.CoinsText = ui.coins;
        shop.CloseWholeShopIndicator = ui.closeWholeHint;
        shop.CloseShopPanelIndicator = ui.closePanelHint;
        shop.source = room.root.gameObject.AddComponent<AudioSource>();
        shop.source.playOnAwake = false;
        shop.source.spatialBlend = 0f;
        shop.source.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        shop.success = ShopSounds.Bought;
        shop.failed = ShopSounds.Refused;
        foreach (var tray in room.trays)
        {
            tray.shop = shop;
            tray.BuyPointer = ui.buyHint;
        }

        for (int i = 0; i < ui.colourButtons.Length; i++)
        {
            int colour = i;
            ui.colourButtons[i].onClick.AddListener(() => shop.changeColor(colour));
        }
        ui.buy.onClick.AddListener(() =>
        {
            ui.buyHint.SetActive(false);
            shop.buyItem();
        });
        ui.back.onClick.AddListener(() =>
        {
            ui.closePanelHint.SetActive(false);
            shop.back();
        });
        ui.close.onClick.AddListener(() => ui.closeWholeHint.SetActive(false));
        room.root.gameObject.AddComponent<ShopKeys>().shop = shop;
        ui.root.gameObject.SetActive(false);
        if (story is not null) LinkStory(shop, room, ui, story);
        return new Result(shop, room, ui);
    }

    static void LinkStory(shopPanel shop, ShopRoom.Result room, ShopInterface.Parts ui, StoryLinks story)
    {
        shop.playerCamera = story.playerCamera;
        shop.gameplayPanel = story.gameplayPanel;
        shop.player = story.player;
        shop.playerPos = room.playerPos;
        shop.weaponSwitchButton = story.toolButtonPulse;
        var prompts = ShopPrompts.Build(story.gameplayPanel.transform, story.hud);
        shop.openShopButton = prompts.openShop.gameObject;
        prompts.openShop.onClick.AddListener(shop.openShop);
        shop.preReq = prompts.preReq;
        shop.preReqImage = prompts.preReqImage;
        ui.close.onClick.AddListener(shop.closeShop);

        var trigger = new GameObject("Shop Trigger");
        trigger.transform.SetParent(room.root, false);
        trigger.transform.localPosition = new Vector3(0f, 1f, 2.5f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(3f, 2f, 1.2f);
        trigger.AddComponent<shopTrigger>().shop = shop;
        // Switched on by the level scripts of the levels that use the shop.
        trigger.SetActive(false);
    }

    /// <summary>Esc backs out of the detail panel, then out of the shop; Enter buys what the panel shows.</summary>
    public static void AddKeys(PanelKeys keys, Result shop)
    {
        // Through the buttons' listeners: a key works while a panel is still sliding in, when its buttons wait.
        keys.panels.Add(new PanelKeys.Entry(shop.ui.root.gameObject, null, shop.ui.close.onClick.Invoke));
        keys.panels.Add(new PanelKeys.Entry(shop.ui.detail.gameObject, shop.ui.buy, shop.ui.back.onClick.Invoke));
    }

    /// <summary>Hands each level script the shop's spots, its trigger and the trays that sell what the level needs.</summary>
    public static void LinkLevels(Result shop, IEnumerable<GameObject?> levels)
    {
        var trigger = shop.room.root.GetComponentInChildren<shopTrigger>(true);
        foreach (var level in levels)
        {
            var script = level ? level.GetComponent<levelController>() : null;
            if (!script) continue;
            script.shoppos = shop.room.shopPos;
            script.shoptrigger = trigger ? trigger.gameObject : null;
            script.preReqShopItem = TraySelling(shop, script.preReqPrefItem);
            script.preReqShopAmmo = TraySelling(shop, script.preReqPrefAmmo);
        }
    }

    static GameObject? TraySelling(Result shop, string key)
    {
        if (key.Length == 0 || ShopPrices.Selling(key) is not { } item) return null;
        var tray = shop.room.trays.FirstOrDefault(t => t.name == item.trayName);
        return tray ? tray.gameObject : null;
    }
}
