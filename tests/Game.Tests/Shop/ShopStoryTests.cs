/*
 * Plays the story scene with simulated keys and clicks to check that a missing tool or ammunition
 * sends the player to the shop and that purchases reach the level and the tool belt. Two tests
 * load a level directly with its tool withheld; the third starts at the menu, buys there and
 * carries the saved purchase into the story scene. Each test holds a StoryFixture to its end and
 * writes its starting prefs before the first load. Scene objects are looked up after the load that
 * creates them.
 */
using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;

namespace Game.Tests.Shop;

/// <summary>The shop in play: the level that lacks its tool sends the player there, and the menu's shop fills the story's tool belt.</summary>
public sealed class ShopStoryTests
{
    /// <summary>
    /// Looks in the shop of the scene now loaded, so it must be called after a load; a name that no
    /// tray has makes First throw.
    /// </summary>
    static shopTray Tray(string name) => shopPanel.instance!.trays.First(t => t.name == name);

    [Fact]
    public void A_level_without_its_tool_leads_to_the_shop_and_the_bought_tool_arms_it()
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("coins", 400);
        LoadLevel(3, toolBought: false);
        WithoutTheNeighbour();
        var flow = gameplayControllerStoryMode.instance!;
        var script = flow.levelControllers[3]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        var shop = shopPanel.instance!;
        var trail = Object.FindObjectOfType<footStepInstantiator>()!;
        // The search includes inactive objects, since the level has not yet run the check that is
        // expected to switch the trigger on.
        var trigger = Object.FindObjectOfType<shopTrigger>(true)!;
        var waterGun = Tray("Water Gun");

        Press(KeyCode.Return); // closes the objectives: the level checks what it needs
        Assert.False(script.armed);
        Assert.Equal("You don't have waterGun get from the shop", body.notEnoughAmmoText!.text);
        Assert.True(trigger.gameObject.activeInHierarchy);
        Assert.True(trail.target == trigger.transform, "the footprints lead to the shop");
        Assert.True(waterGun.isPreReq && waterGun.preReqPointer!.activeSelf);
        Assert.Equal(script.shoppos!.transform.position, body.transform.position);

        WaitReal(2.2f);
        Assert.True(shop.preReq!.activeSelf, "the shop's panel shows what the level needs");
        Press(KeyCode.Escape); // skips the look at the shop
        Assert.True(flow.gameplayPanel!.activeSelf);

        // Walks up to the counter: the shop opens over the level, which waits.
        Down(KeyCode.W);
        // W stays down across the loop, so this is one continuous walk; the cap of 120 waits makes
        // an unreachable counter fail the next check rather than hang.
        for (int i = 0; i < 120 && !shop.panelParent!.activeSelf; i++) Wait(1);
        Up(KeyCode.W);
        Assert.True(shop.panelParent!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(body.cameraT!.activeSelf);
        Assert.False(flow.gameplayPanel.activeSelf);

        for (int i = 0; i < 10 && shop.selected != waterGun; i++) Press(KeyCode.RightArrow);
        Press(KeyCode.Return);
        Assert.Equal(1, PlayerPrefs.GetInt("waterGun"));
        // 400 coins less the water gun's 350.
        Assert.Equal(50, PlayerPrefs.GetInt("coins"));
        Assert.False(shop.preReq.activeSelf);
        Assert.False(waterGun.preReqPointer.activeSelf);
        Assert.True(body.weaponsButton[ToolOwnership.waterGun]!.activeSelf, "the water gun is on the belt at once");

        // Two presses are needed, one step out at a time, with 0.6 seconds between them for the
        // first to finish.
        Press(KeyCode.Escape); // back to the shelves
        WaitReal(0.6f);
        Press(KeyCode.Escape); // out of the shop
        Assert.False(shop.panelParent.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(body.cameraT.activeSelf);
        Assert.Equal(shop.playerPos!.transform.position, body.transform.position);
        Assert.True(script.armed, "the level starts again now that the tool is owned");
        Assert.True(trail.target == script.objectives[0].transform, "the footprints now lead to the first objective");
        Assert.True(flow.mission_Objective!.gameObject.activeSelf, "the objectives are shown again");
        // The objectives came up again on leaving the shop, so they are closed before a tool key
        // is tried.
        Press(KeyCode.Return);
        Press(KeyCode.Alpha2);
        Assert.Equal(ToolOwnership.waterGun, body.activeWeapon);
    }

    [Fact]
    public void A_level_that_lacks_only_its_ammunition_shows_the_open_shop_button()
    {
        using var _ = new StoryFixture();
        // The slingshot is owned but slingshotStones is left unset, so ammunition is the one thing
        // level index 2 lacks.
        PlayerPrefs.SetInt("slingshot", 1);
        LoadLevel(2, toolBought: false);
        WithoutTheNeighbour();
        var shop = shopPanel.instance!;
        Press(KeyCode.Return);
        Assert.True(shop.openShopButton!.activeInHierarchy);
        Assert.True(Tray("Stones").isPreReq);

        Click(shop.openShopButton.GetComponent<Button>()!);
        Assert.True(shop.panelParent!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void From_a_fresh_install_the_slingshot_bought_in_the_menu_is_on_the_belt_in_the_window_level()
    {
        using var _ = new StoryFixture();
        // The window level is the third, so this install's only saved progress: the first two are cleared.
        PlayerPrefs.SetInt("currentStoryLevel", 2);
        Reachability.pinned = false;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(0);
        StoryFixture.Frames(10);
        Assert.True(AdNetwork.consent.formShowing, "a fresh install asks for ad consent first");
        AdNetwork.consent.Answer(true);
        StoryFixture.Frames(2);

        Click(GameObject.Find("Shop Button")!.GetComponent<Button>()!);
        var shop = shopPanel.instance!;
        Assert.True(shop.panelParent!.activeSelf);
        var slingshot = Tray("Slingshot");
        // The first tray clicked in a visit is bought at once.
        var at = shop.shopCamera!.GetComponent<Camera>()!.WorldToScreenPoint(slingshot.transform.TransformPoint(new Vector3(0f, 0.15f, 0f)));
        // The first pass, with the button up, only moves the pointer there; the next two press and
        // release, since a click needs a change of state between frames.
        foreach (bool down in new[] { false, true, false }) Mouse(new Vector2(at.X, at.Y), down);
        Assert.Equal(1, PlayerPrefs.GetInt("slingshot"));
        Assert.Equal(30, PlayerPrefs.GetInt("slingshotStones"));
        // No coins were set here, so the first-run 400 pays the slingshot's 250; its 30 stones
        // come in the price.
        Assert.Equal(150, PlayerPrefs.GetInt("coins"));
        Assert.Equal("150", menuController.instance!.coins[0]!.text);

        Press(KeyCode.Escape); // the detail panel
        WaitReal(0.6f);
        Press(KeyCode.Escape); // the shop, back to the menu
        Assert.False(shop.panelParent.activeSelf);
        Assert.True(GameObject.Find("Menu Panel"));

        Click(GameObject.Find("Play Button")!.GetComponent<Button>()!);
        Wait(5); // the card is picked before the list's first-visit slide sets off
        Click(levelSelection.instance!.levelButtons[2]!);
        // The story scene may take several frames to come up, so this waits for build index 1, at
        // most 120 times, and the next 3 frames let it start.
        for (int i = 0; i < 120 && SceneManager.GetActiveScene().buildIndex != 1; i++) Wait(1);
        Wait(3);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(2, gameplayControllerStoryMode.instance!.currentLevel);

        var body = Object.FindObjectOfType<controller>()!;
        Press(KeyCode.Return); // closes the objectives
        Assert.True(body.weaponsButton[ToolOwnership.slingshot]!.activeSelf, "the slingshot is on the belt");
        Press(KeyCode.Alpha1);
        Assert.Equal(ToolOwnership.slingshot, body.activeWeapon);
        // weaponsButton is indexed by the tool's number but weapons starts one lower, hence the
        // minus one.
        Assert.True(body.weapons[ToolOwnership.slingshot - 1]!.activeSelf);
        Assert.True(gameplayControllerStoryMode.instance.levelControllers[2]!.GetComponent<levelController>()!.armed, "the slingshot and its stones arm the level");
    }
}
