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
        Game.GameScenes.RegisterAll();
        Platform.SceneManager.LoadScene(options.scene);
        if (options.headless)
        {
            Platform.Engine.RunFrames(options.frames ?? int.MaxValue);
            return 0;
        }
        Console.Error.WriteLine("The windowed host is not built yet; use --headless --frames N.");
        return 2;
    }
}
