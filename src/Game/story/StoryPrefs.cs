namespace Game;

/// <summary>The saved keys the story mode reads and writes, and the level-unlock key of each level index.</summary>
public static class StoryPrefs
{
    public const string coins = "coins", levelSelected = "levelSelected", currentStoryLevel = "currentStoryLevel",
        tutorialDone = "TutorialDone", sound = "sound", music = "music", sensitivity = "sensitivity", sfx = "SFX", slingshot = "slingshot";

    public const int levelCount = 10;

    /// <summary>The unlock key of a level index: "12" for index 0, then "levelunlock1" to "levelunlock9".</summary>
    public static string UnlockKey(int level) => level == 0 ? "12" : "levelunlock" + level;

    /// <summary>The reward for clearing a level index.</summary>
    public static int LevelReward(int level) => level * 100 + 50;

    /// <summary>"levelSelected" as a playable index: a damaged or out-of-range value plays the nearest level.</summary>
    public static int SelectedLevel() => Math.Clamp(PlayerPrefs.GetInt(levelSelected), 0, levelCount - 1);
}
