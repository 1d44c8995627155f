namespace Bench;

/// <summary>The main menu as the game opens on it (its backdrop and panels; nothing is clicked).</summary>
internal sealed class MenuFrameScene : FrameScene
{
    public override string name => "main menu";

    public override void Load()
    {
        PlayerPrefs.SetInt("TutorialDone", 1);
        Game.GameScenes.RegisterAll();
        SceneManager.LoadScene(0);
    }

    public override void Settle() => Steps(120);
}
