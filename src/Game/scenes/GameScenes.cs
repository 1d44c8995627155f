namespace Game;

/// <summary>Registers every scene of the game in build-index order: 0 the main menu, 1 the story; the mini-games and development scenes follow.</summary>
public static class GameScenes
{
    /// <summary>Safe to call more than once per process (the registry is rebuilt from scratch).</summary>
    public static void RegisterAll()
    {
        // Every scene's spoken lines show as captions.
        CaptionStrip.Install();
        if (SceneManager.sceneCountInBuildSettings > 0) return;
        SceneManager.Register("Menu", MenuScene.Build);
        SceneManager.Register("Story", StoryScene.Build);
        SceneManager.Register("Runner", RunnerScene.Build);
        // The tap-shooter: its start-up splash (what the menu opens), then its level scene.
        SceneManager.Register("TapShooter", TapShooterStartScene.Build);
        SceneManager.Register(InitManager.gameSceneName, TapShooterScene.Build);
        // Development scenes for looking at the platform and the scenery on their own.
        SceneManager.Register("UiShowcase", UiShowcaseScene.Build);
        SceneManager.Register("RenderTest", RenderTestScene.Build);
        SceneManager.Register("Neighbourhood", static _ => NeighbourhoodScene.Build(night: false));
        SceneManager.Register("NeighbourhoodNight", static _ => NeighbourhoodScene.Build(night: true));
        SceneManager.Register("CharacterShowcase", CharacterShowcaseScene.Build);
        foreach (var (name, night, outdoors) in PropCatalogueScene.Variants) SceneManager.Register(name, _ => PropCatalogueScene.Build(night, outdoors));
    }
}
