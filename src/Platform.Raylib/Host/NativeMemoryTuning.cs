using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// glibc's defaults hand freed memory back to the kernel and fault it in again on every frame of the
/// software GL driver, which doubles frame times; keeping it mapped removes that. Call before the window opens.
/// </summary>
public static partial class NativeMemoryTuning
{
    const int M_TRIM_THRESHOLD = -1, M_TOP_PAD = -2, M_MMAP_THRESHOLD = -3;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(M_TRIM_THRESHOLD, 1 << 30);
            mallopt(M_TOP_PAD, 64 << 20);
            mallopt(M_MMAP_THRESHOLD, 32 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): nothing to tune.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
