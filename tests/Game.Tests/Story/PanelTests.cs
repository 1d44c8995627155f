/*
 * Steps two story panels frame by frame and checks when they change: the objectives text that
 * types itself out, and the tutorial that holds back the touch area. Both are wired up inside
 * Engine.Building() before any frame runs.
 */
namespace Game.Tests.Story;

public class PanelTests
{
    [Fact]
    public void A_ten_character_objective_is_complete_after_eleven_steps_of_real_time_while_paused()
    {
        using var _ = new StoryFixture();
        Mission_objective panel;
        using (Engine.Building())
        {
            var go = new GameObject("objectives");
            // The object stays inactive until its text and speed are set and time is stopped, so
            // the typing starts with everything in place.
            go.SetActive(false);
            panel = go.AddComponent<Mission_objective>();
            panel.text_tobeDisplayed = go.AddComponent<Text>();
            panel.Char_array = "0123456789";
            panel.speed = 0.0625f; // a binary fraction, so whole frames of 1/32 s add up to it exactly
        }
        Time.timeScale = 0f;
        panel.gameObject.SetActive(true);

        // Eleven steps (the first shows nothing) of two frames each.
        StoryFixture.Frames(21, 1f / 32f);
        // 21 frames complete ten steps of two frames; the first shows nothing, so nine characters
        // are visible. Frame 22 completes the eleventh step and adds the last one.
        Assert.Equal("012345678", panel.shownText);
        StoryFixture.Frames(1, 1f / 32f);

        Assert.Equal("0123456789", panel.shownText);
    }

    [Fact]
    public void The_tutorial_waits_for_the_objectives_panel_to_close()
    {
        using var _ = new StoryFixture();
        Tutorial tutorial;
        GameObject objectives, touchArea;
        using (Engine.Building())
        {
            objectives = new GameObject("objectives");
            touchArea = new GameObject("touch");
            // The area starts switched off, so finding it active later proves that the tutorial
            // turned it on.
            touchArea.SetActive(false);
            touchArea.AddComponent<FixedTouchField>();
            tutorial = new GameObject("tutorial").AddComponent<Tutorial>();
            tutorial.ObjectivePanel = objectives;
            tutorial.TouchArea = touchArea;
        }
        StoryFixture.Frames(30);
        Assert.False(touchArea.activeSelf);

        objectives.SetActive(false);
        StoryFixture.Frames(2);

        Assert.True(touchArea.activeSelf);
        Assert.Equal("look", tutorial.step);
    }
}
