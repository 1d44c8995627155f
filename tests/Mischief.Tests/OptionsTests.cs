/*
 * Checks the game's command line from both sides. Accepted lines go straight to Options.Parse and
 * are compared field by field, while refused ones go through Program.Main, so the exit code and
 * the message on stderr are covered too.
 */
namespace Mischief.Tests;

public class OptionsTests
{
    /// <summary>
    /// Columns are the line, then the expected scene, level, data folder, width and height. An
    /// option left out shows its default: scene 0, no level, no folder, 1280 by 720.
    /// </summary>
    public static TheoryData<string, int, int?, string?, int, int> Accepted => new()
    {
        { "", 0, null, null, 1280, 720 },
        { "--scene 2", 2, null, null, 1280, 720 },
        // --level is a story level index and opens the story by itself.
        { "--level 0", 1, 0, null, 1280, 720 },
        { "--level 9", 1, 9, null, 1280, 720 },
        { "--scene 1 --level 4", 1, 4, null, 1280, 720 },
        { "--data-dir /tmp/saves --size 1920x1080", 0, null, "/tmp/saves", 1920, 1080 },
        { "--size 200X200", 0, null, null, 200, 200 },
    };

    [Theory, MemberData(nameof(Accepted))]
    public void AcceptedCommandLines(string line, int scene, int? level, string? dataDir, int width, int height)
    {
        var o = Options.Parse(Split(line));
        Assert.Null(o.error);
        Assert.Equal((scene, level, dataDir, width, height), (o.scene, o.level, o.dataDir, o.width, o.height));
    }

    /// <summary>
    /// Given as arrays because Split would drop the empty and blank arguments. Values sit just past
    /// the limits where there is one: 10 for levels, 199 and 16385 for sizes. A level of -1 is
    /// refused as not a whole number, not as out of range.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--level", "10"], "from 0 to 9, got 10" },
        { ["--level", "2147483647"], "from 0 to 9" },
        { ["--level", "-1"], "whole number" },
        { ["--level", "3", "--scene", "0"], "cannot be used with --scene 0" },
        { ["--data-dir", ""], "--data-dir needs a folder" },
        { ["--data-dir", "  "], "--data-dir needs a folder" },
        { ["--data-dir"], "--data-dir needs a value" },
        { ["--size", "16385x720"], "from 200 to 16384" },
        { ["--size", "199x720"], "from 200 to 16384" },
        { ["--size", "wide"], "got 'wide'" },
        { ["--frames", "ten"], "whole number" },
        { ["--headless", "--screenshot", "a.png"], "needs a window" },
        { ["--screenshot", "a.png", "--frames", "0"], "at least one frame" },
        { ["--jump"], "unknown option '--jump'" },
        { ["--scene", "99"], "there is no scene 99" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void RefusedCommandLinesSayWhyAndExitWith64(string[] args, string message)
    {
        var errors = new StringWriter();
        var previous = Console.Error;
        // Console.Error belongs to the whole process, so it is put back even when the assert
        // throws.
        Console.SetError(errors);
        try { Assert.Equal(64, Program.Main(args)); }
        finally { Console.SetError(previous); }
        Assert.Contains(message, errors.ToString());
    }

    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
