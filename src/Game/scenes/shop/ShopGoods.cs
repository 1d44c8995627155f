namespace Game;

/// <summary>The goods on a tray, one model per item in stock, and the tray's pictures for the detail panel.</summary>
public static class ShopGoods
{
    // The tools' own models are hand-sized; on a shelf seen from the counter they read better a little larger.
    const float toolScale = 1.5f;
    static readonly Color[] balloonColours = [Color.Hex("#48BFE3"), Color.Hex("#FF6B9A"), Color.Hex("#8AC926"), Color.Hex("#FFCA3A"), Color.Hex("#9B5DE5")];

    /// <summary>The models of <paramref name="item"/> on its tray, in the order purchases take them.</summary>
    public static List<GameObject> Place(Transform tray, ShopPrices.Item item)
    {
        if (item == ShopPrices.slingshot) return [Tool(tray, "slingshot", ToolModels.Slingshot, new Vector3(0f, 0.21f, 0f), new Vector3(0f, 180f, 0f))];
        if (item == ShopPrices.waterGun) return [Tool(tray, "water gun", ToolModels.WaterGun, new Vector3(-0.12f, 0.2f, 0f), new Vector3(0f, 90f, 0f))];
        if (item == ShopPrices.nerfGun) return [Tool(tray, "nerf gun", ToolModels.NerfGun, new Vector3(-0.14f, 0.2f, 0f), new Vector3(0f, 90f, 0f))];
        if (item == ShopPrices.bat) return [Tool(tray, "baseball bat", ToolModels.Bat, new Vector3(-0.2f, 0.06f, 0f), new Vector3(0f, 90f, 68f))];
        if (item == ShopPrices.rcCar)
        {
            var car = PropObject.Place(tray, "toy car", new Vector3(0f, 0.035f, 0f), ShopModels.ToyCar, yaw: 120f);
            return [car];
        }
        if (item == ShopPrices.sprayCans) return Enumerable.Range(0, item.stock).Select(i => SprayCan(tray, i, item.stock)).ToList();
        return Enumerable.Range(0, item.stock).Select(i => Pack(tray, item, Spread(i, item.stock, 0.14f))).ToList();
    }

    /// <summary>The detail panel's pictures: one per colour for the paint tray, else the item's own.</summary>
    public static Sprite?[] Pictures(ShopPrices.Item item)
    {
        var tools = ToolIcons.All();
        if (item == ShopPrices.sprayCans) return ShopIcons.SprayColours();
        Sprite? picture =
            item == ShopPrices.slingshot ? tools[ToolOwnership.slingshot - 1] :
            item == ShopPrices.waterGun ? tools[ToolOwnership.waterGun - 1] :
            item == ShopPrices.balloons ? tools[ToolOwnership.waterBalloons - 1] :
            item == ShopPrices.nerfGun ? tools[ToolOwnership.nerfGun - 1] :
            item == ShopPrices.bat ? tools[ToolOwnership.baseballBat - 1] :
            item == ShopPrices.rcCar ? tools[ToolOwnership.rcCar - 1] :
            item == ShopPrices.darts ? ShopIcons.Darts :
            ShopIcons.Stones;
        return [picture];
    }

    static float Spread(int i, int count, float gap) => (i - (count - 1) * 0.5f) * gap;

    static GameObject Tool(Transform tray, string name, Action<Transform> model, Vector3 at, Vector3 euler)
    {
        var group = Blocks.Group(tray, name, at);
        group.localRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        group.localScale = new Vector3(toolScale);
        model(group);
        Fold(group);
        return group.gameObject;
    }

    static GameObject Pack(Transform tray, ShopPrices.Item item, float x)
    {
        if (item == ShopPrices.stones) return PropObject.Place(tray, "stone bag", new Vector3(x, 0.035f, 0f), ShopModels.StoneBag, yaw: x * 200f);
        if (item == ShopPrices.darts) return PropObject.Place(tray, "dart box", new Vector3(x, 0.035f, 0f), ShopModels.DartBox, yaw: 180f + x * 60f);
        // Water balloons: each one a colour of its own, drawn when the shop starts.
        var balloon = Blocks.Group(tray, "balloon", new Vector3(x, 0.12f, 0f));
        balloon.localScale = new Vector3(toolScale);
        ToolModels.Balloon(balloon);
        var skin = balloon.GetChild(0).gameObject.AddComponent<changeColorScript>();
        skin.colors = balloonColours;
        return balloon.gameObject;
    }

    static GameObject SprayCan(Transform tray, int colour, int count)
    {
        // Left to right as the shop camera sees them (−x is its right), in the order of the colour buttons.
        var can = Blocks.Group(tray, "spray can " + colour, new Vector3(-Spread(colour, count, 0.09f), 0.11f, 0f));
        can.localScale = new Vector3(1.2f);
        ToolModels.SprayCan(can).material.color = ShopIcons.paint[colour];
        Fold(can);
        return can.gameObject;
    }

    /// <summary>
    /// A good's parts, a material per colour, folded into one mesh whose vertices carry the colours: one draw a
    /// good instead of one a part, and goods of one material may share a batch.
    /// </summary>
    static void Fold(Transform good) => MeshFlattener.Flatten(good.gameObject);
}
