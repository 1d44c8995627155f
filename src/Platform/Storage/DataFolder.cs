namespace Platform;

/// <summary>
/// The folder that holds the save, the analytics logs and screenshots: the <c>--data-dir</c> folder when one
/// was given, else <c>$XDG_DATA_HOME/NAME</c>, else <c>~/.local/share/NAME</c>, NAME being the game's
/// <see cref="AppSettings.dataFolderName"/>.
/// It is created on first use. When it cannot be created or written, one warning says so,
/// <see cref="writable"/> is false and the stores keep everything in memory for the session.
/// </summary>
public static class DataFolder
{
    /// <summary>The file whose lock says a copy of the game is running on the folder.</summary>
    public const string lockFileName = "running.lock";

    static readonly Lock gate = new();
    static FileStream? claim;
    static string? overridePath;
    static string? resolvedPath;
    static bool ready, writableState;

    /// <summary>
    /// Points the data folder at <paramref name="path"/> (null: the default). The executable calls it before
    /// anything is saved; stores already open on the old folder are closed and reopen lazily on the new one.
    /// </summary>
    public static void Configure(string? path)
    {
        PlayerPrefs.Close();
        AnalyticsEvents.Close();
        DesignEvents.Close();
        lock (gate)
        {
            claim?.Dispose();
            claim = null;
            overridePath = string.IsNullOrWhiteSpace(path) ? null : path;
            resolvedPath = null;
            ready = false;
        }
    }

    /// <summary>The folder's absolute path (created on first use, when it can be).</summary>
    public static string path
    {
        get { EnsureReady(); return resolvedPath!; }
    }

    /// <summary>False when the folder could not be created or written: saves and logs then live in memory.</summary>
    public static bool writable
    {
        get { EnsureReady(); return writableState; }
    }

    /// <summary>
    /// Claims the folder for this process until it ends (or the folder is changed), so that two copies of the
    /// game never write over each other's progress. False when another running copy holds it. The lock is the
    /// operating system's, so a copy that crashed or was killed leaves nothing behind to clear. A folder that
    /// cannot be written needs no claim: nothing is saved there.
    /// </summary>
    public static bool Claim()
    {
        EnsureReady();
        lock (gate)
        {
            if (claim is not null || !writableState) return true;
            try
            {
                // FileShare.None takes an exclusive advisory lock (flock) on Unix and a sharing lock on Windows.
                claim = new FileStream(Path.Combine(resolvedPath!, lockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    static void EnsureReady()
    {
        lock (gate)
        {
            if (ready) return;
            resolvedPath = Resolve();
            writableState = Prepare(resolvedPath);
            ready = true;
        }
    }

    static string Resolve()
    {
        if (overridePath is not null) return AbsoluteOrAsGiven(overridePath);

        // Relative values of XDG_DATA_HOME are invalid by the XDG rules and are ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string folderName = AppSettings.current.dataFolderName;
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, folderName);

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", folderName);
    }

    static string AbsoluteOrAsGiven(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (ArgumentException) { return path; }
    }

    /// <summary>Creates the folder and proves it takes a file; false (with one warning) when it does not.</summary>
    static bool Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.PlatformWarning(
                $"the data folder {folder} cannot be created or written ({e.Message}); " +
                "settings, progress and analytics are kept in memory and lost when the game closes");
            return false;
        }
    }
}
