using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Turns a car's wheels by how far the car really rolled along its nose (backwards too), whatever
/// drives it, and steers the front ones by how fast it turns: the angle a car of this wheelbase
/// needs for that turn at that speed. Also keeps the car's speed for its <see cref="CarLights"/>.
/// </summary>
public sealed class RollingWheels : Behaviour
{
    /// <summary>The front wheels' full lock, degrees either way.</summary>
    public const float MaxSteerDegrees = 35f;

    /// <summary>Seconds without moving before the car counts as stopped (a driver on the fixed step leaves some frames still).</summary>
    private const float StopAfter = 0.1f;

    private Vector3 last;
    private float lastYaw;
    private bool placed;
    private float angle, steer, speed, yawRate, still;

    /// <summary>Every wheel, the steered ones first.</summary>
    public List<Transform> Wheels { get; } = [];

    /// <summary>How many of the first <see cref="Wheels"/> steer (the front pair).</summary>
    public int SteeredWheels { get; set; }

    /// <summary>Metres between the front and the back axles.</summary>
    public float Wheelbase { get; set; } = CarStyles.Hatchback.Wheelbase;

    public float Radius { get; set; } = CarModels.WheelRadius;

    /// <summary>Radians the wheels have turned so far.</summary>
    public float Angle => angle;

    /// <summary>Degrees the front wheels are turned, the same way as the car's yaw when it drives forward.</summary>
    public float SteerDegrees => steer * 180f / MathF.PI;

    /// <summary>Metres a second along the nose, negative when backing; 0 once the car has stood still a moment.</summary>
    public float Speed => speed;

    /// <summary>Radians a second the car turns about the vertical.</summary>
    public float YawRate => yawRate;

    protected override void LateUpdate()
    {
        var here = Transform.Position;
        var forward = Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var moved = placed ? here - last : Vector3.Zero;
        var turned = placed ? Wrap(yaw - lastYaw) : 0f;
        last = here;
        lastYaw = yaw;
        placed = true;
        var dt = Time.DeltaTime;
        var rolled = Vector3.Dot(moved, forward);
        // A car put down somewhere new has not rolled or turned there.
        if (dt <= 0f || MathF.Abs(rolled) > 5f || MathF.Abs(turned) > 1f)
            return;
        if (rolled == 0f)
        {
            still += dt;
            if (still >= StopAfter)
                speed = yawRate = 0f;
            return;
        }
        still = 0f;
        speed = rolled / dt;
        yawRate = turned / dt;
        // A car turning yaw radians a second at v metres a second steers atan(wheelbase * yaw / v).
        var wanted = Math.Clamp(MathF.Atan(Wheelbase * yawRate / speed), -MaxSteerDegrees * MathF.PI / 180f, MaxSteerDegrees * MathF.PI / 180f);
        steer += (wanted - steer) * Math.Clamp(dt * 10f, 0f, 1f);
        angle = (angle + rolled / Radius) % MathF.Tau;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var steered = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer) * roll;
        for (var i = 0; i < Wheels.Count; i++)
            Wheels[i].LocalRotation = i < SteeredWheels ? steered : roll;
    }

    private static float Wrap(float radians)
    {
        while (radians > MathF.PI)
            radians -= MathF.Tau;
        while (radians < -MathF.PI)
            radians += MathF.Tau;
        return radians;
    }
}
