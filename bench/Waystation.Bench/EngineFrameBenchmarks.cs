using System.Numerics;
using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Bench;

/// <summary>The engine's own cost of one steady frame with 1,000 objects, each with a behaviour that moves it a little.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private Kernel kernel = null!;
    private string folder = "";

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Clock = new ManualClock() });
        for (var i = 0; i < Objects; i++)
        {
            var go = new GameObject("Mover " + i);
            go.Transform.Position = new Vector3(i % 40, 0, i / 40);
            go.AddComponent<Mover>();
        }
        // Settle: every behaviour has started and the fixed-step accumulator is in its steady rhythm.
        for (var i = 0; i < 120; i++)
            kernel.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "One frame (1/60 s) of the engine")]
    public void Frame() => kernel.Step(1f / 60f);

    private sealed class Mover : Behaviour
    {
        private float phase;

        protected override void FixedUpdate() => phase += Time.DeltaTime;

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.Y = MathF.Sin(phase);
            Transform.LocalPosition = p;
        }
    }
}
