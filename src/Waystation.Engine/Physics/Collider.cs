using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Physics;

/// <summary>
/// Base of the shapes that make objects solid or turn them into trigger volumes. Scene builders add
/// a <see cref="BoxCollider"/>, <see cref="SphereCollider"/> or <see cref="CapsuleCollider"/>; the
/// collider joins the kernel's <see cref="PhysicsWorld"/> while it is enabled on an active object
/// and leaves it when switched off or destroyed. It moves with a <see cref="Rigidbody"/> or
/// <see cref="CharacterController"/> on its object or a parent, otherwise it stands still.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int lastId;

    /// <summary>Only the engine's own shapes derive from this.</summary>
    private protected Collider() => Id = Interlocked.Increment(ref lastId);

    /// <summary>A trigger is not solid: bodies pass through it and it reports them with OnTriggerEnter/OnTriggerExit.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The object's layer (0–31), matched against the layer masks of queries.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The enabled rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => BodyLookup.Find(this, out _);

    /// <summary>The world-space box around the shape as the transform stands now.</summary>
    public Bounds Bounds => BuildShape(Transform.LocalToWorld).Bounds;

    internal int Id { get; }

    internal WorldShape Shape;

    /// <summary>Registered and its shape built at least once, so <see cref="Shape"/> can be read.</summary>
    internal bool IsPlaced => World != null && Placement != ColliderPlacement.Unplaced;

    /// <summary>The world this collider is registered with (null while switched off).</summary>
    internal PhysicsWorld? World { get; set; }

    internal ColliderPlacement Placement { get; set; }

    internal int Slot { get; set; } = -1;

    internal int MovingSlot { get; set; } = -1;

    /// <summary>Its cells in the broadphase of moving colliders, while it is one of them.</summary>
    internal GridPlace Grid = GridPlace.None;

    internal int StillSteps { get; set; }

    /// <summary>The rigid body this collider moves with, as resolved at the last sync.</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>The character this collider moves with (itself for a character's capsule).</summary>
    internal CharacterController? Character { get; set; }

    internal bool HasBody => Body != null || Character != null;

    /// <summary>The rigid body or character the collider belongs to, for telling a body's own colliders apart.</summary>
    internal Behaviour? Owner => Body != null ? Body : Character;

    /// <summary>Casts a ray against this collider alone, as its transform stands now.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ray.HasDirection)
            return false;
        var shape = BuildShape(Transform.LocalToWorld);
        if (!ShapeRaycast.Cast(shape, ray, maxDistance, out var distance, out var normal))
            return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    /// <summary>The shape in world space under the given object-to-world matrix.</summary>
    internal abstract WorldShape BuildShape(in Matrix4x4 localToWorld);

    internal void RefreshShape()
    {
        var frame = Transform;
        Shape = BuildShape(frame.LocalToWorld);
        // Read after the matrix: reading it clears the transform's change mark, and a later move bumps the version again.
        World?.Colliders.Synced(this, frame.Version);
    }

    /// <summary>A size or offset changed: the world rebuilds the shape at its next sync.</summary>
    private protected void ShapeChanged() => World?.Colliders.MarkStale(this);

    protected internal sealed override void OnEnable() => Kernel.Current.Get<PhysicsWorld>()?.Colliders.Add(this);

    protected internal sealed override void OnDisable() => World?.Colliders.Remove(this);
}
