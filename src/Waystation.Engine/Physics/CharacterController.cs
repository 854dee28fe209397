using System.Numerics;
using Waystation.Engine.Core;

namespace Waystation.Engine.Physics;

/// <summary>
/// The player's (or any walker's) capsule, moved by game code rather than by forces: the motor calls
/// <see cref="SimpleMove(Vector3)"/> each fixed step with the walking velocity, or <see cref="Move"/>
/// with a displacement. It slides along walls, climbs steps up to <see cref="StepOffset"/> and slopes
/// up to <see cref="SlopeLimit"/>, keeps to the ground going down them and never passes through
/// anything solid. Triggers, its own colliders and those in <see cref="IgnoredColliders"/> do not stop it.
/// Bodies and triggers see it as a solid capsule (its object's tag tells triggers who it is).
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 center = new(0f, 0.9f, 0f);
    private float radius = 0.4f;
    private float height = 1.8f;

    /// <summary>Capsule centre in local units; the default puts the bottom of the capsule at the object's origin (its feet).</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>End to end, both caps included.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    /// <summary>Tallest step (metres) walked up without stopping, and deepest one walked down staying on the ground.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Steepest slope (degrees from level) the character can stand on and walk up.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>Contact tolerance: ground this close below the capsule counts as stood on.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Walking speed cap (m/s) applied by <see cref="SimpleMove(Vector3)"/>; game code sets 0 to stop the player.</summary>
    public float MaxStableMoveSpeed { get; set; } = 5f;

    /// <summary>Colliders the character walks through, such as the item it carries; game code appends and removes the last.</summary>
    public List<Collider> IgnoredColliders { get; } = [];

    /// <summary>Standing on ground no steeper than the slope limit after the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Normal of the ground stood on (up when in the air).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>What the last move really achieved, per second of the frame or fixed step it ran in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Speed along the up axis kept by <see cref="SimpleMove(Vector3)"/>: gravity accumulates it while in the air; a motor may set it to jump.</summary>
    public float VerticalSpeed { get; set; }

    /// <summary>What the capsule touched during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (metres, world axes) as far as the world allows.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X + motion.Y + motion.Z))
            return CollisionFlags.None;
        var world = RequireWorld();
        var start = Transform.Position;
        var result = world.Mover.Move(this, motion);
        CollisionFlags = result.Flags;
        IsGrounded = result.Grounded;
        GroundNormal = result.Grounded ? result.GroundNormal : world.Up;
        var dt = Kernel.Current.Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        return CollisionFlags;
    }

    /// <summary>One fixed step of walking: <paramref name="horizontalVelocity"/> capped at <see cref="MaxStableMoveSpeed"/>, plus gravity. Returns whether grounded.</summary>
    public bool SimpleMove(Vector3 horizontalVelocity) => SimpleMove(horizontalVelocity, Kernel.Current.Time.DeltaTime);

    public bool SimpleMove(Vector3 horizontalVelocity, float deltaTime)
    {
        if (!IsActiveAndEnabled || deltaTime <= 0f)
            return IsGrounded;
        var world = RequireWorld();
        var up = world.Up;
        var walk = horizontalVelocity - up * Vector3.Dot(horizontalVelocity, up);
        var cap = MathF.Max(0f, MaxStableMoveSpeed);
        var speed = walk.Length();
        if (speed > cap)
            walk = speed > 0f ? walk * (cap / speed) : Vector3.Zero;
        if (IsGrounded && VerticalSpeed < 0f)
            VerticalSpeed = 0f;
        VerticalSpeed += Vector3.Dot(world.Gravity, up) * deltaTime;
        Move(walk * deltaTime + up * (VerticalSpeed * deltaTime));
        if ((IsGrounded && VerticalSpeed < 0f) || ((CollisionFlags & CollisionFlags.Above) != 0 && VerticalSpeed > 0f))
            VerticalSpeed = 0f;
        return IsGrounded;
    }

    /// <summary>Puts the character at a place at once, without collisions on the way and without carrying the fall speed along.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        AfterTeleport();
    }

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        AfterTeleport();
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld) => WorldShape.Capsule(localToWorld, center, radius, height);

    private void AfterTeleport()
    {
        VerticalSpeed = 0f;
        Velocity = Vector3.Zero;
        CollisionFlags = CollisionFlags.None;
        IsGrounded = false;
        if (IsPlaced)
            RefreshShape();
    }

    private PhysicsWorld RequireWorld() =>
        World ?? Kernel.Current.Get<PhysicsWorld>()
        ?? throw new InvalidOperationException("A character controller moves only in a kernel with PhysicsWorld.Install(kernel).");
}
