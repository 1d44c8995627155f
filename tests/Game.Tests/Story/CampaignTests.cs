using System.Diagnostics;
using Xunit.Abstractions;

namespace Game.Tests.Story;

using static StoryInput;

/// <summary>The whole story from a fresh install: each level chosen in the menu, its tool bought there with the coins the levels before it paid, and played to its cleared panel.</summary>
public class CampaignTests(ITestOutputHelper output)
{
    // What a player who clears the levels in order buys before each: every tool once, balloons for the balloon
    // level, and no ammunition, since the slingshot comes with stones and the nerf gun with darts.
    static readonly string[][] purchases =
        [[], [], ["slingshot"], ["waterGun"], ["waterBaloons"], ["sprayCan0"], [], ["baseballBat"], ["nerfGun"], []];

    [Fact]
    public void A_fresh_player_clears_the_ten_levels_in_order_buying_each_tool_with_the_coins_earned()
    {
        using var _ = new StoryFixture();
        var clock = Stopwatch.StartNew();
        OpenTheMenuOnline();

        for (int level = 0; level < SavedKeys.levelCount; level++)
        {
            int before = PlayerPrefs.GetInt(SavedKeys.coins);
            var bought = BuyWhatTheLevelNeeds(level);
            int spent = before - PlayerPrefs.GetInt(SavedKeys.coins);
            Assert.Equal(purchases[level], bought);

            Click(Button("Play Button"));
            Wait(5); // the card is picked at once, before the list's first-visit slide sets off
            ClickLevelCard(level);
            for (int i = 0; i < 600 && SceneManager.GetActiveScene().buildIndex != 1; i++) Wait(1);
            Wait(3);
            Assert.True(1 == SceneManager.GetActiveScene().buildIndex, $"level {level} did not load");
            var flow = PastTheOpening(level);
            Assert.Equal(level, flow.currentLevel);
            Assert.True(flow.levelControllers[level]!.GetComponent<levelController>()!.armed, $"level {level} is armed by what the shop sold");

            Assert.Null(LevelBot.DoObjectives(level));
            Assert.True(LevelBot.WaitForTheClearedPanel(flow), $"level {level} never showed its cleared panel");
            int after = PlayerPrefs.GetInt(SavedKeys.coins);
            Assert.Equal(before - spent + SavedKeys.LevelReward(level), after);
            output.WriteLine($"level {level} \"{LevelRecords.For(level).title}\": {before} coins, bought [{string.Join(", ", bought)}] for {spent}, cleared with {after}; {clock.Elapsed.TotalSeconds:0.0} s");
            if (level == SavedKeys.levelCount - 1) break;

            Click(flow.clearPanel!.GetComponentsInChildren<Button>().First(b => b.name == "Menu Button"));
            for (int i = 0; i < 120 && !GameObject.Find("Menu Panel"); i++) Wait(1);
        }

        var last = gameplayControllerStoryMode.instance!;
        Assert.True(last.clearPanel!.activeSelf);
        Assert.False(last.nextButtonObject!.activeSelf, "no level after the last");
        Assert.Equal(SavedKeys.levelCount, PlayerPrefs.GetInt(SavedKeys.currentStoryLevel));
        for (int i = 1; i < SavedKeys.levelCount; i++) Assert.Equal(i, PlayerPrefs.GetInt(ShellLinks.UnlockKey(i)));
        Assert.Equal(1, PlayerPrefs.GetInt(SavedKeys.tutorialDone));
        foreach (var tool in new[] { "slingshot", "waterGun", "sprayCan0", "baseballBat", "nerfGun" }) Assert.Equal(1, PlayerPrefs.GetInt(tool));
        int earned = Enumerable.Range(0, SavedKeys.levelCount).Sum(SavedKeys.LevelReward);
        output.WriteLine($"the campaign: {clock.Elapsed.TotalSeconds:0.0} s of wall time; {earned} coins earned, {PlayerPrefs.GetInt(SavedKeys.coins)} left");
    }

    /// <summary>In the menu's shop, buys what the level needs and the player lacks, walking the trays with the arrow keys; returns what it bought.</summary>
    static List<string> BuyWhatTheLevelNeeds(int level)
    {
        var record = LevelRecords.For(level);
        var wanted = new[] { record.preReqItem, record.preReqAmmo }.Where(k => k.Length > 0 && PlayerPrefs.GetInt(k) <= 0).ToList();
        if (wanted.Count == 0) return wanted;
        Click(Button("Shop Button"));
        var shop = shopPanel.instance!;
        Assert.True(shop.panelParent!.activeSelf);
        var bought = new List<string>();
        foreach (var key in wanted)
        {
            if (PlayerPrefs.GetInt(key) > 0) continue; // came with the tool
            var item = ShopPrices.Selling(key)!;
            var tray = shop.trays.First(t => t.name == item.trayName);
            for (int i = 0; i <= shop.trays.Count && shop.selected != tray; i++) Press(KeyCode.RightArrow);
            Assert.True(shop.selected == tray, "the arrow keys reach " + tray.name);
            int coins = PlayerPrefs.GetInt(SavedKeys.coins);
            Assert.True(coins > item.price, $"level {level} needs {item.itemName} ({item.price}) and the player has {coins}");
            Press(KeyCode.Return);
            Assert.True(PlayerPrefs.GetInt(key) > 0, key + " bought");
            bought.Add(key);
        }
        Press(KeyCode.Escape); // the detail panel
        WaitReal(0.6f);
        Press(KeyCode.Escape); // the shop, back to the menu
        Assert.False(shop.panelParent.activeSelf);
        return bought;
    }

    /// <summary>Scrolls the strip of level cards with the mouse wheel over it until the card is in view, then clicks it.</summary>
    static void ClickLevelCard(int level)
    {
        var card = Object.FindObjectOfType<levelSelection>()!.levelButtons[level]!;
        var strip = card.GetComponentInParent<ScrollRect>()!;
        var view = RectTransform.Of(strip.viewRect.gameObject).screenRect;
        var over = new Vector2(view.x + view.width * 0.5f, view.y + view.height * 0.5f);
        float last = float.NaN;
        for (int i = 0; i < 60; i++)
        {
            float x = Centre(card).X;
            // In view, or the strip's end (the card as far in as it goes).
            if ((x > view.x && x < view.x + view.width) || MathF.Abs(x - last) < 1f) break;
            last = x;
            InputFeed.BeginFrame();
            InputFeed.SetMouse(over, false, false, false, new Vector2(0f, x > over.X ? 1f : -1f));
            Engine.Step(frame);
            Wait(5);
        }
        Click(card);
    }

    static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
}
