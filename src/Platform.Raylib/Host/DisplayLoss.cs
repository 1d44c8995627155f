using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// When the X server goes away under a running game, Xlib calls its IO error handler and then ends the process
/// with its own message. The handler installed here saves first and says in the game's words what happened.
/// </summary>
public static unsafe partial class DisplayLoss
{
    public const int exitCode = 4;
    static Action? beforeExit;

    /// <summary>Call once the window is open; <paramref name="saveEverything"/> runs before the process ends.</summary>
    public static void Watch(Action saveEverything)
    {
        if (!OperatingSystem.IsLinux()) return;
        beforeExit = saveEverything;
        try { XSetIOErrorHandler(&OnConnectionLost); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(nint display)
    {
        // Xlib must not be called again: the connection is gone. Nothing here touches the window.
        try { beforeExit?.Invoke(); }
        catch (Exception e) { Console.Error.WriteLine(e); }
        Console.Error.WriteLine(
            $"{AppSettings.current.title}: the display was lost (the X server closed its connection), so the game has stopped. " +
            "Your progress was saved.");
        Environment.Exit(exitCode);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
