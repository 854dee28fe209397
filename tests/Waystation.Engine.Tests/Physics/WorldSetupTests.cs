/*
 * Checks which objects the physics world takes in and which pairs of colliders it lets touch. Two
 * tests install the world on a bare kernel themselves, while the third uses a PhysicsScene that
 * brings its own. Each steps the simulation and then reads the outcome from counts, velocities or
 * the heights at which bodies come to rest.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class WorldSetupTests
{
    [Fact]
    public void Colliders_and_bodies_made_before_the_world_was_installed_join_it()
    {
        using var kernel = new TestKernel();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = crate.AddComponent<Rigidbody>();

        // Both objects exist by now, so the world has to collect them while it is installed or
        // stepped; adding their components could not register them.
        var world = PhysicsWorld.Install(kernel.Kernel);
        kernel.Step(100, PhysicsScene.Step);

        Assert.Equal(2, world.ColliderCount);
        Assert.Equal(1, world.BodyCount);
        // The floor's top is at -0.5 + 0.5 = 0, and the crate's centre rests half its 0.5 height
        // above that.
        Assert.Equal(0.25f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void Installing_twice_keeps_one_world_stepped_once_per_fixed_step()
    {
        using var kernel = new TestKernel();
        var world = PhysicsWorld.Install(kernel.Kernel);
        Assert.Same(world, PhysicsWorld.Install(kernel.Kernel));
        world.Gravity = new Vector3(0f, -10f, 0f);
        var ball = new GameObject("Ball");
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();

        kernel.Step(10, PhysicsScene.Step);

        // Ten steps of 10 m/s² at 0.02 s: one world would give 2 m/s, two would give 4.
        Assert.Equal(-2f, body.Velocity.Y, 4);
    }

    [Fact]
    public void Two_colliders_told_to_ignore_each_other_pass_through_and_collide_again_when_told_not_to()
    {
        using var scene = new PhysicsScene();
        var shelf = scene.Box("Shelf", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.1f, 2f));
        scene.Floor();
        var crate = scene.Crate(new Vector3(0f, 2f, 0f), new Vector3(0.5f));
        var other = scene.Crate(new Vector3(3f, 2f, 0f), new Vector3(0.5f));
        scene.Box("Other shelf", new Vector3(3f, 1f, 0f), new Vector3(2f, 0.1f, 2f));

        scene.World.IgnoreCollision(crate.GetComponent<BoxCollider>()!, shelf);
        scene.RunSeconds(2f);

        // The ignored pair lets this crate fall to the floor, while the other lands on its own
        // shelf at 1 + 0.05 + 0.25 = 1.3, so only the named pair is affected.
        Assert.Equal(0.25f, crate.Transform.Position.Y, 3);
        Assert.Equal(1.3f, other.Transform.Position.Y, 3);

        scene.World.IgnoreCollision(crate.GetComponent<BoxCollider>()!, shelf, ignore: false);
        // The crate lies on the floor below the shelf, so it must be lifted before it can land on
        // it.
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        scene.RunSeconds(2f);
        Assert.Equal(1.3f, crate.Transform.Position.Y, 3);
    }
}
