/*
 * Covers the level list: which cards are open, which one glows, unlocking by ad, choosing a level,
 * and the slide that plays when the list first appears. Level indexes start at 0, and the list
 * combines the stored story progress with one unlock key per level. Tests set the preferences
 * first, build the list or load the menu scene, and step frames so it can set itself up. Whether
 * the slide has played is static state that outlives an engine reset, and one test depends on
 * that.
 */
namespace Game.Tests.Shell;

public sealed class LevelSelectionTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Each row holds a name, the stored progress, extra unlock keys, the indexes expected open and
    /// the glowing index. Progress n opens 0 to n, so 3 opens four levels; 10 lies past the last
    /// index, so all ten open and the glow stops at 9. An unlock key counts only when it holds its
    /// own index: levelunlock5 = 5 opens level 5 without moving the glow, while 4 opens nothing.
    /// </summary>
    public static TheoryData<string, int, (string key, int value)[], int[], int> UnlockCases => new()
    {
        { "fresh install", 0, [], [0], 0 },
        { "progress to 3", 3, [], [0, 1, 2, 3], 3 },
        { "unlock key of 5 holds 5", 0, [("levelunlock5", 5)], [0, 5], 0 },
        { "unlock key of 5 holds another value", 1, [("levelunlock5", 4)], [0, 1], 1 },
        { "all cleared", 10, [], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9], 9 },
    };

    [Theory]
    [MemberData(nameof(UnlockCases))]
    public void Opens_levels_by_progress_or_by_their_own_unlock_key(string situation, int currentStoryLevel,
        (string key, int value)[] unlockKeys, int[] open, int glow)
    {
        PlayerPrefs.SetInt("currentStoryLevel", currentStoryLevel);
        foreach (var (key, value) in unlockKeys) PlayerPrefs.SetInt(key, value);
        var selection = ShellFixture.Levels();
        ShellFixture.Frames(1);
        // Walks every index rather than just the open ones, so a level opened by mistake fails
        // too.
        for (int i = 0; i < levelSelection.levelCount; i++)
        {
            if (open.Contains(i)) Assert.True(ShellFixture.IsOpen(selection, i), $"{situation}: level index {i} should be open");
            else Assert.True(ShellFixture.IsLocked(selection, i), $"{situation}: level index {i} should be locked");
        }
        Assert.Equal([glow], ShellFixture.Glowing(selection));
    }

    [Fact]
    public void An_ad_unlock_of_index_6_writes_its_key_moves_the_glow_and_logs_level_7()
    {
        PlayerPrefs.SetInt("currentStoryLevel", 2);
        Reachability.pinned = false;
        var selection = ShellFixture.Levels();
        ShellFixture.Frames(1);
        selection.UnlocklevelWithad(6);
        // Asking for the ad only marks the reward as pending and remembers the index; the unlock
        // key is written when the reward is given.
        Assert.Equal(1, PlayerPrefs.GetInt("rewardtype"));
        Assert.Equal(1, selection.reward_check);
        Assert.Equal(6, levelSelection.currentlevel);

        selection.giveReward();
        Assert.Equal(6, PlayerPrefs.GetInt("levelunlock6"));
        Assert.True(ShellFixture.IsOpen(selection, 6));
        Assert.Equal([6], ShellFixture.Glowing(selection));
        // The log counts levels from 1, so index 6 appears as level 7.
        Assert.True(ShellFixture.Logged("GrantReward_UnlockLevel_7"));
        Assert.Equal(0, selection.reward_check);
        Assert.True(selection.checkmode);
    }

    [Fact]
    public void Choosing_a_level_saves_it_and_loads_the_story_scene()
    {
        // Registration order gives the build indexes: the menu is 0 and the story 1.
        SceneManager.Register("Menu", static _ => { ShellFixture.Menu(); ShellFixture.Levels(); });
        SceneManager.Register("Story", static _ => new GameObject("story"));
        SceneManager.LoadScene(0);
        Reachability.pinned = false;
        ShellFixture.Frames(2);
        levelSelection.instance!.loadScene(4);
        ShellFixture.Frames(10);
        Assert.Equal(4, PlayerPrefs.GetInt("levelSelected"));
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // The component went with the menu scene, but the story flow still reads its record.
        Assert.False(levelSelection.instance);
        // A destroyed component tests as false, yet the static reference is not null and its plain
        // fields can still be read. Clearing it when the scene goes would break this read.
        Assert.Equal(4, levelSelection.instance!.selectedLevel);
        Assert.Equal("levelunlock4", levelSelection.instance.playerpres[4]);
    }

    [Fact]
    public void The_intro_slide_runs_on_the_first_visit_of_an_app_run_only()
    {
        var first = ShellFixture.Levels();
        Assert.True(MaxScroll(first) > 0.9f);
        Assert.Equal(0f, first.scrollbar!.value);
        Assert.True(levelSelection.islevelScreenAnimated);

        // The reset removes the first list, but islevelScreenAnimated stays set, so the second
        // list never leaves 0 in 600 frames.
        Engine.Reset();
        levelSelection.instance = null;
        var second = ShellFixture.Levels();
        Assert.Equal(0f, MaxScroll(second));
    }

    /// <summary>
    /// Ten levels have nine gaps between them, so index 6 settles at 6/9 of the scroll range.
    /// Progress 10 is held to the last card, at 1.
    /// </summary>
    [Theory]
    // furthest level reached, where the list settles (0 the first level, 1 the last)
    [InlineData(0, 0f)]
    [InlineData(6, 6f / 9f)]
    [InlineData(10, 1f)]
    public void The_list_settles_on_the_furthest_open_level_after_its_slide_and_when_opened_again(int furthest, float settled)
    {
        PlayerPrefs.SetInt("currentStoryLevel", furthest);
        var selection = ShellFixture.Levels();
        // Called only for the ten seconds it steps, which let the slide finish; the maximum is not
        // needed.
        MaxScroll(selection);
        Assert.Equal(settled, selection.scrollbar!.value, 3);

        selection.scrollbar.value = 0.3f; // the player scrolled, closed the panel and opens it again
        selection.gameObject.SetActive(false);
        selection.gameObject.SetActive(true);
        // No frame runs after the list is shown again, so it has to settle during activation.
        Assert.Equal(settled, selection.scrollbar.value, 3);
    }

    [Fact]
    public void A_click_while_the_intro_slide_moves_the_cards_stops_it_and_presses_nothing_and_the_next_click_counts()
    {
        Story.StoryInput.OpenTheMenuOnline();
        Story.StoryInput.Click(GameObject.Find("Play Button")!.GetComponent<Button>()!);
        var selection = levelSelection.instance!;
        var play = selection.levelButtons[0]!;
        ShellFixture.Frames(2);
        // Measured before the strip moves, since the button's centre travels with its card.
        var restingPlay = Story.StoryInput.Centre(play);
        ShellFixture.Frames(50); // the strip is on its way to the last card

        // Where the first card's Play will come to rest, a locked card's ad button passes now.
        Assert.True(selection.scrollbar!.value > 0.2f);
        Story.StoryInput.Mouse(restingPlay, false);
        Story.StoryInput.Mouse(restingPlay, true);
        Story.StoryInput.Mouse(restingPlay, false);
        ShellFixture.Frames(2);

        Assert.Equal(0f, selection.scrollbar.value, 3); // at rest on the first level at once
        // No reward type, no pending reward and no scene change: neither the passing ad button nor
        // Play took the click.
        Assert.Equal(0, PlayerPrefs.GetInt("rewardtype"));
        Assert.Equal(0, selection.reward_check);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);

        // Again, the mouse not moved: now on the first level's Play.
        Story.StoryInput.Mouse(restingPlay, true);
        Story.StoryInput.Mouse(restingPlay, false);
        ShellFixture.Frames(120);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_click_on_a_card_before_the_slide_sets_off_counts()
    {
        Story.StoryInput.OpenTheMenuOnline();
        Story.StoryInput.Click(GameObject.Find("Play Button")!.GetComponent<Button>()!);
        // Three frames after opening the strip still rests, whereas the test above clicks once it
        // has moved past 0.2.
        ShellFixture.Frames(3);
        Story.StoryInput.Click(levelSelection.instance!.levelButtons[0]!);
        ShellFixture.Frames(120);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>
    /// Steps 600 frames, ten seconds, and returns the highest scroll value seen. A list that never
    /// moves gives 0.
    /// </summary>
    static float MaxScroll(levelSelection selection)
    {
        float max = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            Engine.Step(1f / 60f);
            max = MathF.Max(max, selection.scrollbar!.value);
        }
        return max;
    }
}
