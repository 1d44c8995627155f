/*
 * Turns the argument array into one Options object for the rest of the start-up to read. Parse
 * walks the arguments once, pulls values through its local helpers and hands level, folder and
 * size to small methods that check them. A failure becomes a sentence in error rather than an
 * exception, so the caller must look at error before it uses the other fields. Rules that join two
 * options are checked after the loop, where their order on the command line no longer matters.
 */
namespace Mischief;

/// <summary>The command line.</summary>
public sealed class Options
{
    public int scene;
    /// <summary>
    /// Tells an explicit --scene 0 from the default 0, which matters when --level is given too.
    /// </summary>
    bool sceneGiven;
    public int? level;
    /// <summary>
    /// Null means no limit was asked for; a screenshot run then lasts defaultScreenshotFrames.
    /// </summary>
    public int? frames;
    public bool headless;
    public bool help;
    public bool listScenes;
    public bool offline;
    public bool fullscreen;
    public string? dataDir;
    public string? screenshot;
    public string? checkImage;
    public int width = 1280, height = 720;
    public string? error;

    /// <summary>Frames a screenshot run lasts when --frames is not given.</summary>
    public const int defaultScreenshotFrames = 60;

    /// <summary>
    /// The 60, the 1280x720 and the level range are typed into this text, so a change to
    /// defaultScreenshotFrames, the size fields or SavedKeys.levelCount has to be carried over by
    /// hand.
    /// </summary>
    public const string Usage = """
        Usage: Mischief [options]
          --scene N            start in scene N (0 is the main menu; --list-scenes shows them all)
          --level K            open the story at level K (0 to 9; implies the story scene)
          --data-dir DIR       keep saves, logs and screenshots in DIR
          --screenshot FILE    save a PNG of the last frame to FILE and exit (with --frames N; 60 by default)
          --frames N           run N frames, then exit
          --headless           no window, no GL: run the simulation only (with --frames N, or until the game quits)
          --offline            the game sees no internet connection
          --size WxH           window size (default 1280x720; portrait scenes turn it on its side)
          --fullscreen         start full screen (F11 toggles)
          --list-scenes        print every scene's index and name, then exit
          --check-image FILE   check that FILE is a PNG with something drawn on it (exit 1 when blank or missing)
          --help               this text

        Exit codes: 0 done, 1 a screenshot or image check failed, 2 no display, 3 the game is already running
        on the data folder, 4 the display was lost, 64 a wrong command line.
        """;

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                // The ++i moves the loop's own index, so a value is not read again as an option. A
                // word starting with two dashes counts as a missing value, but one dash passes: in
                // --frames -5 the -5 is returned here and refused by NextInt.
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                o.error = $"{a} needs a value";
                return null;
            }
            int? NextInt()
            {
                var text = Next();
                if (text is null) return null;
                if (int.TryParse(text, out int v) && v >= 0) return v;
                o.error = $"{a} needs a whole number, got '{text}'";
                return null;
            }
            switch (a)
            {
                case "--scene": o.scene = NextInt() ?? 0; o.sceneGiven = true; break;
                case "--level": o.ParseLevel(NextInt()); break;
                case "--frames": o.frames = NextInt(); break;
                case "--headless": o.headless = true; break;
                case "--data-dir": o.ParseDataDir(Next()); break;
                case "--screenshot": o.screenshot = Next(); break;
                case "--check-image": o.checkImage = Next(); break;
                case "--offline": o.offline = true; break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--list-scenes": o.listScenes = true; break;
                case "--size": o.ParseSize(Next()); break;
                case "--help" or "-h": o.help = true; break;
                default: o.error = $"unknown option '{a}'"; break;
            }
            // Stops at the first bad argument, so its message is not overwritten by a later one.
            if (o.error is not null) return o;
        }
        if (o.level is not null)
        {
            // With --level 4 alone the story scene is chosen here; an explicit --scene must
            // already name that scene.
            if (!o.sceneGiven) o.scene = GameSettings.storyScene;
            else if (o.scene != GameSettings.storyScene)
                o.error ??= $"--level opens a story level; it cannot be used with --scene {o.scene} (the story is scene {GameSettings.storyScene})";
        }
        if (o.headless && o.screenshot is not null) o.error = "--screenshot needs a window; it cannot be used with --headless";
        // The windowed run counts frames from 1, so at 0 the frame to capture would never come. A
        // null count is not equal to 0 and passes.
        if (o.screenshot is not null && o.frames == 0) o.error = "--screenshot needs at least one frame";
        return o;
    }

    void ParseLevel(int? asked)
    {
        // Null means NextInt has already set error, so that message is kept.
        if (asked is null) return;
        int last = SavedKeys.levelCount - 1;
        if (asked > last) error = $"--level needs a story level from 0 to {last}, got {asked}";
        else level = asked;
    }

    void ParseDataDir(string? folder)
    {
        if (folder is null) return;
        if (string.IsNullOrWhiteSpace(folder)) error = "--data-dir needs a folder, got an empty name";
        else dataDir = folder;
    }

    void ParseSize(string? text)
    {
        if (text is null) return;
        // 1280x720 splits into two parts and passes; 800x600x2 gives three and is refused. Both
        // numbers are checked before either field is set.
        var parts = text.Split('x', 'X', '×');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 200 && h >= 200 && w <= 16384 && h <= 16384)
        {
            width = w;
            height = h;
            return;
        }
        error = $"--size needs a width and height from 200 to 16384 pixels, such as 1280x720; got '{text}'";
    }
}
