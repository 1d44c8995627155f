using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The chaos run: drives one scene with random pointer presses, drags and releases over the whole
/// screen, random presses of the game's controls, and random window-size and focus changes, one event a frame.
/// Reports every exception with the seed and event number that led there, any object whose position is not a
/// finite number, and any screen that leaves the game stuck: after 10 s of input in which nothing the player
/// can see changed (<see cref="MonkeyLook"/>), the run tries every button on screen and the usual keys
/// (<see cref="MonkeyWayOut"/>), and the screen is stuck when none of them changes anything either. A scene
/// that never reacts at all (a view-only development scene) is named, not counted as stuck.
/// It runs in a window when a display is present (set <c>DISPLAY=</c> to force headless).
/// Usage: <c>dotnet run -c Release --project bench -- monkey SCENE EVENTS SEED</c>; exit 1 when anything was found.
/// </summary>
public static class Monkey
{
    const float frameSeconds = 1f / 60f;
    const int stuckFrames = 600, lookEvery = 30;

    // The game's controls, as the desktop maps them.
    static readonly KeyCode[] controls =
    [
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.E, KeyCode.F, KeyCode.C, KeyCode.Space, KeyCode.Escape,
        KeyCode.LeftShift, KeyCode.Return, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
        KeyCode.Mouse1,
    ];

    static readonly (int width, int height)[] windowSizes = [(1280, 720), (720, 1280), (320, 240), (1920, 1080), (801, 601), (3840, 2160)];

    public static int Run(string[] args)
    {
        if (args.Length != 3 || !int.TryParse(args[0], out int scene) || !int.TryParse(args[1], out int events) || !int.TryParse(args[2], out int seed))
        {
            Console.Error.WriteLine("usage: monkey SCENE EVENTS SEED");
            return 64;
        }
        string data = Directory.CreateTempSubdirectory("mischief-monkey-").FullName;
        var findings = new MonkeyFindings(seed);
        var previousSink = Debug.sink;
        int eventNumber = 0;
        Debug.sink = (type, message) => { if (type == LogType.Exception) findings.Exception(eventNumber, message); };
        try
        {
            AppSettings.Use(Game.GameSettings.app);
            DataFolder.Configure(data);
            Game.GameScenes.RegisterAll();
            if (scene < 0 || scene >= SceneManager.sceneCountInBuildSettings)
            {
                Console.Error.WriteLine($"there is no scene {scene}");
                return 64;
            }
            var random = new System.Random(seed);
            var look = new MonkeyLook();
            var input = new MonkeyInput();
            using var window = DisplayCheck.Problem() is null ? new RaylibHost(new HostSettings(1280, 720, vsync: false)) : null;
            var host = new MonkeyHost(input, window);
            Start(scene, host, input);
            int quietFrames = 0, loads = 0;
            bool reacted = false;
            var visited = new SortedSet<string>();
            void Step()
            {
                try { Engine.Step(frameSeconds); }
                catch (Exception e) { findings.Exception(eventNumber, e.ToString()); }
            }

            for (eventNumber = 1; eventNumber <= events; eventNumber++)
            {
                bool wasPressed = input.pressed;
                NextEvent(random, input);
                if (input.pressed && !wasPressed) AnswerAdOverlay(random);
                Step();

                if (Engine.quitRequested || (window is not null && window.closeRequested))
                {
                    // The game asked to quit (a Quit button): start the scene again and go on.
                    loads++;
                    Start(scene, host, input);
                    quietFrames = 0;
                    reacted = false;
                    continue;
                }
                if (eventNumber % lookEvery != 0) continue;
                visited.Add(SceneManager.GetActiveScene().name);
                look.CheckPositions(eventNumber, findings);
                // The first look only sets the baseline.
                bool changed = look.Changed() && eventNumber > lookEvery;
                reacted |= changed;
                quietFrames = changed ? 0 : quietFrames + lookEvery;
                if (reacted && quietFrames >= stuckFrames)
                {
                    string where = look.Describe();
                    if (!MonkeyWayOut.Find(input, look, Step)) findings.Stuck(eventNumber, where);
                    quietFrames = 0;
                }
            }
            Console.WriteLine(
                $"monkey: scene {scene} ({SceneManager.NameOf(scene)}), {events} events, seed {seed}, {(window is null ? "headless" : "in a window")}, " +
                $"{loads} restarts after a quit, scenes seen: {string.Join(", ", visited)}");
            if (!reacted) Console.WriteLine("monkey: the scene never reacted to input (a view-only scene)");
            return findings.Report();
        }
        finally
        {
            Engine.host = null;
            Debug.sink = previousSink;
            DataFolder.Configure(null);
            Directory.Delete(data, recursive: true);
        }
    }

    static void NextEvent(System.Random random, MonkeyInput input)
    {
        var screen = new Vector2(Screen.width, Screen.height);
        switch (random.Next(100))
        {
            case < 30:
                // A press lands anywhere; a release lets go where the pointer is, so a press that was not
                // dragged far makes a click.
                if (!input.pressed) input.pointer = new Vector2(random.NextSingle(), random.NextSingle()) * screen;
                input.pressed = !input.pressed;
                break;
            case < 60:
                // A drag (or a hover, with the button up): the pointer moves while the button stays as it is.
                input.pointer += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * (random.Next(4) == 0 ? 400f : 20f);
                input.pointer = Vector2.Clamp(input.pointer, Vector2.Zero, screen);
                break;
            case < 95:
                var key = controls[random.Next(controls.Length)];
                if (!input.held.Remove(key)) input.held.Add(key);
                break;
            case < 98:
                input.resize = windowSizes[random.Next(windowSizes.Length)];
                break;
            default:
                input.focused = !input.focused;
                break;
        }
    }

    /// <summary>
    /// Headless there is no ad painter to take the press that a full-screen ad or the consent question
    /// captures, so the run plays its part: a press answers the question either way, or closes an ad that may be closed.
    /// </summary>
    static void AnswerAdOverlay(System.Random random)
    {
        if (AdNetwork.consent.formShowing) AdNetwork.consent.Answer(random.Next(2) == 0);
        else if (AdNetwork.showing is { canClose: true } ad) ad.Close();
    }

    static void Start(int scene, MonkeyHost host, MonkeyInput input)
    {
        Engine.Reset(keepSceneRegistry: true);
        Engine.host = host;
        InputFeed.SetDeviceType(DeviceType.Desktop, touchSupported: false);
        input.resize = (1280, 720);
        input.focused = true;
        SceneManager.LoadScene(scene);
        Engine.Step(frameSeconds);
    }
}
