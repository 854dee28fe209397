using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;

namespace Waystation.Desktop.Fixtures;

/// <summary>Lets a person look round a fixture scene: the captured mouse turns the camera, W A S D fly it, Shift flies faster.</summary>
public sealed class FlyCamera : Behaviour
{
    private float yaw, pitch;

    public float Speed { get; set; } = 4f;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        yaw = angles.Y;
        pitch = angles.X > 180f ? angles.X - 360f : angles.X;
    }

    protected override void Update()
    {
        var input = InputState.Current;
        if (input.MouseCaptured && input.LookDelta != Vector2.Zero)
        {
            yaw += input.LookDelta.X * 0.15f;
            pitch = Math.Clamp(pitch + input.LookDelta.Y * 0.15f, -85f, 85f);
            Transform.Rotation = Euler.FromDegrees(pitch, yaw, 0);
        }
        if (input.Move == Vector2.Zero)
            return;
        var speed = Speed * (input.IsDown(Key.LeftShift) ? 4f : 1f) * Time.UnscaledDeltaTime;
        Transform.Position += (Transform.Forward * input.Move.Y + Transform.Right * input.Move.X) * speed;
    }
}
