using System.Runtime.InteropServices;

namespace Waystation.Desktop;

/// <summary>
/// Asks the X server whether a window could be opened before raylib tries: on Linux, raylib's start-up
/// crashes the process when there is no display, so the host checks first and says so in one line.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display answers (or the platform needs no check), else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display (DISPLAY is not set); use --headless, or run under xvfb-run";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"the display {Environment.GetEnvironmentVariable("DISPLAY")} does not answer";
            // A server without OpenGL (GLX) would crash the window library's start-up.
            var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            return hasGlx ? null : $"the display {Environment.GetEnvironmentVariable("DISPLAY")} has no OpenGL (GLX); use --headless, or run under xvfb-run";
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
