using System.Numerics;
using Raylib_cs;
using Waystation.Desktop.Audio;
using Waystation.Desktop.Input;
using Waystation.Desktop.Rendering;
using Waystation.Desktop.UI;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Platform;

namespace Waystation.Desktop;

/// <summary>
/// A player's frame in the window, shared by the window host and the bench so the bench measures
/// exactly what a player gets: input read, the kernel stepped with the world, the HUD and the
/// overlay painted inside the step, sound fed, then the picture presented. It owns the fonts,
/// renderer, UI painter and sound output, made once the window is open.
/// The software renderer draws a frame's triangles on its own threads once the frame is flushed,
/// and the swap waits for them. So each picture is flushed as soon as it is sent and swapped only
/// when the next frame is about to draw: the game's step (physics, behaviours, routines) runs
/// while the last picture is being drawn, instead of after it.
/// </summary>
public sealed class WindowFrame : IDisposable
{
    private readonly Kernel kernel;
    private readonly RaylibInput input = new();
    private readonly SpriteLibrary sprites;
    private readonly UiPainter uiPainter;
    private readonly OverlayPainter overlay;
    private readonly AudioOutput audio;
    // The draw is handed to the kernel as one delegate made here, so a frame allocates no closure.
    private readonly Action paint;
    private Vector2 screen;
    private string? overlayLine;
    private bool pictureWaiting;

    /// <summary>Made once the window is open, from the font <see cref="FontLibrary.StartBaking"/> began rasterising.</summary>
    public WindowFrame(Kernel kernel, FontBaking fonts)
    {
        this.kernel = kernel;
        Timer = new FrameTimer(kernel.Clock);
        Fonts = new FontLibrary(fonts, kernel.Log);
        Renderer = new SceneRenderer(kernel.Log, Fonts);
        Renderer.Batcher.Clock = kernel.Clock;
        if (!MouseButtonHook.TryInstall(out var noHook))
            kernel.Log.Info("Quick clicks within one frame are read from the button's state only: " + noHook);
        // The UI goes in before any scene is built, so its input pass runs before the game's updates.
        Ui = UISystem.Install(kernel);
        kernel.Add<IWebBrowser>(new SystemBrowser(kernel.Log));
        Ui.TextMeasurer = new FontTextMeasurer(Fonts);
        if (Shaping.TextShaperSetup.Create(kernel) is { } shaper)
            kernel.Add<ITextShaper>(shaper);
        sprites = new SpriteLibrary(kernel.Assets.Root, Renderer.Textures, kernel.Log);
        uiPainter = new UiPainter(Fonts, sprites);
        audio = new AudioOutput(kernel.Log);
        overlay = new OverlayPainter(Fonts);
        paint = Paint;
        kernel.Scenes.Loaded += _ => Renderer.OnSceneLoaded(RenderScene.Current);
    }

    public FrameTimer Timer { get; }

    public FontLibrary Fonts { get; }

    public SceneRenderer Renderer { get; }

    public UISystem Ui { get; }

    /// <summary>The input of the frame being run.</summary>
    public InputState Input { get; private set; } = InputState.Current;

    /// <summary>
    /// Reads input, steps the kernel by <paramref name="deltaSeconds"/> with the world, the UI and
    /// <paramref name="frameLine"/> (the frame-time overlay, or none) painted inside the step, and
    /// feeds the sound. The picture is left open, so a screenshot can still be taken; then <see cref="EndFrame"/>.
    /// </summary>
    public void Run(float deltaSeconds, string? frameLine)
    {
        Input = InputState.Current;
        input.Update(Input, Ui);
        screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        overlayLine = frameLine;
        Timer.BeginStep();
        kernel.Step(deltaSeconds, paint);
        Timer.EndStep();
        audio.Update(RenderScene.Current.MainCamera);
    }

    /// <summary>Ends the frame; returns its length in seconds (from the end of the last one). Its picture goes on screen when the next frame draws, or at <see cref="ShowPicture"/>.</summary>
    public double EndFrame() => Timer.EndFrame();

    /// <summary>Puts the picture still waiting on the screen now (before another drawing loop uses the window, or on closing).</summary>
    public void ShowPicture()
    {
        if (!pictureWaiting)
            return;
        pictureWaiting = false;
        Raylib.EndDrawing();
    }

    private void Paint()
    {
        // The last picture goes up now (raylib reads the window's events here too); drawing on
        // its threads, it has had the whole step of this frame to finish.
        Timer.BeginDraw();
        ShowPicture();
        Raylib.BeginDrawing();
        Renderer.Draw(RenderScene.Current, kernel.Time.Time, screen);
        uiPainter.Draw(Ui.BuildDrawList(), Renderer.Stats);
        overlay.Draw(Input, screen, Renderer.Stats, overlayLine);
        Rlgl.DrawRenderBatchActive();
        GraphicsFlush.Flush();
        pictureWaiting = true;
        Timer.EndDraw();
    }

    /// <summary>Lets go of the sound device and everything on the graphics card; the window itself is the host's.</summary>
    public void Dispose()
    {
        ShowPicture();
        audio.Dispose();
        sprites.Unload();
        Renderer.Unload();
        Fonts.Unload();
    }
}
