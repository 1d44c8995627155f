using System.Diagnostics;

namespace Bench;

/// <summary>Stands between the engine and the real host and times each <see cref="IHost.Render"/>: the host's whole drawing of a frame.</summary>
internal sealed class RenderTimer(IHost inner) : IHost
{
    readonly Stopwatch clock = new();

    public double lastRenderMilliseconds { get; private set; }

    public void PollInput() => inner.PollInput();

    public void Render()
    {
        clock.Restart();
        inner.Render();
        lastRenderMilliseconds = clock.Elapsed.TotalMilliseconds;
    }
}
