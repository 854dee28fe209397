using Waystation.Engine.Core;

namespace Waystation.Desktop.Tests;

/// <summary>A kernel with a manual clock over a temporary data folder, for tests that make engine objects.</summary>
public sealed class TestKernel : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-desktop-" + Guid.NewGuid().ToString("N"));

    public TestKernel()
    {
        Kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(root, "files"), AssetsRoot = root, Clock = new ManualClock() });
    }

    public Kernel Kernel { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Kernel.Step(1f / 60f);
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
