using System.Diagnostics;

namespace Mischief.Tests;

/// <summary>Starts one of the built programs beside the tests (the game, the prefs writer) as a child process.</summary>
public static class ChildProcess
{
    public static Process Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        foreach (var a in arguments) info.ArgumentList.Add(a);
        // The children run headless, whatever display the test runner has.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(info)!;
    }

    /// <summary>Runs the game to its end: exit code and what it wrote to stderr.</summary>
    public static (int code, string errors) RunGame(params string[] arguments)
    {
        using var game = Start("Mischief", arguments);
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60))) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        return (game.ExitCode, errors.Result);
    }
}
