/*
 * Takes the game from command line to exit code. Main first settles what needs no game state: a
 * bad command line, help, an image check and an unwritable screenshot path. It then sets up the
 * data folder and settings, registers the scenes, claims the folder and loads the first scene, and
 * ends in either a headless run or WindowedRun.
 */
namespace Mischief;

public static class Program
{
    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int alreadyRunningExitCode = 3;

    public static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options.error is not null)
        {
            Console.Error.WriteLine(options.error);
            Console.Error.WriteLine(Options.Usage);
            return 64;
        }
        // Comes after the error test, so --help beside an unknown option still exits with 64.
        if (options.help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (options.checkImage is { } image) return ImageCheck.Run(image);
        if (options.screenshot is { } shot && ScreenshotTarget.Problem(shot) is { } shotProblem)
        {
            Console.Error.WriteLine($"cannot write the screenshot {shot}: {shotProblem}");
            return 64;
        }

        // Before anything can open a store in the default folder.
        AppSettings.Use(GameSettings.app);
        DataFolder.Configure(options.dataDir);
        // The game's own lines go to the data folder's log; the terminal keeps warnings and errors.
        if (!options.listScenes) Debug.WriteLinesTo(Path.Combine(DataFolder.path, "game.log"));
        Application.SetOffline(options.offline);
        GameSettings.storyLevel = options.level;

        // Has to precede each use of the scene count below, and LoadScene.
        Game.GameScenes.RegisterAll();
        if (options.listScenes)
        {
            for (int i = 0; i < SceneManager.sceneCountInBuildSettings; i++) Console.WriteLine($"{i} {SceneManager.NameOf(i)}");
            return 0;
        }
        // Parse has refused negative numbers, so only the upper end is left: with 5 scenes, 4
        // passes and 5 does not.
        if (options.scene >= SceneManager.sceneCountInBuildSettings)
        {
            Console.Error.WriteLine($"there is no scene {options.scene}: scenes are 0 to {SceneManager.sceneCountInBuildSettings - 1} (see --list-scenes)");
            return 64;
        }
        // Claimed after the listing has returned, so --list-scenes does not need the folder to be
        // free.
        if (!DataFolder.Claim())
        {
            Console.Error.WriteLine(
                $"{GameSettings.app.title} is already running on the data folder {DataFolder.path}: " +
                "close that copy first, or start this one with its own --data-dir.");
            return alreadyRunningExitCode;
        }
        SceneManager.LoadScene(options.scene);
        if (options.headless)
        {
            Engine.RunFrames(options.frames ?? int.MaxValue);
            return 0;
        }
        return WindowedRun.Run(options);
    }
}
