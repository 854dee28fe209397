using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Swings a person's arms and legs while they walk, in step with how far their body really moved
/// (whatever moves it: a controller, a path, a script), and lets them fall still when they stop.
/// Arms swing against the legs on the same side, as people walk.
/// </summary>
public sealed class Strider : Behaviour
{
    /// <summary>Metres covered by one full cycle of the legs (two steps).</summary>
    public const float CycleLength = 1.4f;

    /// <summary>Largest swing of a leg and of an arm, degrees either way, reached at a brisk walk.</summary>
    public const float LegSwing = 26f, ArmSwing = 20f;

    /// <summary>Walking speed (m/s) at which the swing is full.</summary>
    private const float BriskSpeed = 1.4f;

    private Vector3 last;
    private bool placed;
    private float phase;
    private float amount;

    public Transform? LeftArm { get; set; }

    public Transform? RightArm { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    /// <summary>How far through the cycle the legs are, 0 to 2π.</summary>
    public float Phase => phase;

    /// <summary>How much of the full swing shows: 0 standing, 1 at a brisk walk.</summary>
    public float Amount => amount;

    /// <summary>Where the limbs are in their swing, -1 to 1; its sign says which leg leads.</summary>
    public float Swing => MathF.Sin(phase) * amount;

    protected override void Update()
    {
        var here = Transform.Position;
        var moved = placed ? new Vector2(here.X - last.X, here.Z - last.Z).Length() : 0f;
        last = here;
        placed = true;
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        // A jump across the site (a respawn, a teleport) is not a step.
        if (moved > 2f)
            moved = 0f;
        phase = (phase + moved / CycleLength * MathF.Tau) % MathF.Tau;
        var target = Math.Clamp(moved / dt / BriskSpeed, 0f, 1f);
        // Ease towards the new swing so starting and stopping look like steps, not a switch.
        amount += (target - amount) * Math.Clamp(dt * 8f, 0f, 1f);
        if (amount < 0.01f && target == 0f)
        {
            // Standing: bring a swing that has nearly died out back to the rest pose.
            amount = 0f;
            phase = phase < MathF.PI ? 0f : MathF.PI;
        }
        var swing = Swing;
        Turn(LeftLeg, swing * LegSwing);
        Turn(RightLeg, -swing * LegSwing);
        Turn(LeftArm, -swing * ArmSwing);
        Turn(RightArm, swing * ArmSwing);
    }

    private static void Turn(Transform? limb, float degrees)
    {
        if (limb != null)
            limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
