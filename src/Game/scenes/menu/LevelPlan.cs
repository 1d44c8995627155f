namespace Game;

/// <summary>The name and colour of each story level's card; the objective comes from the level's own plan.</summary>
public static class LevelPlan
{
    public sealed record Level(string title, Color colour);

    public static readonly Level[] levels =
    [
        new("Kitchen Caper", Color.Hex("#F28C38")),
        new("Garden Havoc", Color.Hex("#5DBB4C")),
        new("Glass Breaker", Color.Hex("#4FA3F7")),
        new("Wash Day", Color.Hex("#3CC6C6")),
        new("Lights Out", Color.Hex("#8C6CF0")),
        new("Paint Job", Color.Hex("#F2557A")),
        new("Bird Brained", Color.Hex("#E0B12E")),
        new("Home Run", Color.Hex("#E8643C")),
        new("Living Room Wreck", Color.Hex("#C45BD6")),
        new("Shock Therapy", Color.Hex("#33B5E5")),
    ];

    public static string Objective(int level) => StoryLevelPlan.For(level).objective;
}
