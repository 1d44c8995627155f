using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Platform;

/// <summary>The running game as the operating system sees it: quitting, links, network, memory, focus.</summary>
public static class Application
{
    /// <summary>The package identifier (the game's <see cref="AppSettings.identifier"/>).</summary>
    public static string identifier => AppSettings.current.identifier;

    static bool offline;
    static NetworkReachability cachedReachability;
    static long reachabilityExpires;
    static readonly Lazy<int> memoryMegabytes = new(ReadMemoryMegabytes);

    public static string version { get; internal set; } = "1.0.0";

    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>Whether the host keeps running frames while the window is out of focus.</summary>
    public static bool runInBackground { get; set; }

    public static bool isFocused => Engine.hasFocus;

    public static RuntimePlatform platform =>
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => false;

    /// <summary>The data folder (saves, analytics logs, screenshots).</summary>
    public static string persistentDataPath => DataFolder.path;

    /// <summary>Total memory the game may use, in megabytes.</summary>
    public static int systemMemorySize => memoryMegabytes.Value;

    public static void Quit() => Engine.RequestQuit();

    /// <summary>Opens a web, mail or store address in the desktop's default handler; failures are dropped.</summary>
    public static void OpenURL(string url) => UrlOpener.Open(url);

    /// <summary>OpenURL for callers that tell the player when no handler could be started.</summary>
    public static bool TryOpenURL(string url) => UrlOpener.Open(url);

    /// <summary>The <c>--offline</c> option: while set, the network reads as not reachable.</summary>
    public static void SetOffline(bool value) => offline = value;

    /// <summary>
    /// Reachable when a network interface other than loopback is up. The answer is kept for a second,
    /// since asking the system for its interfaces is not cheap.
    /// </summary>
    public static NetworkReachability internetReachability
    {
        get
        {
            if (offline) return NetworkReachability.NotReachable;
            long now = Stopwatch.GetTimestamp();
            if (now >= reachabilityExpires)
            {
                cachedReachability = HasNetwork() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                reachabilityExpires = now + Stopwatch.Frequency;
            }
            return cachedReachability;
        }
    }

    static bool HasNetwork()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.NetworkInterfaceType != NetworkInterfaceType.Loopback && nic.OperationalStatus == OperationalStatus.Up)
                    return true;
        }
        catch (NetworkInformationException) { }
        return false;
    }

    static int ReadMemoryMegabytes()
    {
        // The GC's figure honours a container's memory limit; /proc/meminfo is the fallback on Linux.
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (bytes > 0) return (int)(bytes / (1024 * 1024));
        try
        {
            foreach (string line in File.ReadLines("/proc/meminfo"))
                if (line.StartsWith("MemTotal:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(9).Trim().TrimEnd("kB").Trim(), out long kb))
                    return (int)(kb / 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return 0;
    }
}
