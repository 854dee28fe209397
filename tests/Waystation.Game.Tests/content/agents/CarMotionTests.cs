/*
 * Builds cars in a kernel with a manual clock, moves their transforms by hand and steps the kernel
 * one frame at a time. Nothing tells a car its speed or steering, so RollingWheels and CarLights
 * have to show the right state from the movement of the transform alone. Each move therefore comes
 * before its Step, and the checks follow after enough frames for the state to settle. xUnit makes
 * a new instance for each case, so each has its own kernel and temporary folder, both cleared away
 * in Dispose.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Agents;

namespace Waystation.Game.Tests.Agents;

/// <summary>Every car model stands on its wheels; the front wheels steer with the car's turning; the rear lamps light as it brakes and backs.</summary>
public sealed class CarMotionTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-cars-" + Guid.NewGuid().ToString("N"));
    private readonly Kernel kernel;

    public CarMotionTests() =>
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(root, "files"), AssetsRoot = root, Clock = new ManualClock() });

    /// <summary>
    /// Hands out indices into CarStyles.All, so a style added to that list is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Models() => [.. Enumerable.Range(0, CarStyles.All.Count)];

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_stands_on_all_four_wheels_with_its_body_clear_of_the_ground(int model)
    {
        var style = CarStyles.All[model];
        // The model number also picks the paint, so there must be at least as many paints as car
        // styles.
        var car = CarBuilder.Build("Car", style, AgentColors.Paints[model]);
        // The car is lifted to 0.5 m and moved off the origin, so the ground level expected below
        // is 0.5 and a mix-up of local and world positions shows.
        car.Transform.Position = new Vector3(3f, 0.5f, -2f);
        kernel.Step(Frame);
        var wheels = car.GetComponent<RollingWheels>()!.Wheels;
        Assert.Equal(4, wheels.Count);
        foreach (var wheel in wheels)
        {
            var mesh = wheel.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
            // Takes each vertex into world space, so the wheel's own rotation and the car's height
            // both count.
            var lowest = mesh.Positions.Min(p => Vector3.Transform(p, wheel.LocalToWorld).Y);
            Assert.Equal(0.5f, lowest, 0.005f);
        }
        // Front and back, left and right: a wheel at each corner, inside the body's length and width.
        Assert.Equal(style.Wheelbase, wheels[0].LocalPosition.Z - wheels[2].LocalPosition.Z, 0.001f);
        // The order of the list matters: 0 and 1 are the front pair, mirrored about the middle,
        // and 2 is a back wheel.
        Assert.Equal(-wheels[0].LocalPosition.X, wheels[1].LocalPosition.X);
        Assert.All(wheels, w => Assert.True(MathF.Abs(w.LocalPosition.Z) + style.WheelRadius < style.Length / 2f && MathF.Abs(w.LocalPosition.X) < style.Width / 2f, style.Name));
        var body = car.Transform.Find("Car_Body")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.True(body.Min.Y > 0.5f + 0.15f);
        var collider = car.GetComponent<Waystation.Engine.Physics.BoxCollider>()!;
        Assert.Equal(style.ColliderSize, collider.Size);
    }

    /// <summary>
    /// The signs cover left and right turns and backing. With radius 8 and speed -2 the yaw rate is
    /// -0.25 radians a second, yet the expected steering stays positive, as it depends on the
    /// radius alone.
    /// </summary>
    [Theory]
    [InlineData(8f, 4f)]
    [InlineData(-8f, 4f)]
    [InlineData(12f, 6f)]
    [InlineData(8f, -2f)]
    public void The_front_wheels_steer_as_much_as_the_turn_needs_the_back_ones_never(float radius, float speed)
    {
        var style = CarStyles.Sedan;
        var car = CarBuilder.Build("Car", style, AgentColors.Paints[2]);
        var wheels = car.GetComponent<RollingWheels>()!;
        // Round a circle: yaw grows by speed / radius a second, the car moving along its nose.
        var yawRate = speed / radius;
        var position = Vector3.Zero;
        for (var frame = 0; frame < 90; frame++)
        {
            var yaw = yawRate * frame * Frame;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            car.Transform.SetPositionAndRotation(position, rotation);
            kernel.Step(Frame);
            // Moves along the heading halfway through the frame, which is the direction of the
            // chord of the arc. Using the heading at the start would push the car slightly
            // sideways on every frame.
            position += Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + yawRate * Frame / 2f)) * speed * Frame;
        }
        // The front wheels' angle has the tangent wheelbase / radius: a 2.8 m wheelbase on an 8 m
        // circle needs about 19.3 degrees, at any speed.
        var expected = MathF.Atan(style.Wheelbase / radius) * 180f / MathF.PI;
        Assert.Equal(expected, wheels.SteerDegrees, 0.5f);
        Assert.Equal(yawRate, wheels.YawRate, 0.01f);
        // The front wheels show it: their rolling axle turned by the steering, the back ones square.
        Assert.Equal(expected, Heading(wheels.Wheels[0]), 0.5f);
        Assert.Equal(expected, Heading(wheels.Wheels[1]), 0.5f);
        Assert.Equal(0f, Heading(wheels.Wheels[2]), 0.01f);

        // Straight on again, and the wheels come back to the middle.
        for (var frame = 0; frame < 60; frame++)
        {
            car.Transform.Position += car.Transform.Forward * speed * Frame;
            kernel.Step(Frame);
        }
        Assert.Equal(0f, wheels.SteerDegrees, 0.1f);
    }

    [Fact]
    public void The_brake_lamps_light_as_the_car_stops_and_backs_and_the_reversing_lamps_only_while_it_backs()
    {
        var car = CarBuilder.Build("Car", CarStyles.Suv, AgentColors.Paints[1]);
        var lights = car.GetComponent<CarLights>()!;
        Drive(car, 6f, 1f);
        Assert.Equal(CarLamps.None, lights.Lit);
        Assert.DoesNotContain(RenderScene.Current.Renderers, r => r == lights.Lamps);

        // Half a second after the car stands still the brake lamps must still be on; only after a
        // further BrakeHold must they be out.
        Drive(car, 0f, 0.5f);
        Assert.Equal(CarLamps.Brake, lights.Lit);
        Assert.Contains(RenderScene.Current.Renderers, r => r == lights.Lamps && r.Material!.Emissive);
        Drive(car, 0f, CarLights.BrakeHold);
        Assert.Equal(CarLamps.None, lights.Lit);

        Drive(car, -1.5f, 1f);
        Assert.Equal(CarLamps.Brake | CarLamps.Reverse, lights.Lit);
        Assert.Same(CarModels.Lamps(CarStyles.Suv, CarLamps.Brake | CarLamps.Reverse), lights.Lamps!.Mesh);
        // Goes from backing straight to driving forward, so neither lamp may linger after a second
        // of it.
        Drive(car, 3f, 1f);
        Assert.Equal(CarLamps.None, lights.Lit);
    }

    private void Drive(GameObject car, float speed, float seconds)
    {
        // Adding 1/60 again and again in floats can end just under the target, and the small slack
        // stops that from running an extra frame: one second is 60 steps.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            car.Transform.Position += car.Transform.Forward * speed * Frame;
            kernel.Step(Frame);
        }
    }

    /// <summary>Degrees a wheel's axle is turned about the vertical, from square across the car.</summary>
    private static float Heading(Transform wheel)
    {
        // Rolling turns the wheel about this same axle and leaves its direction alone, so only
        // steering shows. A turn of 20 degrees takes +X to (cos 20, 0, -sin 20), hence the minus
        // on Z.
        var axle = Vector3.Transform(Vector3.UnitX, wheel.LocalRotation);
        return MathF.Atan2(-axle.Z, axle.X) * 180f / MathF.PI;
    }

    public void Dispose()
    {
        kernel.Quit();
        // Directory.Delete throws on a missing folder, so a run that wrote no files has to skip
        // it.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
