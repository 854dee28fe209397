using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// The walking rules behind <see cref="CharacterController.Move"/>. A move is tried first as a step
/// (rise by the step height, go across, come down onto the ground) and kept if it ends standing on
/// walkable ground no higher than a step; otherwise the capsule goes across and down directly.
/// Each leg goes in pieces shorter than half the radius, pushing the capsule out of whatever it
/// overlaps after each piece and taking the push's direction out of the rest of the leg (the slide).
/// What the capsule could meet is gathered once per move (<see cref="SweepCandidates"/>), and the
/// ground checks share that list (<see cref="GroundProbe"/>).
/// </summary>
internal sealed class CharacterMover
{
    private const int MaxPieces = 64;
    private const int Iterations = 6;

    /// <summary>Overlaps shallower than this are touching, not in the way.</summary>
    internal const float MinimumDepth = 1e-6f;

    private readonly PhysicsWorld world;
    private readonly SweepCandidates nearby;
    private readonly GroundProbe groundProbe;
    private WorldShape shapeAtOrigin;
    private Vector3 origin;
    private Vector3 up;
    private float cosLimit;

    public CharacterMover(PhysicsWorld world)
    {
        this.world = world;
        nearby = new SweepCandidates(world);
        groundProbe = new GroundProbe(nearby);
    }

    private enum Leg
    {
        Up,
        Across,
        Down,
    }

    public CharacterMoveResult Move(CharacterController controller, Vector3 motion)
    {
        world.Colliders.Sync(fixedStep: false);
        origin = controller.Transform.Position;
        shapeAtOrigin = controller.BuildShape(controller.Transform.LocalToWorld);
        up = world.Up;
        cosLimit = MathF.Cos(Math.Clamp(controller.SlopeLimit, 0f, 90f) * MathF.PI / 180f);

        var vertical = Vector3.Dot(motion, up);
        var across = motion - up * vertical;
        var stepHeight = MathF.Max(0f, controller.StepOffset);
        var probeDepth = GroundProbe.Depth(controller);
        nearby.Begin(controller, SweepBox(across, vertical, stepHeight, probeDepth));
        groundProbe.Begin(shapeAtOrigin, origin, up, cosLimit, probeDepth);
        var groundedBefore = groundProbe.Find(origin, out _, out _);
        var flags = CollisionFlags.None;
        Vector3 end;
        if (!(groundedBefore && vertical <= 0f && stepHeight > 0f && across.LengthSquared() > 1e-12f && TryStep(across, vertical, stepHeight, out end, ref flags)))
            end = Direct(across, vertical, stepHeight, groundedBefore, ref flags);

        controller.Transform.Position = end;
        if (controller.IsPlaced)
            controller.RefreshShape();
        var grounded = groundProbe.Find(end, out var groundNormal, out _);
        if (grounded)
            flags |= CollisionFlags.Below;
        nearby.End();
        return new CharacterMoveResult(flags, grounded, groundNormal);
    }

    /// <summary>
    /// Where the capsule can go in this move: from the start, up by a step, across, down by the move's
    /// fall and a step more, and the ground probe's reach below that. Pushes out of overlaps may carry
    /// it a little further; <see cref="SweepCandidates"/> gathers again if one does.
    /// </summary>
    private Bounds SweepBox(Vector3 across, float vertical, float stepHeight, float probe)
    {
        var start = shapeAtOrigin.Bounds;
        var box = start.Offset(-up * probe).Union(start.Offset(up * stepHeight));
        box = box.Union(start.Offset(across + up * MathF.Max(stepHeight, vertical)));
        box = box.Union(start.Offset(across + up * (MathF.Min(vertical, 0f) - stepHeight - probe)));
        return box.Expanded(probe);
    }

    /// <summary>Up by a step, across, then down by as much again plus a step: climbs stairs and keeps to the ground going down them.</summary>
    private bool TryStep(Vector3 across, float vertical, float stepHeight, out Vector3 end, ref CollisionFlags flags)
    {
        var stepFlags = CollisionFlags.None;
        var p = Slide(origin, up * stepHeight, Leg.Up, ref stepFlags);
        var risen = Vector3.Dot(p - origin, up);
        p = Slide(p, across, Leg.Across, ref stepFlags);
        p = Slide(p, -up * (risen + stepHeight - vertical), Leg.Down, ref stepFlags);
        end = p;
        // What it stands on after the step, not just its feet, must be within a step's height (an edge can hold a round foot lower).
        if (Vector3.Dot(p - origin, up) > stepHeight + 1e-3f || !groundProbe.Find(p, out _, out var standPoint) || Vector3.Dot(standPoint - origin, up) > stepHeight + 1e-3f)
            return false;
        flags |= stepFlags;
        return true;
    }

    private Vector3 Direct(Vector3 across, float vertical, float stepHeight, bool groundedBefore, ref CollisionFlags flags)
    {
        var p = Slide(origin, across, Leg.Across, ref flags);
        if (vertical < 0f)
            p = Slide(p, up * vertical, Leg.Down, ref flags);
        else if (vertical > 0f)
            p = Slide(p, up * vertical, Leg.Up, ref flags);
        if (groundedBefore && vertical <= 0f && stepHeight > 0f && !groundProbe.Find(p, out _, out _))
        {
            // Walked over an edge: follow the ground down if it is within a step, otherwise start falling.
            var snapFlags = CollisionFlags.None;
            var snapped = Slide(p, -up * stepHeight, Leg.Down, ref snapFlags);
            if (groundProbe.Find(snapped, out _, out _))
            {
                p = snapped;
                flags |= snapFlags;
            }
        }
        return p;
    }

    private Vector3 Slide(Vector3 p, Vector3 motion, Leg leg, ref CollisionFlags flags)
    {
        var maxPiece = MathF.Max(0.01f, shapeAtOrigin.Radius * 0.5f);
        var remaining = motion;
        for (var i = 0; i < MaxPieces && remaining.LengthSquared() > 1e-12f; i++)
        {
            var piece = remaining;
            var length = piece.Length();
            if (length > maxPiece)
                piece *= maxPiece / length;
            p += piece;
            remaining -= piece;
            p = Depenetrate(p, leg, ref remaining, ref flags);
        }
        return p;
    }

    private Vector3 Depenetrate(Vector3 p, Leg leg, ref Vector3 remaining, ref CollisionFlags flags)
    {
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            var shape = ShapeAt(p);
            // This round meets what its starting place overlaps, even after a push within it.
            var round = shape.Bounds;
            var candidates = nearby.Around(round);
            var moved = false;
            for (var i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                if (!other.Shape.Bounds.Intersects(round) || !Narrowphase.Penetrate(shape, other.Shape, out var contact) || contact.Depth <= MinimumDepth)
                    continue;
                var push = Push(shape, contact, other, leg, out var distance);
                p += push * distance;
                shape = ShapeAt(p);
                moved = true;
                var into = Vector3.Dot(remaining, push);
                if (into < 0f)
                    remaining -= push * into;
                var facing = Vector3.Dot(push, up);
                flags |= facing > 0.5f ? CollisionFlags.Below : facing < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
            }
            if (!moved)
                break;
        }
        return p;
    }

    /// <summary>
    /// Which way to leave an overlap. Walkable ground lifts the capsule straight up (so it neither
    /// slides down ramps nor is pushed back off them); steeper surfaces push it only sideways (so it
    /// cannot be shoved up them); walls and ceilings push it straight out.
    /// </summary>
    private Vector3 Push(in WorldShape shape, in Contact contact, Collider other, Leg leg, out float distance)
    {
        var n = contact.Normal;
        var facing = Vector3.Dot(n, up);
        var level = n - up * facing;
        var levelLength = level.Length();
        switch (leg)
        {
            case Leg.Across when facing >= cosLimit:
                distance = contact.Depth / facing;
                return up;
            case Leg.Across when levelLength > 0.1f:
                distance = contact.Depth / levelLength;
                return level / levelLength;
            case Leg.Down when facing > 0.05f && Vector3.Dot(Narrowphase.SurfaceNormal(other.Shape, contact, up), up) >= cosLimit:
                // Coming down onto a step's edge counts as landing on the step; the lift off a leaning contact is found exactly.
                distance = facing >= cosLimit ? contact.Depth / facing : LiftClear(shape, other, contact.Depth / facing);
                return up;
            case Leg.Down when facing > 0f && levelLength > 0.1f:
                distance = contact.Depth / levelLength;
                return level / levelLength;
            default:
                distance = contact.Depth;
                return n;
        }
    }

    /// <summary>
    /// The least lift that clears <paramref name="other"/>, by halving. The lifts at which two convex
    /// shapes overlap form one interval, so once clear at <paramref name="most"/> every higher lift is clear too.
    /// </summary>
    private float LiftClear(in WorldShape shape, Collider other, float most)
    {
        if (Narrowphase.Penetrate(shape.Moved(up * most), other.Shape, out var still) && still.Depth > MinimumDepth)
            return most;
        var least = 0f;
        for (var i = 0; i < 24; i++)
        {
            var middle = (least + most) * 0.5f;
            if (Narrowphase.Penetrate(shape.Moved(up * middle), other.Shape, out var contact) && contact.Depth > MinimumDepth)
                least = middle;
            else
                most = middle;
        }
        return most;
    }

    private WorldShape ShapeAt(Vector3 p) => shapeAtOrigin.Moved(p - origin);
}
