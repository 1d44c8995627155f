namespace Game;

/// <summary>Whether the game sees a network: ads are asked for and the loading screen waits only when it does.</summary>
public static class Reachability
{
    /// <summary>Tests pin the answer; null asks the system.</summary>
    internal static bool? pinned;

    public static bool online => pinned ?? Application.internetReachability != NetworkReachability.NotReachable;
}
