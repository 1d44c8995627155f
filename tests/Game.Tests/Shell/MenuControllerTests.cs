/*
 * Tests the main menu component: first-run defaults, coin and restock rewards, scene loading with
 * its progress bar, and the offline notice. The component applies its defaults when it starts, so
 * tests build a menu and run a frame before reading preferences. The loading tests share a
 * two-scene setup and a helper that follows the load to its end. Reachability is pinned wherever
 * the outcome depends on the network: online, a load waits two seconds behind the panel, and
 * offline it starts at once.
 */
namespace Game.Tests.Shell;

public sealed class MenuControllerTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    [Fact]
    public void First_run_writes_the_six_defaults_once_and_never_again()
    {
        ShellFixture.Menu();
        ShellFixture.Frames(1);
        Assert.Equal(1, PlayerPrefs.GetInt("sound"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("music"));
        Assert.Equal(1f, PlayerPrefs.GetFloat("sensitivity"));
        // A missing key also reads as 0, so only HasKey shows that this default was really
        // written.
        Assert.True(PlayerPrefs.HasKey("firstWeaponPurchase"));
        Assert.Equal(0, PlayerPrefs.GetInt("firstWeaponPurchase"));
        Assert.Equal(1, PlayerPrefs.GetInt("init"));
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));
        Assert.False(PlayerPrefs.HasKey("currentStoryLevel"));

        // The player spends and mutes; the next visit of the menu leaves that alone.
        PlayerPrefs.SetInt("coins", 120);
        PlayerPrefs.SetInt("sound", 0);
        PlayerPrefs.SetFloat("music", 0f);
        Engine.Reset();
        // The static reference outlives the reset, and a menu that finds another one in place
        // removes itself, so it is cleared by hand.
        menuController.instance = null;
        var menu = ShellFixture.Menu();
        ShellFixture.Frames(1);
        Assert.Equal(120, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0, PlayerPrefs.GetInt("sound"));
        Assert.Equal(0f, PlayerPrefs.GetFloat("music"));
        Assert.Equal("120", menu.coins[0]!.text);
        Assert.Equal(0f, menu.buttonSoundSource!.volume);
        Assert.Equal(0f, menu.musicSource!.volume);
    }

    [Fact]
    public void A_second_menu_removes_itself_but_still_applies_the_defaults()
    {
        var first = ShellFixture.Menu();
        var second = ShellFixture.Menu();
        ShellFixture.Frames(1);
        Assert.Same(first, menuController.instance);
        // The duplicate is destroyed, and the coins below are still 400, so running the defaults
        // twice does not add up.
        Assert.False(second);
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void A_coin_reward_adds_exactly_50_and_a_pending_restock_pays_no_coins()
    {
        var menu = ShellFixture.Menu();
        ShellFixture.Frames(1);
        menu.giveReward();
        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
        Assert.Equal("450", menu.coins[0]!.text);
        Assert.True(ShellFixture.Logged("GrantReward_Coin"));

        Reachability.pinned = false;
        // Asks for a restock while no shop exists; the reward that follows finds nobody to take
        // it.
        menu.ShowRewardedAd(1);
        menu.giveReward();
        Assert.False(ShellFixture.Logged("GrantReward_Shop"), "no shop took the restock, so nothing was granted");

        var stones = Game.Tests.Shop.ShopFixture.Build().Tray("Stones");
        Game.Tests.Shop.ShopFixture.SellOut(stones);
        menu.ShowRewardedAd(1);
        Assert.Equal(0, PlayerPrefs.GetInt("rewardtype"));
        menu.giveReward();
        // Still 450 after both restock rewards, so neither the one without a shop nor the one that
        // refilled the stones paid coins.
        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
        Assert.Equal(3, stones.stock);
        Assert.True(ShellFixture.Logged("GrantReward_Shop"));
        // The restock is used up: the next reward pays coins again.
        menu.giveReward();
        Assert.Equal(500, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void With_a_network_the_loading_panel_shows_2_seconds_before_the_load_and_the_bar_follows_it()
    {
        Reachability.pinned = true;
        var menu = MenuInFirstOfTwoScenes();
        menu.loadScene(1);
        Assert.True(menu.loadingPanel!.activeSelf);
        // The two runs bracket the wait: 110 frames are 1.83 s and the load has not begun, 122
        // frames are 2.03 s and it has.
        Engine.RunFrames(110, 1f / 60f);
        Assert.Null(menu.loading);
        Engine.RunFrames(12, 1f / 60f);
        Assert.NotNull(menu.loading);
        FollowLoadToTheEnd(menu);
    }

    [Fact]
    public void Without_a_network_the_load_starts_at_once()
    {
        Reachability.pinned = false;
        var menu = MenuInFirstOfTwoScenes();
        menu.loadScene(1);
        Assert.True(menu.loadingPanel!.activeSelf);
        // Checked before any frame runs, so the load must start within the call itself.
        Assert.NotNull(menu.loading);
        FollowLoadToTheEnd(menu);
    }

    [Fact]
    public void A_scene_missing_from_the_build_leaves_the_player_in_the_menu()
    {
        var menu = MenuInFirstOfTwoScenes();
        // Only indexes 0 and 1 are registered, so the unknown name, index 7 and the shop all lead
        // nowhere, and the loading panel must not stay up.
        menu.loadScene("Runner");
        menu.loadScene(7);
        menu.OpenShop();
        ShellFixture.Frames(3);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        Assert.False(menu.loadingPanel!.activeSelf);
        Assert.Null(menu.loading);
    }

    static void FollowLoadToTheEnd(menuController menu)
    {
        var load = menu.loading!;
        var seen = new List<float>();
        while (!load.isDone)
        {
            Engine.Step(1f / 60f);
            // The step that completes the load also replaces the menu scene, so the bar is not
            // compared after it.
            if (load.isDone) break;
            Assert.Equal(load.progress, menu.loadingImage!.fillAmount);
            seen.Add(menu.loadingImage.fillAmount);
        }
        // At least two samples with a rise between them are needed, so a bar stuck at one value
        // fails.
        Assert.True(seen.Count >= 2 && seen[^1] > seen[0], "the bar should fill as the load goes on");
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// The menu comes from the scene's builder, so it is picked up through the static instance
    /// after two frames.
    /// </summary>
    static menuController MenuInFirstOfTwoScenes()
    {
        SceneManager.Register("Menu", static _ => ShellFixture.Menu());
        SceneManager.Register("Story", static _ => new GameObject("story"));
        SceneManager.LoadScene(0);
        ShellFixture.Frames(2);
        return menuController.instance!;
    }

    [Fact]
    public void Asking_for_an_ad_offline_says_none_is_available()
    {
        var menu = ShellFixture.Menu();
        menu.notice = Toast.Build(Ui.Node(Ui.Canvas("notices"), "notices"));
        ShellFixture.Frames(1);
        Reachability.pinned = false;
        menu.ShowRewardedAd();
        Assert.Equal(ShellLinks.noAdMessage, menu.notice.label!.text);
        // The starting coins are untouched: an ad that could not be shown pays nothing.
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));
    }
}
