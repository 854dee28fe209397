using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Lights a car's rear lamps from how it moves, whatever drives it: the brake lamps when it slows
/// (and for a moment after it stops) or backs, the reversing lamps while it backs. Reads the speed
/// its <see cref="RollingWheels"/> measured this frame; shows the lit lamps' piece only when lit.
/// </summary>
public sealed class CarLights : Behaviour
{
    /// <summary>Slowing faster than this (m/s²) is braking.</summary>
    public const float Braking = 1f;

    /// <summary>Seconds the brake lamps stay lit after the car last slowed.</summary>
    public const float BrakeHold = 1.2f;

    /// <summary>Backing faster than this (m/s) lights the reversing lamps.</summary>
    private const float Backing = 0.05f;

    private readonly Mesh?[] meshes = new Mesh?[4];
    private float lastSpeed, brakeFor;

    public RollingWheels? Wheels { get; set; }

    /// <summary>The piece that draws the glowing lamps, switched off while none is lit.</summary>
    public MeshRenderer? Lamps { get; set; }

    public CarStyle Style { get; set; } = CarStyles.Hatchback;

    public CarLamps Lit { get; private set; }

    protected override void Start()
    {
        for (var i = 1; i < meshes.Length; i++)
            meshes[i] = CarModels.Lamps(Style, (CarLamps)i);
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (Wheels == null || dt <= 0f)
            return;
        var speed = Wheels.Speed;
        var slowedBy = MathF.Abs(lastSpeed) - MathF.Abs(speed);
        lastSpeed = speed;
        brakeFor = slowedBy > Braking * dt ? BrakeHold : MathF.Max(0f, brakeFor - dt);
        var backing = speed < -Backing;
        var lit = (brakeFor > 0f || backing ? CarLamps.Brake : CarLamps.None) | (backing ? CarLamps.Reverse : CarLamps.None);
        if (lit == Lit)
            return;
        Lit = lit;
        if (Lamps == null)
            return;
        Lamps.Mesh = meshes[(int)lit];
        Lamps.Enabled = lit != CarLamps.None;
    }
}
