using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Physics;

/// <summary>
/// Makes an object and the colliders on it and its children move under physics: gravity, forces,
/// drag and contacts with everything solid, until it comes to rest and sleeps. Carried items switch
/// it to <see cref="IsKinematic"/> (moved only by their transform) and back when thrown.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private Vector3 pendingForce;
    private Vector3 pendingAcceleration;
    private Vector3 pendingImpulse;
    private Vector3 pendingVelocityChange;

    /// <summary>Kilograms; kept above a small minimum so forces stay finite.</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(1e-4f, float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Metres per second. Setting a non-zero velocity wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    /// <summary>Radians per second about a world axis; contacts damp it and turn a resting box flat onto the surface below.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform, never by physics; still solid for other bodies and still reported by triggers.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (value)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
                ClearPending();
            }
            else
            {
                WakeUp();
            }
        }
    }

    /// <summary>Linear damping per second (0 = none): the velocity shrinks by Drag × step each fixed step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Coulomb friction against whatever the body touches: 0 slides forever, 1 holds on a 45° slope.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Share of the speed into a surface given back as a bounce (0 = none).</summary>
    public float Bounciness { get; set; }

    /// <summary>Keeps the body's rotation as it is (no spin, no turning flat).</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Resting bodies sleep: no integration until touched, pushed, or something under them moves or goes away.</summary>
    public bool IsSleeping { get; private set; }

    internal List<Collider> Colliders { get; } = [];

    internal PhysicsWorld? World { get; set; }

    internal int StillSteps { get; set; }

    /// <summary>Awake, enabled and not kinematic: the world integrates it this step.</summary>
    internal bool IsSimulated => !isKinematic && !IsSleeping && IsActiveAndEnabled;

    /// <summary>Adds a force (applied over the next fixed step) or an instant impulse. Ignored on a kinematic body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !float.IsFinite(force.X + force.Y + force.Z))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                pendingImpulse += force;
                break;
            default:
                pendingVelocityChange += force;
                break;
        }
        WakeUp();
    }

    /// <summary>Stops the body where it is until it is woken.</summary>
    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        StillSteps = 0;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        StillSteps = 0;
    }

    /// <summary>The velocity change of everything added since the last step, over a step of <paramref name="dt"/> seconds.</summary>
    internal Vector3 TakePendingVelocityChange(float dt)
    {
        var change = (pendingForce / mass + pendingAcceleration) * dt + pendingImpulse / mass + pendingVelocityChange;
        ClearPending();
        return change;
    }

    /// <summary>The solver's result for this step, written without waking the body.</summary>
    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    protected internal override void OnEnable()
    {
        var world = Kernel.Current.Get<PhysicsWorld>();
        world?.AddBody(this);
    }

    protected internal override void OnDisable() => World?.RemoveBody(this);

    private void ClearPending()
    {
        pendingForce = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingImpulse = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
    }
}
