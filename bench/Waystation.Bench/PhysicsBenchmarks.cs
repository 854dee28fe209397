using System.Numerics;
using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Bench;

/// <summary>
/// Cost of the physics in a scene like the game world: 800 still boxes (400 floor tiles, 400 walls
/// and crates, some turned), 20 rigid bodies resting on the floor and one character walking a circle.
/// A fixed step with the bodies asleep (the usual case) and awake, and ray casts of interaction reach and across the scene.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Step = 0.02f;
    private readonly List<Rigidbody> bodies = [];
    private Kernel kernel = null!;
    private PhysicsWorld world = null!;
    private string folder = "";
    private Ray interactionRay;
    private Ray longRay;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Clock = new ManualClock() });
        world = PhysicsWorld.Install(kernel);
        for (var x = 0; x < 20; x++)
            for (var z = 0; z < 20; z++)
                SceneryBox.Add(new Vector3(x * 2.5f, -0.1f, z * 2.5f), new Vector3(2.5f, 0.2f, 2.5f), 0f);
        for (var i = 0; i < 400; i++)
        {
            // A fixed scatter of walls and crates, kept clear of the open square the character walks in.
            var x = i * 7 % 47 + 0.5f;
            var z = i * 13 % 47 + 0.5f;
            if (x is > 18f and < 32f && z is > 18f and < 32f)
                x += 16f;
            var tall = i % 3 == 0;
            SceneryBox.Add(new Vector3(x, tall ? 1.5f : 0.4f, z), tall ? new Vector3(3f, 3f, 0.2f) : new Vector3(0.8f), i % 5 * 18f);
        }
        for (var i = 0; i < 20; i++)
        {
            var crate = SceneryBox.Add(new Vector3(20f + i % 5 * 2f, 0.6f, 20f + i / 5 * 2.5f), new Vector3(0.5f), 0f);
            bodies.Add(crate.GameObject.AddComponent<Rigidbody>());
        }
        var player = new GameObject("Player") { Tag = "Player" };
        player.Transform.Position = new Vector3(25f, 0f, 22f);
        player.AddComponent<CharacterController>();
        player.AddComponent<CircleWalker>();
        interactionRay = new Ray(new Vector3(25f, 1.6f, 22f), new Vector3(0.3f, -0.5f, 1f));
        longRay = new Ray(new Vector3(-1f, 1f, -1f), new Vector3(1f, 0.01f, 0.9f));
        // Settle: the crates land and sleep, the character is walking, every tree is built.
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

    [Benchmark(Description = "Fixed step: 800 still boxes, 20 sleeping bodies, 1 character")]
    public void FixedStepBodiesAsleep() => kernel.Step(Step);

    [Benchmark(Description = "Fixed step: 800 still boxes, 20 awake resting bodies, 1 character")]
    public void FixedStepBodiesAwake()
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].WakeUp();
        kernel.Step(Step);
    }

    [Benchmark(Description = "Ray cast, 4 m interaction reach")]
    public bool RaycastInteraction() => world.Raycast(interactionRay, out _, 4f);

    [Benchmark(Description = "Ray cast, 80 m across the scene")]
    public bool RaycastAcross() => world.Raycast(longRay, out _, 80f);

    private sealed class CircleWalker : Behaviour
    {
        private float angle;

        protected override void FixedUpdate()
        {
            angle += Time.DeltaTime;
            GetComponent<CharacterController>()!.SimpleMove(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 3f);
        }
    }
}
