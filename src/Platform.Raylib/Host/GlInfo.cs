using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>Asks the current GL context who it is (for logs and benchmark reports).</summary>
internal static partial class GlInfo
{
    const uint GL_RENDERER = 0x1F01;

    public static string Renderer()
    {
        try
        {
            nint text = glGetString(GL_RENDERER);
            return text == 0 ? "unknown" : Marshal.PtrToStringUTF8(text) ?? "unknown";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(uint name);
}
