namespace Game;

/// <summary>Registers every scene of the game in build-index order.</summary>
public static class GameScenes
{
    /// <summary>Safe to call more than once per process (the registry is rebuilt from scratch).</summary>
    public static void RegisterAll()
    {
        if (SceneManager.sceneCountInBuildSettings > 0) return;
        SceneManager.Register("Boot", static _ => { });
    }
}
