namespace Game;

/// <summary>What this game tells the engine at start-up, and what the command line asked the game to open.</summary>
public static class GameSettings
{
    public static readonly AppSettings app = new()
    {
        title = "Backyard Mischief",
        dataFolderName = "backyard-mischief",
        identifier = "com.backyard.mischief",
        sponsoredLine = "Sponsored: a Backyard Mischief house ad",
        houseAds =
        [
            new("Run for it!", "Dodge cars and grab coins in the endless runner.", Color.Hex("#1D3557"), Color.Hex("#F4A261")),
            new("Quick on the draw?", "Pop the targets before the clock runs out.", Color.Hex("#2A9D8F"), Color.Hex("#E9C46A")),
            new("Stock up on mischief", "Water balloons, paint and darts in the shop.", Color.Hex("#6D597A"), Color.Hex("#FFB4A2")),
        ],
    };

    /// <summary>The story's build index (see <see cref="GameScenes.RegisterAll"/>).</summary>
    public const int storyScene = 1;

    /// <summary>The story level index (0 to <see cref="SavedKeys.levelCount"/> − 1) to open first, when one was asked for.</summary>
    public static int? storyLevel { get; set; }
}
