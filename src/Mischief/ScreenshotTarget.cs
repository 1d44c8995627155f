namespace Mischief;

/// <summary>Checks before the run that a --screenshot file can be written, so a bad path is told at once and why.</summary>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="path"/> can take the PNG, else the reason in words.</summary>
    public static string? Problem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "it is not a PNG file name (it must end in .png)";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"it is not a usable path ({e.Message})"; }
        if (Directory.Exists(full)) return "it is a folder";
        string folder = Path.GetDirectoryName(full) ?? full;
        if (!Directory.Exists(folder)) return File.Exists(folder) ? $"{folder} is a file, not a folder" : $"there is no such folder: {folder}";
        bool existed = File.Exists(full);
        try
        {
            // Opening for writing without truncating proves the permission and leaves an existing file as it was.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (UnauthorizedAccessException) { return existed ? "permission denied: the file cannot be overwritten" : $"permission denied: nothing can be written in {folder}"; }
        catch (IOException e) { return e.Message; }
    }
}
