using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>Asks the current GL context who it is (for logs and benchmark reports).</summary>
internal static class GlInfo
{
    const uint GL_RENDERER = 0x1F01;

    public static string Renderer()
    {
        try
        {
            nint text = GlNative.glGetString(GL_RENDERER);
            return text == 0 ? "unknown" : Marshal.PtrToStringUTF8(text) ?? "unknown";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }
}
