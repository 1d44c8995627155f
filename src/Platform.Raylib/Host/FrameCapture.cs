using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>Saves what has been drawn so far this frame (3D and UI) as a PNG file.</summary>
public static class FrameCapture
{
    /// <summary>Call between drawing and EndDrawing. Creates the folder; false (with a log line) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.PlatformError($"cannot create the folder for the screenshot {path}: {e.Message}");
            return false;
        }
        // raylib batches 2D drawing: flush it so the UI is in the image.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) Debug.PlatformError($"could not write the screenshot {path}");
        return saved;
    }

    /// <summary>A fresh file name in the data folder's screenshots folder: screenshot-20250131-142501-123.png.</summary>
    public static string TimestampedPath()
        => Path.Combine(DataFolder.path, "screenshots", $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
