using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Agents;

namespace Waystation.Game.Tests.Agents;

/// <summary>People swing their limbs as they walk and stand still when they stop; cars roll their wheels by the distance driven; every piece is drawn in the crowd's batch.</summary>
public sealed class AgentModelTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-agents-" + Guid.NewGuid().ToString("N"));
    private readonly Kernel kernel;

    public AgentModelTests() =>
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(root, "files"), AssetsRoot = root, Clock = new ManualClock() });

    [Fact]
    public void A_walking_person_swings_each_leg_against_the_other_and_each_arm_against_its_leg_then_stands_straight_when_stopped()
    {
        var person = PersonBuilder.Build("Guest", PersonLook.Pick(kernel.Random));
        var strider = person.GetComponent<Strider>()!;
        var widest = 0f;
        // Half a second at a walk, looking at the limbs every frame.
        for (var frame = 0; frame < 30; frame++)
        {
            person.Transform.Position += new Vector3(0f, 0f, 1.3f / 60f);
            kernel.Step(1f / 60f);
            var left = Pitch(strider.LeftLeg!);
            widest = MathF.Max(widest, MathF.Abs(left));
            Assert.Equal(-left, Pitch(strider.RightLeg!), 3);
            Assert.True(left * Pitch(strider.LeftArm!) <= 1e-6f, "the left arm swung with the left leg");
        }
        Assert.InRange(widest, 10f, Strider.LegSwing);

        for (var frame = 0; frame < 60; frame++)
            kernel.Step(1f / 60f);
        foreach (var limb in new[] { strider.LeftLeg!, strider.RightLeg!, strider.LeftArm!, strider.RightArm! })
            Assert.Equal(0f, Pitch(limb), 2);
    }

    [Fact]
    public void A_car_driven_a_quarter_of_its_wheels_round_turns_every_wheel_a_quarter_turn()
    {
        var car = CarBuilder.Build("Car", AgentColors.Paints[0]);
        kernel.Step(1f / 60f);
        var circumference = MathF.Tau * CarModels.WheelRadius;
        for (var frame = 0; frame < 10; frame++)
        {
            car.Transform.Position += new Vector3(0f, 0f, circumference / 4f / 10f);
            kernel.Step(1f / 60f);
        }

        var wheels = car.GetComponent<RollingWheels>()!.Wheels;
        Assert.Equal(4, wheels.Count);
        foreach (var wheel in wheels)
            Assert.Equal(90f, MathF.Abs(Pitch(wheel)), 1);
    }

    [Fact]
    public void Every_piece_of_a_person_and_a_car_is_drawn_in_the_crowds_batch_and_never_merged_as_scenery()
    {
        var person = PersonBuilder.Build("Guest", PersonLook.Pick(kernel.Random));
        var car = CarBuilder.Build("Car", AgentColors.Paints[2]);
        kernel.Step(1f / 60f);

        var pieces = RenderScene.Current.Renderers;
        // Body, head, two arms, two legs; body, four wheels (the lit lamps and anything in the hand show only when there).
        Assert.Equal(6 + 5, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.DynamicBatch && !p.Static && ReferenceEquals(p.Material, AgentMaterials.Plain), p.GameObject.Name));
        // One soft shadow each, on the ground under the whole person or car rather than under a piece.
        Assert.DoesNotContain(pieces, p => p.BlobShadow);
        Assert.Equal(2, RenderScene.Current.ContactShadows.Count);
        Assert.Contains(RenderScene.Current.ContactShadows, s => s.Transform.Parent == person.Transform);
        Assert.Contains(RenderScene.Current.ContactShadows, s => s.Transform.Parent == car.Transform);
        Assert.NotNull(person.GetComponent<Strider>());
        Assert.NotNull(car.GetComponent<Waystation.Engine.Physics.Rigidbody>());
    }

    /// <summary>The limb's swing about its own X axis, in degrees.</summary>
    private static float Pitch(Transform limb)
    {
        var q = limb.LocalRotation;
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }

    public void Dispose()
    {
        kernel.Quit();
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
