/*
 * Feeds made-up mouse and touch states into the input feed one frame at a time and checks what the
 * swipe reader raises. Most tests build a reader with two recording lists, move a pointer from a
 * shared origin and then look at both lists, so an action of the wrong kind fails as surely as a
 * missing one. The last test skips the reader and checks how the feed itself turns a mouse into a
 * touch. Each test creates its own runner fixture before it touches the engine.
 */
namespace Game.Tests.Runner;

/// <summary>Pointer tracks through the input feed, read by the swipe reader as a finger (the mouse) would be.</summary>
public class SwipeTests
{
    static readonly Vector2 origin = new(360f, 640f);

    /// <summary>
    /// Hooks one list to each event, then runs a frame with the reader in place before any input
    /// arrives. It needs a live fixture, which the caller creates first.
    /// </summary>
    static (SwipeManager swipes, List<SwipeAction> swiped, List<SwipeAction> pressed) Reader()
    {
        var swipes = new GameObject("swipes").AddComponent<SwipeManager>();
        var swiped = new List<SwipeAction>();
        var pressed = new List<SwipeAction>();
        swipes.onSwipe.Add(swiped.Add);
        swipes.onLongPress.Add(pressed.Add);
        RunnerFixture.Frames(1);
        return (swipes, swiped, pressed);
    }

    /// <summary>Press at the origin, move through the offsets a frame each, release at the last one.</summary>
    static void Drag(params Vector2[] offsets)
    {
        // The released mouse is put at the origin first, so the press carries no movement over
        // from an earlier drag.
        RunnerFixture.Mouse(origin, false);
        RunnerFixture.Mouse(origin, true);
        foreach (var offset in offsets) RunnerFixture.Mouse(origin + offset, true);
        // At least one offset is required, since the last one is read here and an empty list
        // throws.
        RunnerFixture.Mouse(origin + offsets[^1], false);
    }

    /// <summary>
    /// Eight sectors of 45° each, centred on their direction, so Up ends 22.5° to either side. The
    /// factors in the last four rows are sine and cosine: 0.390731 and 0.920505 give 23° off up,
    /// just inside UpRight, while 0.374607 and 0.927184 give 22°, still Up.
    /// </summary>
    public static TheoryData<float, float, SwipeDirection> Directions => new()
    {
        { 0f, 200f, SwipeDirection.Up },
        { 150f, 150f, SwipeDirection.UpRight },
        { 200f, 0f, SwipeDirection.Right },
        { 150f, -150f, SwipeDirection.DownRight },
        { 0f, -200f, SwipeDirection.Down },
        { -150f, -150f, SwipeDirection.DownLeft },
        { -200f, 0f, SwipeDirection.Left },
        { -150f, 150f, SwipeDirection.UpLeft },
        // Either side of the 22.5° edge off up, and of the 157.5° edge off down on the left.
        { 200f * 0.390731f, 200f * 0.920505f, SwipeDirection.UpRight },
        { 200f * 0.374607f, 200f * 0.927184f, SwipeDirection.Up },
        { -200f * 0.390731f, -200f * 0.920505f, SwipeDirection.DownLeft },
        { -200f * 0.374607f, -200f * 0.927184f, SwipeDirection.Down },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_drag_is_one_swipe_in_its_direction(float x, float y, SwipeDirection expected)
    {
        using var fixture = new RunnerFixture();
        var (_, swiped, pressed) = Reader();
        // The halfway point adds a frame of movement, which must not raise a swipe of its own.
        Drag(new Vector2(x, y) * 0.5f, new Vector2(x, y));
        var swipe = Assert.Single(swiped);
        Assert.Equal(expected, swipe.direction);
        Assert.True(Vector2.Distance(new Vector2(x, y), swipe.rawDirection) < 0.01f);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_drag_that_turns_is_classified_by_where_it_ends_and_shorter_than_100_pixels_raises_nothing()
    {
        using var fixture = new RunnerFixture();
        var (_, swiped, _) = Reader();
        // Out to the right, then round and up: the swipe is the straight line from start to end.
        Drag(new Vector2(150f, 0f), new Vector2(160f, 120f), new Vector2(20f, 220f));
        // The end offset (20, 220) lies about 5° off up, well inside that sector, although the
        // drag set off to the right.
        Assert.Equal(SwipeDirection.Up, Assert.Single(swiped).direction);

        swiped.Clear();
        // Ends at 99 pixels, one short of the limit.
        Drag(new Vector2(60f, 0f), new Vector2(99f, 0f));
        // Far out and back again: the distance at release is what counts.
        Drag(new Vector2(300f, 0f), new Vector2(40f, 0f));
        Assert.Empty(swiped);
    }

    [Fact]
    public void A_press_held_still_is_one_long_press_and_no_swipe_however_far_it_then_moves()
    {
        using var fixture = new RunnerFixture();
        var (_, swiped, pressed) = Reader();
        RunnerFixture.Mouse(origin, true);
        // The pointer creeps up to 28 pixels here and 30 below, which still counts as holding
        // still.
        for (int i = 0; i < 29; i++) RunnerFixture.Mouse(origin + new Vector2(i, 0f), true); // 0.48 s, still short of a long press
        Assert.Empty(pressed);
        // Carries the hold to about a second, past the long press time; a single entry shows that
        // holding on does not repeat it.
        for (int i = 0; i < 30; i++) RunnerFixture.Mouse(origin + new Vector2(30f, 0f), true);
        var press = Assert.Single(pressed);
        Assert.True(press.longPress);
        Assert.Equal(SwipeDirection.None, press.direction);
        // 400 pixels would be a swipe to the right had the long press not already used up this
        // touch.
        for (int i = 0; i < 5; i++) RunnerFixture.Mouse(origin + new Vector2(400f, 0f), true);
        RunnerFixture.Mouse(origin + new Vector2(400f, 0f), false);
        Assert.Single(pressed);
        Assert.Empty(swiped);
    }

    [Fact]
    public void With_two_fingers_down_only_the_first_touch_is_followed()
    {
        using var fixture = new RunnerFixture();
        var (_, swiped, _) = Reader();
        // Sends both touches within one frame, the finger to be followed added first, then steps
        // the engine so the reader sees them together.
        void Fingers(TouchPhase phase, Vector2 first, Vector2 second)
        {
            InputFeed.BeginFrame();
            InputFeed.AddTouch(new Touch { fingerId = 3, phase = phase, position = first });
            InputFeed.AddTouch(new Touch { fingerId = 4, phase = phase, position = second });
            InputFeed.CommitTouches();
            Engine.Step(RunnerFixture.frame);
        }
        Fingers(TouchPhase.Began, origin, origin);
        Fingers(TouchPhase.Moved, origin + new Vector2(0f, -150f), origin + new Vector2(300f, 0f));
        Fingers(TouchPhase.Ended, origin + new Vector2(0f, -300f), origin + new Vector2(600f, 0f));
        // The second finger travels twice as far, to the right, so following it would give Right
        // instead of Down.
        Assert.Equal(SwipeDirection.Down, Assert.Single(swiped).direction);
    }

    [Fact]
    public void The_mouse_is_a_touch_with_finger_id_0_after_the_real_ones_and_a_press_and_release_in_one_frame_begins()
    {
        using var fixture = new RunnerFixture();
        InputFeed.BeginFrame();
        InputFeed.AddTouch(new Touch { fingerId = 5, phase = TouchPhase.Stationary, position = origin });
        InputFeed.SetMouse(new Vector2(10f, 20f), true, false, false);
        InputFeed.CommitTouches();
        var touches = InputHelper.GetTouches();
        Assert.Equal([5, 0], touches.Select(t => t.fingerId));
        Assert.Equal(TouchPhase.Began, touches[1].phase);
        Assert.Equal(new Vector2(10f, 20f), touches[1].position);

        // A new frame drops the earlier touches, so finger 5 is gone and the mouse stands alone.
        // Its delta is the change since the last frame: (40 - 10, 60 - 20) = (30, 40).
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(40f, 60f), true, false, false);
        InputFeed.CommitTouches();
        var moved = Assert.Single(InputHelper.GetTouches());
        Assert.Equal((TouchPhase.Moved, new Vector2(30f, 40f)), (moved.phase, moved.deltaPosition));

        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(40f, 60f), false, false, false);
        InputFeed.CommitTouches();
        Assert.Equal(TouchPhase.Ended, Assert.Single(InputHelper.GetTouches()).phase);
        InputFeed.BeginFrame();
        Assert.Empty(InputHelper.GetTouches());
        Assert.Null(InputHelper.lastFakeTouch);
    }
}
