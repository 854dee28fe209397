using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Agents;

/// <summary>Turns a car's wheels by how far the car really rolled along its nose (backwards too), whatever drives it.</summary>
public sealed class RollingWheels : Behaviour
{
    private Vector3 last;
    private bool placed;
    private float angle;

    public List<Transform> Wheels { get; } = [];

    public float Radius { get; set; } = CarModels.WheelRadius;

    /// <summary>Radians the wheels have turned so far.</summary>
    public float Angle => angle;

    protected override void LateUpdate()
    {
        var here = Transform.Position;
        var moved = placed ? here - last : Vector3.Zero;
        last = here;
        placed = true;
        var rolled = Vector3.Dot(moved, Transform.Forward);
        // A car put down somewhere new has not rolled there.
        if (MathF.Abs(rolled) > 5f || rolled == 0f)
            return;
        angle = (angle + rolled / Radius) % MathF.Tau;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        foreach (var wheel in Wheels)
            wheel.LocalRotation = turn;
    }
}
