namespace Game;

/// <summary>
/// One tray of the shop: what it sells (name, pictures, price, saved key), the models on it that make its stock,
/// the colours of a paint tray, and the prerequisite pointers the level script switches on. A tap on it selects it.
/// </summary>
public sealed class shopTray : Behaviour
{
    // A bought colour's can leaves the tray this long after the purchase.
    const float colourCanLeaves = 0.3f;
    // One balloon purchase is a pack: the key's own +1 on top.
    const int extraBalloonsPerPack = 3;

    public string itemName = "";
    public Sprite?[] renders = [];
    public int cost;
    public int shopIndex;
    public Transform? cameraPos;
    public shopPanel? shop;
    public List<GameObject> items = new();
    public int stock;
    public int itemsBought;
    public int[] stockColors = [];
    public bool stockableItem;
    public bool hasColors;
    public string playerPrefToSet = "";
    /// <summary>How much of an ammunition key one purchase adds (a bag of stones, a box of darts); 1 for everything else.</summary>
    public int pack = 1;
    public int color;
    public bool isPreReq;
    public GameObject? preReqPointer;
    public GameObject? BuyPointer;
    public GameObject? buyButton;
    /// <summary>The price tag beside the tray: the price, or that the tool is owned.</summary>
    public TextMesh? priceTag;

    /// <summary>0: the next tap on a tray buys at once; 1: a purchase has been tried in this shop visit.</summary>
    public static int buy;

    bool oneTimeTool => !stockableItem && !hasColors;

    public override void Start()
    {
        for (int i = 0; i < stockColors.Length; i++)
            if (PlayerPrefs.GetInt(ToolOwnership.sprayCanPrefix + i) >= 1) stockColors[i] = 0;
        // An owned tool is sold for good: its tray stays empty from one visit to the next.
        if (oneTimeTool && ToolOwnership.Has(playerPrefToSet)) stock = 0;
        ShowStock();
    }

    /// <summary>A tap on the tray: shows it, and buys it at once when it is the first tray tapped this visit.</summary>
    public void tap()
    {
        if (!shop || !ObjectSwitch.IsShown(shop.panelParent)) return;
        shop.showShop(renders.ElementAtOrDefault(color), cost, cameraPos, this, itemName, stock, hasColors);
        Debug.Log("selecting items");
        if (buy == 0 && shopPanel.instance) shopPanel.instance.buyItem();
        if (SceneManager.GetActiveScene().buildIndex == 1) ObjectSwitch.Set(BuyPointer, stock >= 1);
    }

    public void onPurchase(int ammount, int color)
    {
        int picture = 0;
        PlayerPrefs.Transaction(() => picture = Deliver(ammount, color));
        if (shop) shop.showItemBought(picture);
        if (isPreReq)
        {
            foreach (var child in GetComponentsInChildren<Transform>(true))
                if (child.name == "glow") Destroy(child.gameObject);
            if (shop)
            {
                shop.preReqAcquired = true;
                shop.hidePreReq();
            }
        }
        stock -= ammount;
        itemsBought += ammount;
        ShowStock();
        if (shop) shop.updateShop();
    }

    /// <summary>Hands over what was bought: the saved keys and the models that leave the tray. Returns the picture of the notice.</summary>
    int Deliver(int ammount, int colour)
    {
        if (hasColors)
        {
            var can = items.ElementAtOrDefault(colour);
            if (can)
            {
                can.SetActive(false);
                Destroy(can, colourCanLeaves);
            }
            PlayerPrefs.SetInt(playerPrefToSet + colour, 1);
            if (colour >= 0 && colour < stockColors.Length) stockColors[colour] -= 1;
            return colour;
        }
        // Each purchase takes the next model off the tray (the shop buys one at a time).
        for (int i = 0; i < ammount; i++) ObjectSwitch.Set(items.ElementAtOrDefault(itemsBought + i), false);
        // The guns come loaded.
        if (playerPrefToSet == ToolOwnership.slingshotKey) Add(ToolOwnership.slingshotStonesKey, ShopPrices.stonesWithSlingshot);
        if (playerPrefToSet == ToolOwnership.nerfGunKey) Add(ToolOwnership.nerfBulletsKey, ShopPrices.dartsWithNerfGun);
        if (playerPrefToSet == ToolOwnership.waterBaloonsKey) Add(ToolOwnership.waterBaloonsKey, extraBalloonsPerPack);
        Add(playerPrefToSet, ammount * pack);
        return 0;
    }

    static void Add(string key, int amount) => PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) + amount);

    public void changeColor(int i)
    {
        color = i;
        if (shop && shop.Icon) shop.Icon.sprite = renders.ElementAtOrDefault(i);
        if (shop) shop.updateShop();
    }

    /// <summary>Puts every model back and fills the tray again; a tray without models stays as it is.</summary>
    public void restock()
    {
        if (items.Count == 0) return;
        foreach (var item in items)
        {
            ObjectSwitch.Set(item, true);
            stock = items.Count;
            itemsBought = 0;
            if (shop) shop.updateShop();
        }
        ShowStock();
    }

    public void enablePointer() => ObjectSwitch.Set(preReqPointer, true);

    public void DisablePointer() => ObjectSwitch.Set(preReqPointer, false);

    /// <summary>The models match the stock (a sold-out tool's model is gone) and the tag tells the price or the ownership.</summary>
    public void ShowStock()
    {
        if (oneTimeTool && stock <= 0)
            foreach (var item in items) ObjectSwitch.Set(item, false);
        if (!priceTag) return;
        priceTag.text = oneTimeTool && stock <= 0 ? "Owned" : cost.ToString();
    }

    /// <summary>What the stock text shows: the selected colour's for a paint tray, else the tray's.</summary>
    public int shownStock => hasColors ? stockColors.ElementAtOrDefault(color) : stock;
}
