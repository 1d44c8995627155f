namespace Game.Tests.Story;

/// <summary>A fresh engine and save folder per test, with the story scene or small hand-built fixtures.</summary>
public sealed class StoryFixture : IDisposable
{
    public readonly string folder = Path.Combine(Path.GetTempPath(), "story-tests-" + Guid.NewGuid().ToString("N"));

    public StoryFixture()
    {
        GameStatics.Reset();
        // The same dice every test, whatever ran before: flying pieces and random looks play out alike each run.
        Platform.Random.InitState(20261224);
        Directory.CreateDirectory(folder);
        DataFolder.Configure(folder);
    }

    public void Dispose()
    {
        GameStatics.Reset();
        DataFolder.Configure(null);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>A story flow with the given level as "levelSelected" and one level script per index, nothing else.</summary>
    public static gameplayControllerStoryMode Flow(int level, int totalObjectives = 3, Action<levelController>? configure = null)
    {
        PlayerPrefs.SetInt("levelSelected", level);
        gameplayControllerStoryMode flow;
        using (Engine.Building())
        {
            flow = new GameObject("flow").AddComponent<gameplayControllerStoryMode>();
            flow.clearPanel = Panel("clear");
            flow.failPanel = Panel("fail");
            flow.nextButtonObject = new GameObject("next");
            flow.levelControllers = new GameObject?[10];
            for (int i = 0; i < 10; i++)
            {
                var go = new GameObject("level " + i);
                go.SetActive(false);
                var script = go.AddComponent<levelController>();
                script.totalObjectives = totalObjectives;
                configure?.Invoke(script);
                flow.levelControllers[i] = go;
            }
        }
        Engine.Step(1f / 60f);
        return flow;
    }

    static GameObject Panel(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public static void Frames(int count, float seconds = 1f / 60f) => Engine.RunFrames(count, seconds);
}
