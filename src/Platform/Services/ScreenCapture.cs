namespace Platform;

/// <summary>
/// Saves a picture of the screen (3D and UI) as a PNG. The capture is a request the host fulfils when it next
/// draws a frame; a headless run draws nothing and writes nothing. Whether the file was written shows in the file
/// itself, so a caller that must know looks for it once the frame has been drawn.
/// </summary>
public static class ScreenCapture
{
    static string? request;

    // The request belongs to the host, which a world reset drops.
    static ScreenCapture() => Engine.WorldReset += static () => request = null;

    /// <summary>Asks for the next frame in <paramref name="filename"/>: an absolute path, or one inside the data folder.</summary>
    public static void CaptureScreenshot(string filename)
        => request = Path.IsPathRooted(filename) ? filename : Path.Combine(DataFolder.path, filename);

    /// <summary>The file asked for since the host last looked, if any.</summary>
    internal static string? TakeRequest()
    {
        var path = request;
        request = null;
        return path;
    }
}
