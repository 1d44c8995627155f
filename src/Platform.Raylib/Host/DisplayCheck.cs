using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// Whether a window can be opened here. raylib's window layer crashes the process when there is no X display,
/// so the host asks libX11 first and turns a missing display into a message.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display can be opened, else what is wrong, in words for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display: DISPLAY is not set. Run the game in a desktop session (or under xvfb-run), or use --headless."
                : "Only a Wayland display is set; the game needs X11 (XWayland): set DISPLAY, or use --headless.";
        }
        try
        {
            nint handle = XOpenDisplay(0);
            if (handle == 0) return $"The display '{display}' cannot be opened. Check that the X server is running, or use --headless.";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 library (libX11.so.6) is missing, so no window can be opened: {e.Message}";
        }
    }

    /// <summary>The default screen's size in pixels, or null when it cannot be asked (no X11 here).</summary>
    public static (int width, int height)? ScreenSize()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint handle = XOpenDisplay(0);
            if (handle == 0) return null;
            int screen = XDefaultScreen(handle);
            var size = (XDisplayWidth(handle, screen), XDisplayHeight(handle, screen));
            XCloseDisplay(handle);
            return size;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
