namespace Platform.RaylibHost;

/// <summary>Shrinks a requested window to the screen, so a huge --size cannot ask for gigabytes of frame buffer.</summary>
public static class WindowFit
{
    /// <summary>The window size to open, and a note for the player when it is smaller than asked.</summary>
    public static (int width, int height, string? note) Fit(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return (width, height, null);
        int fitWidth = Math.Min(width, screenWidth), fitHeight = Math.Min(height, screenHeight);
        return (fitWidth, fitHeight,
            $"the window asked for ({width}x{height}) is larger than the screen ({screenWidth}x{screenHeight}); it opens at {fitWidth}x{fitHeight}");
    }
}
