using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>Contacts with oriented boxes: a round shape against a box, and two boxes (separating-axis test).</summary>
internal static class BoxContacts
{
    private const int SearchSteps = 24;
    private const float GoldenRatio = 0.618034f;

    /// <summary>A sphere or capsule <paramref name="round"/> against <paramref name="box"/>; the normal moves the round shape out.</summary>
    public static bool RoundBox(in WorldShape round, in WorldShape box, out Contact contact)
    {
        var h = box.HalfExtents;
        var p0 = box.ToBoxSpace(round.SegmentStart);
        var p1 = box.ToBoxSpace(round.SegmentEnd);
        var r = round.Radius;
        if (SegmentTouchesBox(p0, p1, h))
            return DeepRoundBox(p0, p1, r, box, out contact);

        var t = ClosestParameter(p0, p1, h);
        var q = p0 + (p1 - p0) * t;
        var onBox = Vector3.Clamp(q, -h, h);
        var between = q - onBox;
        var distanceSquared = between.LengthSquared();
        if (distanceSquared >= r * r)
        {
            contact = default;
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        var normal = box.DirectionFromBoxSpace(between / distance);
        contact = new Contact(normal, r - distance, box.FromBoxSpace(onBox));
        return true;
    }

    /// <summary>Two oriented boxes; the normal moves <paramref name="a"/> out of <paramref name="b"/> along the axis of least overlap.</summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b, out Contact contact)
    {
        contact = default;
        // Local copies: the axis test below reads them, and a local function cannot read 'in' parameters.
        var boxA = a;
        var boxB = b;
        var d = b.Center - a.Center;
        var best = float.PositiveInfinity;
        var normal = Vector3.UnitY;
        // Face axes first; an edge axis wins only when clearly shallower, so resting boxes keep a steady face normal.
        if (!Axis(a.AxisX, false) || !Axis(a.AxisY, false) || !Axis(a.AxisZ, false)
            || !Axis(b.AxisX, false) || !Axis(b.AxisY, false) || !Axis(b.AxisZ, false))
            return false;
        for (var i = 0; i < 3; i++)
        {
            var ai = i == 0 ? a.AxisX : i == 1 ? a.AxisY : a.AxisZ;
            if (!Axis(Vector3.Cross(ai, b.AxisX), true) || !Axis(Vector3.Cross(ai, b.AxisY), true) || !Axis(Vector3.Cross(ai, b.AxisZ), true))
                return false;
        }
        var reachA = Reach(a, normal);
        contact = new Contact(normal, best, a.Center - normal * (reachA - best));
        return true;

        bool Axis(Vector3 axis, bool edge)
        {
            var lengthSquared = axis.LengthSquared();
            if (lengthSquared < 1e-6f)
                return true;
            axis /= MathF.Sqrt(lengthSquared);
            var s = Vector3.Dot(d, axis);
            var overlap = Reach(boxA, axis) + Reach(boxB, axis) - MathF.Abs(s);
            if (overlap <= 0f)
                return false;
            var better = edge ? overlap * 1.05f + 1e-4f < best : overlap < best;
            if (better)
            {
                best = overlap;
                normal = s > 0f ? -axis : axis;
            }
            return true;
        }
    }

    /// <summary>Half the length of a box's shadow on a unit axis.</summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Whether the segment (in box space) enters the box itself, by clipping it against the three slabs.</summary>
    private static bool SegmentTouchesBox(Vector3 p0, Vector3 p1, Vector3 h)
    {
        var d = p1 - p0;
        var enter = 0f;
        var exit = 1f;
        for (var i = 0; i < 3; i++)
        {
            var start = p0[i];
            var step = d[i];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (MathF.Abs(start) > h[i])
                    return false;
                continue;
            }
            var t1 = (-h[i] - start) / step;
            var t2 = (h[i] - start) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The point of the segment nearest the box. The distance from a point moving along a line to a
    /// convex solid is a convex function, so a golden-section search finds its minimum.
    /// </summary>
    private static float ClosestParameter(Vector3 p0, Vector3 p1, Vector3 h)
    {
        var d = p1 - p0;
        if (d.LengthSquared() < 1e-12f)
            return 0f;
        float low = 0f, high = 1f;
        var c = high - GoldenRatio * (high - low);
        var e = low + GoldenRatio * (high - low);
        var fc = DistanceSquared(p0 + d * c, h);
        var fe = DistanceSquared(p0 + d * e, h);
        for (var i = 0; i < SearchSteps; i++)
        {
            if (fc <= fe)
            {
                high = e;
                e = c;
                fe = fc;
                c = high - GoldenRatio * (high - low);
                fc = DistanceSquared(p0 + d * c, h);
            }
            else
            {
                low = c;
                c = e;
                fc = fe;
                e = low + GoldenRatio * (high - low);
                fe = DistanceSquared(p0 + d * e, h);
            }
        }
        var t = (low + high) * 0.5f;
        var ft = DistanceSquared(p0 + d * t, h);
        // The search narrows onto an end without quite reaching it; the ends themselves are often the answer.
        var f0 = DistanceSquared(p0, h);
        var f1 = DistanceSquared(p1, h);
        if (f0 <= ft && f0 <= f1)
            return 0f;
        return f1 < ft ? 1f : t;
    }

    private static float DistanceSquared(Vector3 p, Vector3 h) => (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    /// <summary>The segment's core is inside the box: separate along the box face or edge-cross axis that needs the least travel.</summary>
    private static bool DeepRoundBox(Vector3 p0, Vector3 p1, float r, in WorldShape box, out Contact contact)
    {
        var h = box.HalfExtents;
        var best = float.PositiveInfinity;
        var normal = Vector3.UnitY;
        Axis(Vector3.UnitX, false);
        Axis(Vector3.UnitY, false);
        Axis(Vector3.UnitZ, false);
        var along = p1 - p0;
        if (along.LengthSquared() > 1e-10f)
        {
            along = Vector3.Normalize(along);
            Axis(Vector3.Cross(along, Vector3.UnitX), true);
            Axis(Vector3.Cross(along, Vector3.UnitY), true);
            Axis(Vector3.Cross(along, Vector3.UnitZ), true);
        }
        var middle = Vector3.Clamp((p0 + p1) * 0.5f, -h, h);
        contact = new Contact(box.DirectionFromBoxSpace(normal), best, box.FromBoxSpace(middle));
        return true;

        void Axis(Vector3 axis, bool edge)
        {
            var lengthSquared = axis.LengthSquared();
            if (lengthSquared < 1e-6f)
                return;
            axis /= MathF.Sqrt(lengthSquared);
            var reach = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
            var s0 = Vector3.Dot(p0, axis);
            var s1 = Vector3.Dot(p1, axis);
            var forward = reach - (MathF.Min(s0, s1) - r);
            var backward = MathF.Max(s0, s1) + r + reach;
            var push = MathF.Min(forward, backward);
            var better = edge ? push * 1.05f + 1e-4f < best : push < best;
            if (better)
            {
                best = push;
                normal = forward <= backward ? axis : -axis;
            }
        }
    }
}
