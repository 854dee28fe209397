using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>Exact overlap tests between two world shapes, picking the routine for their kinds.</summary>
internal static class Narrowphase
{
    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> overlap, and how to move <paramref name="a"/> out.</summary>
    public static bool Penetrate(in WorldShape a, in WorldShape b, out Contact contact)
    {
        if (a.IsRound && b.IsRound)
            return RoundContacts.RoundRound(a, b, out contact);
        if (a.IsRound)
            return BoxContacts.RoundBox(a, b, out contact);
        if (!b.IsRound)
            return BoxContacts.BoxBox(a, b, out contact);
        if (!BoxContacts.RoundBox(b, a, out var reversed))
        {
            contact = default;
            return false;
        }
        contact = new Contact(-reversed.Normal, reversed.Depth, reversed.Point);
        return true;
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetrate(a, b, out var contact) && contact.Depth > 0f;

    /// <summary>
    /// The normal of the surface the contact lies on. Against a box edge or corner the contact normal
    /// leans, but what a foot stands on is the most upward-facing face through that point (a stair tread).
    /// </summary>
    public static Vector3 SurfaceNormal(in WorldShape obstacle, in Contact contact, Vector3 up)
    {
        if (obstacle.Kind != ShapeKind.Box)
            return contact.Normal;
        var local = obstacle.ToBoxSpace(contact.Point);
        var h = obstacle.HalfExtents;
        var tolerance = 1e-3f + 1e-5f * MathF.Max(h.X, MathF.Max(h.Y, h.Z));
        var pushing = contact.Normal;
        var best = pushing;
        var bestUp = float.NegativeInfinity;
        for (var i = 0; i < 3; i++)
        {
            var axis = i == 0 ? obstacle.AxisX : i == 1 ? obstacle.AxisY : obstacle.AxisZ;
            if (MathF.Abs(local[i] - h[i]) <= tolerance)
                Consider(axis);
            if (MathF.Abs(local[i] + h[i]) <= tolerance)
                Consider(-axis);
        }
        return best;

        void Consider(Vector3 face)
        {
            var facing = Vector3.Dot(face, up);
            // Only faces the contact actually pushes from count (not the far side of a thin slab).
            if (facing > bestUp && Vector3.Dot(face, pushing) > 0f)
            {
                bestUp = facing;
                best = face;
            }
        }
    }
}
