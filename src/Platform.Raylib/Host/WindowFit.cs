namespace Platform.RaylibHost;

/// <summary>
/// Shrinks a requested window to a limit (the screen, or the largest view the GL driver draws), so a huge
/// --size cannot ask for gigabytes of frame buffer.
/// </summary>
public static class WindowFit
{
    /// <summary>The window size to use, and a note for the player naming the limit when it is smaller than asked.</summary>
    public static (int width, int height, string? note) Fit(int width, int height, int limitWidth, int limitHeight, string limit = "the screen")
    {
        if (limitWidth <= 0 || limitHeight <= 0 || (width <= limitWidth && height <= limitHeight)) return (width, height, null);
        int fitWidth = Math.Min(width, limitWidth), fitHeight = Math.Min(height, limitHeight);
        return (fitWidth, fitHeight,
            $"the window asked for ({width}x{height}) is larger than {limit} ({limitWidth}x{limitHeight}); it is {fitWidth}x{fitHeight} instead");
    }
}
