using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// Runs the game with no window. With --headless: fixed 1/60 s frames as fast as possible, the same
/// game logic as the window. Otherwise frames are paced to real time and the HUD's clock and cash
/// are printed now and then. With --world it presses play as soon as the menu is ready; with
/// --frames it quits normally after that many frames, so the quit handlers save; Ctrl+C, SIGTERM
/// and SIGHUP quit the same way (<see cref="QuitSignals"/>).
/// </summary>
public sealed class HeadlessHost(CommandLine options, Kernel kernel)
{
    public const float FrameSeconds = 1f / 60f;
    private const double StatusEverySeconds = 10;

    public int Run()
    {
        GameBootstrap.Start(kernel);
        var pressedPlay = false;
        var nextStatus = StatusEverySeconds;
        var frameStart = kernel.Clock.Seconds;
        for (long frame = 0; options.Frames is not int limit || frame < limit; frame++)
        {
            if (options.EnterWorld && !pressedPlay && SceneLauncher.IsMenuReady())
            {
                MainMenu.instance!.OnPressPlay();
                pressedPlay = true;
            }
            kernel.Step(FrameSeconds);
            if (kernel.QuitRequested)
                break;
            if (!options.Headless)
            {
                frameStart = Pace(frameStart);
                if (kernel.Time.UnscaledTime >= nextStatus)
                {
                    nextStatus += StatusEverySeconds;
                    PrintStatus();
                }
            }
        }
        kernel.Quit();
        return 0;
    }

    /// <summary>Sleeps out the rest of a 1/60 s frame; returns when the next frame starts.</summary>
    private double Pace(double frameStart)
    {
        var next = frameStart + FrameSeconds;
        var wait = next - kernel.Clock.Seconds;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        return Math.Max(next, kernel.Clock.Seconds - FrameSeconds);
    }

    private static void PrintStatus()
    {
        var cash = EngineObject.Alive(PlayerDataManager.instance) ? PlayerDataManager.instance.playerData?.playerCash : null;
        var hud = EngineObject.Alive(UIController.instance) ? $"{UIController.instance.dayDisplay} {UIController.instance.timeDisplay}" : "main menu";
        Console.WriteLine($"{hud}  cash {cash}$");
    }
}
