using Raylib_cs;

namespace Waystation.Desktop;

/// <summary>Creates the window (1280×720, resizable, vsync unless measuring, windowed or full screen) or says in one line why it could not.</summary>
public static class WindowStartup
{
    public static bool Open(CommandLine options, out string error)
    {
        error = "";
        if (DisplayProbe.Problem() is string problem)
        {
            error = "cannot open a window: " + problem;
            return false;
        }
        try
        {
            // Raylib's start-up chatter is hidden, but its warnings stay: if the window system fails
            // after our display check (raylib cannot recover from that), they say why.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = ConfigFlags.ResizableWindow;
            if (!options.Bench)
                flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "Waystation");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            error = "the window library could not be loaded (" + e.Message.Split('\n')[0] + ")";
            return false;
        }
        if (!Raylib.IsWindowReady())
        {
            error = "cannot open a window: the graphics system refused (OpenGL 3.3 is needed)";
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        return true;
    }
}
