namespace Platform.Tests.UI;

public class JoystickTests
{
    // Base of diameter 240 (radius 120) at the centre of a 1280 × 720 screen; dead zone 0.1.
    static (UiFixture ui, Joystick stick, Vector2 centre) StickFixture()
    {
        var ui = new UiFixture();
        var stick = Ui.Joystick(ui.canvas, 240f);
        stick.rectTransform().Place(UiAnchor.Center, Vector2.zero, new Vector2(240f, 240f));
        ui.Frame();
        return (ui, stick, UiFixture.Centre(stick));
    }

    [Theory]
    [InlineData(120f, 0f, 1f, 0f)]            // to the edge
    [InlineData(300f, 0f, 1f, 0f)]            // past the edge: clamped to the unit circle
    [InlineData(0f, 60f, 0f, 0.4444f)]        // half way: (0.5 − 0.1) / 0.9
    [InlineData(-6f, 6f, 0f, 0f)]             // inside the dead zone
    [InlineData(0f, -13.2f, 0f, -0.0111f)]    // just past the dead zone starts from 0
    [InlineData(120f, 120f, 0.7071f, 0.7071f)] // a diagonal past the edge stays on the circle
    public void Output_is_the_knob_offset_over_the_radius_past_a_small_dead_zone(float dx, float dy, float h, float v)
    {
        var (ui, stick, centre) = StickFixture();
        ui.MouseDrag(centre, centre + new Vector2(dx, dy));
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.True(stick.Direction.Length() <= 1.0001f);
    }

    [Fact]
    public void The_knob_follows_the_pointer_within_the_base_and_returns_to_the_centre_on_release()
    {
        var (ui, stick, centre) = StickFixture();
        ui.MouseDrag(centre, centre + new Vector2(0f, 500f));
        Assert.Equal(new Vector2(0f, 120f), stick.handle!.anchoredPosition);
        Assert.True(stick.isHeld);

        ui.MouseUp(centre + new Vector2(0f, 500f));
        Assert.Equal(Vector2.zero, stick.handle.anchoredPosition);
        Assert.Equal(Vector2.zero, stick.Direction);
        Assert.False(stick.isHeld);
    }

    [Fact]
    public void Only_the_finger_that_pressed_it_moves_it()
    {
        var (ui, stick, centre) = StickFixture();
        ui.SetTouch(3, TouchPhase.Began, centre);
        ui.Frame();
        ui.SetTouch(3, TouchPhase.Moved, centre + new Vector2(60f, 0f));
        ui.SetTouch(5, TouchPhase.Began, centre + new Vector2(-100f, 0f)); // a second finger lands on the base
        ui.Frame();
        ui.SetTouch(5, TouchPhase.Moved, centre + new Vector2(-110f, 50f));
        ui.Frame();
        Assert.Equal(0.4444f, stick.Horizontal, 3);

        ui.SetTouch(5, TouchPhase.Ended, centre);
        ui.Frame();
        Assert.True(stick.isHeld);
        Assert.Equal(0.4444f, stick.Horizontal, 3);
    }
}
