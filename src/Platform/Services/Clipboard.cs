namespace Platform;

/// <summary>
/// The desktop's clipboard, when the host offers one: text put here is handed to the host once a frame.
/// Headless there is none, and <see cref="SetText"/> says so.
/// </summary>
public static class Clipboard
{
    static string? pending;

    // The clipboard belongs to the host, which a world reset drops.
    static Clipboard() => Engine.WorldReset += static () =>
    {
        available = false;
        pending = null;
    };

    /// <summary>True while a host with a clipboard runs.</summary>
    public static bool available { get; internal set; }

    /// <summary>Copies <paramref name="text"/> to the clipboard; false when there is no clipboard.</summary>
    public static bool SetText(string text)
    {
        if (!available) return false;
        pending = text;
        return true;
    }

    /// <summary>The text put on the clipboard since the host last looked, if any.</summary>
    internal static string? TakeRequest()
    {
        var text = pending;
        pending = null;
        return text;
    }
}
