/*
 * Drives a single level's script through StoryFixture.Flow, which makes ten level objects and
 * leaves the chosen one to be stepped. A test sets its objectives or counter first, runs one frame
 * so the script can start, and then completes objectives either directly or by using the objects.
 * Results are read from the flow's isCleared, the label text and the objects themselves.
 */
namespace Game.Tests.Story;

public class LevelScriptTests
{
    [Theory]
    // level index, ending cut scene, cleared by the last objective (2 to 8 clear after their ending)
    [InlineData(0, null, false)]
    [InlineData(1, null, true)]
    [InlineData(2, 3, true)]
    [InlineData(6, 1, true)]
    [InlineData(8, 4, true)]
    [InlineData(9, null, false)]
    public void The_last_objective_ends_the_level_by_its_index(int level, int? cutScene, bool cleared)
    {
        using var _ = new StoryFixture();
        var flow = StoryFixture.Flow(level);
        var script = flow.levelControllers[level]!;
        script.SetActive(true);
        StoryFixture.Frames(1);
        var counter = script.GetComponent<levelController>()!;

        // Flow gives each script three objectives by default, so two completions must leave the
        // level open and the third ends it. No frame runs in between, so a clear has to happen
        // within that third call.
        counter.objectiveCompleted();
        counter.objectiveCompleted();
        Assert.False(flow.isCleared);
        counter.objectiveCompleted();

        Assert.Equal(cutScene, levelController.EndingCutScene(level));
        Assert.Equal(cleared, flow.isCleared);
    }

    [Fact]
    public void The_counter_shows_objectives_done_of_the_total()
    {
        using var _ = new StoryFixture();
        var counter = new GameObject("counter");
        var label = new GameObject("label").AddComponent<Text>();
        label.transform.SetParent(counter.transform, false);
        // The configure callback runs for each of the ten scripts, so they all share this counter
        // object.
        var flow = StoryFixture.Flow(1, configure: s => s.ObjectiveAchieved = counter);
        var script = flow.levelControllers[1]!.GetComponent<levelController>()!;
        StoryFixture.Frames(1);
        Assert.Equal("Objects Remaining:  0 / 3", label.text);

        script.objectiveCompleted();
        script.objectiveCompleted();
        script.objectiveCompleted();

        Assert.Equal("Objects Remaining:  3 / 3", label.text);
    }

    [Fact]
    public void A_door_objective_counts_once_and_a_used_objective_disappears()
    {
        using var _ = new StoryFixture();
        // With five objectives in total, the two counted here cannot end the level and disturb the
        // checks.
        var flow = StoryFixture.Flow(1, totalObjectives: 5);
        var door = new GameObject("door").AddComponent<interactable>();
        door.Type = interactable.type.door;
        var vase = new GameObject("vase");
        var script = flow.levelControllers[1]!.GetComponent<levelController>()!;
        script.objectives = [door.gameObject, vase];
        StoryFixture.Frames(1);
        script.startLevel();
        Assert.True(script.armed);

        // Two uses of the door add one and the vase adds one, giving 2. The test never adds an
        // interactable to the vase; the script has done so by now.
        door.interact();
        door.interact();
        vase.GetComponent<interactable>()!.interact();

        Assert.Equal(2, script.currentObjective);
        Assert.False(vase.activeSelf);
        Assert.Equal(interactable.type.objective, vase.GetComponent<interactable>()!.Type);
    }

    [Fact]
    public void An_objective_glows_half_a_second_after_it_is_armed_and_the_glow_goes_when_the_level_ends()
    {
        using var _ = new StoryFixture();
        var flow = StoryFixture.Flow(1, totalObjectives: 1);
        var gnome = Blocks.Box(new GameObject("garden").transform, "gnome", Vector3.zero, Vector3.one, Palette.Terracotta);
        var script = flow.levelControllers[1]!.GetComponent<levelController>()!;
        script.objectives = [gnome];
        StoryFixture.Frames(1);
        script.startLevel();
        // 40 frames at 1/60 s are about 0.67 s, just past the half second.
        StoryFixture.Frames(40);

        var glow = gnome.transform.Find("glow");
        Assert.NotNull(glow);
        Assert.Contains(glow!.gameObject, script.GlowingObjects);

        // The gnome is the only objective, so this one use takes the count to 1 of 1 and clears
        // the level.
        gnome.GetComponent<interactable>()!.interact();

        Assert.True(flow.isCleared);
        Assert.False(glow.gameObject.activeSelf);
    }
}
