using Platform.RaylibHost;

namespace Mischief;

/// <summary>Runs the game in a window with real frame times until it quits, the window closes, or the frames asked for are done.</summary>
public static class WindowedRun
{
    public static int Run(Options options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        int width = options.width, height = options.height;
        if (DisplayCheck.ScreenSize() is { } screen)
        {
            (width, height, string? note) = WindowFit.Fit(width, height, screen.width, screen.height);
            if (note is not null) Console.Error.WriteLine(note);
        }
        int? frames = options.screenshot is not null ? options.frames ?? Options.defaultScreenshotFrames : options.frames;
        // Timed runs (screenshots, smoke tests) go as fast as the machine allows.
        var settings = new HostSettings(width, height, options.fullscreen, vsync: frames is null);
        using var host = new RaylibHost(settings);
        Engine.host = host;
        DisplayLoss.Watch(static () => PlayerPrefs.Flush(TimeSpan.FromSeconds(2)));
        try
        {
            for (int frame = 1; !host.closeRequested && !Engine.quitRequested; frame++)
            {
                if (options.screenshot is { } path && frame == frames) host.CaptureNextFrame(path);
                Engine.Step(host.frameSeconds);
                if (frame >= frames) break;
            }
        }
        finally
        {
            Engine.host = null;
        }
        if (options.screenshot is null) return 0;
        if (!host.lastCaptureSaved)
        {
            Console.Error.WriteLine($"the screenshot {options.screenshot} was not written");
            return 1;
        }
        return 0;
    }
}
