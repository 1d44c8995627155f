using System.ComponentModel;
using System.Diagnostics;

namespace Platform;

/// <summary>
/// Hands a web, mail or store address to the desktop's default handler (<c>xdg-open</c>, <c>open</c> on macOS),
/// started directly with the address as its single argument, never through a shell. Only absolute
/// http, https, mailto and market addresses of plain URL characters are accepted; anything else, and any
/// failure to start the handler, is dropped with a debug line.
/// </summary>
internal static class UrlOpener
{
    static readonly string[] schemes = ["http", "https", "mailto", "market"];

    // Legal in some URLs but the stuff of shell injection; no address the game opens needs them.
    const string refused = "`$;|\\\"'<>{}^";
    const int maximumLength = 2048;

    /// <summary>Starts a process; tests put a recorder here.</summary>
    internal static Action<ProcessStartInfo> startProcess = static info => Process.Start(info)?.Dispose();

    /// <summary>True when the handler was started (what it then does is out of sight).</summary>
    public static bool Open(string? url)
    {
        if (!IsAcceptable(url))
        {
            Debug.Log($"[platform] OpenURL refused {url}");
            return false;
        }
        string? opener = OperatingSystem.IsMacOS() ? "open"
            : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
            : null;
        if (opener is null)
        {
            Debug.Log("[platform] OpenURL: no desktop opener on this system");
            return false;
        }
        try
        {
            startProcess(new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { url! } });
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.Log($"[platform] OpenURL could not start {opener}: {e.Message}");
            return false;
        }
    }

    internal static bool IsAcceptable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > maximumLength) return false;
        foreach (char c in url)
            if (c <= ' ' || c >= '\u007f' || refused.Contains(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !schemes.Contains(uri.Scheme)) return false;
        return uri.Scheme is "http" or "https"
            ? uri.Host.Length > 0
            : url.Length > uri.Scheme.Length + 1;
    }
}
