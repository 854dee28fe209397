using System.Runtime.InteropServices;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// OpenGL's glFlush, found in the system's GL library (raylib does not offer it): it hands the
/// frame sent so far to the renderer to draw now, rather than at the swap. The window's frame
/// calls it once the picture is sent, so the software renderer's threads draw it while the game
/// steps the next frame. Where no GL library can be found it does nothing.
/// </summary>
public static unsafe class GraphicsFlush
{
    private static readonly delegate* unmanaged<void> flush = Find();

    public static bool IsAvailable => flush != null;

    /// <summary>Call with the window's GL context current (between raylib's window opening and closing).</summary>
    public static void Flush()
    {
        if (flush != null)
            flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }
}
