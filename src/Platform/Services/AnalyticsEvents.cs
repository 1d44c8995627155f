namespace Platform;

/// <summary>
/// The first analytics sink: named events with optional parameters and a predefined login event, appended
/// as JSON lines to <c>analytics-events.jsonl</c> in the data folder. Nothing leaves the machine.
/// </summary>
public static class AnalyticsEvents
{
    public const string fileName = "analytics-events.jsonl";

    /// <summary>The name under which <see cref="LogLogin"/> logs.</summary>
    public const string loginEventName = "login";

    static readonly JsonLinesLog log = new(fileName);

    /// <summary>While false, events are dropped.</summary>
    public static bool collectionEnabled { get; set; } = true;

    /// <summary>
    /// The sink's start-up check. It answers through a task, as a remote service would; the local sink
    /// needs nothing, so the answer is <see cref="AnalyticsDependencyStatus.Available"/> at once.
    /// </summary>
    public static Task<AnalyticsDependencyStatus> CheckDependenciesAsync() =>
        Task.FromResult(AnalyticsDependencyStatus.Available);

    public static void LogEvent(string name) => LogEvent(name, []);

    public static void LogEvent(string name, params ReadOnlySpan<(string name, object? value)> parameters)
    {
        if (collectionEnabled) log.Append(name, parameters);
    }

    public static void LogLogin() => LogEvent(loginEventName);

    /// <summary>Every line logged (tools and tests).</summary>
    public static IReadOnlyList<string> ReadAll() => log.ReadAll();

    internal static void Close() => log.Close();
}
