/*
 * Starts the analytics component twice with an engine reset between, then counts the events
 * recorded in both logs.
 */
using Game.Tests.Shell;

namespace Game.Tests.Services;

public sealed class QzAnalyticsTests : IDisposable
{
    readonly ShellFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static void StartUp()
    {
        using (Engine.Building()) new GameObject("analytics").AddComponent<QzAnalytics>();
        Engine.RunFrames(20, 1f / 60f);
    }

    /// <summary>
    /// The quotes are part of the search, so a name does not match inside a longer one.
    /// </summary>
    static int Count(IReadOnlyList<string> lines, string name) => lines.Count(line => line.Contains('"' + name + '"'));

    [Fact]
    public void Every_start_up_logs_in_but_the_launch_is_sent_once_per_run()
    {
        StartUp();
        // Clears the engine for a second start-up within the same run.
        Engine.Reset();
        StartUp();
        Assert.Equal(2, Count(AnalyticsEvents.ReadAll(), AnalyticsEvents.loginEventName));
        Assert.Equal(1, Count(AnalyticsEvents.ReadAll(), "GameLaunched"));
        Assert.Equal(1, Count(DesignEvents.ReadAll(), "GameLaunched"));
    }
}
