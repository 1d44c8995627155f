namespace Game.Tests.Story;

/// <summary>Plays a real story level through the game's own controls: the look area, the joystick and the buttons.</summary>
public class StoryPlaythroughTests
{
    const float frame = 1f / 60f;

    static Vector2 Centre(Component c)
    {
        var r = RectTransform.Of(c.gameObject).screenRect;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }

    static void Mouse(Vector2 at, bool down)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(at, down, false, false);
        Engine.Step(frame);
    }

    static void Click(Component target)
    {
        var at = Centre(target);
        Mouse(at, false);
        Mouse(at, true);
        Mouse(at, false);
    }

    /// <summary>Drags on the look area until the view points at <paramref name="target"/>, as a finger would.</summary>
    static void Aim(look view, Vector3 target)
    {
        var area = view.fixedTouch!;
        var start = Centre(area) + new Vector2(0f, 120f);
        Mouse(start, false);
        Mouse(start, true);
        for (int i = 0; i < 40; i++)
        {
            var (yawError, pitchError) = Errors(view, target);
            if (MathF.Abs(yawError) < 1.5f && MathF.Abs(pitchError) < 1.5f) break;
            var drag = new Vector2(yawError / (view.speed * frame), -pitchError / (0.5f * frame * view.speed));
            drag.X = Math.Clamp(drag.X, -600f, 600f);
            drag.Y = Math.Clamp(drag.Y, -600f, 600f);
            Mouse(area.PointerOld + drag, true);
        }
        Mouse(area.PointerOld, false);
    }

    static (float yaw, float pitch) Errors(look view, Vector3 target)
    {
        var eye = view.cameraT!.transform.position;
        var to = target - eye;
        float yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        return (Mathf.DeltaAngle(view.player!.transform.eulerAngles.Y, yaw), pitch - view.pitch);
    }

    static void Walk(Joystick stick, int frames)
    {
        var centre = Centre(stick);
        Mouse(centre, false);
        Mouse(centre, true);
        for (int i = 0; i < frames; i++) Mouse(centre + new Vector2(0f, 110f), true);
        Mouse(centre + new Vector2(0f, 110f), false);
    }

    static Vector3 AimPoint(GameObject target)
    {
        var solid = target.GetComponentInChildren<Collider>()!;
        return solid.bounds.center;
    }

    [Fact]
    public void Level_two_is_won_by_walking_to_each_objective_and_using_it()
    {
        using var fixture = new StoryFixture();
        PlayerPrefs.SetInt("TutorialDone", 1);
        PlayerPrefs.SetInt("currentStoryLevel", 1); // level 2 is the furthest this player has reached
        GameScenes.RegisterAll();
        GameSettings.storyLevel = 1;
        SceneManager.LoadScene(1);
        StoryFixture.Frames(3);

        var flow = gameplayControllerStoryMode.instance!;
        var script = flow.levelControllers[1]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        var stick = body.Joystick!;
        var interact = body.interactButton!.GetComponent<Button>()!;
        Assert.True(flow.mission_Objective!.gameObject.activeSelf);

        Click(GameObject.Find("Let's go! Button")!.GetComponent<Button>()!);
        Assert.False(flow.mission_Objective.gameObject.activeSelf);
        Assert.True(script.armed);

        foreach (var objective in script.objectives.ToList())
        {
            for (int attempt = 0; attempt < 40 && objective.activeSelf; attempt++)
            {
                var aim = AimPoint(objective);
                Aim(body.lookScript!, aim);
                Mouse(Vector2.zero, false);
                if (body.interactionObject == objective && interact.gameObject.activeSelf) Click(interact);
                else if (new Vector2(aim.X - body.transform.position.X, aim.Z - body.transform.position.Z).Length() > 2.2f) Walk(stick, 12);
                else Walk(stick, 2);
            }
            Assert.False(objective.activeSelf, $"could not reach and use {objective.name}");
        }

        Assert.True(flow.isCleared);
        Assert.True(flow.clearPanel!.activeSelf);
        Assert.Equal("150", flow.coinsEarned!.text);
        Assert.Equal(150, PlayerPrefs.GetInt("coins"));
        Assert.Equal(2, PlayerPrefs.GetInt("currentStoryLevel"));
        Assert.Equal(1, PlayerPrefs.GetInt("levelunlock1"));
        Assert.Contains(AnalyticsEvents.ReadAll(), l => l.Contains("StoryModeLevelLoaded_2"));
        Assert.Contains(AnalyticsEvents.ReadAll(), l => l.Contains("StoryModeLevelCleared_2"));
        Assert.Contains(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Loaded_2"));
        Assert.Contains(DesignEvents.ReadAll(), l => l.Contains("Story Mode Level Cleared  2"));
        Assert.True(File.Exists(Path.Combine(fixture.folder, AnalyticsEvents.fileName)));
        Assert.True(File.Exists(Path.Combine(fixture.folder, DesignEvents.fileName)));

        Click(flow.nextButtonObject!.GetComponent<Button>()!);
        StoryFixture.Frames(3);
        Assert.Equal(2, PlayerPrefs.GetInt("levelSelected"));
        var next = Object.FindObjectOfType<gameplayControllerStoryMode>()!;
        Assert.True(next == gameplayControllerStoryMode.instance, "the new flow holds the slot");
        Assert.True(next.levelControllers[2]!.activeSelf);
        Assert.Equal(2, next.currentLevel);
    }
}

public class FirstLevelTests
{
    [Fact]
    public void The_first_level_plays_its_intro_then_the_cupboard_shot_and_ends_through_its_ending_shot()
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("TutorialDone", 1);
        GameScenes.RegisterAll();
        GameSettings.storyLevel = 0;
        SceneManager.LoadScene(1);
        StoryFixture.Frames(3);
        var flow = gameplayControllerStoryMode.instance!;
        var video = flow.videoPlayer!.GetComponent<VideoPlayer>()!;
        var script = flow.levelControllers[0]!.GetComponent<levelController>()!;
        Assert.True(VideoPlayer.onScreen == video);
        Assert.False(script.gameObject.activeSelf);

        video.Skip();
        StoryFixture.Frames(2);
        Assert.True(script.gameObject.activeSelf);
        Assert.True(flow.mission_Objective!.gameObject.activeSelf);

        flow.closeObjectives();
        var shots = Object.FindObjectOfType<camGoToObject>()!;
        StoryFixture.Frames(30);
        Assert.True(shots.inCinematicView);
        Assert.False(flow.gameplayPanel!.activeSelf);
        StoryFixture.Frames(60 * 12);
        Assert.False(shots.inCinematicView);
        Assert.True(flow.gameplayPanel.activeSelf);
        Assert.Equal(neighbourAI.States.Patrolling, Object.FindObjectOfType<neighbourAI>()!.currentState);

        foreach (var objective in script.objectives.ToList()) objective.GetComponent<interactable>()!.interact();
        Assert.False(flow.isCleared);
        StoryFixture.Frames(60 * 4);

        Assert.True(flow.isCleared);
        Assert.Equal(50, PlayerPrefs.GetInt("coins"));
    }
}
