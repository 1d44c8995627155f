/*
 * Checks how a ScrollRect responds to dragging, pulling past its end, flicking, its scrollbar and
 * the mouse wheel. The tests share one list whose content is 1000 units tall in a 340-unit
 * viewport, so the content's Y runs from 0 at the top to 660 at the bottom, while the normalized
 * position runs from 1 to 0. MouseDrag leaves the button held, so a test can look at the content
 * before MouseUp lets it coast or spring back.
 */
namespace Platform.Tests.UI;

public class ScrollRectTests
{
    // A vertical list: a 460 × 340 viewport (the stock view is 480 × 360 with 10-unit margins and room for the bar)
    // over content 1000 units tall, with a button in its first row.
    static (UiFixture ui, ScrollRect view, Button button, Func<int> clicks) ListFixture()
    {
        var ui = new UiFixture();
        var view = Ui.ScrollView(ui.canvas, "List");
        view.rectTransform().Place(UiAnchor.Center, Vector2.zero, new Vector2(480f, 360f));
        view.content!.sizeDelta = new Vector2(0f, 1000f);
        int clicks = 0;
        var button = Ui.Button(view.content, "Row", () => clicks++);
        button.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -10f), new Vector2(300f, 80f));
        ui.Frame();
        return (ui, view, button, () => clicks);
    }

    [Fact]
    public void Dragging_moves_the_content_and_cancels_the_press_on_a_button_under_the_pointer()
    {
        var (ui, view, button, clicks) = ListFixture();
        var start = UiFixture.Centre(button);
        ui.MouseDrag(start, start + new Vector2(0f, 120f));
        // The content follows the pointer from where it pressed, threshold included.
        Assert.Equal(120f, view.content!.anchoredPosition.Y, 1);
        ui.MouseUp(start + new Vector2(0f, 120f));

        Assert.Equal(0, clicks());
        // Y is read again because the content may have coasted during the release frame.
        float y = view.content.anchoredPosition.Y;
        // At Y 120, for example, the position is 1 − 120 / 660, about 0.818.
        Assert.Equal(1f - y / (1000f - 340f), view.verticalNormalizedPosition, 3);
        Assert.Equal(view.verticalNormalizedPosition, view.verticalScrollbar!.value, 3);
        Assert.Equal(340f / 1000f, view.verticalScrollbar.size, 3);
    }

    [Fact]
    public void A_pull_past_the_end_gives_less_than_the_pointer_moved_and_springs_back()
    {
        var (ui, view, _, _) = ListFixture();
        var centre = UiFixture.Centre(view);
        ui.MouseDrag(centre, centre + new Vector2(0f, -150f)); // pull the top of the content down
        float pulled = view.content!.anchoredPosition.Y;
        // The list starts at its top, so the whole 150-unit pull is past the end; the content has
        // to follow, but by less than the pointer moved.
        Assert.InRange(pulled, -149f, -20f);

        ui.MouseUp(centre + new Vector2(0f, -150f));
        // Sixty frames give the spring one second to bring the content back to rest.
        ui.Frames(60);
        Assert.Equal(0f, view.content.anchoredPosition.Y, 1);
        Assert.Equal(1f, view.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_flick_coasts_and_stops_inside_the_content_and_the_scrollbar_moves_the_content()
    {
        var (ui, view, _, _) = ListFixture();
        Time.timeScale = 0f; // menus scroll while the game is paused
        var centre = UiFixture.Centre(view);
        // Four steps over 200 units are 50 units a frame, or 3000 a second, so the content still
        // has speed when the button is released.
        ui.MouseDrag(centre, centre + new Vector2(0f, 200f), steps: 4);
        ui.MouseUp(centre + new Vector2(0f, 200f));
        float released = view.content!.anchoredPosition.Y;
        ui.Frames(5);
        Assert.True(view.content.anchoredPosition.Y > released + 10f, "coasts after release");
        ui.Frames(240);
        // After four more seconds the content must have stopped without passing its end at 660;
        // the extra 0.01 only allows for rounding.
        Assert.InRange(view.content.anchoredPosition.Y, released, 660.01f);
        Assert.Equal(Vector2.zero, view.velocity);

        view.verticalScrollbar!.value = 0f; // the bottom
        ui.Frame();
        Assert.Equal(660f, view.content.anchoredPosition.Y, 1);
        view.verticalNormalizedPosition = 0.5f;
        // No frame is stepped here: setting the normalized position moves the content at once, to
        // (1 − 0.5) × 660 = 330.
        Assert.Equal(330f, view.content.anchoredPosition.Y, 1);
        Assert.Equal(0.5f, view.verticalScrollbar.value, 3);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_it()
    {
        var (ui, view, _, _) = ListFixture();
        view.movementType = ScrollMovement.Clamped;
        var centre = UiFixture.Centre(view);
        ui.MouseMove(centre);
        // The fixture's Frame sends no wheel motion, so its sequence is written out here. The
        // order matters: the snapshot is begun, filled and committed before the engine steps.
        InputFeed.BeginFrame();
        InputFeed.SetMouse(centre, false, false, false, new Vector2(0f, -2f)); // two notches down
        InputFeed.CommitTouches();
        Engine.Step(UiFixture.FrameSeconds);
        Assert.Equal(2f * view.scrollSensitivity, view.content!.anchoredPosition.Y, 1);
    }
}
