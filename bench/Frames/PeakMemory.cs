/*
 * Reads the peak from the kernel's status entry, falling back to the runtime's peak working set
 * when no line parses.
 */
using System.Diagnostics;

namespace Bench;

internal static class PeakMemory
{
    /// <summary>The process's peak resident memory, native heap included.</summary>
    public static double Megabytes()
    {
        // Given in kB: 204800 becomes 200.0.
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal) && long.TryParse(line[6..].Trim().Split(' ')[0], out long kb))
                return kb / 1024.0;
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
