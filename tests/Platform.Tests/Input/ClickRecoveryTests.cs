namespace Platform.Tests.Inputs;

public class ClickRecoveryTests : IDisposable
{
    public ClickRecoveryTests() => Engine.Reset();
    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Frames of the host, each "events|poll": the left button's presses (P) and releases (R) heard since the last
    /// frame, then the polled state (d down, u up), with x for a frame whose clicks are not the game's.
    /// Returns what the game read: D for a press, H held, U let go, . nothing.
    /// </summary>
    static string Play(params string[] frames)
    {
        var clicks = new ClickRecovery();
        var seen = "";
        foreach (var frame in frames)
        {
            var (events, poll) = (frame.Split('|')[0], frame.Split('|')[1]);
            foreach (char e in events)
                if (e == 'P') clicks.Pressed(0);
                else clicks.Released(0);
            InputFeed.BeginFrame();
            InputFeed.SetMouse(Vector2.Zero, clicks.Resolve(0, poll.Contains('d'), !poll.Contains('x')), false, false);
            seen += Input.GetMouseButtonDown(0) ? 'D' : Input.GetMouseButtonUp(0) ? 'U' : Input.GetMouseButton(0) ? 'H' : '.';
        }
        return seen;
    }

    [Theory]
    // A tap pressed and let go between two polls: a press for one frame, let go on the next.
    [InlineData("DU.", "PR|u", "|u", "|u")]
    // A held click the poll saw is reported as it was, never twice, whichever account heard of it first.
    [InlineData("DHU.", "P|d", "|d", "R|u", "|u")]
    [InlineData("DU", "PR|d", "|u")]
    [InlineData(".DU", "P|u", "|d", "R|u")]
    // Pressed just after one poll and let go before the next: the poll never saw it.
    [InlineData(".DU", "P|u", "R|u", "|u")]
    // Two taps in quick succession stay two presses, with a frame up between them.
    [InlineData("DUDU", "PR|u", "PR|u", "|u", "|u")]
    // Within one frame they are one gesture.
    [InlineData("DU.", "PRPR|u", "|u", "|u")]
    // Clicks elsewhere (another window has the focus, the pointer is outside) are dropped, even if the pointer comes back before the release.
    [InlineData("..", "PR|ux", "|u")]
    [InlineData("...", "P|ux", "R|u", "|u")]
    // A release with no press heard (the button was down before the listener started) adds nothing.
    [InlineData("..", "R|u", "|u")]
    public void AClickThePollMissedIsGivenBackOnceAndOneThePollSawIsNotDoubled(string expected, params string[] frames) =>
        Assert.Equal(expected, Play(frames));

    [Fact]
    public void ButtonsAreRecoveredOnTheirOwnAndUnknownButtonsAreIgnored()
    {
        var clicks = new ClickRecovery();
        clicks.Pressed(0);
        clicks.Pressed(1);
        clicks.Released(1);
        clicks.Pressed(-1);
        clicks.Released(7);
        Assert.Equal((true, true, false), (clicks.Resolve(0, true, true), clicks.Resolve(1, false, true), clicks.Resolve(2, false, true)));
    }
}
