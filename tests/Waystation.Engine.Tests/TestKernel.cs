/*
 * Gives a test its own kernel over a uniquely named temporary folder, with time that passes only
 * through the fixed or given seconds handed to Step.
 */
using Waystation.Engine.Core;
using Waystation.Engine.IO;

namespace Waystation.Engine.Tests;

/// <summary>A kernel over a fresh temporary data folder with a manual clock; the folder goes away on dispose.</summary>
public sealed class TestKernel : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestKernel(int seed = 1, bool backgroundSaves = false)
    {
        Root = Path.Combine(Path.GetTempPath(), "waystation-engine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        // Only Root has been created by now; the data folder is handed over as a path that does
        // not exist yet.
        DataPath = Path.Combine(Root, "files");
        Kernel = new Kernel(new KernelOptions { PersistentDataPath = DataPath, AssetsRoot = Root, Clock = new ManualClock(), Seed = seed, Files = Files, BackgroundSaves = backgroundSaves });
    }

    public string Root { get; }

    public string DataPath { get; }

    public DiskFileSystem Files { get; } = new();

    public Kernel Kernel { get; }

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            Kernel.Step(seconds);
    }

    public void Dispose()
    {
        // An IOException, as from a file still open, leaves the folder behind and does not fail
        // the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
