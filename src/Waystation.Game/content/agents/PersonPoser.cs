using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Poses a person from their animator, after the <see cref="Strider"/> has swung their limbs: at
/// "move" 0 they stand easy (breathing, shifting their weight, looking round now and then); the
/// "takeKey" trigger (which this consumes) reaches the right arm out over the counter and closes
/// the hand on a room key, held from then on until <see cref="Held"/> is set otherwise; "pay"
/// holds the arm out with the payment. Guest and shopper logic set the parameters and the item.
/// </summary>
public sealed class PersonPoser : Behaviour
{
    public const string Move = "move", TakeKey = "takeKey", Pay = "pay";

    /// <summary>Seconds into the hand-over: the arm is out, the key is in the hand, the arm is lowering, it is back.</summary>
    public const float ArmOut = 0.45f, KeyTaken = 0.7f, ArmLowering = 1.2f, ArmBack = 1.7f;

    /// <summary>The right arm's raise over the counter and with the payment, degrees forward.</summary>
    public const float ReachDegrees = 75f, PayDegrees = 50f;

    private const float Radians = MathF.PI / 180f;

    private HeldItem held;
    private float clock, idle, headYaw, headTarget, lookWait = 2f, reach = -1f, paying, bodyLift, bodyLean;
    private uint seed = 1, luck = 1;

    /// <summary>The animator read; the one on the person's root when not set by the time they start.</summary>
    public Animator? Animator { get; set; }

    public Strider? Strider { get; set; }

    /// <summary>The upper body, on the hips; it carries the head and the arms.</summary>
    public Transform? Body { get; set; }

    public Transform? Head { get; set; }

    public Transform? RightArm { get; set; }

    /// <summary>The piece in the right hand that shows <see cref="Held"/>.</summary>
    public MeshRenderer? HeldPiece { get; set; }

    /// <summary>Where the body sits on the hips when still.</summary>
    public Vector3 BodyRest { get; set; }

    /// <summary>Makes each person breathe and look round in their own time, the same on every run.</summary>
    public uint Seed
    {
        get => seed;
        set => seed = luck = value == 0 ? 1u : value;
    }

    /// <summary>What is in the right hand; setting <see cref="HeldItem.None"/> hides it.</summary>
    public HeldItem Held
    {
        get => held;
        set
        {
            held = value;
            if (HeldPiece == null)
                return;
            HeldPiece.Mesh = HeldItemModels.For(value);
            HeldPiece.Enabled = value != HeldItem.None;
        }
    }

    /// <summary>True from the "takeKey" trigger until the arm is back at the side.</summary>
    public bool HandingOver => reach >= 0f;

    /// <summary>How far the person has settled into standing: 0 walking, 1 standing easy.</summary>
    public float Idle => idle;

    /// <summary>Degrees the head is turned from straight ahead.</summary>
    public float HeadYaw => headYaw;

    /// <summary>Degrees the right arm is raised forward.</summary>
    public float RightArmRaise { get; private set; }

    protected override void Start() => Animator ??= GetComponent<Animator>();

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        clock += dt;
        var walking = Animator != null && Animator.GetInteger(Move) != 0;
        if (Animator != null && Animator.IsTriggerSet(TakeKey))
        {
            Animator.ResetTrigger(TakeKey);
            reach = 0f;
        }
        var standing = !walking && (Strider == null || Strider.Amount < 0.05f);
        idle += ((standing ? 1f : 0f) - idle) * Math.Clamp(dt * 2f, 0f, 1f);
        StandEasy(dt);
        PoseRightArm(dt);
    }

    /// <summary>Standing, breath lifts the chest a few millimetres, the weight rocks slowly from hip to hip, and now and then the head turns to look round.</summary>
    private void StandEasy(float dt)
    {
        var phase = (seed & 1023) / 1023f * MathF.Tau;
        var breath = MathF.Sin(clock * MathF.Tau / 4.2f + phase);
        var sway = MathF.Sin(clock * MathF.Tau / 7.3f + phase * 2f);
        // Walking, neither shows; the body and head are left alone then, which spares moving their pieces.
        var lift = 0.004f * breath * idle;
        var lean = 1.6f * sway * idle;
        if (Body != null && (MathF.Abs(lift - bodyLift) > 1e-5f || MathF.Abs(lean - bodyLean) > 1e-3f))
        {
            (bodyLift, bodyLean) = (lift, lean);
            Body.LocalPosition = BodyRest + new Vector3(0f, lift, 0f);
            Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * Radians);
        }
        lookWait -= dt;
        if (lookWait <= 0f)
        {
            // Look aside for a moment, then back ahead for a while.
            var aside = headTarget == 0f;
            headTarget = aside ? (Next() < 0.5f ? -1f : 1f) * (15f + 25f * Next()) : 0f;
            lookWait = aside ? 1.2f + 1.3f * Next() : 2.5f + 3.5f * Next();
        }
        var target = HandingOver ? 0f : headTarget * idle;
        var turned = headYaw + (target - headYaw) * Math.Clamp(dt * 3f, 0f, 1f);
        if (MathF.Abs(turned - headYaw) < 1e-3f)
            return;
        headYaw = turned;
        if (Head != null)
            Head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headYaw * Radians);
    }

    private void PoseRightArm(float dt)
    {
        // The walk's swing, smaller and a little forward with something in the hand.
        var (forward, swingShare) = held switch
        {
            HeldItem.Key => (8f, 0.6f),
            HeldItem.Bag => (0f, 0.45f),
            HeldItem.Basket => (4f, 0.35f),
            _ => (0f, 1f),
        };
        var raise = forward - (Strider == null ? 0f : Strider.Swing * Strider.ArmSwing * swingShare);
        if (reach >= 0f)
        {
            reach += dt;
            if (reach >= KeyTaken && held != HeldItem.Key)
                Held = HeldItem.Key;
            raise += (ReachDegrees - raise) * ReachWeight(reach);
            if (reach >= ArmBack)
                reach = -1f;
        }
        paying += ((Animator != null && Animator.GetBool(Pay) ? 1f : 0f) - paying) * Math.Clamp(dt * 5f, 0f, 1f);
        raise += (PayDegrees - raise) * paying;
        RightArmRaise = raise;
        if (RightArm != null)
            RightArm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raise * Radians);
        // A bag or a basket hangs straight down from the hand, whatever the arm does.
        if (HeldPiece != null)
            HeldPiece.Transform.LocalRotation = held is HeldItem.Bag or HeldItem.Basket
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, raise * Radians)
                : Quaternion.Identity;
    }

    /// <summary>How far the arm is out over the counter, eased in and out.</summary>
    private static float ReachWeight(float t)
    {
        var w = t < ArmOut ? t / ArmOut : t < ArmLowering ? 1f : 1f - (t - ArmLowering) / (ArmBack - ArmLowering);
        w = Math.Clamp(w, 0f, 1f);
        return w * w * (3f - 2f * w);
    }

    /// <summary>The person's own little random source (xorshift), 0 to 1, so looking round never draws on the game's.</summary>
    private float Next()
    {
        luck ^= luck << 13;
        luck ^= luck >> 17;
        luck ^= luck << 5;
        return (luck >> 8) / 16777216f;
    }
}
