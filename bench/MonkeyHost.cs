using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The host of a chaos run: headless, or the real window when a display is present. Either way the game's
/// input is the run's own (<see cref="MonkeyInput"/>), written over whatever the window reported.
/// </summary>
internal sealed class MonkeyHost(MonkeyInput input, RaylibHost? window) : IHost
{
    public void PollInput()
    {
        if (window is not null) window.PollInput();
        else InputFeed.BeginFrame();
        input.Apply(window is not null);
    }

    public void Render() => window?.Render();
}
