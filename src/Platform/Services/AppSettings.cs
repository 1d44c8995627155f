namespace Platform;

/// <summary>
/// What the engine needs to know of the game it runs: its title, its data folder's name, its package identifier
/// and its house ads. The game fills one in and hands it to <see cref="Use"/> before the engine runs; the
/// defaults name no game.
/// </summary>
public sealed record AppSettings
{
    public string title { get; init; } = "Game";

    /// <summary>The data folder's name under the user's data directory (a <c>--data-dir</c> replaces the whole path).</summary>
    public string dataFolderName { get; init; } = "game";

    /// <summary>The package identifier; the store page of the game is named by it.</summary>
    public string identifier { get; init; } = "com.example.game";

    /// <summary>The small print under a full-screen house ad.</summary>
    public string sponsoredLine { get; init; } = "Sponsored";

    /// <summary>The house ads the local ad network shows, in turn; at least one.</summary>
    public IReadOnlyList<AdCreative> houseAds { get; init; } =
        [new("Your ad here", "A house ad of this game.", Color.Hex("#1D3557"), Color.Hex("#F4A261"))];

    public static AppSettings current { get; private set; } = new();

    /// <summary>Call before anything opens the data folder.</summary>
    public static void Use(AppSettings settings)
    {
        if (settings.houseAds.Count == 0) throw new ArgumentException("a game needs at least one house ad", nameof(settings));
        current = settings;
    }
}
