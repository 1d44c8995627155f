using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Keeps the window in the shape the game asks for: landscape or portrait (the mini-games), windowed or full
/// screen (also F11), and tells the game its size. A portrait window too tall for the monitor is scaled down.
/// </summary>
internal sealed class WindowShape(HostSettings settings)
{
    readonly int longSide = Math.Max(settings.width, settings.height);
    readonly int shortSide = Math.Min(settings.width, settings.height);
    bool portrait = settings.height > settings.width;

    public void Update()
    {
        if (Screen.TakeOrientationRequest() is { } orientation)
        {
            bool wantPortrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            bool wantLandscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
            if ((wantPortrait && !portrait) || (wantLandscape && portrait))
            {
                portrait = wantPortrait;
                Resize();
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Screen.fullScreen = !IsFull();
        if (Screen.TakeFullScreenRequest() is { } full && full != IsFull()) Raylib.ToggleBorderlessWindowed();
        Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.height = Math.Max(1, Raylib.GetScreenHeight());
    }

    static bool IsFull() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    void Resize()
    {
        if (IsFull()) return;
        int width = portrait ? shortSide : longSide, height = portrait ? longSide : shortSide;
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            float fit = MathF.Min(1f, MathF.Min(monitorWidth * 0.95f / width, monitorHeight * 0.92f / height));
            width = (int)(width * fit);
            height = (int)(height * fit);
        }
        Raylib.SetWindowSize(width, height);
    }
}
