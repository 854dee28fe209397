using System.Globalization;
using Waystation.Desktop.Fixtures;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Desktop;

/// <summary>
/// --headless --bench: the real game world with no window — menu, play pressed, the player
/// standing, the HUD up and the clock running — stepped in fixed 1/60 s frames; once it has run
/// ten seconds in the world, five runs print the median and worst step on the machine's clock and
/// the garbage each steady frame leaves. With --scene world:NAME the viewpoint's staging plays
/// first (world:guests: a busy motel), and the world runs a minute before measuring.
/// </summary>
public sealed class HeadlessBench(CommandLine options, Kernel kernel)
{
    /// <summary>Frames in the world before measuring: the player has landed and the first routines have run.</summary>
    private const int SettleFrames = 600;

    /// <summary>Frames a staged viewpoint gets to reach its moment (six cars on site for world:guests).</summary>
    private const int StagedSettleFrames = 3600;

    private const int MaxStartFrames = 3600;

    public int Run()
    {
        var staged = options.Scene != null;
        if (staged && !WorldViewpoints.Open(kernel, options.Scene!) && !StationViewpoints.Open(kernel, options.Scene!) && !CounterViewpoints.Open(kernel, options.Scene!))
        {
            Console.Error.WriteLine($"Waystation: the headless bench opens only world viewpoints; try one of: {WorldViewpoints.Names}");
            return 2;
        }
        GameBootstrap.Start(kernel);
        if (!EnterWorld())
        {
            Console.Error.WriteLine("Waystation: the game world did not start");
            kernel.Quit();
            return 1;
        }
        for (var i = 0; i < (staged ? StagedSettleFrames : SettleFrames); i++)
            kernel.Step(HeadlessHost.FrameSeconds);

        var measured = Math.Max(options.Frames ?? 600, 1);
        var clock = new SystemClock();
        var steps = new FrameSamples(measured);
        long threadBytes = 0, allBytes = 0;
        for (var run = 1; run <= BenchHost.Runs; run++)
        {
            steps.Clear();
            var threadBefore = GC.GetAllocatedBytesForCurrentThread();
            var allBefore = GC.GetTotalAllocatedBytes(precise: true);
            var start = clock.Seconds;
            for (var f = 0; f < measured; f++)
            {
                kernel.Step(HeadlessHost.FrameSeconds);
                var now = clock.Seconds;
                steps.Add(now - start);
                start = now;
            }
            var runThread = GC.GetAllocatedBytesForCurrentThread() - threadBefore;
            var runAll = GC.GetTotalAllocatedBytes(precise: true) - allBefore;
            threadBytes += runThread;
            allBytes += runAll;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless run {run}: step median {steps.Median * 1000:F3} ms (worst {steps.Worst * 1000:F2}); garbage {runThread / (double)measured:F1} B/frame main thread, {runAll / (double)measured:F1} B/frame all threads"));
        }
        var frames = (double)measured * BenchHost.Runs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: allocated per steady frame over {frames:F0} frames: {threadBytes / frames:F1} B main thread, {allBytes / frames:F1} B all threads"));
        kernel.Quit();
        return 0;
    }

    /// <summary>Presses play once the menu is ready and runs until the world has started.</summary>
    private bool EnterWorld()
    {
        var pressedPlay = false;
        for (var i = 0; i < MaxStartFrames; i++)
        {
            if (!pressedPlay && SceneLauncher.IsMenuReady())
            {
                MainMenu.instance!.OnPressPlay();
                pressedPlay = true;
            }
            kernel.Step(HeadlessHost.FrameSeconds);
            if (pressedPlay && EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted)
                return true;
        }
        return false;
    }
}
