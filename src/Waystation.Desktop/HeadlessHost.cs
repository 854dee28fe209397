using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// Runs the game with no window: fixed 1/60 s frames as fast as possible, the same game logic as
/// the window. With --world it presses play as soon as the menu is ready; with --frames it quits
/// normally after that many frames, so the quit handlers save.
/// </summary>
public sealed class HeadlessHost(CommandLine options, Kernel kernel)
{
    public const float FrameSeconds = 1f / 60f;

    public int Run()
    {
        GameBootstrap.Start(kernel);
        var pressedPlay = false;
        for (long frame = 0; options.Frames is not int limit || frame < limit; frame++)
        {
            if (options.EnterWorld && !pressedPlay && IsMenuReady())
            {
                MainMenu.instance!.OnPressPlay();
                pressedPlay = true;
            }
            kernel.Step(FrameSeconds);
            if (kernel.QuitRequested)
                break;
        }
        kernel.Quit();
        return 0;
    }

    private static bool IsMenuReady() =>
        EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded && EngineObject.Alive(MainMenu.instance);
}
