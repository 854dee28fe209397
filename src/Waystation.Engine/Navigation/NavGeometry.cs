using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>Small plane-geometry helpers of the navigation code, in (x, z) seen from above.</summary>
internal static class NavGeometry
{
    /// <summary>Positive when <paramref name="p"/> lies left of the way from <paramref name="a"/> to <paramref name="b"/> (anticlockwise).</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        if (length < 1e-12f)
            return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Where the way from <paramref name="from"/> to <paramref name="to"/> crosses the segment a–b,
    /// or the segment's point nearest to that line when it misses; keeps a little off the ends.
    /// </summary>
    public static Vector3 Crossing(Vector3 from, Vector3 to, Vector3 a, Vector3 b)
    {
        Vector2 p = Flat(from), d = Flat(to) - p, s = Flat(a), e = Flat(b) - s;
        var denominator = d.X * e.Y - d.Y * e.X;
        var t = 0.5f;
        if (MathF.Abs(denominator) > 1e-8f)
            t = ((s.X - p.X) * d.Y - (s.Y - p.Y) * d.X) / denominator;
        t = Math.Clamp(t, 0.1f, 0.9f);
        return Vector3.Lerp(a, b, t);
    }
}
