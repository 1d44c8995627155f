/*
 * Exercises buying in a shop built on its own: prices, stock, notices, colours, saving, clicks,
 * camera and hints, plus a sum showing that the story's rewards cover its tools. A typical test
 * sets coins in PlayerPrefs, calls Build, brings a tray up with ShowWithKeys and presses Return,
 * then compares prefs with the shop's texts and panels. Items meant to be owned already must be
 * saved before Build, since trays take their stock from them. The helpers turn a tray or button
 * into a screen point for mouse input, and read the database file directly to see what reached the
 * disk.
 */
using Game.Tests.Shell;
using Microsoft.Data.Sqlite;
using static Game.Tests.Shop.ShopFixture;

namespace Game.Tests.Shop;

public sealed class ShopTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose()
    {
        // The hook is static, so it is cleared here too; a test that fails before clearing it
        // could otherwise have later tests' writes refused.
        PrefsDatabase.refuseWriteOf = null;
        fixture.Dispose();
    }

    [Theory]
    // coins before, bought, coins after; the slingshot costs 250 and buying needs strictly more
    [InlineData(400, true, 150)]
    [InlineData(251, true, 1)]
    [InlineData(250, false, 250)]
    [InlineData(100, false, 100)]
    public void Buying_needs_strictly_more_coins_than_the_price(int coins, bool bought, int after)
    {
        PlayerPrefs.SetInt("coins", coins);
        var built = Build();
        var tray = built.Tray("Slingshot");
        ShowWithKeys(built, tray);
        Press(KeyCode.Return);

        Assert.Equal(after, PlayerPrefs.GetInt("coins"));
        Assert.Equal(bought ? 1 : 0, PlayerPrefs.GetInt("slingshot"));
        Assert.Equal(bought ? 30 : 0, PlayerPrefs.GetInt("slingshotStones"));
        Assert.Equal(!bought, built.parts.ui.notEnoughCoins.activeSelf);
        Assert.Equal(bought, built.parts.ui.itemBought.activeSelf);
        if (bought) Assert.Equal("Slingshot Bought", built.parts.ui.itemBoughtText.text);
        Assert.Equal(after.ToString(), built.parts.ui.coins.text);
        // The notices go by themselves, in real time.
        Frames(150);
        Assert.False(built.parts.ui.notEnoughCoins.activeSelf || built.parts.ui.itemBought.activeSelf);
    }

    /// <summary>
    /// Values are totals after one purchase from empty prefs. Stones and darts are each sold by two
    /// trays, so the Slingshot and Stones rows share a key with different amounts, 30 and 20.
    /// </summary>
    public static TheoryData<string, (string key, int value)[]> Deliveries => new()
    {
        { "Slingshot", [("slingshot", 1), ("slingshotStones", 30)] },
        { "Water Balloons", [("waterBaloons", 4)] },
        { "Stones", [("slingshotStones", 20)] },
        { "Darts", [("nerfBullets", 15)] },
        { "Nerf Gun", [("nerfGun", 1), ("nerfBullets", 15)] },
        { "Water Gun", [("waterGun", 1)] },
        { "RC Car", [("rcCarToy", 1)] },
    };

    [Theory, MemberData(nameof(Deliveries))]
    public void A_purchase_raises_the_trays_keys(string trayName, (string key, int value)[] keys)
    {
        PlayerPrefs.SetInt("coins", 2000);
        var built = Build();
        ShowWithKeys(built, built.Tray(trayName));
        Press(KeyCode.Return);
        foreach (var (key, value) in keys) Assert.Equal(value, PlayerPrefs.GetInt(key));
    }

    [Fact]
    public void A_stockable_tray_runs_out_says_so_and_a_restock_fills_it_again()
    {
        PlayerPrefs.SetInt("coins", 1000);
        var built = Build();
        var stones = built.Tray("Stones");
        ShowWithKeys(built, stones);
        // Three bags at 60 each empty the tray: 1000 - 180 = 820.
        for (int i = 0; i < 3; i++) Press(KeyCode.Return);
        Assert.Equal(0, stones.stock);
        Assert.Equal("Sold out", built.parts.ui.buy.GetComponentInChildren<Text>()!.text);
        Assert.All(stones.items, bag => Assert.False(bag.activeSelf));
        Assert.True(built.parts.ui.restock.gameObject.activeSelf, "an empty stockable tray offers the restock");
        Assert.Equal(820, PlayerPrefs.GetInt("coins"));

        // A fourth press on the empty tray must charge nothing and raise the notice, which halves
        // the time scale while it shows.
        Press(KeyCode.Return);
        Assert.Equal(820, PlayerPrefs.GetInt("coins"));
        Assert.True(built.parts.ui.outOfStock.activeSelf);
        Assert.Equal("Stones is out of stock", built.parts.ui.outOfStockText.text);
        Assert.Equal(0.5f, Time.timeScale);
        Frames(200);
        Assert.False(built.parts.ui.outOfStock.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // Restock acts on the tray shown, so it needs Stones still selected; it returns true,
        // refills the stock to 3 and brings the bags back.
        Assert.True(shopPanel.Restock());
        Assert.Equal(3, stones.stock);
        Assert.All(stones.items, bag => Assert.True(bag.activeSelf));
        Assert.Equal("3", built.parts.ui.stock.text);
        Assert.False(built.parts.ui.restock.gameObject.activeSelf);
    }

    [Fact]
    public void A_restock_with_no_tray_shown_grants_nothing()
    {
        Build();
        Assert.False(shopPanel.Restock());
    }

    [Fact]
    public void A_one_time_tool_leaves_its_tray_for_good()
    {
        PlayerPrefs.SetInt("coins", 1000);
        var built = Build();
        ShowWithKeys(built, built.Tray("Water Gun"));
        Press(KeyCode.Return);
        Assert.Equal(650, PlayerPrefs.GetInt("coins"));
        Assert.False(built.Tray("Water Gun").items[0].activeSelf);
        Assert.Equal("Owned", built.Tray("Water Gun").priceTag!.text);

        // The next visit of the shop, another day.
        GameStatics.Reset();
        // Reset clears the shop's in-memory state while the prefs remain, so the new trays must
        // learn from waterGun = 1 that the tool is owned. Trays of the earlier build are stale,
        // hence the fresh lookup.
        built = Build();
        var again = built.Tray("Water Gun");
        Assert.Equal(0, again.stock);
        Assert.False(again.items[0].activeSelf);
        ShowWithKeys(built, again);
        Assert.Equal("Owned", built.parts.ui.buy.GetComponentInChildren<Text>()!.text);
        Press(KeyCode.Return);
        Assert.Equal(650, PlayerPrefs.GetInt("coins"));
        Assert.Equal(1, PlayerPrefs.GetInt("waterGun"));
        Assert.True(built.parts.ui.outOfStock.activeSelf);
    }

    [Fact]
    public void A_colour_purchase_adds_the_colour_to_the_spray_can_and_is_not_sold_twice()
    {
        PlayerPrefs.SetInt("coins", 1000);
        PlayerPrefs.SetInt("sprayCan0", 1);
        var body = PlayerWithSprayCan();
        var built = Build();
        var paint = built.Tray("Spray Paint");
        Assert.Equal(0, paint.stockColors[0]);
        ShowWithKeys(built, paint);
        Frames(30);
        Assert.True(built.parts.ui.colours.activeSelf);
        Assert.Equal("0", built.parts.ui.stock.text);

        // Colour 0 is shown first and already owned, hence the stock of 0 above; index 3 is blue,
        // saved as sprayCan3.
        StoryInputClick(built.parts.ui.colourButtons[3]);
        Assert.Equal("1", built.parts.ui.stock.text);
        Press(KeyCode.Return);
        Assert.Equal(1, PlayerPrefs.GetInt("sprayCan3"));
        Assert.Equal(800, PlayerPrefs.GetInt("coins"));
        Assert.True(body.sprayCanColors[3]!.activeSelf, "the can's blue button is on the belt");
        Assert.Equal(sprayPaintCan.colorOfPaint.blue, body.paintCan!.colorofPaint);
        Frames(30);
        // Tests the object itself, not activeSelf: the slot must be empty or its object destroyed,
        // so merely hiding the can would fail.
        Assert.False(paint.items[3], "the bought can leaves the tray");

        // White was owned before the shop opened: it is out of stock and costs nothing.
        StoryInputClick(built.parts.ui.colourButtons[0]);
        Press(KeyCode.Return);
        Assert.Equal(800, PlayerPrefs.GetInt("coins"));
        Assert.True(built.parts.ui.outOfStock.activeSelf);
    }

    [Fact]
    public void Coins_and_the_item_are_saved_together_when_the_items_write_is_refused()
    {
        PlayerPrefs.SetInt("coins", 400);
        var built = Build();
        ShowWithKeys(built, built.Tray("Slingshot"));
        // Refusing just this key imitates a save that fails halfway. Memory moves on to (150, 1)
        // while the file keeps (400, 0); a file at (150, 0) would mean coins paid and no
        // slingshot.
        PrefsDatabase.refuseWriteOf = key => key == "slingshot";
        Press(KeyCode.Return);

        Assert.Equal((150, 1), (PlayerPrefs.GetInt("coins"), PlayerPrefs.GetInt("slingshot")));
        Assert.Equal((400, 0), OnDisk(Path.Combine(fixture.folder, "prefs.db")));
        PrefsDatabase.refuseWriteOf = null;
        // Once the refusal is lifted, Flush gets up to 5 seconds to write both values out.
        Assert.True(PlayerPrefs.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal((150, 1), OnDisk(Path.Combine(fixture.folder, "prefs.db")));
    }

    [Fact]
    public void The_first_tray_clicked_is_bought_at_once_and_later_clicks_only_show()
    {
        PlayerPrefs.SetInt("coins", 1000);
        var built = Build();
        var camera = built.parts.room.camera;
        camera.SetActive(true);
        Click(camera.GetComponent<Camera>()!, built.Tray("Stones"));
        Assert.Equal(940, PlayerPrefs.GetInt("coins"));
        Assert.True(built.shop.open);

        // Another tray while the panel shows: nothing changes.
        Click(camera.GetComponent<Camera>()!, built.Tray("Darts"));
        Assert.True(built.shop.selected == built.Tray("Stones"));

        Press(KeyCode.Escape);
        Frames(40);
        Assert.False(built.shop.open);
        Click(camera.GetComponent<Camera>()!, built.Tray("Darts"));
        Assert.True(built.shop.selected == built.Tray("Darts"));
        // Still 940, which is 1000 less the one bag of stones at 60, so the later click showed the
        // darts without selling them.
        Assert.Equal(940, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0, PlayerPrefs.GetInt("nerfBullets"));
    }

    [Fact]
    public void The_camera_steps_towards_the_tray_and_back_home()
    {
        var built = Build();
        var camera = built.parts.room.camera.transform;
        var home = camera.position;
        ShowWithKeys(built, built.Tray("Baseball Bat"));
        // A third of a second in, the camera must have left home but still be over 0.3 from the
        // pose, which rules out a jump. Four seconds later it must be within 0.05, so a smooth
        // approach need not land exactly.
        Frames(20);
        var pose = built.Tray("Baseball Bat").cameraPos!.position;
        Assert.True(camera.position != home && Vector3.Distance(camera.position, pose) > 0.3f, "a few steps in, on its way");
        Frames(60 * 4);
        Assert.True(Vector3.Distance(camera.position, pose) < 0.05f, "the camera has come up to the tray");
        Press(KeyCode.Escape);
        Frames(60 * 4);
        Assert.True(Vector3.Distance(camera.position, home) < 0.05f);
    }

    public static TheoryData<int> LevelsNeedingTools => [2, 3, 4, 5, 6, 7, 8, 9];

    [Theory, MemberData(nameof(LevelsNeedingTools))]
    public void Each_levels_tool_is_affordable_on_reaching_it_without_grinding(int level)
    {
        // 400 at first run and each cleared level's pay, less everything the levels before needed.
        int earned = 400 + Enumerable.Range(0, level).Sum(SavedKeys.LevelReward);
        int spent = 0;
        var owned = new HashSet<ShopPrices.Item>();
        for (int l = 2; l <= level; l++)
        {
            var record = LevelRecords.For(l);
            // The tool comes before its ammunition, so by the time stones or darts are looked at,
            // the slingshot or nerf gun is already in owned and they are skipped.
            foreach (var key in new[] { record.preReqItem, record.preReqAmmo })
            {
                if (key.Length == 0 || ShopPrices.Selling(key) is not { } item) continue;
                // Tools stay; balloons are thrown, so a later balloon level buys them again. Stones come with the slingshot, darts with the nerf gun.
                bool consumed = item.stockable;
                if (key == "slingshotStones" && owned.Contains(ShopPrices.slingshot)) continue;
                if (key == "nerfBullets" && owned.Contains(ShopPrices.nerfGun)) continue;
                // For a tool, Add returns false when an earlier level bought it, and its price is
                // skipped. Consumed items never reach Add, so each level that asks for them pays
                // again.
                if (!consumed && !owned.Add(item)) continue;
                // Level 2 costs the slingshot's 250 and level 3 adds the water gun's 350, so spent
                // is 600 there.
                spent += item.price;
            }
        }
        Assert.True(earned > spent, $"level {level}: {earned} coins earned, {spent} needed");
    }

    static controller PlayerWithSprayCan()
    {
        using (Engine.Building())
        {
            var body = new GameObject("player").AddComponent<controller>();
            body.paintCan = new GameObject("can").AddComponent<sprayPaintCan>();
            body.sprayCanColors = Enumerable.Range(0, 5).Select(i =>
            {
                var button = new GameObject("colour " + i);
                button.SetActive(false);
                return (GameObject?)button;
            }).ToArray();
            return body;
        }
    }

    static void StoryInputClick(Button button) => Click(Centre(button));

    static Vector2 Centre(Component c)
    {
        var r = RectTransform.Of(c.gameObject).screenRect;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }

    static void Click(Camera camera, shopTray tray)
    {
        // Aims 0.1 above the tray's origin in its own space, then projects that to pixels, so the
        // click follows the tray wherever the camera stands.
        var at = camera.WorldToScreenPoint(tray.transform.TransformPoint(new Vector3(0f, 0.1f, 0f)));
        Click(new Vector2(at.X, at.Y));
    }

    static void Click(Vector2 at)
    {
        foreach (bool down in new[] { false, true, false })
        {
            InputFeed.BeginFrame();
            InputFeed.SetMouse(at, down, false, false);
            Engine.Step(1f / 60f);
        }
    }

    static (int coins, int item) OnDisk(string file)
    {
        // Opens the file apart from PlayerPrefs, so values still only in memory cannot show.
        // Read-only mode does not create a missing file, and without pooling the connection lets
        // the file go on dispose, before the folder is deleted.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        int Read(string key)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            // SQLite integers arrive as long; a missing row gives null and so 0, the same as an
            // unset pref.
            return command.ExecuteScalar() is long value ? (int)value : 0;
        }
        return (Read("coins"), Read("slingshot"));
    }
}

public sealed class ShopHintTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_shop_tutorials_hints_show_once_and_only_in_the_level_that_teaches_the_shop(int level, bool shown)
    {
        // The shop takes the current level from this pref, and index 2 is the one whose shop visit
        // is taught.
        PlayerPrefs.SetInt("levelSelected", level);
        PlayerPrefs.SetInt("coins", 1000);
        var built = Build();
        var ui = built.parts.ui;
        ShowWithKeys(built, built.Tray("Stones"));
        Press(KeyCode.Return);
        Assert.Equal(shown, ui.closePanelHint.activeSelf);
        // The first Escape closes the tray's panel, and the hint moves on to the shop's own way
        // out; the two prefs then record that both were shown.
        Press(KeyCode.Escape);
        Assert.Equal(shown, ui.closeWholeHint.activeSelf);
        Assert.False(ui.closePanelHint.activeSelf, "backing out hides the hint that pointed there");
        Assert.Equal(shown ? 1 : 0, PlayerPrefs.GetInt("CloseShopPanelIndicator"));
        Assert.Equal(shown ? 1 : 0, PlayerPrefs.GetInt("CloseWholeShopIndicator"));

        Press(KeyCode.Escape);
        Frames(40);
        ShowWithKeys(built, built.Tray("Darts"));
        Press(KeyCode.Return);
        // In the level 2 row the saved prefs keep the hints away on this second purchase; in the
        // level 3 row they never showed.
        Assert.False(ui.closePanelHint.activeSelf, "never again");
        Press(KeyCode.Escape);
        Assert.False(ui.closeWholeHint.activeSelf, "never again");
    }
}
