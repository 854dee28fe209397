using Raylib_cs;
using Waystation.Desktop.Rendering;
using Waystation.Desktop.Report;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// Runs the game (or a fixture scene) in a window: each frame reads input, steps the kernel with
/// the renderer's draw inside the step, then presents. Closing the window, --frames or a quit
/// request all end through <see cref="Kernel.Quit"/>, so the game saves.
/// </summary>
public sealed class WindowHost(CommandLine options, Kernel kernel)
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>Frames run before the picture is taken when --screenshot comes without --frames.</summary>
    public const int DefaultScreenshotFrames = 90;

    public int Run()
    {
        // The font is rasterised on other threads while the window system and the driver start.
        var fonts = FontLibrary.StartBaking(kernel.Assets);
        if (!WindowStartup.Open(options, out var error))
        {
            fonts.Dispose();
            Console.Error.WriteLine("Waystation: " + error);
            return 1;
        }
        var frame = new WindowFrame(kernel, fonts);
        var log = options.FrameLog ? new FrameLog(frame.Timer) : null;
        var report = options.Report is string reportFile ? new ReportWriter(kernel, reportFile) : null;
        var shots = new PlayerScreenshots(kernel.PersistentDataPath);
        var window = new WindowSettings(options);
        var exit = 0;
        try
        {
            var enterWorld = options.EnterWorld;
            if (!SceneLauncher.Open(kernel, options.Scene, ref enterWorld))
                return 2;
            var frameLimit = options.Frames ?? (options.Screenshot != null ? DefaultScreenshotFrames : (int?)null);
            // Screenshots are taken on fixed 1/60 s steps, so the same run gives the same picture.
            var fixedStep = options.Screenshot != null;
            var pressedPlay = false;
            double delta = HeadlessHost.FrameSeconds;
            for (var number = 0; frameLimit is not int limit || number < limit; number++)
            {
                if (Raylib.WindowShouldClose())
                    break;
                if (options.DeliveryMode is int mode && EngineObject.Alive(GameManager.instance) && GameManager.instance.selectedDeliveryMode != mode)
                    GameManager.instance.UpdateDeliveryModeVal(mode);
                if (enterWorld && !pressedPlay && SceneLauncher.IsMenuReady())
                {
                    MainMenu.instance!.OnPressPlay();
                    pressedPlay = true;
                }
                window.Apply();
                frame.Run(fixedStep ? HeadlessHost.FrameSeconds : (float)delta, log?.Line);
                if (frame.Input.WasPressed(Key.F12))
                    shots.Take(kernel.Log);
                var last = frameLimit is int l && number == l - 1;
                if (last && options.Screenshot != null)
                {
                    if (Screenshot.Save(options.Screenshot))
                        Console.WriteLine($"Screenshot {options.Screenshot}: {frame.Renderer.Stats}");
                    else
                    {
                        Console.Error.WriteLine($"Waystation: could not write the screenshot to {options.Screenshot}");
                        exit = 1;
                    }
                }
                delta = frame.EndFrame();
                log?.Tick(frame.Renderer.Stats);
                report?.Tick(number);
                if (kernel.QuitRequested)
                    break;
            }
        }
        finally
        {
            kernel.Quit();
            frame.Dispose();
            Raylib.CloseWindow();
        }
        return exit;
    }
}
