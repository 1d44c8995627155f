namespace Bench;

/// <summary>
/// The story scene at one level (index 0–9, as <c>--level</c> takes it) with its HUD and the objectives panel
/// closed, the player turning a full circle on the spot over the timed frames so every side of the house and
/// yard is in view in turn. Level index 0 opens with the intro video, which is skipped as a player would.
/// </summary>
internal sealed class StoryFrameScene(int level) : FrameScene
{
    Transform? player;

    public override string name => $"story level {level + 1} (index {level})";

    public override void Load() => LoadStory(level);

    /// <summary>The story scene at a level index, with the tutorial already done and the level's tool bought.</summary>
    public static void LoadStory(int level)
    {
        PlayerPrefs.SetInt("TutorialDone", 1);
        var record = Game.LevelRecords.For(level);
        foreach (var key in new[] { record.preReqItem, record.preReqAmmo })
            if (key.Length > 0) PlayerPrefs.SetInt(key, 30);
        Game.GameScenes.RegisterAll();
        Game.GameSettings.storyLevel = level;
        SceneManager.LoadScene(1);
    }

    public override void Settle()
    {
        IntoPlay();
        player = Object.FindObjectOfType<Game.controller>()?.transform
            ?? throw new InvalidOperationException($"{name}: the player never appeared");
    }

    /// <summary>From the load to play: the intro video (level index 0) and the opening shots skipped as they come, the objectives closed.</summary>
    public static void IntoPlay()
    {
        PlaySkipping(30);
        foreach (var button in Object.FindObjectsOfType<Button>())
            if (button.gameObject.name == "Let's go! Button") button.onClick.Invoke();
        PlaySkipping(90);
    }

    /// <summary>Plays on for a number of frames, skipping the intro video and opening shots as they come.</summary>
    public static void PlaySkipping(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (VideoPlayer.onScreen is { } video) video.Skip();
            else if (SkipButton() is { } skip) skip.onClick.Invoke();
            Steps(1);
        }
    }

    public override void Advance(int index, int count) => player!.Rotate(0f, 360f / count, 0f);

    public override void Face(float yaw) => player!.Rotate(0f, yaw, 0f);

    /// <summary>The cinematic bars' skip button while a level's opening shots play.</summary>
    static Button? SkipButton()
    {
        foreach (var button in Object.FindObjectsOfType<Button>())
            if (button.gameObject.name == "Skip Button" && button.gameObject.activeInHierarchy) return button;
        return null;
    }
}
