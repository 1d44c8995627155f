using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>Asks the current GL context who it is (for logs and benchmark reports).</summary>
internal static class GlInfo
{
    const uint GL_RENDERER = 0x1F01, GL_MAX_VIEWPORT_DIMS = 0x0D3A;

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

    /// <summary>The largest view the driver draws, or (0, 0) when it cannot be asked.</summary>
    public static unsafe (int width, int height) MaxViewport()
    {
        try
        {
            int* dims = stackalloc int[2];
            GlNative.glGetIntegerv(GL_MAX_VIEWPORT_DIMS, dims);
            return (dims[0], dims[1]);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

}
