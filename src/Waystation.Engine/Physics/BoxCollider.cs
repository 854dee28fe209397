using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>A box in the object's own frame (centre and size in local units) that turns and scales with the transform: walls, floors, stairs, crates.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Full edge lengths before the transform's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld) => WorldShape.Box(localToWorld, center, size);
}
