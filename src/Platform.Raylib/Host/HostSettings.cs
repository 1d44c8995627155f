namespace Platform.RaylibHost;

/// <summary>
/// How the window opens: its landscape size (portrait swaps it), full screen, whether to wait for vertical sync,
/// and its title (null: the game's <see cref="AppSettings.title"/>).
/// </summary>
public sealed record HostSettings(int width = 1280, int height = 720, bool fullscreen = false, bool vsync = true, string? title = null);
