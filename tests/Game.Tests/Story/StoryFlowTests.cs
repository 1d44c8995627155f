/*
 * Covers what the story flow does around a level: paying and unlocking on a clear, logging,
 * granting rewards, waiting for the intro video and paying the starting coins. Most tests store
 * preferences, build a bare flow with StoryFixture.Flow, call one of its methods and read the
 * preferences and event logs back. Each fixture starts with an empty save folder, so coins begin
 * at 0 unless a test sets them. The last test loads real scenes instead, because the starting
 * coins depend on how the game is entered.
 */
using Game.Tests.Shop;

namespace Game.Tests.Story;

public class StoryFlowTests
{
    /// <summary>
    /// The rewards here equal 50 plus 100 times the level index, so level 4 turns 1000 into 1450.
    /// currentStoryLevel rises only when it equals the level just cleared: level 2 still pays a
    /// player at 7, but leaves the 7 alone.
    /// </summary>
    [Theory]
    // level, coins before, currentStoryLevel before, coins after, currentStoryLevel after, the level's unlock key
    [InlineData(4, 1000, 4, 1450, 5, "levelunlock4")]
    [InlineData(2, 0, 7, 250, 7, "levelunlock2")]
    [InlineData(0, 400, 0, 450, 1, "12")]
    [InlineData(9, 0, 9, 950, 10, "levelunlock9")]
    public void Clearing_pays_the_level_reward_and_opens_the_next_level_only_on_first_clear(int level, int coins, int storyLevel, int coinsAfter, int storyLevelAfter, string unlockKey)
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("coins", coins);
        PlayerPrefs.SetInt("currentStoryLevel", storyLevel);
        var flow = StoryFixture.Flow(level);

        flow.cleared();

        Assert.Equal(coinsAfter, PlayerPrefs.GetInt("coins"));
        Assert.Equal(storyLevelAfter, PlayerPrefs.GetInt("currentStoryLevel"));
        Assert.Equal(level, PlayerPrefs.GetInt(unlockKey));
        Assert.Equal(1, PlayerPrefs.GetInt("TutorialDone"));
        Assert.True(flow.clearPanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Level 9 is the last of the ten, so it has no next level to offer.
        Assert.Equal(level != 9, flow.nextButtonObject!.activeSelf);
    }

    [Fact]
    public void A_level_opened_by_an_ad_in_the_menu_also_opens_the_one_after_it_once_the_menu_is_gone()
    {
        using var _ = new StoryFixture();
        var selection = new GameObject("level selection").AddComponent<levelSelection>();
        selection.checkmode = true;
        // A static field, so the value outlives the destroyed selection object. With 5 recorded,
        // clearing level 2 must also write levelunlock6.
        levelSelection.currentlevel = 5;
        Object.Destroy(selection.gameObject); // the menu scene goes; its record stays readable
        // Destroy takes effect at the end of a frame, so one has to pass before the selection is
        // really gone.
        StoryFixture.Frames(1);
        var flow = StoryFixture.Flow(2);

        flow.cleared();

        Assert.Equal(6, PlayerPrefs.GetInt("levelunlock6"));
    }

    [Fact]
    public void Cleared_and_failed_each_happen_once_and_log_once()
    {
        using var _ = new StoryFixture();
        var flow = StoryFixture.Flow(3);

        // Clearing and failing are guarded separately: a failure after a clear is still logged,
        // but neither repeats. Coins of 350 are one reward for level 3, where a second payment
        // would give 700. The logs count levels from one, hence the 4.
        flow.cleared();
        flow.cleared();
        flow.failed();
        flow.failed();

        Assert.Equal(350, PlayerPrefs.GetInt("coins"));
        Assert.Single(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Cleared  4"));
        Assert.Single(AnalyticsEvents.ReadAll(), l => l.Contains("StoryModeLevelCleared_4"));
        Assert.Single(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Failed  4"));
        Assert.Single(AnalyticsEvents.ReadAll(), l => l.Contains("StoryModeLevelFailed_4"));
    }

    /// <summary>
    /// Type 1 pays level 3's reward of 350 once more, and the label shows the doubled sum, 700.
    /// </summary>
    [Theory]
    // reward type, a shop in the scene, coins added, event (null: none)
    [InlineData(0, false, 50, "GrantReward_Coins")]
    [InlineData(1, false, 350, "GrantReward_Coins")]
    [InlineData(2, true, 0, "GrantReward_Shop")]
    [InlineData(2, false, 0, null)] // nothing to restock: nothing granted, nothing logged
    [InlineData(3, false, 0, "GrantReward_NeighbourAI")]
    [InlineData(7, false, 0, null)]
    public void Rewards_pay_by_reward_type(int type, bool shop, int coins, string? eventName)
    {
        using var _ = new StoryFixture();
        var flow = StoryFixture.Flow(3);
        var stones = shop ? ShopFixture.Build().Tray("Stones") : null;
        // The tray is emptied first, so the stock of 3 at the end can only come from the reward.
        if (stones) ShopFixture.SellOut(stones);
        // The field is private and found by its name as text, so renaming it breaks this test when
        // it runs, not when it compiles.
        typeof(gameplayControllerStoryMode).GetField("rewardType", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(flow, type);
        flow.coinsEarned = new GameObject("earned").AddComponent<Text>();
        // Events logged before this point are skipped, leaving only those that giveReward writes.
        int before = DesignEvents.ReadAll().Count;

        flow.giveReward();

        Assert.Equal(coins, PlayerPrefs.GetInt("coins"));
        var logged = DesignEvents.ReadAll().Skip(before).ToList();
        if (eventName is null) Assert.Empty(logged);
        else Assert.Contains(logged, l => l.Contains(eventName));
        if (type == 1) Assert.Equal("700", flow.coinsEarned.text);
        if (stones) Assert.Equal(3, stones.stock);
    }

    [Fact]
    public void Level_zero_waits_for_its_intro_video_before_its_script_starts()
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("levelSelected", 0);
        GameObject video;
        gameplayControllerStoryMode flow;
        using (Engine.Building())
        {
            flow = new GameObject("flow").AddComponent<gameplayControllerStoryMode>();
            var script = new GameObject("level 0");
            script.SetActive(false);
            script.AddComponent<levelController>();
            flow.levelControllers = [script];
            video = new GameObject("video");
            video.SetActive(false);
            // The clip lasts 1 s, and the ten frames below take about 0.17 s, so the video is
            // still playing when the level is checked.
            video.AddComponent<VideoPlayer>().clip = new VideoClip("intro").Card(1f, "t", "c", Color.black, Color.white);
            video.AddComponent<videoScript>();
            flow.videoPlayer = video;
        }
        StoryFixture.Frames(10);
        Assert.True(video.activeSelf, "video on");
        Assert.False(flow.levelControllers[0]!.activeSelf);

        video.GetComponent<VideoPlayer>()!.Skip();
        // The script starts only after the skipped video has been noticed, for which two frames
        // are allowed.
        StoryFixture.Frames(2);

        Assert.True(flow.levelControllers[0]!.activeSelf, "level on");
        Assert.False(video.activeSelf);
    }

    [Fact]
    public void A_fresh_install_opened_straight_at_a_level_starts_with_the_coins_and_gets_them_once()
    {
        using var _ = new StoryFixture();
        StoryInput.LoadLevel(3, toolBought: false);
        Assert.Equal((400, 1, 1), (PlayerPrefs.GetInt("coins"), PlayerPrefs.GetInt("init"), PlayerPrefs.GetInt("sound")));

        // Opening the menu second must leave the coins at 400; paying the start again would show
        // up as 800.
        SceneManager.LoadScene(0);
        StoryFixture.Frames(3);
        Assert.True(menuController.instance, "the menu is open");
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));

        // Spent in the shop: neither scene pays the start again.
        PlayerPrefs.SetInt("coins", 150);
        StoryInput.LoadLevel(3, toolBought: false);
        Assert.Equal(150, PlayerPrefs.GetInt("coins"));
    }
}
