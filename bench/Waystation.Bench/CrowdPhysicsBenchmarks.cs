using System.Numerics;
using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Bench;

/// <summary>
/// Cost of one fixed step on a busy site: a tiled floor, building walls, shelves and posts, a few
/// trigger volumes, a crowd of walking guests (capsule characters pacing back and forth on lines
/// that cross, some over the road) and 20 kinematic cars driving a loop round the site. The crowd
/// size is the parameter, so the figures show how the step grows with it.
/// </summary>
[MemoryDiagnoser]
public class CrowdPhysicsBenchmarks
{
    private const float Step = 0.02f;
    private const int Cars = 20;
    private Kernel kernel = null!;
    private string folder = "";

    [Params(10, 50, 100)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Clock = new ManualClock() });
        PhysicsWorld.Install(kernel);
        BuildSite();
        for (var i = 0; i < Agents; i++)
            AddWalker(i);
        for (var i = 0; i < Cars; i++)
            AddCar(i);
        // Settle: everyone stands on the floor and walks, the cars are under way, the tree is built.
        for (var i = 0; i < 250; i++)
            kernel.Step(Step);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "Fixed step: walking crowd and 20 kinematic cars on the site")]
    public void FixedStep() => kernel.Step(Step);

    /// <summary>Floor tiles under the site and road, rooms to the north, posts and bins between the walking lanes, zone triggers on the lanes.</summary>
    private static void BuildSite()
    {
        for (var x = 0; x < 23; x++)
            for (var z = 0; z < 20; z++)
                SceneryBox.Add(new Vector3(-16f + x * 4f, -0.1f, -20f + z * 4f), new Vector3(4f, 0.2f, 4f), 0f);
        for (var room = 0; room < 12; room++)
        {
            // A row of rooms: back wall, side walls, and two shelves or beds inside.
            var x = -8f + room * 6f;
            SceneryBox.Add(new Vector3(x, 1.5f, 58f), new Vector3(6f, 3f, 0.2f), 0f);
            SceneryBox.Add(new Vector3(x - 3f, 1.5f, 51f), new Vector3(0.2f, 3f, 14f), 0f);
            for (var shelf = 0; shelf < 6; shelf++)
                SceneryBox.Add(new Vector3(x + (shelf % 2 == 0 ? -1.2f : 1.2f), 0.8f, 46f + shelf / 2 * 4f), new Vector3(0.8f, 1.6f, 2.4f), 0f);
            for (var item = 0; item < 10; item++)
                SceneryBox.Add(new Vector3(x - 2f + item % 5, 0.3f, 55f + item / 5), new Vector3(0.5f), item * 17f);
        }
        for (var a = 0; a < 9; a++)
            for (var b = 0; b < 9; b++)
                SceneryBox.Add(new Vector3(14f + a * 4f, 0.5f, 11.25f + b * 2.5f), new Vector3(0.5f, 1f, 0.5f), (a + b) * 10f);
        for (var i = 0; i < 10; i++)
        {
            var zone = SceneryBox.Add(new Vector3(8f + i * 4.5f, 1f, 8f + i % 3 * 12f), new Vector3(3f, 2f, 3f), 0f);
            zone.IsTrigger = true;
        }
    }

    /// <summary>
    /// Even walkers pace east-west across the plaza, odd ones north-south across it and the road, each
    /// on a line of its own and turning at the plaza's edge, so streams cross, lane-mates meet head
    /// on a little apart and slide past, and nobody waits for a spot another stands on.
    /// </summary>
    private static void AddWalker(int i)
    {
        var j = i / 2;
        var eastWest = i % 2 == 0;
        var line = eastWest ? 10f + j * 7.3f % 28f : 8f + j * 9.1f % 44f;
        var along = eastWest ? 8f + j * 13.7f % 44f : -16f + j * 11.3f % 54f;
        var go = new GameObject("Guest " + i);
        go.Transform.Position = eastWest ? new Vector3(along, 0.05f, line) : new Vector3(line, 0.05f, along);
        go.AddComponent<CharacterController>();
        var walker = go.AddComponent<PacingWalker>();
        walker.Heading = (eastWest ? Vector3.UnitX : Vector3.UnitZ) * (j % 2 == 0 ? 1f : -1f);
        walker.Low = eastWest ? 8f : -16f;
        walker.High = eastWest ? 52f : 38f;
    }

    private void AddCar(int i)
    {
        var go = new GameObject("Car " + i);
        var body = go.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.8f, 1.4f, 4.2f);
        body.Center = new Vector3(0f, 0.7f, 0f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<LoopDriver>().Distance = i * RoadLoop.Length / Cars;
    }

    /// <summary>The road round the site: a rectangle from (-12, -10) to (72, 42), driven anticlockwise.</summary>
    private static class RoadLoop
    {
        private const float MinX = -12f;
        private const float MaxX = 72f;
        private const float MinZ = -10f;
        private const float MaxZ = 42f;
        public const float Length = 2f * (MaxX - MinX + MaxZ - MinZ);

        public static (Vector3 Position, float Yaw) At(float distance)
        {
            var s = distance % Length;
            var width = MaxX - MinX;
            var depth = MaxZ - MinZ;
            if (s < width)
                return (new Vector3(MinX + s, 0f, MinZ), 90f);
            s -= width;
            if (s < depth)
                return (new Vector3(MaxX, 0f, MinZ + s), 0f);
            s -= depth;
            if (s < width)
                return (new Vector3(MaxX - s, 0f, MaxZ), 270f);
            s -= width;
            return (new Vector3(MinX, 0f, MaxZ - s), 180f);
        }
    }

    private sealed class PacingWalker : Behaviour
    {
        public Vector3 Heading;
        public float Low;
        public float High;
        private CharacterController controller = null!;

        protected override void Start() => controller = GetComponent<CharacterController>()!;

        protected override void FixedUpdate()
        {
            var along = Vector3.Dot(Transform.Position, Vector3.Abs(Heading));
            var forward = Heading.X + Heading.Z;
            if ((forward > 0f && along >= High) || (forward < 0f && along <= Low))
                Heading = -Heading;
            controller.SimpleMove(Heading * 1.4f);
        }
    }

    private sealed class LoopDriver : Behaviour
    {
        public float Distance;

        protected override void FixedUpdate()
        {
            Distance += 8f * Time.DeltaTime;
            var (position, yaw) = RoadLoop.At(Distance);
            Transform.SetPositionAndRotation(position, Euler.FromDegrees(0f, yaw, 0f));
        }
    }
}
