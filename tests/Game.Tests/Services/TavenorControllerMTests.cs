/*
 * Exercises the rewarded ad component: who receives a reward, how the dummy ad plays, and that one
 * instance lives on across scenes. The tests build the component and a dummy ad screen in code,
 * add whichever receivers the case needs (menu, level list or story flow), and then grant a reward
 * directly or show an ad and step frames. Results are read from the stored coins and the
 * receivers' own state. The shell fixture must exist first and is disposed after each test.
 */
using Game.Tests.Shell;

namespace Game.Tests.Services;

public sealed class TavenorControllerMTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    static TavenorControllerM Facility(bool testAds = false)
    {
        using (Engine.Building())
        {
            var facility = new GameObject("ads").AddComponent<TavenorControllerM>();
            facility.TestAds = testAds;
            facility.DummyRewardedAd = DummyScreen();
            return facility;
        }
    }

    /// <summary>
    /// The object names matter: the tests find the countdown label and the close button by them in
    /// the copy that is shown.
    /// </summary>
    static GameObject DummyScreen()
    {
        var canvas = Ui.Canvas("dummy ad");
        Ui.Label(canvas, "Reward in 1").gameObject.name = "rewardRemainingTime";
        Ui.Button(canvas, "Close").gameObject.name = "Close ad btn";
        return canvas.gameObject.MakeTemplate();
    }

    static gameplayControllerStoryMode StoryFlow()
    {
        using (Engine.Building()) return new GameObject("story flow").AddComponent<gameplayControllerStoryMode>();
    }

    [Theory]
    [InlineData(0, "menu")]
    [InlineData(1, "levels")]
    [InlineData(7, "nobody")]
    public void In_the_menu_scene_the_reward_goes_where_rewardtype_points(int rewardtype, string paid)
    {
        var facility = Facility();
        // Menu and level list are both present, so only rewardtype decides between them. Type 7
        // matches neither, and then the coins stay at 400 and the level reward stays pending.
        ShellFixture.Menu();
        var selection = ShellFixture.Levels();
        ShellFixture.Frames(1);
        selection.reward_check = 1;
        PlayerPrefs.SetInt("rewardtype", rewardtype);

        facility.GrantReward();
        Assert.Equal(paid == "menu" ? 450 : 400, PlayerPrefs.GetInt("coins"));
        Assert.Equal(paid == "levels", selection.checkmode);
        Assert.Equal(paid == "levels" ? 0 : 1, selection.reward_check);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_story_scene_the_story_flow_is_paid_whatever_rewardtype_still_holds(int staleRewardtype)
    {
        var facility = Facility();
        // No menu is built here to write the starting coins, so they are set by hand.
        PlayerPrefs.SetInt("coins", 400);
        PlayerPrefs.SetInt("rewardtype", staleRewardtype);
        StoryFlow();
        facility.GrantReward();
        // The story flow's default reward is 50 coins.
        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Test_mode_without_a_loaded_ad_plays_the_dummy_ad_and_pays_once_after_a_second()
    {
        Reachability.pinned = false;
        var facility = Facility(testAds: true);
        ShellFixture.Menu();
        ShellFixture.Frames(1);
        PlayerPrefs.SetInt("rewardtype", 0);

        facility.ShowRewardedAd();
        facility.ShowRewardedAd(); // a second press while it plays changes nothing
        var shown = facility.dummyRewardedAd!;
        var close = FindChild(shown, "Close ad btn");
        Assert.False(close.activeSelf);
        // Half a second in, nothing is paid yet. The 40 frames below bring the total to 70, about
        // 1.17 s, just past the one-second countdown.
        Engine.RunFrames(30, 1f / 60f);
        Assert.Equal(400, PlayerPrefs.GetInt("coins"));

        Engine.RunFrames(40, 1f / 60f);
        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
        Assert.Equal("Reward Granted", FindChild(shown, "rewardRemainingTime").GetComponent<Text>()!.text);
        Assert.True(close.activeSelf);

        close.GetComponent<Button>()!.onClick.Invoke();
        Engine.RunFrames(60, 1f / 60f);
        // A destroyed object tests as false, so this shows the closed ad is gone; the coins below
        // show that closing it pays nothing more.
        Assert.False(shown);
        Assert.Equal(450, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void A_second_facility_removes_itself_and_the_first_survives_scene_loads()
    {
        // Both scenes build a facility of their own, so loading B brings a second one in beside
        // the survivor from A.
        SceneManager.Register("A", static _ => Facility());
        SceneManager.Register("B", static _ => Facility());
        SceneManager.LoadScene(0);
        ShellFixture.Frames(2);
        var first = TavenorControllerM.Instance;
        SceneManager.LoadScene(1);
        ShellFixture.Frames(2);
        // The reference must still be alive as well as being the current instance.
        Assert.True(first);
        Assert.Same(first, TavenorControllerM.Instance);
        Assert.Single(Object.FindObjectsOfType<TavenorControllerM>());
    }

    static GameObject FindChild(GameObject root, string name) =>
        FindChildOrNull(root, name) ?? throw new InvalidOperationException("no " + name + " under " + root.name);

    /// <summary>
    /// Searches depth first, the root included, and returns the first match in child order, or null
    /// when the whole tree has none.
    /// </summary>
    static GameObject? FindChildOrNull(GameObject root, string name)
    {
        if (root.name == name) return root;
        foreach (var child in root.transform.Children)
            if (FindChildOrNull(child.gameObject, name) is { } found) return found;
        return null;
    }
}
