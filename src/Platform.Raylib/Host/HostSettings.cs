namespace Platform.RaylibHost;

/// <summary>How the window opens: its landscape size (portrait swaps it), full screen, and whether to wait for vertical sync.</summary>
public sealed record HostSettings(int width = 1280, int height = 720, bool fullscreen = false, bool vsync = true, string title = "Backyard Mischief");
