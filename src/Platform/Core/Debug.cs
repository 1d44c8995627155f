namespace Platform;

/// <summary>
/// The game's log. <see cref="logEnabled"/> switches the game's own lines off (the menu does);
/// the platform's warnings and errors always reach stderr. Plain lines go to stdout until
/// <see cref="WriteLinesTo"/> names a log file; then only warnings and errors reach the terminal.
/// </summary>
public static class Debug
{
    public static bool logEnabled { get; set; } = true;
    static TextWriter? logFile;

    /// <summary>Where lines go; tests may capture them.</summary>
    public static Action<LogType, string> sink { get; set; } = WriteToConsole;

    public static void Log(object? message) { if (logEnabled) sink(LogType.Log, message?.ToString() ?? "Null"); }
    public static void LogWarning(object? message) { if (logEnabled) sink(LogType.Warning, message?.ToString() ?? "Null"); }
    public static void LogError(object? message) { if (logEnabled) sink(LogType.Error, message?.ToString() ?? "Null"); }
    public static void LogException(Exception e) => sink(LogType.Exception, e.ToString());

    internal static void PlatformWarning(string message) => sink(LogType.Warning, "[platform] " + message);
    internal static void PlatformError(string message) => sink(LogType.Error, "[platform] " + message);

    /// <summary>
    /// Starts the log file afresh at <paramref name="path"/>: plain lines go there instead of stdout, and warnings
    /// and errors go there as well as to stderr. A file that cannot be written leaves the lines on stdout.
    /// </summary>
    public static void WriteLinesTo(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(path, append: false) { AutoFlush = true };
            logFile?.Dispose();
            logFile = writer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Warning: [platform] the log file {path} cannot be written ({e.Message}); log lines stay on the terminal");
        }
    }

    static void WriteToConsole(LogType type, string message)
    {
        if (type != LogType.Log) Console.Error.WriteLine($"{type}: {message}");
        if (logFile is null)
        {
            if (type == LogType.Log) Console.Out.WriteLine(message);
            return;
        }
        try { logFile.WriteLine(type == LogType.Log ? message : $"{type}: {message}"); }
        catch (IOException) { } // a full disk loses log lines, never the game
    }

    internal static void Reset()
    {
        logEnabled = true;
        sink = WriteToConsole;
        logFile?.Dispose();
        logFile = null;
    }
}

public enum LogType { Log, Warning, Error, Exception }
