namespace Bench;

/// <summary>
/// The chaos run: drives one scene headless with random pointer presses, drags and releases over the whole
/// screen, random presses of the game's controls, and random window-size and focus changes, one event a frame.
/// Reports every exception with the seed and event number that led there, any object whose position is not a
/// finite number, and any stretch in which the game looks stuck: a scene that has reacted to input goes 10 s
/// of frames in which nothing the player can see changes (<see cref="MonkeyLook"/>) although input keeps
/// arriving. A scene that never reacts at all (a view-only development scene) is named, not counted as stuck.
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
            Start(scene);
            var pointer = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
            bool pressed = false;
            int quietFrames = 0, loads = 0;
            bool reacted = false;
            var visited = new SortedSet<string>();
            for (eventNumber = 1; eventNumber <= events; eventNumber++)
            {
                InputFeed.BeginFrame();
                switch (random.Next(100))
                {
                    case < 30:
                        pressed = !pressed;
                        pointer = new Vector2(random.NextSingle() * Screen.width, random.NextSingle() * Screen.height);
                        break;
                    case < 60:
                        // A drag: the pointer moves while the button stays as it is.
                        pointer += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 200f;
                        pointer = Vector2.Clamp(pointer, Vector2.Zero, new Vector2(Screen.width, Screen.height));
                        break;
                    case < 95:
                        var key = controls[random.Next(controls.Length)];
                        InputFeed.SetKey(key, !Input.GetKey(key));
                        break;
                    case < 98:
                        var (w, h) = windowSizes[random.Next(windowSizes.Length)];
                        Screen.width = w;
                        Screen.height = h;
                        break;
                    default:
                        Engine.NotifyFocus(!Engine.hasFocus);
                        break;
                }
                InputFeed.SetMouse(pointer, pressed, Input.GetKey(KeyCode.Mouse1), false);
                if (pressed && Input.GetMouseButtonDown(0)) AnswerAdOverlay(random);
                try { Engine.Step(frameSeconds); }
                catch (Exception e) { findings.Exception(eventNumber, e.ToString()); }

                if (Engine.quitRequested)
                {
                    // The game asked to quit (a Quit button): start the scene again and go on.
                    loads++;
                    Start(scene);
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
                    findings.Stuck(eventNumber, look.Describe());
                    quietFrames = 0;
                }
            }
            Console.WriteLine($"monkey: scene {scene} ({SceneManager.NameOf(scene)}), {events} events, seed {seed}, {loads} restarts after a quit, scenes seen: {string.Join(", ", visited)}");
            if (!reacted) Console.WriteLine("monkey: the scene never reacted to input (a view-only scene)");
            return findings.Report();
        }
        finally
        {
            Debug.sink = previousSink;
            DataFolder.Configure(null);
            Directory.Delete(data, recursive: true);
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

    static void Start(int scene)
    {
        Engine.Reset(keepSceneRegistry: true);
        InputFeed.SetDeviceType(DeviceType.Desktop, touchSupported: false);
        Screen.width = 1280;
        Screen.height = 720;
        SceneManager.LoadScene(scene);
        Engine.Step(frameSeconds);
    }
}
