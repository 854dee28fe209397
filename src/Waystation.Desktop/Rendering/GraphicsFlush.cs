namespace Waystation.Desktop.Rendering;

/// <summary>
/// OpenGL's glFlush (raylib does not offer it): it hands the frame sent so far to the renderer to
/// draw now, rather than at the swap. The window's frame calls it once the picture is sent, so the
/// software renderer's threads draw it while the game steps the next frame. Where no GL library
/// can be found it does nothing.
/// </summary>
public static unsafe class GraphicsFlush
{
    /// <summary>Call with the window's GL context current (between raylib's window opening and closing).</summary>
    public static void Flush()
    {
        if (SystemGl.Flush != null)
            SystemGl.Flush();
    }
}
