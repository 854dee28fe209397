using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>Contacts between round shapes (spheres and capsules, a sphere being a capsule with no segment).</summary>
internal static class RoundContacts
{
    public static bool RoundRound(in WorldShape a, in WorldShape b, out Contact contact)
    {
        SegmentMath.ClosestBetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var onA, out var onB);
        var reach = a.Radius + b.Radius;
        var between = onA - onB;
        var distanceSquared = between.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            contact = default;
            return false;
        }
        var distance = MathF.Sqrt(distanceSquared);
        var normal = distance > 1e-6f ? between / distance : Fallback(a.Center - b.Center);
        contact = new Contact(normal, reach - distance, onB + normal * b.Radius);
        return true;
    }

    /// <summary>Two cores meeting exactly: separate along the centres, or straight up when those meet too.</summary>
    private static Vector3 Fallback(Vector3 centres) => centres.LengthSquared() > 1e-12f ? Vector3.Normalize(centres) : Vector3.UnitY;
}
