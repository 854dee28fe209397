using Raylib_cs;
using Waystation.Engine.Core;
using Waystation.Game.Settings;

namespace Waystation.Desktop;

/// <summary>
/// Puts the display page's window choices on the real window: the mode (windowed, fullscreen,
/// borderless), the windowed size, vsync and the frame cap. The window host asks once a frame and
/// only a changed choice touches the window. --windowed or --fullscreen wins over the stored mode
/// until the player picks another in the settings; measuring (--bench) keeps vsync and the cap off.
/// </summary>
public sealed class WindowSettings(CommandLine options)
{
    private int mode = options.Fullscreen ? 1 : 0;
    private int size = -1;
    private bool vsync = !options.Bench;
    private int cap;
    private int? storedModeAtStart;

    public void Apply()
    {
        if (!Kernel.HasCurrent || !Raylib.IsWindowReady())
            return;
        var wantedMode = DisplaySettings.WindowMode;
        // The command line's mode holds while the stored one is what it was at start.
        storedModeAtStart ??= wantedMode;
        if (options.WindowModeGiven && wantedMode == storedModeAtStart)
            wantedMode = mode;
        if (wantedMode != mode)
            SwitchMode(wantedMode);
        var wantedSize = DisplaySettings.WindowSize;
        if (mode == 0 && wantedSize != size)
        {
            // The first frame keeps the size the window opened with when the stored one is the default.
            if (size >= 0 || wantedSize != 0)
            {
                var (width, height) = DisplaySettings.WindowSizes[wantedSize];
                Raylib.SetWindowSize(width, height);
            }
            size = wantedSize;
        }
        if (options.Bench)
            return;
        if (DisplaySettings.VSync != vsync)
        {
            vsync = DisplaySettings.VSync;
            if (vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (DisplaySettings.FrameCap != cap)
        {
            cap = DisplaySettings.FrameCap;
            Raylib.SetTargetFPS(DisplaySettings.FrameCaps[cap]);
        }
    }

    private void SwitchMode(int _wanted)
    {
        // Back to a plain window first, then into the new mode.
        if (mode == 1)
            Raylib.ToggleFullscreen();
        else if (mode == 2)
            Raylib.ToggleBorderlessWindowed();
        if (_wanted == 1)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (_wanted == 2)
            Raylib.ToggleBorderlessWindowed();
        else
        {
            var (width, height) = DisplaySettings.WindowSizes[DisplaySettings.WindowSize];
            Raylib.SetWindowSize(width, height);
        }
        mode = _wanted;
    }
}
