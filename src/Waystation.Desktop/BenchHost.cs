using System.Globalization;
using Raylib_cs;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// --bench: in one window and one process, measures a player's whole frame (input, kernel step,
/// world and UI painted as the window does it) on a site-sized scene — the "bench" fixture,
/// --scene NAME, or the world with --world — once the scene has settled, against a bare raylib
/// loop drawing the same meshes from the same view with no engine. Five pairs of runs; each prints
/// the median and worst frame and the ratio, then the median ratio, the garbage per steady frame
/// and the start-up time to the main menu.
/// </summary>
public sealed class BenchHost(CommandLine options, Kernel kernel, StartupWatch startup)
{
    public const int Runs = 5;

    /// <summary>A scene still changing after a minute is measured as it is, with a warning.</summary>
    private const int MaxSettleFrames = 3600;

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
        startup.Mark("window open");
        var frame = new WindowFrame(kernel, fonts);
        var measured = Math.Max(options.Frames ?? 600, 1);
        try
        {
            var enterWorld = options.EnterWorld;
            if (!SceneLauncher.Open(kernel, options.Scene ?? (enterWorld ? null : "bench"), ref enterWorld))
                return 2;
            var settled = Settle(frame, enterWorld);
            if (Raylib.WindowShouldClose())
                return 1;
            Console.WriteLine(startup.Summary());
            var renderer = frame.Renderer;
            Console.WriteLine($"scene settled after {settled.Frames} frames{(settled.Quiet ? "" : " (still changing; measured as it is)")}: {renderer.Batcher.MergedRenderers} static renderers merged into {renderer.Batcher.BatchCount} meshes, {RenderScene.Current.Renderers.Count} renderers enabled, {renderer.Batcher.Remerges} meshes merged again while settling");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"merging: {renderer.Batcher.ResetSeconds * 1000:F0} ms when the scene was built, {renderer.Batcher.RemergeSeconds * 1000:F0} ms merging again while settling; {renderer.Batcher.OccluderTriangles} triangles darken corners; merged meshes hold {renderer.Batcher.Batches.Sum(b => b.Gpu?.TriangleCount ?? 0)} triangles"));
            Measure(frame, measured);
        }
        finally
        {
            kernel.Quit();
            frame.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>Runs frames (pressing play once the menu is ready, when the world is wanted) until the scene has settled.</summary>
    private (int Frames, bool Quiet) Settle(WindowFrame frame, bool enterWorld)
    {
        var settling = new SceneSettling(enterWorld);
        var pressedPlay = false;
        for (var number = 0; number < MaxSettleFrames && !Raylib.WindowShouldClose(); number++)
        {
            if (SceneLauncher.IsMenuReady())
                startup.Mark(StartupWatch.Menu);
            if (enterWorld && !pressedPlay && SceneLauncher.IsMenuReady())
            {
                MainMenu.instance!.OnPressPlay();
                pressedPlay = true;
            }
            frame.Run(HeadlessHost.FrameSeconds, null);
            frame.EndFrame();
            startup.Mark("first frame shown");
            if (settling.Check(frame.Renderer.Batcher, RenderScene.Current))
                return (number + 1, true);
        }
        return (MaxSettleFrames, false);
    }

    private void Measure(WindowFrame frame, int measured)
    {
        var renderer = frame.Renderer;
        var bare = new BareLoop(renderer.Snapshot(RenderScene.Current), renderer.LastView, kernel.Clock);
        var ours = new FrameSamples(measured);
        var plain = new FrameSamples(measured);
        var ratios = new List<double>(Runs);
        long threadBytes = 0, allBytes = 0;
        var bareCalls = 0;
        var summary = "";
        for (var run = 1; run <= Runs && !Raylib.WindowShouldClose(); run++)
        {
            ours.Clear();
            frame.Timer.Reset();
            var threadBefore = GC.GetAllocatedBytesForCurrentThread();
            var allBefore = GC.GetTotalAllocatedBytes(precise: true);
            for (var f = 0; f < measured; f++)
            {
                frame.Run(HeadlessHost.FrameSeconds, null);
                ours.Add(frame.EndFrame());
            }
            var runThread = GC.GetAllocatedBytesForCurrentThread() - threadBefore;
            var runAll = GC.GetTotalAllocatedBytes(precise: true) - allBefore;
            threadBytes += runThread;
            allBytes += runAll;
            summary = frame.Timer.Summary("ours", renderer.Stats.DrawCalls) + $" ({renderer.Stats})";

            frame.ShowPicture();
            plain.Clear();
            bareCalls = bare.Run(measured, plain);
            var ratio = ours.Median / Math.Max(plain.Median, 1e-9);
            ratios.Add(ratio);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"run {run}: ours median {Ms(ours.Median)} ms (worst {Ms(ours.Worst)}), bare median {Ms(plain.Median)} ms (worst {Ms(plain.Worst)}), ratio {ratio:F2}; garbage {runThread / (double)measured:F1} B/frame main thread, {runAll / (double)measured:F1} B/frame all threads"));
        }
        bare.Unload();
        if (ratios.Count == 0)
            return;
        var frames = (double)measured * ratios.Count;
        Console.WriteLine(summary);
        Console.WriteLine($"bare raylib loop: {bareCalls} draw calls");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ours / bare frame time (median frames): median of {ratios.Count} runs {FrameSamples.MedianOf(ratios):F2} (spread {ratios.Min():F2}–{ratios.Max():F2})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated per steady frame over {frames:F0} frames: {threadBytes / frames:F1} B main thread, {allBytes / frames:F1} B all threads"));
    }

    private static string Ms(double seconds) => (seconds * 1000).ToString("F2", CultureInfo.InvariantCulture);
}
