namespace Game.Tests.Story;

/// <summary>Drives a story level through the game's own inputs, one frame of 1/60 s at a time: the mouse over the on-screen controls, keys and mouse look.</summary>
public static class StoryInput
{
    public const float frame = 1f / 60f;

    /// <summary>Every story level index, for theories that hold for each level.</summary>
    public static TheoryData<int> AllLevels => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>
    /// Loads the story scene at a level index with the tutorial already done and the level's tool bought, as a
    /// player reaches it, unless asked otherwise.
    /// </summary>
    public static void LoadLevel(int level, bool tutorialDone = true, bool toolBought = true)
    {
        held.Clear();
        if (tutorialDone) PlayerPrefs.SetInt("TutorialDone", 1);
        if (toolBought) OwnWhatTheLevelNeeds(level);
        GameScenes.RegisterAll();
        GameSettings.storyLevel = level;
        SceneManager.LoadScene(1);
        StoryFixture.Frames(3);
    }

    /// <summary>The menu scene as a new player meets it online, the ad question answered.</summary>
    public static void OpenTheMenuOnline()
    {
        Reachability.pinned = false;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(0);
        StoryFixture.Frames(10);
        AdNetwork.consent.Answer(true);
        StoryFixture.Frames(2);
    }

    /// <summary>
    /// Loads a level and brings it to play as a player does: the intro video skipped (level index 0), the objectives
    /// closed with Enter, and the opening shot waited out.
    /// </summary>
    public static gameplayControllerStoryMode StartPlaying(int level, bool withTheNeighbour = true)
    {
        LoadLevel(level);
        if (!withTheNeighbour) WithoutTheNeighbour();
        return PastTheOpening(level);
    }

    /// <summary>From a level just loaded to play: the intro video skipped (level index 0), the objectives closed with Enter, the opening shot waited out.</summary>
    public static gameplayControllerStoryMode PastTheOpening(int level)
    {
        var flow = gameplayControllerStoryMode.instance!;
        if (level == 0)
        {
            Press(KeyCode.Space); // skips the intro video
            Wait(2);
        }
        Press(KeyCode.Return); // closes the objectives
        for (int i = 0; i < 60 * 15 && !flow.gameplayPanel!.activeSelf; i++) Wait(1);
        return flow;
    }

    /// <summary>For checks of the level's own pieces (reach, counting): the neighbour is taken out of the scene so she cannot catch the player meanwhile.</summary>
    public static void WithoutTheNeighbour()
    {
        var her = Object.FindObjectOfType<neighbourAI>();
        if (her) her.gameObject.SetActive(false);
    }

    public static Vector2 Centre(Component c)
    {
        var r = RectTransform.Of(c.gameObject).screenRect;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }

    public static void Mouse(Vector2 at, bool down, bool right = false)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(at, down, right, false);
        foreach (var key in held) InputFeed.SetKey(key, true);
        Engine.Step(frame);
    }

    public static void Click(Component target)
    {
        var at = Centre(target);
        Mouse(at, false);
        Mouse(at, true);
        Mouse(at, false);
    }

    /// <summary>Holds the keys for some frames, then lets go for one.</summary>
    public static void Keys(int frames, params KeyCode[] keys)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            foreach (var key in held) InputFeed.SetKey(key, true);
            foreach (var key in keys) InputFeed.SetKey(key, true);
            Engine.Step(frame);
        }
        InputFeed.BeginFrame();
        foreach (var key in held) InputFeed.SetKey(key, true);
        foreach (var key in keys) InputFeed.SetKey(key, false);
        Engine.Step(frame);
    }

    public static void Press(KeyCode key) => Keys(1, key);

    /// <summary>One press of a pad button: held for a frame, then let go.</summary>
    public static void PressPad(GamepadButtons button)
    {
        foreach (var held in new[] { button, GamepadButtons.None })
        {
            InputFeed.BeginFrame();
            InputFeed.SetGamepad(new GamepadState { connected = true, buttons = held });
            Engine.Step(frame);
        }
    }

    /// <summary>One frame of the pad in the given state (sticks and buttons held for that frame).</summary>
    public static void Pad(Vector2 leftStick, Vector2 rightStick, GamepadButtons buttons = GamepadButtons.None)
    {
        InputFeed.BeginFrame();
        InputFeed.SetGamepad(new GamepadState { connected = true, leftStick = leftStick, rightStick = rightStick, buttons = buttons });
        Engine.Step(frame);
    }

    /// <summary>Holds a pad button for some frames, then lets go for one.</summary>
    public static void HoldPad(GamepadButtons button, int frames)
    {
        for (int i = 0; i < frames; i++) Pad(Vector2.Zero, Vector2.Zero, button);
        Pad(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// Walks the player along a path to <paramref name="spot"/> with the pad's sticks alone, as a player would: the left
    /// stick pushed towards the next corner, the right stick turning the view to face it, A opening a door in the way.
    /// False if it got stuck.
    /// </summary>
    public static bool PadWalk(controller body, Vector3 spot)
    {
        var path = new NavMeshPath();
        if (!NavMesh.CalculatePath(body.transform.position, spot, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) return false;
        var view = body.lookScript!;
        foreach (var corner in path.corners.Skip(1))
        {
            var lastPlace = body.transform.position;
            for (int i = 1; ; i++)
            {
                var to = corner - body.transform.position;
                to.Y = 0f;
                if (to.Length() < 0.2f) break;
                if (i > 60 * 20) return false;
                // Held up, facing a closed door: A opens it, as a player would.
                if (i % 20 == 0)
                {
                    if ((body.transform.position - lastPlace).Length() < 0.05f && ObjectSwitch.IsShown(body.doorOpen)) PressPad(GamepadButtons.South);
                    lastPlace = body.transform.position;
                }
                var local = body.transform.InverseTransformDirection(to);
                var push = Vector2.Normalize(new Vector2(local.X, local.Z)) * MathF.Min(1f, to.Length() * 2f + 0.3f);
                float yawError = Mathf.DeltaAngle(body.transform.eulerAngles.Y, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
                Pad(push, new Vector2(StickFor(view, yawError), 0f));
            }
        }
        Pad(Vector2.Zero, Vector2.Zero);
        return true;
    }

    /// <summary>Turns the view onto <paramref name="target"/> with the right stick alone; false if it never settled.</summary>
    public static bool PadAim(look view, Vector3 target)
    {
        for (int i = 0; i < 60 * 10; i++)
        {
            var (yawError, pitchError) = AimErrors(view, target);
            if (MathF.Abs(yawError) < 1f && MathF.Abs(pitchError) < 1f)
            {
                Pad(Vector2.Zero, Vector2.Zero);
                return true;
            }
            Pad(Vector2.Zero, new Vector2(StickFor(view, yawError), -StickFor(view, pitchError)));
        }
        return false;
    }

    /// <summary>The stick tilt that turns by <paramref name="degrees"/> in about one frame, never past full.</summary>
    static float StickFor(look view, float degrees) => Math.Clamp(degrees / (look.stickDegreesPerSecond * view.speed * frame), -1f, 1f);

    /// <summary>
    /// Walks to a spot near the objective with the pad and aims at it with the right stick, trying the spots nearest
    /// first; true once the probe offers <paramref name="offered"/> on it.
    /// </summary>
    public static bool PadWalkAndAim(controller body, GameObject objective, GameObject offered)
    {
        var aim = AimPoint(objective);
        foreach (var spot in StandingSpots(aim))
        {
            if (!PadWalk(body, spot)) continue;
            if (PadAim(body.lookScript!, aim) && body.interactionObject == objective && offered.activeSelf) return true;
        }
        return false;
    }

    /// <summary>Presses and holds a key (or mouse button) from this frame on, until <see cref="Up"/>.</summary>
    public static void Down(KeyCode key)
    {
        held.Add(key);
        Wait(1);
    }

    public static void Up(KeyCode key)
    {
        held.Remove(key);
        InputFeed.BeginFrame();
        foreach (var other in held) InputFeed.SetKey(other, true);
        InputFeed.SetKey(key, false);
        Engine.Step(frame);
    }

    static readonly HashSet<KeyCode> held = new();

    /// <summary>Idle frames for a span of real time.</summary>
    public static void WaitReal(float seconds) => Wait((int)MathF.Ceiling(seconds / frame));

    /// <summary>One notch of the mouse wheel (negative: towards the player) with the mouse resting in the middle of the view.</summary>
    public static void Wheel(float notches)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(640f, 360f), false, false, false, new Vector2(0f, notches));
        foreach (var key in held) InputFeed.SetKey(key, true);
        Engine.Step(frame);
        Wait(1);
    }

    /// <summary>The level's tool and ammunition as one purchase of each delivers them, unless the player already has some.</summary>
    public static void OwnWhatTheLevelNeeds(int level)
    {
        var record = LevelRecords.For(level);
        foreach (var key in new[] { record.preReqItem, record.preReqAmmo })
            if (key.Length > 0 && PlayerPrefs.GetInt(key) <= 0)
                PlayerPrefs.SetInt(key, key switch { "waterBaloons" => 4, "slingshotStones" => 30, "nerfBullets" => 15, _ => 1 });
    }

    /// <summary>Writes saved keys as the shop would have (any other key stays as it was).</summary>
    public static void Own(params (string key, int value)[] keys)
    {
        foreach (var (key, value) in keys) PlayerPrefs.SetInt(key, value);
    }

    /// <summary>Idle frames: nothing held.</summary>
    public static void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            foreach (var key in held) InputFeed.SetKey(key, true);
            Engine.Step(frame);
        }
    }

    /// <summary>A right-button mouse look: press at the centre, move by <paramref name="motion"/> in <paramref name="steps"/> frames, hold still, let go.</summary>
    public static void MouseLook(Vector2 motion, int steps = 1, int holdFrames = 0)
    {
        var at = new Vector2(640f, 360f);
        // Back to the middle before the button goes down, as a captured cursor is left: the return is not a look.
        Mouse(at, false);
        Mouse(at, false, right: true);
        for (int i = 1; i <= steps; i++) Mouse(at + motion * i / steps, false, right: true);
        for (int i = 0; i < holdFrames; i++) Mouse(at + motion, false, right: true);
        Mouse(at + motion, false, right: false);
    }

    /// <summary>Drags on the look area until the view points at <paramref name="target"/>, as a finger would.</summary>
    public static void Aim(look view, Vector3 target)
    {
        var area = view.fixedTouch!;
        var start = Centre(area) + new Vector2(0f, 120f);
        Mouse(start, false);
        Mouse(start, true);
        for (int i = 0; i < 40; i++)
        {
            var (yawError, pitchError) = AimErrors(view, target);
            if (MathF.Abs(yawError) < 1.5f && MathF.Abs(pitchError) < 1.5f) break;
            var drag = new Vector2(yawError / (view.speed * frame), -pitchError / (0.5f * frame * view.speed));
            drag.X = Math.Clamp(drag.X, -600f, 600f);
            drag.Y = Math.Clamp(drag.Y, -600f, 600f);
            Mouse(area.PointerOld + drag, true);
        }
        Mouse(area.PointerOld, false);
        Mouse(Vector2.zero, false);
    }

    /// <summary>Turns the view onto <paramref name="target"/> by right-button mouse looks, as a desktop player does (the left button would fire).</summary>
    public static void MouseAim(look view, Vector3 target)
    {
        float perPixel = look.mouseDegreesPerPixel * view.speed;
        for (int i = 0; i < 16; i++)
        {
            var (yawError, pitchError) = AimErrors(view, target);
            if (MathF.Abs(yawError) < 0.3f && MathF.Abs(pitchError) < 0.3f) return;
            // A drag stays inside the window, as a real mouse's does: a half turn takes a few.
            MouseLook(Vector2.Clamp(new Vector2(yawError, -pitchError) / perPixel, new Vector2(-600f, -330f), new Vector2(600f, 330f)));
        }
    }

    public static (float yaw, float pitch) AimErrors(look view, Vector3 target)
    {
        var eye = view.cameraT!.transform.position;
        var to = target - eye;
        float yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        return (Mathf.DeltaAngle(view.player!.transform.eulerAngles.Y, yaw), pitch - view.pitch);
    }

    public static void Walk(Joystick stick, int frames)
    {
        var centre = Centre(stick);
        Mouse(centre, false);
        Mouse(centre, true);
        for (int i = 0; i < frames; i++) Mouse(centre + new Vector2(0f, 110f), true);
        Mouse(centre + new Vector2(0f, 110f), false);
    }

    /// <summary>The middle of what the probe can hit on an objective.</summary>
    public static Vector3 AimPoint(GameObject target) => target.GetComponentInChildren<Collider>()!.bounds.center;

    /// <summary>
    /// Puts the player on a walkable spot near the objective that a path from <paramref name="start"/> reaches, and aims
    /// the view at it; true once the probe offers Use on it. (Walking there is the playthroughs' business.)
    /// </summary>
    public static bool AimFromAWalkableSpot(controller body, Vector3 start, GameObject objective) => AimFromAWalkableSpot(body, start, objective, body.interactButton!);

    /// <summary>As above, until the probe offers <paramref name="offered"/> (the pick button for something to carry).</summary>
    public static bool AimFromAWalkableSpot(controller body, Vector3 start, GameObject objective, GameObject offered)
    {
        var aim = AimPoint(objective);
        var path = new NavMeshPath();
        foreach (var spot in StandingSpots(aim))
        {
            if (!NavMesh.CalculatePath(start, spot, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) continue;
            body.transform.position = spot;
            Wait(1);
            Aim(body.lookScript!, aim);
            if (body.interactionObject == objective && offered.activeSelf) return true;
        }
        return false;
    }

    /// <summary>
    /// Puts the player on a walkable spot that a path from <paramref name="start"/> reaches, with <paramref name="aim"/>
    /// within <paramref name="reach"/> of the eye and nothing in between, and aims the view at it with the mouse.
    /// </summary>
    public static bool StandAndAim(controller body, Vector3 start, Vector3 aim, float reach, Collider target)
    {
        var path = new NavMeshPath();
        foreach (var spot in StandingSpots(aim, reach))
        {
            // Not right under it: a tool held low and to the right needs a view of it from in front.
            if (new Vector2(spot.X - aim.X, spot.Z - aim.Z).Length() < 1.2f) continue;
            if (!NavMesh.CalculatePath(start, spot, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) continue;
            body.transform.position = spot;
            Wait(1);
            MouseAim(body.lookScript!, aim);
            var eye = body.cameraT!.transform;
            if (Physics.Raycast(eye.position, eye.forward, out var hit, reach, body.notPlayerLayer, QueryTriggerInteraction.Ignore) && hit.collider == target) return true;
        }
        return false;
    }

    /// <summary>Walkable spots around the objective, nearest first, from where its middle is within the probe's reach.</summary>
    static IEnumerable<Vector3> StandingSpots(Vector3 aim, float reach = controller.probeLength - 0.2f)
    {
        foreach (float radius in new[] { 0.9f, 1.5f, 2.1f, 2.7f })
            for (int step = 0; step < 12; step++)
            {
                float angle = step * MathF.PI / 6f;
                var around = new Vector3(aim.X + radius * MathF.Cos(angle), 0f, aim.Z + radius * MathF.Sin(angle));
                if (!NavMesh.SamplePosition(around, out var hit, 0.35f, NavMesh.AllAreas)) continue;
                var eye = hit.position + Vector3.up * StoryPlayerRig.eyeHeight;
                if ((aim - eye).Length() < reach) yield return hit.position;
            }
    }
}
