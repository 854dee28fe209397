using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// A collider's solid in world space, rebuilt when its transform changes: an oriented box (centre,
/// three unit axes, half extents), a sphere (centre, radius) or a capsule (a segment along
/// <see cref="AxisY"/> of half length <see cref="HalfHeight"/> swept by <see cref="Radius"/>).
/// A sphere is treated as a capsule with a zero-length segment wherever that keeps code short.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfHeight;
    public Bounds Bounds;

    public readonly Vector3 SegmentStart => Center - AxisY * HalfHeight;

    public readonly Vector3 SegmentEnd => Center + AxisY * HalfHeight;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    /// <summary>Half of the shape's thinnest dimension: how far it may travel in one sub-step without skipping through things.</summary>
    public readonly float ThinnestHalf => Kind == ShapeKind.Box
        ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z))
        : Radius;

    public static WorldShape Box(in Matrix4x4 m, Vector3 center, Vector3 size)
    {
        Axes(m, out var x, out var y, out var z, out var scale);
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = Vector3.Transform(center, m),
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            HalfExtents = Vector3.Abs(size * scale) * 0.5f,
        };
        shape.UpdateBounds();
        return shape;
    }

    public static WorldShape Sphere(in Matrix4x4 m, Vector3 center, float radius)
    {
        Axes(m, out var x, out var y, out var z, out var scale);
        var shape = new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = Vector3.Transform(center, m),
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            Radius = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)),
        };
        shape.UpdateBounds();
        return shape;
    }

    /// <summary>A capsule standing along the object's local Y axis; <paramref name="height"/> includes both caps.</summary>
    public static WorldShape Capsule(in Matrix4x4 m, Vector3 center, float radius, float height)
    {
        Axes(m, out var x, out var y, out var z, out var scale);
        var r = MathF.Abs(radius) * MathF.Max(scale.X, scale.Z);
        var shape = new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = Vector3.Transform(center, m),
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            Radius = r,
            HalfHeight = MathF.Max(0f, MathF.Abs(height) * scale.Y * 0.5f - r),
        };
        shape.UpdateBounds();
        return shape;
    }

    /// <summary>A free-standing box for overlap queries.</summary>
    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion orientation)
    {
        var m = Matrix4x4.CreateFromQuaternion(orientation) * Matrix4x4.CreateTranslation(center);
        return Box(m, Vector3.Zero, halfExtents * 2f);
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Sphere(Matrix4x4.CreateTranslation(center), Vector3.Zero, radius);

    /// <summary>A free-standing capsule between two cap centres.</summary>
    public static WorldShape Capsule(Vector3 start, Vector3 end, float radius)
    {
        var axis = end - start;
        var length = axis.Length();
        var shape = new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (start + end) * 0.5f,
            AxisY = length > 1e-6f ? axis / length : Vector3.UnitY,
            Radius = MathF.Abs(radius),
            HalfHeight = length * 0.5f,
        };
        shape.UpdateBounds();
        return shape;
    }

    /// <summary>The same shape moved by <paramref name="delta"/>.</summary>
    public readonly WorldShape Moved(Vector3 delta)
    {
        var copy = this;
        copy.Center += delta;
        copy.Bounds = Bounds.Offset(delta);
        return copy;
    }

    public void UpdateBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            var extents = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
            Bounds = Bounds.FromCenterExtents(Center, extents);
            return;
        }
        var half = Vector3.Abs(AxisY) * HalfHeight + new Vector3(Radius);
        Bounds = Bounds.FromCenterExtents(Center, half);
    }

    /// <summary>A world point in the box's own frame (origin at its centre, along its axes).</summary>
    public readonly Vector3 ToBoxSpace(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxSpace(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 DirectionFromBoxSpace(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Unit axes and axis scales of a row-vector matrix. The axes are made orthonormal, so a parent
    /// rotated against a non-uniform scale gives the nearest box rather than a skewed one.
    /// </summary>
    private static void Axes(in Matrix4x4 m, out Vector3 x, out Vector3 y, out Vector3 z, out Vector3 scale)
    {
        var rx = new Vector3(m.M11, m.M12, m.M13);
        var ry = new Vector3(m.M21, m.M22, m.M23);
        var rz = new Vector3(m.M31, m.M32, m.M33);
        scale = new Vector3(rx.Length(), ry.Length(), rz.Length());
        x = scale.X > 1e-9f ? rx / scale.X : Vector3.UnitX;
        y = ry - x * Vector3.Dot(x, ry);
        var yLength = y.Length();
        y = yLength > 1e-9f ? y / yLength : Perpendicular(x);
        z = Vector3.Cross(x, y);
        // A mirrored object keeps its Z axis pointing the way its matrix says.
        if (Vector3.Dot(z, rz) < 0f)
            z = -z;
    }

    private static Vector3 Perpendicular(Vector3 v)
    {
        var other = MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }
}
