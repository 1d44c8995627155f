namespace Game;

/// <summary>Scene 1: the story mode, all ten levels in the neighbour's house and yard.</summary>
public static class StoryScene
{
    public static void Build(Scene scene) => NeighbourhoodScene.Build(night: false);
}
