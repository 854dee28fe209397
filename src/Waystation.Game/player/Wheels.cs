using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Game.Player;

/// <summary>A turning wheel of a car or truck: its vehicle sets the speed, in degrees per frame about the wheel's right axis.</summary>
public sealed class Wheels : Behaviour
{
    public float speed;

    public void UpdateSpeed(float _speed) => speed = _speed;

    protected override void Update()
    {
        // The world-space right vector is taken as an axis in the wheel's own space.
        var axis = Transform.Right;
        if (speed == 0f || axis.LengthSquared() < 1e-8f)
            return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), speed * MathF.PI / 180f));
    }
}
