using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>A ball around a local centre; the largest axis of the transform's scale scales its radius. Used for round props and simple volumes.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld) => WorldShape.Sphere(localToWorld, center, radius);
}
