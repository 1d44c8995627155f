using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>The few GL entry points rlgl does not wrap.</summary>
public static partial class GlNative
{
    const string library = "libGL.so.1";

    [LibraryImport(library)]
    public static partial void glFlush();

    [LibraryImport(library)]
    public static partial nint glGetString(uint name);

    [LibraryImport(library)]
    public static unsafe partial void glGetIntegerv(uint name, int* data);
}
