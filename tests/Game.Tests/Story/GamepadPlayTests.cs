/*
 * Drives story levels by feeding pad states frame by frame and reading the result from the player,
 * the game flow and the on-screen badges. StartLevel8 gives three of the tests a level without the
 * neighbour, its objectives panel already closed by the pad. The others load level 0, one to play
 * it from intro to pay and one to read the door button's label. Pad feeds a held state for a
 * frame, so a test lets go of a stick or button by feeding a neutral one.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>A story level with a pad alone: sticks walk and look, the face buttons act, the bumpers change tools, Start pauses.</summary>
public class GamepadPlayTests
{
    static readonly Vector2 none = Vector2.Zero;

    /// <summary>
    /// Needs a StoryFixture already in place, and anything the player should own has to be given
    /// before this call, since it loads the level.
    /// </summary>
    static controller StartLevel8()
    {
        LoadLevel(8);
        WithoutTheNeighbour();
        PressPad(GamepadButtons.South); // A closes the objectives
        Wait(2);
        return Object.FindObjectOfType<controller>()!;
    }

    [Fact]
    public void The_left_stick_walks_and_the_right_stick_turns_the_view_at_the_look_speed()
    {
        using var _ = new StoryFixture();
        var body = StartLevel8();
        var view = body.lookScript!;
        var start = body.transform.position;
        var forward = body.transform.forward;
        // Taken before the walk, so the turn measured further down also relies on walking not
        // changing the heading.
        float yaw = body.transform.eulerAngles.Y;

        for (int i = 0; i < 30; i++) Pad(new Vector2(0f, 1f), none);
        Pad(none, none);
        Assert.True(Vector3.Dot(body.transform.position - start, forward) > 0.5f, "the stick walked the player forward");
        var stopped = body.transform.position;
        Wait(10);
        Assert.Equal(stopped, body.transform.position); // let go, the player stops

        for (int i = 0; i < 30; i++) Pad(none, new Vector2(0.5f, 0f));
        // Thirty frames at half stick turn as far as fifteen at full stick. DeltaAngle takes the
        // shortest way round, so a turn from 350 to 10 degrees reads as 20, and the match is to
        // one decimal.
        Assert.Equal(30 * 0.5f * look.stickDegreesPerSecond * view.speed * frame, Mathf.DeltaAngle(yaw, body.transform.eulerAngles.Y), 1);
        float pitch = view.pitch;
        for (int i = 0; i < 10; i++) Pad(none, new Vector2(0f, 1f));
        Assert.True(view.pitch < pitch, "pushing the stick up looks up");
    }

    [Fact]
    public void The_bumpers_cycle_the_owned_tools_and_X_fires_while_held()
    {
        using var _ = new StoryFixture();
        Own(("slingshot", 1), ("slingshotStones", 10), ("nerfGun", 1), ("nerfBullets", 10));
        var body = StartLevel8();
        var fire = body.attackButton!.GetComponent<FireButton>()!;

        var chosen = new List<int>();
        // With two tools owned, the third press to the right wraps round to the slingshot, and the
        // one to the left then wraps back to the nerf gun.
        foreach (var bumper in new[] { GamepadButtons.RightShoulder, GamepadButtons.RightShoulder, GamepadButtons.RightShoulder, GamepadButtons.LeftShoulder })
        {
            PressPad(bumper);
            chosen.Add(body.activeWeapon);
        }
        Assert.Equal([ToolOwnership.slingshot, ToolOwnership.nerfGun, ToolOwnership.slingshot, ToolOwnership.nerfGun], chosen); // round the owned tools, as the wheel

        // Two frames in a row with the button down show that fire stays down while held; the
        // neutral frame after them releases it.
        Pad(none, none, GamepadButtons.West);
        Pad(none, none, GamepadButtons.West);
        Assert.True(fire.isDown);
        Pad(none, none);
        Assert.False(fire.isDown);
    }

    [Fact]
    public void Start_pauses_and_resumes_B_backs_out_and_pulling_the_pad_out_pauses()
    {
        using var _ = new StoryFixture();
        StartLevel8();
        var flow = gameplayControllerStoryMode.instance!;

        PressPad(GamepadButtons.Start);
        Assert.True(flow.pausePanel!.activeSelf);
        PressPad(GamepadButtons.Start);
        Assert.False(flow.pausePanel.activeSelf);
        PressPad(GamepadButtons.Start);
        PressPad(GamepadButtons.East);
        Assert.False(flow.pausePanel.activeSelf);
        // Backing out has to restore the time scale as well as hide the panel, or the game would
        // stay frozen.
        Assert.Equal(1f, Time.timeScale);

        Pad(none, none); // the pad is in; now it is pulled out
        // This frame is fed by hand, in the order begin, set, step, because Pad would report a
        // connected pad. The neutral frame before it makes the change from connected to absent
        // visible.
        InputFeed.BeginFrame();
        InputFeed.SetGamepad(default);
        Engine.Step(frame);
        Wait(2);
        Assert.True(flow.pausePanel.activeSelf);
        PressPad(GamepadButtons.Start); // plugged back in, it resumes only when asked
        Assert.False(flow.pausePanel.activeSelf);
    }

    [Fact]
    public void The_whole_first_level_is_played_with_the_pad_alone()
    {
        using var _ = new StoryFixture();
        LoadLevel(0);
        var flow = gameplayControllerStoryMode.instance!;
        var script = flow.levelControllers[0]!.GetComponent<levelController>()!;
        PressPad(GamepadButtons.South); // skips the intro
        Wait(2);
        Assert.True(flow.mission_Objective!.gameObject.activeSelf);
        PressPad(GamepadButtons.South); // closes the objectives
        // Neutral pad frames are used here in place of Wait, so the pad stays in while the game
        // brings the controls back, for at most 900 frames.
        for (int i = 0; i < 60 * 15 && !flow.gameplayPanel!.activeSelf; i++) Pad(none, none);
        Assert.True(flow.gameplayPanel!.activeSelf);

        WithoutTheNeighbour(); // walking takes a while: she is taken out so she cannot catch the player meanwhile
        var body = Object.FindObjectOfType<controller>()!;
        // The copy keeps the loop steady if the script's own list changes as objectives are done.
        foreach (var objective in script.objectives.ToList())
        {
            Assert.True(PadWalkAndAim(body, objective, body.interactButton!), "could not reach " + objective.name);
            PressPad(GamepadButtons.South);
        }
        Wait(2);
        Assert.True(EndingCinematics.instance!.playing);
        for (int i = 0; i < 60 * 15 && !flow.isCleared; i++) Pad(none, none);

        Assert.True(flow.isCleared);
        // Level 0 adds nothing per level, so the pay is the flat 50.
        Assert.Equal(FirstRunDefaults.startingCoins + 50, PlayerPrefs.GetInt("coins"));
    }

    [Theory]
    [InlineData(false, KeyCode.None, "E")]
    [InlineData(false, KeyCode.K, "K")]
    [InlineData(true, KeyCode.None, "A")]
    public void The_door_button_names_the_key_bound_to_use_or_the_pad_button_while_a_pad_is_in(bool pad, KeyCode rebound, string shown)
    {
        using var _ = new StoryFixture();
        // Stored before the level starts, so the binding is already there when the badge is set
        // up. None in a row means the default key is kept.
        if (rebound != KeyCode.None) PlayerPrefs.SetInt("bindKey." + GameActions.use.name, (int)rebound);
        StartPlaying(0, withTheNeighbour: false);
        var body = Object.FindObjectOfType<controller>()!;
        var door = Object.FindObjectsOfType<interactable>().Where(i => i.Type == interactable.type.door)
            .OrderBy(i => (i.transform.position - body.transform.position).Length()).First();
        // Aims at the middle of the collider, because the door's own origin need not lie on its
        // surface.
        Aim(body.lookScript!, door.GetComponentInChildren<Collider>()!.bounds.center);
        // With a pad, each frame must feed it again so that it still counts as in when the badge
        // picks its label.
        for (int i = 0; i < 3; i++)
            if (pad) Pad(Vector2.Zero, Vector2.Zero);
            else Wait(1);
        // Single fails on two active badges for the use action as well as on none.
        var badge = Object.FindObjectsOfType<ActionBadge>().Single(b => b.action == GameActions.use && b.gameObject.activeInHierarchy);
        Assert.Equal(shown, badge.label!.text);
    }
}
