namespace Game;

/// <summary>
/// Sends one game event to both analytics sinks: the name as a design event, and the same name with every
/// space removed as a named event. Story level events differ by prefix per sink and use <see cref="Send(string, string)"/>.
/// </summary>
public static class GameEvents
{
    public static void Send(string name) => Send(name, name.Replace(" ", ""));

    public static void Send(string designEvent, string namedEvent)
    {
        DesignEvents.Add(designEvent);
        AnalyticsEvents.LogEvent(namedEvent.Replace(" ", ""));
    }

    /// <summary>n is the level index + 1.</summary>
    public static void LevelLoaded(int n) => Send("Story Mode Level Loaded_" + n, "StoryModeLevelLoaded_" + n);
    public static void LevelFailed(int n) => Send("Story Mode Level Failed  " + n, "StoryModeLevelFailed_" + n);
    public static void LevelCleared(int n) => Send("Story Mode Level Cleared  " + n, "StoryModeLevelCleared_" + n);
}
