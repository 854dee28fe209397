using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>An axis-aligned box in world space: a collider's bounds, used by the broadphase and by game code that needs a quick extent.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds FromCenterExtents(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X
        && point.Y >= Min.Y && point.Y <= Max.Y
        && point.Z >= Min.Z && point.Z <= Max.Z;

    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Bounds Union(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Offset(Vector3 delta) => new(Min + delta, Max + delta);

    /// <summary>Slab test of a ray (given by origin and reciprocal direction) against the box, limited to [0, maxDistance].</summary>
    internal bool RayEnters(Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // NaN (0 × ∞ on a slab the ray runs along) must not reject a ray lying inside that slab.
        var enter = MathF.Max(MathF.Max(Nan(near.X, float.NegativeInfinity), Nan(near.Y, float.NegativeInfinity)), MathF.Max(Nan(near.Z, float.NegativeInfinity), 0f));
        var exit = MathF.Min(MathF.Min(Nan(far.X, float.PositiveInfinity), Nan(far.Y, float.PositiveInfinity)), MathF.Min(Nan(far.Z, float.PositiveInfinity), maxDistance));
        return enter <= exit;
    }

    private static float Nan(float value, float fallback) => float.IsNaN(value) ? fallback : value;
}
