namespace Platform;

/// <summary>
/// The second analytics sink: design events, bare or with one value, appended as JSON lines to
/// <c>analytics-design.jsonl</c> in the data folder (the value goes in the line's params as "value").
/// </summary>
public static class DesignEvents
{
    public const string fileName = "analytics-design.jsonl";

    static readonly JsonLinesLog log = new(fileName);

    /// <summary>Opens the log now, so that a problem with it is reported at start-up rather than at the first event.</summary>
    public static void Initialize() => log.Open();

    public static void Add(string eventId) => log.Append(eventId, []);

    public static void Add(string eventId, float value) => log.Append(eventId, [("value", value)]);

    /// <summary>Every line logged (tools and tests).</summary>
    public static IReadOnlyList<string> ReadAll() => log.ReadAll();

    internal static void Close() => log.Close();
}
