namespace Platform;

/// <summary>What the command line asked the game to start with; the executable fills it before the first scene loads.</summary>
public static class LaunchOptions
{
    /// <summary>The build index of the first scene.</summary>
    public static int scene { get; set; }

    /// <summary>The story level to open (with the story scene), when one was asked for.</summary>
    public static int? level { get; set; }

    /// <summary>Started with --offline: the network reads as unreachable.</summary>
    public static bool offline { get; set; }
}
