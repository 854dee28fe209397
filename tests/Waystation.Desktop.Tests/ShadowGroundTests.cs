using System.Numerics;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Tests;

/// <summary>Where a moving thing's blob shadow lands: on the first surface below that is not the thing itself, looked up again once it has moved.</summary>
public sealed class ShadowGroundTests
{
    [Fact]
    public void The_shadow_follows_its_thing_from_the_floor_onto_a_table_and_ignores_the_things_own_colliders()
    {
        using var kernel = new TestKernel();
        PhysicsWorld.Install(kernel.Kernel);
        Solid("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Solid("Table", new Vector3(5f, 0.4f, 0f), new Vector3(2f, 0.8f, 2f));
        // A cart: a body with its own collider, and a wheel collider hanging under it.
        var cart = new GameObject("Cart");
        cart.Transform.Position = new Vector3(0f, 1.2f, 0f);
        cart.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.4f, 0.6f) });
        var wheel = new GameObject("Wheel", cart.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
        var renderer = cart.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(0.6f, 0.4f, 0.6f), Matrix4x4.Identity).Build(), Material = new Material("plain", Rgba.White), BlobShadow = true });
        var ground = new ShadowGround();

        Assert.Equal(0f, ground.Below(renderer.WorldBounds, renderer), 3);

        cart.Transform.Position = new Vector3(5f, 1.2f, 0f);
        kernel.Step();
        Assert.Equal(0.8f, ground.Below(renderer.WorldBounds, renderer), 3);

        // A nudge smaller than the slack is answered from memory; standing there a while, it looks again.
        var casts = ground.Casts;
        cart.Transform.Position = new Vector3(5f + ShadowGround.Slack / 2f, 1.2f, 0f);
        Assert.Equal(0.8f, ground.Below(renderer.WorldBounds, renderer), 3);
        Assert.Equal(casts, ground.Casts);
        for (var frame = 0; frame < ShadowGround.FramesTrusted; frame++)
            ground.EndFrame();
        ground.Below(renderer.WorldBounds, renderer);
        Assert.Equal(casts + 1, ground.Casts);
    }

    private static void Solid(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.AddComponent(new BoxCollider { Size = size });
    }
}
