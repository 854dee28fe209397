using System.Numerics;
using Raylib_cs;
using Waystation.Desktop.Fixtures;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// --bench: in one window and one run, measures our frame (kernel step plus renderer) on a
/// site-sized scene — the "bench" fixture, --scene NAME, or the world with --world — and then a bare
/// raylib loop drawing the same meshes with raylib's own material and no engine, and prints both with
/// the ratio, the engine's share of a frame and the draw calls.
/// </summary>
public sealed class BenchHost(CommandLine options, Kernel kernel)
{
    private const int WarmUpFrames = 90;

    public int Run()
    {
        if (!WindowStartup.Open(options, out var error))
        {
            Console.Error.WriteLine("Waystation: " + error);
            return 1;
        }
        var fonts = new FontLibrary(kernel.Assets.Root, kernel.Log);
        var renderer = new SceneRenderer(kernel.Log, fonts);
        var timer = new FrameTimer(kernel.Clock);
        var measured = options.Frames ?? 600;
        try
        {
            kernel.Scenes.Loaded += _ => renderer.OnSceneLoaded(RenderScene.Current);
            var enterWorld = options.EnterWorld;
            if (enterWorld)
                GameBootstrap.Start(kernel);
            else if (options.Scene != null && WorldViewpoints.Open(kernel, options.Scene))
            {
                GameBootstrap.Start(kernel);
                enterWorld = true;
            }
            else if (!FixtureTable.Open(kernel, options.Scene ?? "bench"))
            {
                Console.Error.WriteLine($"Waystation: no scene named \"{options.Scene}\"; try one of: {FixtureTable.Names}, {WorldViewpoints.Names}");
                return 2;
            }
            var pressedPlay = false;
            for (var frame = 0; frame < WarmUpFrames + measured && !Raylib.WindowShouldClose(); frame++)
            {
                if (enterWorld && !pressedPlay && EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded && EngineObject.Alive(MainMenu.instance))
                {
                    MainMenu.instance.OnPressPlay();
                    pressedPlay = true;
                }
                if (frame == WarmUpFrames)
                    timer.Reset();
                var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                timer.BeginStep();
                kernel.Step(HeadlessHost.FrameSeconds, () =>
                {
                    timer.BeginDraw();
                    Raylib.BeginDrawing();
                    renderer.Draw(RenderScene.Current, kernel.Time.Time, screen);
                    timer.EndDraw();
                });
                timer.EndStep();
                Raylib.EndDrawing();
                timer.EndFrame();
            }
            var ours = timer.FrameSeconds / Math.Max(timer.Frames, 1);
            Console.WriteLine(timer.Summary("ours", renderer.Stats.DrawCalls) + $" ({renderer.Stats})");
            Console.WriteLine($"scene: {renderer.Batcher.MergedRenderers} static renderers merged into {renderer.Batcher.BatchCount} meshes, {RenderScene.Current.Renderers.Count} renderers enabled, {renderer.Batcher.Remerges} meshes merged again during the run");

            var bare = new BareLoop(renderer.Snapshot(RenderScene.Current), renderer.LastView, kernel.Clock);
            var (bareSeconds, bareCalls) = bare.Run(measured);
            Console.WriteLine($"bare raylib loop: {1 / bareSeconds:F1} fps, frame {bareSeconds * 1000:F2} ms, {bareCalls} draw calls");
            Console.WriteLine($"ours / bare frame time: {ours / bareSeconds:F2}");
            bare.Unload();
        }
        finally
        {
            kernel.Quit();
            renderer.Unload();
            fonts.Unload();
            Raylib.CloseWindow();
        }
        return 0;
    }
}
