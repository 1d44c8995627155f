namespace Mischief;

/// <summary>The command line.</summary>
public sealed class Options
{
    public int scene;
    public int? level;
    public int? frames;
    public bool headless;
    public bool help;
    public string? error;

    public const string Usage = """
        Usage: Mischief [options]
          --scene N            start in scene N (0 is the main menu)
          --level K            story level index K (with --scene 1)
          --headless           no window: run the simulation only (needs --frames)
          --frames N           run N frames, then exit
          --help               this text
        """;

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            int? NextInt()
            {
                var text = Next();
                if (int.TryParse(text, out int v) && v >= 0) return v;
                o.error = $"{a} needs a whole number, got '{text}'";
                return null;
            }
            switch (a)
            {
                case "--scene": o.scene = NextInt() ?? 0; break;
                case "--level": o.level = NextInt(); break;
                case "--frames": o.frames = NextInt(); break;
                case "--headless": o.headless = true; break;
                case "--help" or "-h": o.help = true; break;
                default: o.error = $"unknown option '{a}'"; break;
            }
            if (o.error is not null) return o;
        }
        return o;
    }
}
