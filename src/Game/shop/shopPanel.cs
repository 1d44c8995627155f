using System.Collections;

namespace Game;

/// <summary>
/// The shop of a scene: its camera and the stepped moves between trays, the detail panel, purchases, the
/// notices, restocks, the prerequisite panel and the waving child. In the story it opens over the level with the
/// game paused behind it, so its routines run in real time.
/// </summary>
public sealed class shopPanel : Behaviour
{
    const float closingWait = 0.5f, itemBoughtSeconds = 2f, outOfStockSeconds = 3f, outOfStockSlowdown = 0.5f;
    const float waveFade = 0.7f, waveHold = 2f;

    public static shopPanel? instance;

    public Image? Icon;
    public Text? price, nameText, stockText, outOfStockText;
    public PanelAnimator? anim;
    public bool open;
    public GameObject? shopCamera, playerCamera;
    public float cameraMovementStepSize = 0.1f;
    Transform? cameraTarget;
    public GameObject? panel, panelParent, gameplayPanel, openShopButton, closeShopButton, fadePanel, colors;
    public GameObject? notEnoughCoins, outOfStock, itemBought, preReq;
    Transform? orignalCamPos;
    shopTray? currentItem;
    int cost;
    public bool preReqAcquired;
    public Image? itemBoughtImage, preReqImage;
    public Text? itemBoughtText;
    public AudioSource? source;
    public AudioClip? success, failed;
    public Behaviour? weaponSwitchButton;
    public GameObject? restockItemsButton;
    /// <summary>The buy button's label: "Buy", or what an empty tray is ("Owned", "Sold out"); pressing it still tells why nothing was sold.</summary>
    public Text? buyLabel;
    public Text? CoinsText;
    public GameObject? CloseWholeShopIndicator, CloseShopPanelIndicator;
    public GameObject? player, playerPos;
    public Animation? Kidanimation;
    public float WaveWait = 0.5f;
    /// <summary>The trays in the order the arrow keys walk them.</summary>
    public List<shopTray> trays = new();

    Coroutine? hidingItemBought, cameraMove;

    /// <summary>The tray the detail panel shows (or last showed).</summary>
    public shopTray? selected => currentItem;

    public override void Awake() => SingleInstance.Claim(ref instance, this);

    public override void OnDestroy() => SingleInstance.Release(ref instance, this);

    public override void Start()
    {
        if (shopCamera)
        {
            var home = new GameObject("Shop camera home").transform;
            home.SetParent(shopCamera.transform.parent, false);
            home.position = shopCamera.transform.position;
            home.eulerAngles = shopCamera.transform.eulerAngles;
            orignalCamPos = home;
        }
        ShowCoins();
    }

    public override void Update()
    {
        if (!ObjectSwitch.IsShown(panelParent) || !Input.GetMouseButtonDown(0)) return;
        // A click on the shop's buttons is theirs; a click on the room picks the tray under it.
        var pointer = Input.mousePosition;
        if (EventSystem.current is { } ui && ui.Raycast(new Vector2(pointer.X, pointer.Y)).gameObject) return;
        var view = shopCamera ? shopCamera.GetComponent<Camera>() : null;
        if (!view || !Physics.Raycast(view.ScreenPointToRay(pointer), out var hit, 50f)) return;
        var tray = hit.collider ? hit.collider.GetComponentInParent<shopTray>() : null;
        if (tray) tray.tap();
    }

    public void openShop()
    {
        if (!playerCamera || !playerCamera.activeSelf) return;
        ObjectSwitch.Set(panelParent, true);
        ObjectSwitch.Set(gameplayPanel, false);
        playerCamera.SetActive(false);
        ObjectSwitch.Set(shopCamera, true);
        // The level waits behind the shop.
        Time.timeScale = 0f;
        Visit();
    }

    /// <summary>What every opening does, in the menu too: fresh trays and coins, and the child waves.</summary>
    public void Visit()
    {
        foreach (var tray in trays) if (tray) tray.ShowStock();
        ShowCoins();
        if (Kidanimation && !Kidanimation.IsPlaying("waving 2")) StartCoroutine(Wave());
    }

    IEnumerator Wave()
    {
        yield return new WaitForSecondsRealtime(WaveWait);
        if (!Kidanimation) yield break;
        Kidanimation.CrossFade("waving 2", waveFade);
        yield return new WaitForSecondsRealtime(waveHold);
        if (!Kidanimation) yield break;
        Kidanimation.CrossFade("Look Around", waveFade);
        yield return null;
    }

    public void closeShop()
    {
        if (playerCamera && !playerCamera.activeSelf)
        {
            ObjectSwitch.Set(panelParent, false);
            playerCamera.SetActive(true);
            ObjectSwitch.Set(shopCamera, false);
            ObjectSwitch.Set(gameplayPanel, true);
            Time.timeScale = 1f;
            if (preReqAcquired)
            {
                if (player && playerPos)
                {
                    player.transform.position = playerPos.transform.position;
                    player.transform.localRotation = playerPos.transform.localRotation;
                }
                preReqAcquired = false;
                var flow = FindObjectOfType<gameplayControllerStoryMode>();
                if (flow) flow.showObjectives();
                var level = FindObjectOfType<levelController>();
                if (level) level.startLevel();
            }
        }
        open = false;
        shopTray.buy = 0;
    }

    public void showShop(Sprite? Image, int Price, Transform? camPos, shopTray tray, string name, int stock, bool showColors)
    {
        if (open) return;
        ObjectSwitch.Set(colors, showColors);
        currentItem = tray;
        ShowStock(showColors ? tray.stockColors.ElementAtOrDefault(tray.color) : stock);
        if (nameText) nameText.text = name;
        if (price) price.text = Price.ToString();
        open = true;
        cost = Price;
        if (Icon) Icon.sprite = Image;
        ObjectSwitch.Set(panel, true);
        if (anim) anim.SetTrigger("show");
        cameraTarget = camPos;
        StartCameraMove();
        ObjectSwitch.Set(closeShopButton, false);
        RestartFade();
        ObjectSwitch.Set(restockItemsButton, tray.stockableItem && stock == 0);
    }

    /// <summary>The arrow keys: the next or previous tray (0: the one shown, or the first), shown without buying.</summary>
    public void browse(int step)
    {
        if (trays.Count == 0 || !ObjectSwitch.IsShown(panelParent)) return;
        int at = currentItem ? trays.IndexOf(currentItem) : -1;
        int next = at < 0 ? (step < 0 ? trays.Count - 1 : 0) : ((at + step) % trays.Count + trays.Count) % trays.Count;
        if (open)
        {
            // Straight on to the next tray: the panel stays up and only its contents change.
            StopCoroutine(nameof(Closing));
            open = false;
        }
        var tray = trays[next];
        showShop(tray.renders.ElementAtOrDefault(tray.color), tray.cost, tray.cameraPos, tray, tray.itemName, tray.stock, tray.hasColors);
    }

    /// <summary>A new move takes over from one still under way: two at once would pull the camera two ways.</summary>
    void StartCameraMove()
    {
        if (cameraMove is not null) StopCoroutine(cameraMove);
        cameraMove = StartCoroutine(MoveCamera());
    }

    /// <summary>Each step starts from where the camera is, so it eases in and stops just short of the target.</summary>
    IEnumerator MoveCamera()
    {
        var target = cameraTarget;
        if (!shopCamera || !target) yield break;
        var camera = shopCamera.transform;
        float t = 0f;
        float dis = Vector3.Distance(camera.position, target.position);
        while (t < 1f)
        {
            float c = Mathf.Clamp01(t);
            camera.position += (target.position - camera.position) * c;
            camera.eulerAngles += (target.eulerAngles - camera.eulerAngles) * c;
            t += cameraMovementStepSize / dis;
            yield return new WaitForSecondsRealtime(cameraMovementStepSize);
        }
    }

    public void back()
    {
        RestartFade();
        ObjectSwitch.Set(closeShopButton, true);
        cameraTarget = orignalCamPos;
        StartCameraMove();
        hideAnimationPlay();
        ShowHintOnce(SavedKeys.closeWholeShopIndicator, CloseWholeShopIndicator);
    }

    public void hideAnimationPlay()
    {
        StartCoroutine(nameof(Closing));
        if (anim) anim.SetTrigger("hide");
    }

    IEnumerator Closing()
    {
        yield return new WaitForSecondsRealtime(closingWait);
        disablePanel();
        open = false;
    }

    public void disablePanel() => ObjectSwitch.Set(panel, false);

    public void buyItem()
    {
        if (!currentItem) return;
        // A paint tray is out of stock in the colour chosen: an owned colour is not sold twice.
        if (currentItem.shownStock <= 0)
        {
            shopTray.buy = 1;
            StartCoroutine(showOutOfStock());
            Play(failed);
            return;
        }
        int coins = PlayerPrefs.GetInt(SavedKeys.coins);
        if (coins > cost)
        {
            var tray = currentItem;
            // The coins and the item are one saved change: never the one without the other.
            PlayerPrefs.Transaction(() =>
            {
                PlayerPrefs.SetInt(SavedKeys.coins, coins - cost);
                tray.onPurchase(1, tray.hasColors ? tray.color : 0);
            });
            Play(success);
            ShowCoins();
            tray.DisablePointer();
            ShowHintOnce(SavedKeys.closeShopPanelIndicator, CloseShopPanelIndicator);
        }
        else
        {
            ObjectSwitch.Set(notEnoughCoins, false);
            ObjectSwitch.Set(notEnoughCoins, true);
            Play(failed);
            shopTray.buy = 1;
        }
    }

    /// <summary>The shop tutorial's hints show once ever, and only in the level that teaches the shop.</summary>
    static void ShowHintOnce(string key, GameObject? hint)
    {
        if (PlayerPrefs.GetInt(SavedKeys.levelSelected) != 2 || PlayerPrefs.GetInt(key) != 0) return;
        PlayerPrefs.SetInt(key, 1);
        ObjectSwitch.Set(hint, true);
    }

    void ShowStock(int shown)
    {
        if (stockText) stockText.text = shown.ToString();
        if (buyLabel) buyLabel.text = shown > 0 ? "Buy" : currentItem && currentItem.stockableItem ? "Sold out" : "Owned";
    }

    public void updateShop()
    {
        if (currentItem)
        {
            ShowStock(currentItem.shownStock);
            ObjectSwitch.Set(restockItemsButton, currentItem.stockableItem && currentItem.stock == 0);
        }
        var body = FindObjectOfType<controller>();
        if (body) body.updateWeaponsUnlocked();
        var flow = FindObjectOfType<gameplayControllerStoryMode>();
        if (flow) flow.updateCoins();
        else
        {
            var menu = FindObjectOfType<menuController>();
            if (menu) menu.updateCoins();
        }
    }

    public void changeColor(int i)
    {
        if (!currentItem) return;
        currentItem.changeColor(i);
        currentItem.color = i;
        ShowStock(currentItem.shownStock);
    }

    public void changeRender(Sprite? image)
    {
        if (Icon) Icon.sprite = image;
    }

    public IEnumerator showOutOfStock()
    {
        if (outOfStockText && currentItem) outOfStockText.text = currentItem.name + " is out of stock";
        ObjectSwitch.Set(outOfStock, true);
        // Half speed behind the notice, unless the game is paused behind the shop: that pause stands.
        bool slow = Time.timeScale > 0f;
        if (slow) Time.timeScale = outOfStockSlowdown;
        yield return new WaitForSecondsRealtime(outOfStockSeconds);
        if (slow && Time.timeScale == outOfStockSlowdown) Time.timeScale = 1f;
        ObjectSwitch.Set(outOfStock, false);
    }

    public void showItemBought(int index)
    {
        if (hidingItemBought is not null) StopCoroutine(hidingItemBought);
        ObjectSwitch.Set(itemBought, false);
        ObjectSwitch.Set(itemBought, true);
        if (itemBoughtImage && currentItem) itemBoughtImage.sprite = currentItem.renders.ElementAtOrDefault(index);
        if (itemBoughtText && currentItem) itemBoughtText.text = currentItem.name + " Bought";
        hidingItemBought = StartCoroutine(HideItemBought());
        shopTray.buy = 1;
    }

    IEnumerator HideItemBought()
    {
        yield return new WaitForSecondsRealtime(itemBoughtSeconds);
        ObjectSwitch.Set(itemBought, false);
        hidingItemBought = null;
    }

    public void setPreqItem(shopTray tray)
    {
        ObjectSwitch.Set(preReq, true);
        if (preReqImage) preReqImage.sprite = tray.renders.ElementAtOrDefault(0);
    }

    public void hidePreReq()
    {
        ObjectSwitch.Set(preReq, false);
        if (weaponSwitchButton) weaponSwitchButton.enabled = true;
    }

    /// <summary>Refills the tray on show; false when there was none or it has nothing to put back, so nothing was granted.</summary>
    public bool restockItems()
    {
        if (!currentItem || currentItem.items.Count == 0) return false;
        currentItem.restock();
        Play(success);
        return true;
    }

    /// <summary>A restock reward for the scene's shop, the one that asked: true only when a tray was refilled.</summary>
    public static bool Restock() => instance && instance.restockItems();

    public void displayOpenShopButton() => ObjectSwitch.Set(openShopButton, true);

    public void hideOpenShopButton() => ObjectSwitch.Set(openShopButton, false);

    void RestartFade()
    {
        ObjectSwitch.Set(fadePanel, false);
        ObjectSwitch.Set(fadePanel, true);
    }

    void ShowCoins()
    {
        if (CoinsText) CoinsText.text = PlayerPrefs.GetInt(SavedKeys.coins).ToString();
    }

    void Play(AudioClip? clip)
    {
        if (source && clip) source.PlayOneShot(clip);
    }
}
