/*
 * Sends mouse and touch input through UiFixture and checks which elements receive it. The button
 * tests count clicks, while the routing tests read the event logs of RecordingHandler elements.
 * Elements are laid out by one frame before the pointer acts, and each mouse action steps a frame
 * of its own. Touches are only set, so a test must call Frame to deliver them, which lets two
 * fingers act in the same frame.
 */
namespace Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The count comes back as a function because an int in the tuple would be a copy taken before
    /// any click; the lambda reads the captured variable each time.
    /// </summary>
    static (UiFixture ui, Button button, Func<int> clicks) ButtonFixture()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = Ui.Button(ui.canvas, "Play", () => clicks++);
        button.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(300f, 80f));
        ui.Frame();
        return (ui, button, () => clicks);
    }

    /// <summary>
    /// The first point is the centre of the fixture's 1280 × 720 screen. The second is 240 pixels
    /// away on Y, well beyond the 40-unit half height of a centred 80-unit button.
    /// </summary>
    static readonly Vector2 inside = new(640f, 360f), outside = new(640f, 600f);

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]   // pressed on it, released elsewhere
    [InlineData(false, true, 0)]   // pressed elsewhere, released on it
    public void A_click_needs_press_and_release_on_the_button(bool pressInside, bool releaseInside, int expected)
    {
        var (ui, _, clicks) = ButtonFixture();
        ui.MouseDown(pressInside ? inside : outside);
        // The move has its own frame, so the pointer is already at the release point when the
        // button comes up.
        ui.MouseMove(releaseInside ? inside : outside);
        ui.MouseUp(releaseInside ? inside : outside);
        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer_and_looks_disabled()
    {
        var (ui, button, clicks) = ButtonFixture();
        button.interactable = false;
        ui.MouseClick(inside);
        Assert.Equal(0, clicks());
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
        ui.Frames(10); // the tint fades over a tenth of a second
        // The list is built only after the fade has ended; built earlier, it would hold a colour
        // between normal and disabled. The button's label is the only text on the canvas, so
        // Single finds it.
        var drawn = new UiDrawList();
        drawn.Build();
        var label = drawn.items.Single(i => i.graphic is Text);
        Assert.Equal(button.colors.disabledColor, label.color); // the label greys out with its button

        button.interactable = true;
        // The button is interactable again here, but a group on the canvas above it is not. Both
        // have to allow input before a click counts.
        var group = ui.canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        ui.MouseClick(inside);
        Assert.Equal(0, clicks());

        group.interactable = true;
        ui.MouseClick(inside);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Hover_and_press_tint_the_button_and_fade_back()
    {
        var (ui, button, _) = ButtonFixture();
        var face = button.targetGraphic!;
        ui.MouseMove(inside);
        ui.Frames(10);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.Equal(button.colors.highlightedColor, face.tint);

        ui.MouseDown(inside);
        ui.Frames(10);
        Assert.Equal(button.colors.pressedColor, face.tint);

        // Releasing away from the button makes it end as Normal; released on it, the pointer would
        // still be hovering.
        ui.MouseUp(outside);
        ui.Frames(10);
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        Assert.Equal(Color.white, face.tint);
    }

    [Fact]
    public void A_pointer_keeps_the_element_it_pressed_while_dragging_outside_it()
    {
        var ui = new UiFixture();
        var area = RecordingHandler.On(ui.canvas, "Area", UiAnchor.Center, Vector2.zero, new Vector2(200f, 200f));
        // Area covers Y 260 to 460 and Other covers 510 to 710, so they do not overlap and the
        // drag to Y 610 ends in the middle of Other.
        var other = RecordingHandler.On(ui.canvas, "Other", UiAnchor.Center, new Vector2(0f, 250f), new Vector2(200f, 200f));
        ui.Frame();

        ui.MouseDrag(inside, new Vector2(640f, 610f));
        ui.MouseUp(new Vector2(640f, 610f));

        Assert.Equal(1, area.Count("down"));
        Assert.Equal(1, area.Count("begin"));
        // The drag takes six steps of about 42 units, and a bound of four leaves room for steps
        // that pass before dragging begins.
        Assert.True(area.Count("drag") >= 4);
        Assert.Equal(1, area.Count("up"));
        Assert.Equal(1, area.Count("end"));
        Assert.Equal(0, area.Count("click"));
        Assert.Equal(0, other.Count("down") + other.Count("up") + other.Count("drag") + other.Count("click"));
        Assert.Equal(1, other.Count("enter")); // hovering still follows the pointer
    }

    [Fact]
    public void Two_touches_on_two_elements_are_routed_separately()
    {
        var ui = new UiFixture();
        var left = RecordingHandler.On(ui.canvas, "Left", UiAnchor.Left, new Vector2(150f, 0f), new Vector2(200f, 200f));
        var right = RecordingHandler.On(ui.canvas, "Right", UiAnchor.Right, new Vector2(-150f, 0f), new Vector2(200f, 200f));
        ui.Frame();
        Vector2 l = UiFixture.Centre(left), r = UiFixture.Centre(right);

        ui.SetTouch(0, TouchPhase.Began, l);
        ui.SetTouch(1, TouchPhase.Began, r);
        ui.Frame();
        // Finger 0 moves 40 units, which starts a drag, and finger 1 moves 5, which does not. That
        // is why only the left log has "begin" and "drag" entries.
        ui.SetTouch(0, TouchPhase.Moved, l + new Vector2(0f, 40f));
        ui.SetTouch(1, TouchPhase.Moved, r + new Vector2(0f, -5f));
        ui.Frame();
        ui.SetTouch(1, TouchPhase.Ended, r + new Vector2(0f, -5f));
        ui.Frame();

        // Pointer ids here are the finger id plus one: finger 0 reports as 1 and finger 1 as 2.
        // The mouse tests read pointer 0.
        Assert.Equal(["enter 1", "down 1", "begin 1", "drag 1"], left.events);
        Assert.Equal(["enter 2", "down 2", "up 2", "click 2", "exit 2"], right.events);
        Assert.True(EventSystem.current!.IsPointerOverGameObject(1));
        // No finger was given this id, so the query has to answer false for an unknown pointer.
        Assert.False(EventSystem.current.IsPointerOverGameObject(2 + 5));

        // The release point is 40 units from the centre of an element with a half height of 100,
        // so the finger is still on it.
        ui.SetTouch(0, TouchPhase.Ended, l + new Vector2(0f, 40f));
        ui.Frame();
        // Released still on it: a drag that stays on its element still ends in a click.
        Assert.Equal(["up 1", "click 1", "end 1", "exit 1"], left.events.Skip(4));
    }

    [Fact]
    public void On_a_handheld_device_touches_keep_their_finger_ids_and_there_is_no_mouse()
    {
        var ui = new UiFixture();
        // This must come after the fixture is built, because its constructor resets InputFeed.
        InputFeed.SetDeviceType(DeviceType.Handheld, touchSupported: true);
        var area = RecordingHandler.On(ui.canvas, "Area", UiAnchor.Center, Vector2.zero, new Vector2(200f, 200f));
        ui.Frame();
        ui.SetTouch(0, TouchPhase.Began, inside);
        ui.Frame();
        // This frame also repeats the held touch as Stationary. Neither that nor the mouse press
        // may add to the log, which still holds only finger 0's two events.
        ui.MouseDown(inside);
        Assert.Equal(["enter 0", "down 0"], area.events);
    }

    [Fact]
    public void Events_go_to_the_nearest_parent_that_handles_them_and_skip_what_cannot_be_hit()
    {
        var ui = new UiFixture();
        var area = RecordingHandler.On(ui.canvas, "Area", UiAnchor.Center, Vector2.zero, new Vector2(400f, 400f));
        var child = Ui.Shape(area, "Child", ImageShape.Circle, Color.white);
        child.rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(100f, 100f));
        var label = Ui.Label(child, "On top"); // texts let pointers through
        // Created after Area on the same canvas, the cover lies on top of it. At first only its
        // group's blocksRaycasts setting lets pointers through.
        var cover = Ui.Shape(ui.canvas, "Cover", ImageShape.Rectangle, Color.white.WithAlpha(0f));
        var coverGroup = cover.gameObject.AddComponent<CanvasGroup>();
        coverGroup.blocksRaycasts = false;
        ui.Frame();

        ui.MouseClick(inside);
        Assert.Equal(1, area.Count("down"));
        Assert.Equal(1, area.Count("click"));
        // The raycast reports the child that was hit, although the click was handled by Area, its
        // parent. The label above the child is not reported.
        Assert.Equal(child.gameObject, EventSystem.current!.GetPointer(0)!.pointerCurrentRaycast.gameObject);

        coverGroup.blocksRaycasts = true; // a see-through cover that catches pointers blocks them
        ui.MouseClick(inside);
        Assert.Equal(1, area.Count("click"));

        // With the cover no longer a target and the child inactive, the same point hits Area
        // itself, and the count goes from 1 to 2.
        cover.raycastTarget = false;
        child.gameObject.SetActive(false);
        ui.MouseClick(inside);
        Assert.Equal(2, area.Count("click"));
        Assert.Equal(area.gameObject, EventSystem.current.GetPointer(0)!.pointerCurrentRaycast.gameObject);
        Assert.True(label); // untouched by all of this
    }

    [Fact]
    public void A_canvas_kept_across_a_scene_load_still_takes_clicks()
    {
        var ui = new UiFixture();
        int clicks = 0;
        SceneManager.Register("First", _ =>
        {
            var kept = Ui.Canvas("Kept");
            Object.DontDestroyOnLoad(kept);
            Ui.Button(kept, "Banner", () => clicks++).rectTransform.Place(UiAnchor.Center, Vector2.zero, new Vector2(300f, 80f));
        });
        // Nothing is built in this scene, so the click can only land on the button that was kept
        // from the first one.
        SceneManager.Register("Second", _ => { });
        SceneManager.LoadScene("First");
        ui.Frame();
        SceneManager.LoadScene("Second"); // its event system goes with the first scene
        ui.Frame();
        ui.MouseClick(inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_routing_goes_on()
    {
        var ui = new UiFixture();
        var logged = new List<string>();
        // The sink is static and would outlive this test, so the finally block resets it even when
        // an assertion fails.
        Debug.sink = (type, message) => { if (type == LogType.Exception) logged.Add(message); };
        int clicks = 0;
        var button = Ui.Button(ui.canvas, "Faulty", () => throw new InvalidOperationException("boom"));
        // This listener is added after the callback that throws, so its count shows that the
        // remaining listeners still run.
        button.onClick.AddListener(() => clicks++);
        ui.Frame();
        try
        {
            ui.MouseClick(inside);
            Assert.Equal(1, clicks);
            Assert.Single(logged);
            Assert.Contains("boom", logged[0]);
        }
        finally { Debug.Reset(); }
    }
}
