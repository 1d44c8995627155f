namespace Platform;

/// <summary>
/// The game's log. <see cref="logEnabled"/> switches the game's own lines off (the menu does);
/// the platform's warnings and errors always reach stderr.
/// </summary>
public static class Debug
{
    public static bool logEnabled { get; set; } = true;

    /// <summary>Where lines go; tests may capture them.</summary>
    public static Action<LogType, string> sink { get; set; } = WriteToConsole;

    public static void Log(object? message) { if (logEnabled) sink(LogType.Log, message?.ToString() ?? "Null"); }
    public static void LogWarning(object? message) { if (logEnabled) sink(LogType.Warning, message?.ToString() ?? "Null"); }
    public static void LogError(object? message) { if (logEnabled) sink(LogType.Error, message?.ToString() ?? "Null"); }
    public static void LogException(Exception e) => sink(LogType.Exception, e.ToString());

    internal static void PlatformWarning(string message) => sink(LogType.Warning, "[platform] " + message);
    internal static void PlatformError(string message) => sink(LogType.Error, "[platform] " + message);

    static void WriteToConsole(LogType type, string message)
    {
        if (type == LogType.Log) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"{type}: {message}");
    }

    internal static void Reset()
    {
        logEnabled = true;
        sink = WriteToConsole;
    }
}

public enum LogType { Log, Warning, Error, Exception }
