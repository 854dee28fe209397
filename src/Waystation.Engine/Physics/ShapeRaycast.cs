/*
 * Finds how far along a ray a box, sphere or capsule in world space is first entered, and the
 * outward normal there. Cast picks the routine by shape kind and applies the range limit only
 * afterwards, so the routines themselves search the whole ray. The capsule is solved as an open
 * cylinder plus two end spheres, which reuse the sphere routine. The sphere formula needs a ray
 * direction of length one.
 */
using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// Where a ray first enters a shape. A ray that starts inside a shape does not hit it, so a view
/// inside the player's own capsule looks straight through it.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind switch
        {
            ShapeKind.Box => Box(shape, ray, out distance, out normal),
            ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, ray.Origin, ray.Direction, out distance, out normal),
            _ => Capsule(shape, ray, out distance, out normal),
        };
        // A hit exactly at maxDistance counts. When only this range test fails, distance and
        // normal still hold the far hit, so callers must read them only on true.
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape box, in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToBoxSpace(ray.Origin);
        var d = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
            return false;
        // Each axis limits the ray to the stretch between two parallel faces, and the box is hit
        // where all three stretches overlap: from the latest entry to the earliest exit. With h.X
        // = 1, o.X = -3 and d.X = 1, tLow is 2 and tHigh is 4; if no other axis enters later, the
        // distance is 2 and the normal -AxisX.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = 0;
        var enterSign = 1f;
        for (var i = 0; i < 3; i++)
        {
            // Parallel to these faces the ray never crosses them and the division below would
            // break down, so its position alone decides.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > h[i])
                    return false;
                continue;
            }
            var tLow = (-h[i] - o[i]) / d[i];
            var tHigh = (h[i] - o[i]) / d[i];
            var near = MathF.Min(tLow, tHigh);
            if (near > enter)
            {
                enter = near;
                enterAxis = i;
                // Entering through the low face means the surface there faces the low side.
                enterSign = tLow < tHigh ? -1f : 1f;
            }
            exit = MathF.Min(exit, MathF.Max(tLow, tHigh));
            if (enter > exit)
                return false;
        }
        if (enter < 0f)
            return false;
        distance = enter;
        var axis = enterAxis == 0 ? box.AxisX : enterAxis == 1 ? box.AxisY : box.AxisZ;
        normal = axis * enterSign;
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f || b > 0f)
            return false;
        // Head on from 3 units away, a radius of 1 gives b = -3, c = 8, a discriminant of 1 and a
        // distance of 2.
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return false;
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool Capsule(in WorldShape capsule, in Ray ray, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        var start = capsule.SegmentStart;
        var end = capsule.SegmentEnd;
        var r = capsule.Radius;
        var origin = ray.Origin;
        var d = ray.Direction;
        // Must come before the partial tests: a ray starting mid-cylinder lies outside both end
        // spheres and would otherwise hit one from within.
        if ((origin - SegmentMath.ClosestOnSegment(origin, start, end)).LengthSquared() <= r * r)
            return false;

        var axis = capsule.AxisY;
        var length = capsule.HalfHeight * 2f;
        var m = origin - start;
        var mAlong = Vector3.Dot(m, axis);
        var dAlong = Vector3.Dot(d, axis);
        var mAcross = m - axis * mAlong;
        var dAcross = d - axis * dAlong;
        var a = dAcross.LengthSquared();
        if (length > 0f && a > 1e-12f)
        {
            var b = Vector3.Dot(mAcross, dAcross);
            var c = mAcross.LengthSquared() - r * r;
            var discriminant = b * b - a * c;
            if (discriminant >= 0f)
            {
                var t = (-b - MathF.Sqrt(discriminant)) / a;
                var y = mAlong + t * dAlong;
                // Beyond either end the cylinder's surface is not part of the capsule, so the
                // spheres below decide there.
                if (t >= 0f && y >= 0f && y <= length)
                {
                    distance = t;
                    normal = Vector3.Normalize(origin + d * t - (start + axis * y));
                }
            }
        }
        if (Sphere(start, r, origin, d, out var t0, out var n0) && t0 < distance)
        {
            distance = t0;
            normal = n0;
        }
        if (length > 0f && Sphere(end, r, origin, d, out var t1, out var n1) && t1 < distance)
        {
            distance = t1;
            normal = n1;
        }
        return distance < float.PositiveInfinity;
    }
}
