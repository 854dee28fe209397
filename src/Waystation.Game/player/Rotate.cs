using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Player;

/// <summary>A decorative spinner (a sign, a fan): turns about the vertical at 100° a second of game time.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
