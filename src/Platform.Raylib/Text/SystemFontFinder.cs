using System.Diagnostics;

namespace Platform.RaylibHost;

/// <summary>Finds a TrueType file on the system: DejaVu Sans at its usual places, else whatever fontconfig offers.</summary>
public static class SystemFontFinder
{
    static readonly string[] regularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
    ];

    static readonly string[] boldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
    ];

    /// <summary>A path to a .ttf file, or null when the system has none we can use.</summary>
    public static string? Find(bool bold)
    {
        foreach (var path in bold ? boldCandidates : regularCandidates)
            if (File.Exists(path)) return path;
        return AskFontconfig(bold ? "DejaVu Sans:style=Bold" : "DejaVu Sans");
    }

    static string? AskFontconfig(string pattern) => Ask("fc-match", ["--format=%{file}", pattern], TimeSpan.FromSeconds(3));

    /// <summary>
    /// Runs the font lookup <paramref name="program"/> and takes the path it prints, giving up (and ending it) when it
    /// has not finished within <paramref name="timeout"/>: its output is read while the clock runs, so a lookup that
    /// hangs with its output open cannot hang the game's start.
    /// </summary>
    internal static string? Ask(string program, string[] arguments, TimeSpan timeout)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // The output ends when every process holding it has closed it, which may be after the lookup exits.
            if (!process.WaitForExit(timeout) || !output.Wait(timeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            string path = output.Result.Trim();
            // raylib reads TrueType and OpenType outlines; bitmap formats would load as nothing.
            bool usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
