using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Physics;

/// <summary>What a ray cast found: the collider, the point and surface normal there and the distance along the ray; read by the interaction step and tools.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider that was hit (null only in a default value, never after a cast reported a hit).</summary>
    public Collider Collider { get; }

    public Vector3 Point { get; }

    /// <summary>Unit normal of the surface at <see cref="Point"/>, facing the ray's origin side.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The rigid body the collider moves with, if any.</summary>
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the rigid body the collider moves with, otherwise the collider's own transform.</summary>
    public Transform Transform => (Rigidbody?.Transform ?? Collider?.Transform)!;

    public GameObject GameObject => Collider?.GameObject!;
}
