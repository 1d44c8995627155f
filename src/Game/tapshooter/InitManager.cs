using System.Collections;

namespace Game;

/// <summary>The tap-shooter's start-up: half a second of its splash, then the scene named "Game".</summary>
public class InitManager : Behaviour
{
    public const string gameSceneName = "Game";

    public override void Start() => StartCoroutine(LoadGame());

    IEnumerator LoadGame()
    {
        yield return new WaitForSeconds(0.5f);
        SceneManager.LoadScene(gameSceneName);
    }
}
