namespace Game;

/// <summary>Scene 0: the main menu.</summary>
public static class MenuScene
{
    public static void Build(Scene scene) => NeighbourhoodScene.Build(night: true);
}
