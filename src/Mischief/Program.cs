namespace Mischief;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options.error is not null)
        {
            Console.Error.WriteLine(options.error);
            Console.Error.WriteLine(Options.Usage);
            return 64;
        }
        if (options.help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (options.checkImage is { } image) return ImageCheck.Run(image);

        // Before anything can open a store in the default folder.
        if (options.dataDir is not null) DataFolder.Configure(options.dataDir);
        // The game's own lines go to the data folder's log; the terminal keeps warnings and errors.
        if (!options.listScenes) Debug.WriteLinesTo(Path.Combine(DataFolder.path, "game.log"));
        Application.SetOffline(options.offline);
        LaunchOptions.scene = options.scene;
        LaunchOptions.level = options.level;
        LaunchOptions.offline = options.offline;

        Game.GameScenes.RegisterAll();
        if (options.listScenes)
        {
            for (int i = 0; i < SceneManager.sceneCountInBuildSettings; i++) Console.WriteLine($"{i} {SceneManager.NameOf(i)}");
            return 0;
        }
        if (options.scene >= SceneManager.sceneCountInBuildSettings)
        {
            Console.Error.WriteLine($"there is no scene {options.scene}: scenes are 0 to {SceneManager.sceneCountInBuildSettings - 1} (see --list-scenes)");
            return 64;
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
