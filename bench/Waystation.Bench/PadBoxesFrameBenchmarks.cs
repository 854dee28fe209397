using BenchmarkDotNet.Attributes;

namespace Waystation.Bench;

/// <summary>One headless frame of the game world with no box lying outside the office (the baseline) and with as many as the pad holds (300), settled.</summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class PadBoxesFrameBenchmarks
{
    private PadBoxesWorld world = null!;

    [Params(0, 300)]
    public int LyingBoxes { get; set; }

    [GlobalSetup]
    public void Setup() => world = new PadBoxesWorld(LyingBoxes, _backgroundSaves: false);

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Headless frame with boxes on the pad")]
    public void WorldFrame() => world.Kernel.Step(PadBoxesWorld.Frame);
}
