using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Desktop.Fixtures;

/// <summary>Turns its object about the vertical axis and bobs it: a moving thing for fixture scenes (drawn alone, with a blob shadow).</summary>
public sealed class Spinner : Behaviour
{
    private float baseHeight;

    public float DegreesPerSecond { get; set; } = 45f;

    public float Bob { get; set; }

    protected override void Start() => baseHeight = Transform.LocalPosition.Y;

    protected override void Update()
    {
        Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
        if (Bob > 0)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Y = baseHeight + Bob * MathF.Sin((float)Time.TimeSinceStart * 2f) };
        }
    }
}
