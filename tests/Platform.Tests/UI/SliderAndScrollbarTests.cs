/*
 * Moves sliders and a scrollbar with the pointer and checks their values and the anchors of their
 * fill and handle. Tests aim by the screen rectangle of the handle's parent, which is the track
 * the value runs along. It is read after a frame has laid the control out. Distances are then
 * fractions of that measured width, not fixed numbers of pixels.
 */
namespace Platform.Tests.UI;

public class SliderAndScrollbarTests
{
    // The stock slider is 420 wide with a 26-unit inset for the knob: its value runs over the middle 368 units.
    static (UiFixture ui, Slider slider, Rect track) SliderFixture(float min, float max, float value)
    {
        var ui = new UiFixture(800, 450);
        var slider = Ui.Slider(ui.canvas, min, max, value);
        slider.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(420f, 52f));
        ui.Frame();
        return (ui, slider, slider.handleRect!.parentRect!.screenRect);
    }

    /// <summary>
    /// Turns a fraction of the track into a screen point on its middle line. The fraction is not
    /// clamped: 1.5 gives a point half a track width past the right end.
    /// </summary>
    static Vector2 Along(Rect track, float t) => new(track.xMin + track.width * t, track.center.Y);

    [Fact]
    public void Pressing_and_dragging_sets_the_value_and_reports_each_change()
    {
        var (ui, slider, track) = SliderFixture(0.1f, 3f, 1.4f);
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        ui.MouseDown(Along(track, 0.25f));
        // A quarter of the way from 0.1 to 3 is 0.1 + 2.9 × 0.25 = 0.825.
        Assert.Equal(0.1f + 2.9f * 0.25f, slider.value, 3);
        ui.MouseMove(Along(track, 0.75f));
        Assert.Equal(0.1f + 2.9f * 0.75f, slider.value, 3);
        ui.MouseMove(Along(track, 1.5f) + new Vector2(0f, 200f)); // far past the end, off the control
        Assert.Equal(3f, slider.value, 4);
        ui.MouseUp(Along(track, 1.5f));

        // The press and the two moves each changed the value. The release did not, since the
        // slider was already at its maximum, so it adds no report.
        Assert.Equal(3, reported.Count);
        Assert.Equal(1f, slider.normalizedValue);
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
        Assert.Equal(1f, slider.handleRect!.anchorMin.X);
    }

    [Fact]
    public void Grabbing_the_knob_keeps_its_offset_and_whole_numbers_round()
    {
        var (ui, slider, track) = SliderFixture(0f, 10f, 5f);
        slider.wholeNumbers = true;
        var knob = slider.handleRect!.screenRect.center;
        ui.MouseDown(knob + new Vector2(8f, 0f)); // a little right of the knob's centre: no jump
        Assert.Equal(5f, slider.value);
        // Keeping the 8-pixel grab offset in the target leaves a knob movement of exactly 0.23 of
        // the track, which adds 2.3 to the starting 5.
        ui.MouseMove(knob + new Vector2(8f + track.width * 0.23f, 0f));
        Assert.Equal(7f, slider.value); // 7.3 rounds down
    }

    [Fact]
    public void A_reversed_slider_grows_the_other_way()
    {
        var (ui, slider, track) = SliderFixture(0f, 1f, 0f);
        slider.direction = SliderDirection.RightToLeft;
        ui.MouseDown(Along(track, 0.2f));
        // Values count from the right edge, so a press 0.2 from the left gives 1 − 0.2 = 0.8, and
        // the fill spans from 0.2 to the right end.
        Assert.Equal(0.8f, slider.value, 3);
        Assert.Equal(0.2f, slider.fillRect!.anchorMin.X, 3);
        Assert.Equal(1f, slider.fillRect.anchorMax.X, 3);
    }

    [Fact]
    public void Scrollbar_handle_drags_by_its_offset_and_the_track_brings_it_to_the_pointer()
    {
        var ui = new UiFixture();
        var bar = Ui.Scrollbar(ui.canvas, SliderDirection.LeftToRight);
        bar.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(404f, 20f)); // 400-unit sliding area
        bar.size = 0.25f;
        bar.value = 0f;
        ui.Frame();
        var area = bar.handleRect!.parentRect!.screenRect;
        var handle = bar.handleRect.screenRect;
        // A size of 0.25 on a 400-unit area makes a 100-unit handle, which leaves 300 units of
        // travel.
        Assert.Equal(100f, handle.width, 3);

        // Grab the handle 10 units right of its centre and drag 150 units: it moves 150 of its 300 units of travel.
        ui.MouseDrag(handle.center + new Vector2(10f, 0f), handle.center + new Vector2(160f, 0f));
        ui.MouseUp(handle.center + new Vector2(160f, 0f));
        Assert.Equal(0.5f, bar.value, 3);

        ui.MouseClick(new Vector2(area.xMax - 1f, area.center.Y)); // the far end of the track
        // Centring the handle on a point 1 unit from the end would push it out of the track, so it
        // stops flush with the edge at the full value.
        Assert.Equal(1f, bar.value, 2);
        Assert.Equal(area.xMax, bar.handleRect.screenRect.xMax, 2);
    }
}
