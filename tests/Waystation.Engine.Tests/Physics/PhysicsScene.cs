using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

/// <summary>A test kernel with a physics world and builders for the small scenes the physics tests need.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>One frame of this length runs exactly one fixed step.</summary>
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        Kernel = new TestKernel();
        World = PhysicsWorld.Install(Kernel.Kernel);
    }

    public TestKernel Kernel { get; }

    public PhysicsWorld World { get; }

    public void RunSteps(int steps, Action? afterEach = null)
    {
        for (var i = 0; i < steps; i++)
        {
            Kernel.Step(1, Step);
            afterEach?.Invoke();
        }
    }

    public void RunSeconds(float seconds, Action? afterEach = null) => RunSteps((int)MathF.Round(seconds / Step), afterEach);

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Vector3? eulerDegrees = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        if (eulerDegrees is { } euler)
            go.Transform.Rotation = Euler.FromDegrees(euler);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A level slab whose top is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, float thickness = 1f, float width = 40f) =>
        Box("Floor", new Vector3(0f, top - thickness / 2f, 0f), new Vector3(width, thickness, width));

    /// <summary>A ramp rising along +Z from (0, 0, <paramref name="startZ"/>) at <paramref name="degrees"/> until <paramref name="rise"/>, with a platform on top.</summary>
    public void Ramp(float degrees, float rise, float startZ = 2f, float width = 4f)
    {
        var radians = degrees * MathF.PI / 180f;
        var run = rise / MathF.Tan(radians);
        var length = rise / MathF.Sin(radians);
        const float thickness = 0.4f;
        // The slab's top face runs from the floor at startZ up to the platform edge; it is sunk by its thickness along its normal.
        var normal = new Vector3(0f, MathF.Cos(radians), -MathF.Sin(radians));
        var middleOfTop = new Vector3(0f, rise / 2f, startZ + run / 2f);
        Box("Ramp", middleOfTop - normal * (thickness / 2f), new Vector3(width, thickness, length), new Vector3(-degrees, 0f, 0f));
        Box("Platform", new Vector3(0f, rise / 2f, startZ + run + 5f), new Vector3(width, rise, 10f));
    }

    /// <summary>Stairs rising along +Z from <paramref name="startZ"/>: <paramref name="count"/> solid blocks of one riser each, then a landing.</summary>
    public float Stairs(int count, float riser, float tread, float startZ = 2f, float width = 3f)
    {
        for (var i = 0; i < count; i++)
        {
            var top = riser * (i + 1);
            Box("Stair " + i, new Vector3(0f, top / 2f, startZ + tread * (i + 0.5f)), new Vector3(width, top, tread));
        }
        var landing = riser * count;
        Box("Landing", new Vector3(0f, landing / 2f, startZ + count * tread + 5f), new Vector3(width, landing, 10f));
        return landing;
    }

    public Rigidbody Crate(Vector3 position, Vector3 size, float mass = 1f, Vector3? eulerDegrees = null)
    {
        var box = Box("Crate", position, size, eulerDegrees);
        var body = box.GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public CharacterController Character(Vector3 feet, string tag = "Player")
    {
        var go = new GameObject("Player") { Tag = tag };
        go.Transform.Position = feet;
        return go.AddComponent<CharacterController>();
    }

    /// <summary>A motor that walks the character at a set velocity every fixed step, as the player's motor does.</summary>
    public Walker Walk(CharacterController character, Vector3 velocity)
    {
        var walker = character.GameObject.GetComponent<Walker>() ?? character.GameObject.AddComponent<Walker>();
        walker.Velocity = velocity;
        return walker;
    }

    public void Dispose() => Kernel.Dispose();
}
