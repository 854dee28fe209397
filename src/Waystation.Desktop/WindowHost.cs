using System.Numerics;
using Raylib_cs;
using Waystation.Desktop.Audio;
using Waystation.Desktop.Fixtures;
using Waystation.Desktop.Input;
using Waystation.Desktop.Rendering;
using Waystation.Desktop.Report;
using Waystation.Desktop.UI;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Platform;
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
        if (!WindowStartup.Open(options, out var error))
        {
            Console.Error.WriteLine("Waystation: " + error);
            return 1;
        }
        var fonts = new FontLibrary(kernel.Assets.Root, kernel.Log);
        var renderer = new SceneRenderer(kernel.Log, fonts);
        var input = new RaylibInput();
        if (!MouseButtonHook.TryInstall(out var noHook))
            kernel.Log.Info("Quick clicks within one frame are read from the button's state only: " + noHook);
        // The UI goes in before any scene is built, so its input pass runs before the game's updates.
        var ui = UISystem.Install(kernel);
        kernel.Add<IWebBrowser>(new SystemBrowser(kernel.Log));
        ui.TextMeasurer = new FontTextMeasurer(fonts);
        var sprites = new SpriteLibrary(kernel.Assets.Root, renderer.Textures, kernel.Log);
        var uiPainter = new UiPainter(fonts, sprites);
        using var audio = new AudioOutput(kernel.Log);
        var overlay = new OverlayPainter(fonts);
        var timer = new FrameTimer(kernel.Clock);
        var log = options.FrameLog ? new FrameLog(timer) : null;
        var report = options.Report is string reportFile ? new ReportWriter(kernel, reportFile) : null;
        var shots = new PlayerScreenshots(kernel.PersistentDataPath);
        var exit = 0;
        try
        {
            kernel.Scenes.Loaded += _ => renderer.OnSceneLoaded(RenderScene.Current);
            var enterWorld = options.EnterWorld;
            if (!StartContent(ref enterWorld))
                return 2;
            var frameLimit = options.Frames ?? (options.Screenshot != null ? DefaultScreenshotFrames : (int?)null);
            // Screenshots are taken on fixed 1/60 s steps, so the same run gives the same picture.
            var fixedStep = options.Screenshot != null;
            var pressedPlay = false;
            double delta = HeadlessHost.FrameSeconds;
            for (var frame = 0; frameLimit is not int limit || frame < limit; frame++)
            {
                if (Raylib.WindowShouldClose())
                    break;
                if (options.DeliveryMode is int mode && EngineObject.Alive(GameManager.instance) && GameManager.instance.selectedDeliveryMode != mode)
                    GameManager.instance.UpdateDeliveryModeVal(mode);
                if (enterWorld && !pressedPlay && IsMenuReady())
                {
                    MainMenu.instance!.OnPressPlay();
                    pressedPlay = true;
                }
                var state = InputState.Current;
                input.Update(state, ui);
                var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                timer.BeginStep();
                kernel.Step(fixedStep ? HeadlessHost.FrameSeconds : (float)delta, () =>
                {
                    timer.BeginDraw();
                    Raylib.BeginDrawing();
                    renderer.Draw(RenderScene.Current, kernel.Time.Time, screen);
                    uiPainter.Draw(ui.BuildDrawList(), renderer.Stats);
                    overlay.Draw(state, screen, renderer.Stats, log?.Line);
                    timer.EndDraw();
                });
                timer.EndStep();
                audio.Update(RenderScene.Current.MainCamera);
                if (state.WasPressed(Key.F12))
                    shots.Take(kernel.Log);
                var last = frameLimit is int l && frame == l - 1;
                if (last && options.Screenshot != null)
                {
                    if (Screenshot.Save(options.Screenshot))
                        Console.WriteLine($"Screenshot {options.Screenshot}: {renderer.Stats}");
                    else
                    {
                        Console.Error.WriteLine($"Waystation: could not write the screenshot to {options.Screenshot}");
                        exit = 1;
                    }
                }
                Raylib.EndDrawing();
                delta = timer.EndFrame();
                log?.Tick(renderer.Stats);
                report?.Tick(frame);
                if (kernel.QuitRequested)
                    break;
            }
        }
        finally
        {
            kernel.Quit();
            sprites.Unload();
            renderer.Unload();
            fonts.Unload();
            Raylib.CloseWindow();
        }
        return exit;
    }

    /// <summary>Opens the fixture named by --scene, or starts the game at its main menu (entering the world for a world viewpoint).</summary>
    private bool StartContent(ref bool enterWorld)
    {
        if (options.Scene is not string name)
        {
            GameBootstrap.Start(kernel);
            return true;
        }
        if (WorldViewpoints.Open(kernel, name))
        {
            GameBootstrap.Start(kernel);
            enterWorld = true;
            return true;
        }
        if (ScreenStates.Open(kernel, name, out var inWorld))
        {
            GameBootstrap.Start(kernel);
            enterWorld = inWorld;
            return true;
        }
        if (FixtureTable.Open(kernel, name))
            return true;
        Console.Error.WriteLine($"Waystation: no scene named \"{name}\"; try one of: {FixtureTable.Names}, {WorldViewpoints.Names}, {ScreenStates.Names}");
        return false;
    }

    private static bool IsMenuReady() =>
        EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded && EngineObject.Alive(MainMenu.instance);
}
