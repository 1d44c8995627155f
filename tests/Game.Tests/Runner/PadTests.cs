namespace Game.Tests.Runner;

/// <summary>The runner on a pad: a flick of the left stick is a swipe, once per flick.</summary>
public class PadTests
{
    static void Stick(Vector2 at, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            InputFeed.SetGamepad(new GamepadState { connected = true, leftStick = at });
            Engine.Step(RunnerFixture.frame);
        }
    }

    [Fact]
    public void A_flick_of_the_stick_swipes_once_and_a_stick_held_over_does_not_repeat()
    {
        using var fixture = new RunnerFixture();
        var run = new MiniRun();
        Stick(new Vector2(-1f, 0f), 40); // held over: one lane, not two
        Stick(Vector2.Zero, 2);
        RunnerFixture.Seconds(0.6f);
        Assert.Equal(0, run.runner.lane);

        Stick(new Vector2(0.9f, 0.1f), 3); // a little off straight is still right
        Stick(Vector2.Zero, 2);
        Stick(new Vector2(0f, 1f), 3);
        Stick(Vector2.Zero, 2);
        RunnerFixture.Seconds(0.2f);
        Assert.Equal(1, run.runner.lane);
        Assert.True(run.runner.jumping);
    }

    [Theory]
    // a stick push; the flick it makes (each axis −1, 0 or 1)
    [InlineData(0.5f, 0f, 0f, 0f)] // not far enough
    [InlineData(0f, -0.8f, 0f, -1f)]
    [InlineData(0.7f, 0.7f, 1f, 1f)] // far both ways: a diagonal
    [InlineData(-0.9f, 0.3f, -1f, 0f)]
    public void A_push_past_the_outer_ring_flicks_its_way(float x, float y, float flickX, float flickY)
    {
        Assert.Equal(new Vector2(flickX, flickY), new StickFlick().Read(new Vector2(x, y)));
    }
}
