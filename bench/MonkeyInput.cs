using Raylib_cs;

namespace Bench;

/// <summary>What the run's player is doing: the pointer, its button, the keys held, the window's size and focus.</summary>
internal sealed class MonkeyInput
{
    public Vector2 pointer;
    public bool pressed, focused = true;
    public (int width, int height)? resize;
    public readonly HashSet<KeyCode> held = [];

    public void Apply(bool windowed)
    {
        foreach (var key in held) InputFeed.SetKey(key, true);
        InputFeed.SetMouse(pointer, pressed, held.Contains(KeyCode.Mouse1), false);
        // While a full-screen ad or the consent question is up the game gets nothing, as on the real host.
        if (AdNetwork.capturesInput) InputFeed.ReleaseAll();
        Engine.NotifyFocus(focused);
        if (resize is not { } size) return;
        resize = null;
        if (windowed) Raylib.SetWindowSize(size.width, size.height);
        else (Screen.width, Screen.height) = size;
    }
}
