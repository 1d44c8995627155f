using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// Every mouse button press and release on the X display, heard on a connection of our own: XInput2's raw
/// button events on the root window, which the server sends to any client that asks, beside the window's own
/// events that GLFW reads. raylib keeps only the latest button state and exposes no GLFW callback, so this is
/// the one account of a click that began and ended between two frames.
/// </summary>
/// <remarks>
/// Raw events carry no window and no position: the caller decides whether a click was the game's.
/// Anywhere without X (another OS, no DISPLAY, no libXi, a server without XInput 2.1) <see cref="Open"/> returns
/// null and the host reads the polled state alone.
/// </remarks>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    const string x11 = "libX11.so.6", xi = "libXi.so.6";
    const int genericEvent = 35, rawButtonPress = 15, rawButtonRelease = 16, allMasterDevices = 1;

    nint display;
    readonly int xinputOpcode;

    X11ButtonEvents(nint display, int xinputOpcode)
    {
        this.display = display;
        this.xinputOpcode = xinputOpcode;
    }

    /// <summary>The listener, or null (with the reason in <paramref name="unavailable"/>) where there is none to be had.</summary>
    public static X11ButtonEvents? Open(out string? unavailable)
    {
        unavailable = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            unavailable = "no X display";
            return null;
        }
        if (!Loads(x11) || !Loads(xi))
        {
            unavailable = "libX11 or libXi is missing";
            return null;
        }
        try { return Connect(out unavailable); }
        catch (EntryPointNotFoundException)
        {
            unavailable = "libXi is too old for XInput 2";
            return null;
        }
    }

    static bool Loads(string library)
    {
        if (!NativeLibrary.TryLoad(library, out nint handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }

    static X11ButtonEvents? Connect(out string? unavailable)
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
        {
            unavailable = "the X display would not open a second connection";
            return null;
        }
        int opcode, firstEvent, firstError, major = 2, minor = 2;
        // Raw events reach a root window selection regardless of grabs from XInput 2.1 on.
        if (XQueryExtension(display, "XInputExtension\0"u8, &opcode, &firstEvent, &firstError) == 0
            || XIQueryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 1))
        {
            XCloseDisplay(display);
            unavailable = "the X server has no XInput 2.1";
            return null;
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[rawButtonPress >> 3] |= 1 << (rawButtonPress & 7);
        bits[rawButtonRelease >> 3] |= 1 << (rawButtonRelease & 7);
        var mask = new EventMask { deviceId = allMasterDevices, maskLength = 4, mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        unavailable = null;
        return new X11ButtonEvents(display, opcode);
    }

    /// <summary>Hands every press and release since the last call to <paramref name="clicks"/>, in order (buttons numbered as the game's).</summary>
    public void Drain(ClickRecovery clicks)
    {
        if (display == 0) return;
        XEvent e;
        while (XPending(display) > 0)
        {
            XNextEvent(display, &e);
            var cookie = (EventCookie*)&e;
            if (cookie->type != genericEvent || cookie->extension != xinputOpcode || XGetEventData(display, cookie) == 0) continue;
            var raw = (RawEventHead*)cookie->data;
            int button = GameButton(raw->detail);
            if (cookie->evtype == rawButtonPress) clicks.Pressed(button);
            else if (cookie->evtype == rawButtonRelease) clicks.Released(button);
            XFreeEventData(display, cookie);
        }
    }

    // X numbers left, middle, right as 1, 2, 3 (4 and up are the wheel's steps).
    static int GameButton(int xButton) => xButton switch { 1 => 0, 2 => 2, 3 => 1, _ => -1 };

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int deviceId;
        public int maskLength;
        public byte* mask;
    }

    // Xlib's XEvent union is 24 longs.
    struct XEvent
    {
        fixed long words[24];
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventCookie
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    // The start of XIRawEvent, as far as the button number.
    [StructLayout(LayoutKind.Sequential)]
    struct RawEventHead
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceId;
        public int sourceId;
        public int detail;
    }

    [LibraryImport(x11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(x11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(x11)] private static partial int XQueryExtension(nint display, ReadOnlySpan<byte> name, int* opcode, int* firstEvent, int* firstError);
    [LibraryImport(x11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(x11)] private static partial int XFlush(nint display);
    [LibraryImport(x11)] private static partial int XPending(nint display);
    [LibraryImport(x11)] private static partial int XNextEvent(nint display, XEvent* e);
    [LibraryImport(x11)] private static partial int XGetEventData(nint display, EventCookie* cookie);
    [LibraryImport(x11)] private static partial void XFreeEventData(nint display, EventCookie* cookie);
    [LibraryImport(xi)] private static partial int XIQueryVersion(nint display, int* major, int* minor);
    [LibraryImport(xi)] private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
