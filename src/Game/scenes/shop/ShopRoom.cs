namespace Game;

/// <summary>
/// The shop's 3D side at the stall on the corner of the yard, the same in the menu and the story: the shelves
/// with a tray per item of <see cref="ShopPrices"/>, the goods on them (their stock), a price tag beside every
/// tray, the shop camera with its pose per tray, and the waving child by the counter.
/// </summary>
public static class ShopRoom
{
    public sealed record Result(Transform root, GameObject camera, List<shopTray> trays, Animation child, GameObject playerPos, GameObject shopPos);

    // The stall opens towards +z; the shelves stand against its back board, the first tray on the left as seen from the counter.
    const float shelvesZ = -0.85f, tagDrop = 0.05f;
    static readonly Vector3 overviewFrom = new(0f, 1.95f, 3.5f), overviewAt = new(0f, 1.1f, -0.8f);
    // Seen from a step to its side, so the tray sits left of the detail panel on the right of the screen (−x is screen-right).
    static readonly Vector3 trayViewOffset = new(-0.45f, 0.35f, 1.6f), trayViewAt = new(-0.45f, 0.12f, 0f);
    static readonly Color tagInk = Color.Hex("#2B2D42");
    static readonly Vector3 prerequisiteFrom = new(-1.5f, 0f, 4.4f);

    public static Result Build(Transform spot)
    {
        var root = Blocks.Group(spot, "Shop");
        // No collider of their own: the counter keeps the player out, and a click must reach the trays on them.
        PropObject.Place(root, "Shelves", new Vector3(0f, 0f, shelvesZ), ShopModels.Shelves);

        var trays = new List<shopTray>();
        var top = ShopPrices.all.Take(5).ToArray();
        var low = ShopPrices.all.Skip(5).ToArray();
        for (int i = 0; i < top.Length; i++) trays.Add(Tray(root, top[i], new Vector3(1.2f - i * 0.6f, ShopModels.highShelf, shelvesZ)));
        for (int i = 0; i < low.Length; i++) trays.Add(Tray(root, low[i], new Vector3(1.05f - i * 0.7f, ShopModels.lowShelf, shelvesZ)));

        var eye = new GameObject("Shop Camera");
        eye.transform.SetParent(root, false);
        eye.transform.localPosition = overviewFrom;
        eye.transform.LookAt(root.TransformPoint(overviewAt));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 60f;
        eye.SetActive(false);

        var child = Cast.ShopChild(root);
        // Seen from the counter's front (looking along −z), −x is on the right of the view.
        child.transform.localPosition = new Vector3(-1.1f, 0f, 1.8f);
        child.transform.localRotation = Quaternion.Euler(0f, 20f, 0f);
        var clips = child.GetComponent<Animation>()!;
        clips.useUnscaledTime = true;

        // Where a player who bought what the level needs is put back: out of the doorway, facing the yard.
        var playerPos = Blocks.Group(root, "Player after buying", new Vector3(0f, 0f, 4.6f)).gameObject;
        // Where a player who lacks the level's tool is put: in front of the shop and to its right (as the counter
        // sees it), short of its trigger, so the tree left of the counter stays out of view; facing the shelves.
        var shopPos = Blocks.Group(root, "In front of the shop", prerequisiteFrom).gameObject;
        shopPos.transform.localRotation = Quaternion.LookRotation(new Vector3(-prerequisiteFrom.X, 0f, shelvesZ - prerequisiteFrom.Z));
        return new Result(root, eye, trays, clips, playerPos, shopPos);
    }

    static shopTray Tray(Transform root, ShopPrices.Item item, Vector3 at)
    {
        var go = PropObject.Place(root, item.trayName, at, ShopModels.Tray);
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.16f, 0f);
        box.size = new Vector3(0.52f, 0.32f, 0.34f);
        var tray = go.AddComponent<shopTray>();
        tray.itemName = item.itemName;
        tray.cost = item.price;
        tray.playerPrefToSet = item.key;
        tray.stockableItem = item.stockable;
        tray.hasColors = item.colours;
        tray.pack = item.pack;
        tray.stock = item.stock;
        tray.items = ShopGoods.Place(go.transform, item);
        tray.renders = ShopGoods.Pictures(item);
        if (item.colours) tray.stockColors = Enumerable.Repeat(1, item.stock).ToArray();

        var view = Blocks.Group(go.transform, "Camera pose", trayViewOffset);
        view.LookAt(go.transform.TransformPoint(trayViewAt));
        tray.cameraPos = view;
        tray.priceTag = PriceTag(go.transform);
        // Under the shelf above: a top-shelf tray's arrow must clear the shelves' cap.
        var pointer = PropObject.Place(go.transform, "Needed here", new Vector3(0f, 0.28f, 0.05f), ShopModels.Arrow);
        pointer.transform.localScale = new Vector3(0.75f);
        pointer.SetActive(false);
        tray.preReqPointer = pointer;
        return tray;
    }

    /// <summary>The price on the shelf's edge below the tray.</summary>
    static TextMesh PriceTag(Transform tray)
    {
        var card = PropObject.Place(tray, "Price card", new Vector3(0f, -tagDrop, ShopModels.shelfDepth / 2f + 0.02f), ShopModels.PriceCard);
        var go = new GameObject("Price tag");
        go.transform.SetParent(card.transform, false);
        go.transform.localPosition = new Vector3(0f, -0.004f, 0.006f);
        // Text faces −z: turned round to the shop camera, which looks along −z.
        go.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var text = go.AddComponent<TextMesh>();
        text.fontSize = 48;
        text.characterSize = 0.015f;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.bold = true;
        text.color = tagInk;
        return text;
    }
}
