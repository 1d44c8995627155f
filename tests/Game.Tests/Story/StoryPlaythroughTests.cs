/*
 * Plays two story levels from load to win, sending its input through StoryInput and reading the
 * outcome from gameplayControllerStoryMode, PlayerPrefs and the event logs. Each test opens a
 * StoryFixture, loads a level, closes the objectives, then works through the level's objectives in
 * turn. Levels are indexed from zero in code and in the saved keys, while the event names count
 * from one. The neighbour is switched off before the objectives are tackled, so a win here says
 * nothing about evading her.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>Plays a real story level through the game's own controls: the look area, the joystick and the buttons.</summary>
public class StoryPlaythroughTests
{
    [Fact]
    public void Level_two_is_won_by_throwing_pots_at_her_pots_and_gnomes()
    {
        using var fixture = new StoryFixture();
        // The key holds a zero-based index, and LoadLevel does not write it. The win has to raise
        // it from 1 to 2 further down.
        PlayerPrefs.SetInt("currentStoryLevel", 1); // level 2 is the furthest this player has reached
        LoadLevel(1);
        WithoutTheNeighbour();

        var flow = gameplayControllerStoryMode.instance!;
        var script = flow.levelControllers[1]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        Assert.True(flow.mission_Objective!.gameObject.activeSelf);

        Click(GameObject.Find("Let's go! Button")!.GetComponent<Button>()!);
        Assert.False(flow.mission_Objective.gameObject.activeSelf);
        Assert.True(script.armed);

        var start = body.transform.position;
        // The loop runs over a copy, because changing a list while foreach walks it throws, and a
        // smashed objective may leave the list.
        foreach (var objective in script.objectives.ToList())
        {
            Assert.True(ImpactInput.Break(1, body, start, objective), "could not smash " + objective.name);
            // A destroyed object converts to false, so this passes only once the objective is gone
            // from the scene.
            Assert.False(objective, objective.name + " still stands");
        }
        // Gives the win up to 60 frames, one second, to register after the last smash, and stops
        // as soon as it does.
        for (int i = 0; i < 60 && !flow.isCleared; i++) Wait(1);

        Assert.True(flow.isCleared);
        Assert.True(flow.clearPanel!.activeSelf);
        Assert.Equal("150", flow.coinsEarned!.text);
        // The panel shows the reward alone, while the saved purse is the first-run amount plus
        // that reward.
        Assert.Equal(FirstRunDefaults.startingCoins + 150, PlayerPrefs.GetInt("coins"));
        Assert.Equal(2, PlayerPrefs.GetInt("currentStoryLevel"));
        Assert.Equal(1, PlayerPrefs.GetInt("levelunlock1"));
        // Level index 1 is logged as 2. The texts must match to the letter, including the two
        // spaces in the last design event.
        Assert.Contains(AnalyticsEvents.ReadAll(), l => l.Contains("StoryModeLevelLoaded_2"));
        Assert.Contains(AnalyticsEvents.ReadAll(), l => l.Contains("StoryModeLevelCleared_2"));
        Assert.Contains(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Loaded_2"));
        Assert.Contains(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Cleared  2"));
        Assert.True(File.Exists(Path.Combine(fixture.folder, AnalyticsEvents.fileName)));
        Assert.True(File.Exists(Path.Combine(fixture.folder, DesignEvents.fileName)));

        Click(flow.nextButtonObject!.GetComponent<Button>()!);
        StoryFixture.Frames(3);
        Assert.Equal(2, PlayerPrefs.GetInt("levelSelected"));
        // Looked up afresh, since flow belongs to the scene that was just left. The static
        // instance must have moved on to the new scene's controller as well.
        var next = Object.FindObjectOfType<gameplayControllerStoryMode>()!;
        Assert.True(next == gameplayControllerStoryMode.instance, "the new flow holds the slot");
        Assert.True(next.levelControllers[2]!.activeSelf);
        Assert.Equal(2, next.currentLevel);
    }
}

/// <summary>
/// Takes level index 0 through its fixed order: intro video, objectives panel, opening shot, play,
/// ending cut scene, win.
/// </summary>
public class FirstLevelTests
{
    [Fact]
    public void The_first_level_plays_its_intro_then_the_cupboard_shot_and_ends_through_its_cut_scene()
    {
        using var _ = new StoryFixture();
        LoadLevel(0);
        var flow = gameplayControllerStoryMode.instance!;
        var video = flow.videoPlayer!.GetComponent<VideoPlayer>()!;
        var script = flow.levelControllers[0]!.GetComponent<levelController>()!;
        // While the video is on screen the level object stays inactive. It wakes only after the
        // skip below.
        Assert.True(VideoPlayer.onScreen == video);
        Assert.False(script.gameObject.activeSelf);

        Press(KeyCode.Space); // skips the video, as a player does
        StoryFixture.Frames(2);
        Assert.True(script.gameObject.activeSelf);
        Assert.True(flow.mission_Objective!.gameObject.activeSelf);

        Press(KeyCode.Return);
        var shots = Object.FindObjectOfType<camGoToObject>()!;
        // Half a second in, the opening shot is still running and the gameplay panel is hidden.
        // The 12 seconds of frames after that are enough for it to finish.
        StoryFixture.Frames(30);
        Assert.True(shots.inCinematicView);
        Assert.False(flow.gameplayPanel!.activeSelf);
        StoryFixture.Frames(60 * 12);
        Assert.False(shots.inCinematicView);
        Assert.True(flow.gameplayPanel.activeSelf);
        // Has to be checked before she is switched off below.
        Assert.Equal(neighbourAI.States.Patrolling, Object.FindObjectOfType<neighbourAI>()!.currentState);

        // The pranks themselves, through aim and E (she is taken out so she cannot catch the player meanwhile).
        WithoutTheNeighbour();
        var body = Object.FindObjectOfType<controller>()!;
        var start = body.transform.position;
        foreach (var objective in script.objectives.ToList())
        {
            Assert.True(AimFromAWalkableSpot(body, start, objective), "could not aim at " + objective.name);
            Press(KeyCode.E);
        }
        // The last prank does not clear the level at once: the cut scene starts within two frames,
        // and the win is expected only after it has had 15 seconds to play.
        Assert.False(flow.isCleared);
        StoryFixture.Frames(2);
        Assert.True(EndingCinematics.instance!.playing);
        StoryFixture.Frames(60 * 15);

        Assert.True(flow.isCleared);
        Assert.Equal(FirstRunDefaults.startingCoins + 50, PlayerPrefs.GetInt("coins"));
    }
}
