using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>A capsule standing along the object's local Y axis (people, posts, bottles); <see cref="Height"/> includes both rounded caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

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

    /// <summary>End to end; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld) => WorldShape.Capsule(localToWorld, center, radius, height);
}
