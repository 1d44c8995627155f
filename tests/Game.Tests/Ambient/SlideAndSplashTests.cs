/*
 * Checks two pieces of timed UI: UI_SlideIn, which brings a window in from a screen edge, and the
 * ButtonSplash components, which show an object for a while after a key press. Window builds an
 * inactive sliding window, so activating it is what starts the slide, and Press sends a key
 * through the story tests' input helper. Time passes only through the frames a test steps.
 */
namespace Game.Tests.Ambient;

public class SlideAndSplashTests
{
    static UI_SlideIn Window(SlideType from, Vector2 rest)
    {
        using (Engine.Building())
        {
            var canvas = Ui.Canvas("canvas");
            var node = Ui.Node(canvas, "window");
            // The resting place is set before the component is added and the window is shown,
            // because the slide has to end at this position.
            node.anchoredPosition = rest;
            node.gameObject.SetActive(false);
            var slide = node.gameObject.AddComponent<UI_SlideIn>();
            (slide.slideType, slide.smooth) = (from, 0.2f);
            return slide;
        }
    }

    [Theory]
    [InlineData(SlideType.FromBottom, 1f / 60f)]
    [InlineData(SlideType.FromTop, 1f / 144f)]
    [InlineData(SlideType.FromLeft, 1f / 30f)]
    [InlineData(SlideType.FromRight, 0.3f)]
    public void Slides_in_from_its_edge_and_settles_exactly_on_its_place(SlideType from, float frame)
    {
        using var fixture = new AmbientFixture();
        var rest = new Vector2(40f, -25f);
        var slide = Window(from, rest);
        var rect = slide.GetComponent<RectTransform>()!;

        slide.gameObject.SetActive(true);
        // Read before any frame runs: activation itself must already have put the window off
        // screen, or it would flash at its resting place.
        var start = rect.anchoredPosition;
        AmbientFixture.Frames(1, frame);
        var early = rect.anchoredPosition;
        // About 3 s pass at whichever frame length is tested: some 180 frames at 1/60 but only
        // about 10 at 0.3. The final comparison has no tolerance, so the slide must land on its
        // place and not merely approach it.
        AmbientFixture.Frames((int)(3f / frame), frame);

        float w = Screen.width, h = Screen.height;
        var offScreen = from switch
        {
            SlideType.FromBottom => rest with { Y = -h - rest.Y },
            SlideType.FromTop => rest with { Y = rest.Y + h },
            SlideType.FromLeft => rest with { X = -w - rest.X },
            _ => rest with { X = rest.X + w },
        };
        Assert.Equal(offScreen, start);
        Assert.True(Vector2.Distance(early, rest) < Vector2.Distance(start, rest));
        Assert.Equal(rest, rect.anchoredPosition);
    }

    [Fact]
    public void A_closed_window_shown_again_slides_back_to_its_place()
    {
        using var fixture = new AmbientFixture();
        var rest = new Vector2(0f, 10f);
        var slide = Window(SlideType.FromBottom, rest);
        var rect = slide.GetComponent<RectTransform>()!;
        slide.gameObject.SetActive(true);
        AmbientFixture.Frames(120);

        slide.CloseWindow();
        AmbientFixture.Frames(120);
        // Closing parks the window above the screen even though it came in from the bottom.
        // Showing it again must aim for the first resting place, not this one.
        Assert.Equal(1.25f * Screen.height, rect.anchoredPosition.Y);
        slide.gameObject.SetActive(false);
        slide.gameObject.SetActive(true);
        AmbientFixture.Frames(120);

        Assert.Equal(rest, rect.anchoredPosition);
    }

    [Theory]
    [InlineData("big", KeyCode.B, 3.5f)]
    [InlineData("small", KeyCode.N, 2.1f)]
    public void A_splash_shows_for_its_time_and_a_second_press_does_not_restart_it(string size, KeyCode key, float seconds)
    {
        using var fixture = new AmbientFixture();
        GameObject splash;
        ButtonSplash splasher;
        using (Engine.Building())
        {
            splash = new GameObject("splash");
            var go = new GameObject("splasher");
            if (size == "big") go.AddComponent<Big_Splash>().BigSplash = splash;
            else go.AddComponent<Small_Splash>().SmallSplash = splash;
            splasher = go.GetComponent<ButtonSplash>()!;
        }
        // The splash was created active and no frame has run, so the splasher hides it during
        // setup, once its field is assigned.
        Assert.False(splash.activeSelf);

        Press(key);
        Assert.True(splash.activeSelf);
        Assert.Equal(1f, splasher.splashFlag);
        // For the big splash this stops near frame 180 of 210. The second press and 40 more frames
        // pass the end at 210, whereas a restarted timer would run to about 390.
        AmbientFixture.Frames((int)(seconds * 60f) - 30);
        Press(key);
        AmbientFixture.Frames(40);

        Assert.False(splash.activeSelf);
        Assert.Equal(0f, splasher.splashFlag);
    }

    [Fact]
    public void The_splash_keys_leave_the_mouse_alone()
    {
        using var fixture = new AmbientFixture();
        GameObject splash;
        using (Engine.Building())
        {
            splash = new GameObject("splash");
            new GameObject("splasher").AddComponent<Big_Splash>().BigSplash = splash;
        }

        InputFeed.BeginFrame();
        // In Unity an any-key check also reports mouse buttons, so a click without a key shows
        // that the splash does not respond to just any input.
        InputFeed.SetMouse(new Vector2(100f, 100f), left: true, right: false, middle: false);
        Engine.Step(1f / 60f);

        Assert.False(splash.activeSelf);
    }

    static void Press(KeyCode key) => Story.StoryInput.Press(key);
}
