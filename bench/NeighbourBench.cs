using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The story scene headless at a level where the neighbour patrols the yard and the footprint trail is laid: one
/// frame with her at work, against the same frame with her taken out (the difference is her logic and senses).
/// </summary>
[MemoryDiagnoser]
public class NeighbourBench
{
    [Params(true, false)]
    public bool neighbour { get; set; }

    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "neighbour-bench-" + Guid.NewGuid().ToString("N"));
        Game.GameStatics.Reset();
        DataFolder.Configure(folder);
        PlayerPrefs.SetInt("TutorialDone", 1);
        Game.GameScenes.RegisterAll();
        Game.GameSettings.storyLevel = 6;
        SceneManager.LoadScene(1);
        Engine.RunFrames(3, 1f / 60f);
        Game.gameplayControllerStoryMode.instance!.closeObjectives();
        var her = Object.FindObjectOfType<Game.neighbourAI>()!;
        // Far from the player's start, so she patrols and checks without ever spotting: the steady state.
        her.Player!.transform.position = new Vector3(-18f, 0f, -14f);
        if (!neighbour) her.gameObject.SetActive(false);
        Engine.RunFrames(600, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Game.GameStatics.Reset();
        DataFolder.Configure(null);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Benchmark]
    public void StoryFrame() => Engine.Step(1f / 60f);
}
