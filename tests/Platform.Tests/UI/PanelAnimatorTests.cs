/*
 * Drives a PanelAnimator with triggers and with plain activation, then checks the panel's alpha,
 * raycast blocking, position and scale. PanelFixture places the panel at rest, waits for it to
 * settle and stops scaled time. Each test then steps a few frames to look at an animation midway
 * and more frames to look at its end.
 */
namespace Platform.Tests.UI;

public class PanelAnimatorTests
{
    static (UiFixture ui, PanelAnimator animator) PanelFixture(PanelAnimation animation)
    {
        var ui = new UiFixture();
        var panel = Ui.Panel(ui.canvas, "Panel");
        panel.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(400f, 300f));
        var animator = panel.gameObject.AddComponent<PanelAnimator>();
        animator.animation = animation;
        // Thirty frames are half a second, so an opening animation is over before the test acts.
        // The pop test relies on this when it asserts that nothing is playing.
        ui.Frames(30);
        Time.timeScale = 0f; // a pause menu: the animation runs on real time
        return (ui, animator);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("exit")]
    public void Hiding_plays_out_then_switches_the_panel_off_and_showing_brings_it_back(string trigger)
    {
        var (ui, animator) = PanelFixture(PanelAnimation.SlideFromBottom);
        var panel = animator.gameObject;
        var rt = RectTransform.Of(panel);
        var group = panel.GetComponent<CanvasGroup>()!;

        animator.SetTrigger(trigger);
        // Four frames are about 0.07 s, which lands midway: the panel is still active, but has
        // begun to fade and slide down.
        ui.Frames(4);
        Assert.True(panel.activeSelf);
        Assert.True(group.alpha < 1f);
        Assert.False(group.blocksRaycasts); // a closing panel takes no clicks
        Assert.True(rt.anchoredPosition.Y < 40f);

        ui.Frames(20);
        Assert.False(panel.activeSelf);
        Assert.Equal(new Vector2(0f, 40f), rt.anchoredPosition); // back at rest for the next show

        animator.SetTrigger("show");
        // No frame has been stepped since the trigger, so the trigger itself must activate the
        // panel.
        Assert.True(panel.activeSelf);
        ui.Frames(30);
        Assert.Equal(1f, group.alpha);
        Assert.True(group.blocksRaycasts);
        Assert.Equal(new Vector2(0f, 40f), rt.anchoredPosition);
    }

    [Fact]
    public void A_pop_scales_in_from_below_full_size_and_unknown_or_repeated_triggers_do_nothing()
    {
        var (ui, animator) = PanelFixture(PanelAnimation.Pop);
        animator.SetTrigger("wiggle");
        animator.SetTrigger("show"); // already shown: no replay
        Assert.False(animator.isShowing || animator.isHiding);

        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true); // switched on by other code: it plays in
        ui.Frame();
        Assert.True(animator.isShowing);
        Assert.True(animator.transform.localScale.X < 1f);
        ui.Frames(30);
        Assert.Equal(Vector3.One, animator.transform.localScale);
    }
}
