using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>Closest points between points and line segments, the core of every round-shape contact.</summary>
internal static class SegmentMath
{
    private const float Epsilon = 1e-10f;

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var d = end - start;
        var lengthSquared = d.LengthSquared();
        if (lengthSquared < Epsilon)
            return start;
        var t = Math.Clamp(Vector3.Dot(point - start, d) / lengthSquared, 0f, 1f);
        return start + d * t;
    }

    /// <summary>The closest pair of points between segments p1–q1 and p2–q2 (c1 on the first, c2 on the second).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments: any point of the overlap is as close; the middle of the first keeps contacts centred.
                s = denominator > Epsilon * a * e ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : ParallelStart(p1, d1, p2, q2, a);
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>For parallel segments: the parameter on the first of the middle of the stretch where they run side by side.</summary>
    private static float ParallelStart(Vector3 p1, Vector3 d1, Vector3 p2, Vector3 q2, float a)
    {
        var s0 = Vector3.Dot(p2 - p1, d1) / a;
        var s1 = Vector3.Dot(q2 - p1, d1) / a;
        var low = Math.Clamp(MathF.Min(s0, s1), 0f, 1f);
        var high = Math.Clamp(MathF.Max(s0, s1), 0f, 1f);
        return (low + high) * 0.5f;
    }
}
