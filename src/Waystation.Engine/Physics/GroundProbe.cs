using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// The ground check of <see cref="CharacterMover"/>: whether walkable ground lies within a
/// character's skin width below its capsule at a given place, and which surface it stands on.
/// Nothing the check looks at moves during one move, so asking again at the place asked last (a
/// step that ended standing, then the move's own final check there) answers from memory.
/// </summary>
internal sealed class GroundProbe
{
    private readonly SweepCandidates nearby;
    private WorldShape shapeAtOrigin;
    private Vector3 origin;
    private Vector3 up;
    private float cosLimit;
    private float depth;
    private bool remembered;
    private Vector3 lastPlace;
    private bool lastFound;
    private Vector3 lastNormal;
    private Vector3 lastPoint;

    public GroundProbe(SweepCandidates nearby) => this.nearby = nearby;

    /// <summary>How far below the capsule the check looks: the skin width, but never less than half a centimetre.</summary>
    public static float Depth(CharacterController character) => MathF.Max(character.SkinWidth, 0.005f);

    /// <summary>Starts a move: the capsule as it stands at <paramref name="start"/>, and what counts as walkable.</summary>
    public void Begin(in WorldShape shapeAtStart, Vector3 start, Vector3 upward, float cosSlopeLimit, float probeDepth)
    {
        shapeAtOrigin = shapeAtStart;
        origin = start;
        up = upward;
        cosLimit = cosSlopeLimit;
        depth = probeDepth;
        remembered = false;
    }

    /// <summary>Whether the capsule with its feet at <paramref name="p"/> stands on walkable ground, its surface normal and the contact point.</summary>
    public bool Find(Vector3 p, out Vector3 groundNormal, out Vector3 groundPoint)
    {
        if (remembered && SamePlace(p, lastPlace))
        {
            groundNormal = lastNormal;
            groundPoint = lastPoint;
            return lastFound;
        }
        var found = Look(p, out groundNormal, out groundPoint);
        remembered = true;
        lastPlace = p;
        lastFound = found;
        lastNormal = groundNormal;
        lastPoint = groundPoint;
        return found;
    }

    /// <summary>Bit for bit, so a place that differs only in the sign of a zero is looked at afresh.</summary>
    private static bool SamePlace(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private bool Look(Vector3 p, out Vector3 groundNormal, out Vector3 groundPoint)
    {
        groundNormal = up;
        groundPoint = p;
        var shape = shapeAtOrigin.Moved(p - up * depth - origin);
        var candidates = nearby.Around(shape.Bounds);
        var found = false;
        var best = float.NegativeInfinity;
        for (var i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            if (!other.Shape.Bounds.Intersects(shape.Bounds) || !Narrowphase.Penetrate(shape, other.Shape, out var contact) || contact.Depth <= CharacterMover.MinimumDepth)
                continue;
            var surface = Narrowphase.SurfaceNormal(other.Shape, contact, up);
            var surfaceFacing = Vector3.Dot(surface, up);
            if (surfaceFacing < cosLimit || Vector3.Dot(contact.Normal, up) <= 0.05f || surfaceFacing <= best)
                continue;
            found = true;
            best = surfaceFacing;
            groundNormal = surface;
            groundPoint = contact.Point;
        }
        return found;
    }
}
