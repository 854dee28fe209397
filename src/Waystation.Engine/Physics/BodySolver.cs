using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// Moves one awake rigid body through a fixed step. The step is cut into sub-steps short enough
/// that the body cannot skip through a thin floor or wall; after each sub-step the body is pushed
/// out of whatever it overlaps, friction takes back the sliding it did along the push, and its
/// velocity becomes the distance it really travelled. Working on positions this way lets a body
/// settle exactly on a surface instead of bouncing on it, so it comes to rest and sleeps.
/// </summary>
internal sealed class BodySolver
{
    private const int MaxSubsteps = 32;
    private const int Iterations = 4;
    private const float MinimumDepth = 1e-6f;
    private const float SupportCosine = 0.7f;
    private const float SleepSpeed = 0.05f;
    private const int SleepSteps = 25;
    private const float WakeSpeed = 0.5f;
    private const float BounceSpeed = 0.5f;
    private const float RightingRate = 8f;

    private readonly PhysicsWorld world;
    private readonly List<Collider> candidates = [];

    public BodySolver(PhysicsWorld world) => this.world = world;

    public void Step(Rigidbody body, float dt)
    {
        var up = world.Up;
        var v = body.Velocity + body.TakePendingVelocityChange(dt);
        if (body.UseGravity)
            v += world.Gravity * dt;
        if (body.Drag > 0f)
            v *= Math.Clamp(1f - body.Drag * dt, 0f, 1f);
        var w = body.FreezeRotation ? Vector3.Zero : body.AngularVelocity * Math.Clamp(1f - body.AngularDrag * dt, 0f, 1f);

        var maxTravel = 0.5f * ThinnestHalf(body) + 0.025f;
        var substeps = Math.Clamp((int)MathF.Ceiling(v.Length() * dt / maxTravel), 1, MaxSubsteps);
        var h = dt / substeps;
        var support = Vector3.Zero;
        for (var s = 0; s < substeps; s++)
        {
            var before = body.Transform.Position;
            body.Transform.Position = before + v * h;
            if (w != Vector3.Zero)
                Turn(body, w * h);
            RefreshShapes(body);
            var pushed = Resolve(body, v, h, up, ref support);
            if (pushed != Vector3.Zero)
                v = AfterContact(body, before, v, pushed, h);
        }

        if (support != Vector3.Zero && !body.FreezeRotation)
            w = Settle(body, w, support);
        body.SetMotion(v, w);
        if (v.Length() < SleepSpeed && w.Length() < SleepSpeed)
        {
            body.StillSteps++;
            if (body.StillSteps >= SleepSteps)
                body.Sleep();
        }
        else
        {
            body.StillSteps = 0;
        }
    }

    /// <summary>Pushes the body out of everything solid it overlaps; returns the total push and notes the most upward contact normal as support.</summary>
    private Vector3 Resolve(Rigidbody body, Vector3 v, float h, Vector3 up, ref Vector3 support)
    {
        var total = Vector3.Zero;
        for (var iteration = 0; iteration < Iterations; iteration++)
        {
            var touched = false;
            for (var ci = 0; ci < body.Colliders.Count; ci++)
            {
                var own = body.Colliders[ci];
                if (own.IsTrigger)
                    continue;
                candidates.Clear();
                world.Colliders.Gather(own.Shape.Bounds, candidates);
                for (var k = 0; k < candidates.Count; k++)
                {
                    var other = candidates[k];
                    if (other == own || other.IsTrigger || other.Body == body || world.IsIgnored(own, other))
                        continue;
                    if (!Narrowphase.Penetrate(own.Shape, other.Shape, out var contact) || contact.Depth <= MinimumDepth)
                        continue;
                    var share = 1f;
                    var otherBody = other.Body;
                    if (otherBody != null && !otherBody.IsKinematic && otherBody.IsActiveAndEnabled)
                    {
                        // A sleeping body under a resting one holds like the floor; only a real knock wakes it.
                        if (otherBody.IsSleeping && -Vector3.Dot(v, contact.Normal) > WakeSpeed)
                            otherBody.WakeUp();
                        if (!otherBody.IsSleeping)
                            share = otherBody.Mass / (body.Mass + otherBody.Mass);
                    }
                    var move = contact.Normal * (contact.Depth * share);
                    Translate(body, move);
                    total += move;
                    if (share < 1f)
                    {
                        var shove = -contact.Normal * (contact.Depth * (1f - share));
                        Translate(otherBody!, shove);
                        Carry(otherBody!, -contact.Normal, MathF.Max(0f, -Vector3.Dot(v, contact.Normal)));
                    }
                    var facing = Vector3.Dot(contact.Normal, up);
                    if (facing > SupportCosine && facing > Vector3.Dot(support, up))
                        support = contact.Normal;
                    touched = true;
                }
            }
            if (!touched)
                break;
        }
        return total;
    }

    /// <summary>
    /// The body shoved out of the way moves on along the shove at the speed it was pressed with, no
    /// faster: turning the shove's length into speed would fling a box that was let go half inside
    /// another across the ground.
    /// </summary>
    private static void Carry(Rigidbody other, Vector3 direction, float pressing)
    {
        var already = Vector3.Dot(other.Velocity, direction);
        if (already < pressing)
            other.SetMotion(other.Velocity + direction * (pressing - already), other.AngularVelocity);
    }

    /// <summary>Friction on the sliding done along the push, then the velocity the body really moved with.</summary>
    private static Vector3 AfterContact(Rigidbody body, Vector3 before, Vector3 v, Vector3 pushed, float h)
    {
        var pushLength = pushed.Length();
        var n = pushed / pushLength;
        var travel = body.Transform.Position - before;
        var along = travel - n * Vector3.Dot(travel, n);
        var alongLength = along.Length();
        var grip = body.Friction * pushLength;
        if (alongLength > 0f)
        {
            var takeBack = alongLength <= grip ? along : along * (grip / alongLength);
            Translate(body, -takeBack);
            travel -= takeBack;
            along -= takeBack;
        }
        var approach = -Vector3.Dot(v, n);
        var normalSpeed = Vector3.Dot(travel, n) / h;
        // Never leave faster than the body came (no pop out of a deep overlap), unless it bounces.
        var leave = body.Bounciness > 0f && approach > BounceSpeed
            ? body.Bounciness * approach
            : MathF.Min(normalSpeed, MathF.Max(0f, -approach));
        return along / h + n * leave;
    }

    /// <summary>
    /// A body resting on something turns its face most nearly along the support normal onto it, as
    /// gravity would tip a box lying on an edge; a ball just stops spinning.
    /// </summary>
    private static Vector3 Settle(Rigidbody body, Vector3 w, Vector3 support)
    {
        Collider? shaped = null;
        for (var i = 0; i < body.Colliders.Count && shaped == null; i++)
            if (body.Colliders[i].Shape.Kind != ShapeKind.Sphere && !body.Colliders[i].IsTrigger)
                shaped = body.Colliders[i];
        if (shaped == null)
            return w * 0.8f;
        var shape = shaped.Shape;
        var best = shape.AxisY;
        var bestDot = float.NegativeInfinity;
        Consider(shape.AxisX);
        Consider(shape.AxisY);
        Consider(shape.AxisZ);
        var angle = MathF.Acos(Math.Clamp(bestDot, -1f, 1f));
        if (angle < 1e-4f)
            return Vector3.Zero;
        var axis = Vector3.Cross(best, support);
        return axis.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(axis) * (angle * RightingRate);

        void Consider(Vector3 a)
        {
            var d = Vector3.Dot(a, support);
            if (MathF.Abs(d) > bestDot)
            {
                bestDot = MathF.Abs(d);
                best = d >= 0f ? a : -a;
            }
        }
    }

    private static float ThinnestHalf(Rigidbody body)
    {
        var thinnest = float.PositiveInfinity;
        for (var i = 0; i < body.Colliders.Count; i++)
            if (!body.Colliders[i].IsTrigger)
                thinnest = MathF.Min(thinnest, body.Colliders[i].Shape.ThinnestHalf);
        return float.IsFinite(thinnest) ? thinnest : 1f;
    }

    private static void Turn(Rigidbody body, Vector3 angle)
    {
        var q = body.Transform.Rotation;
        var spin = new Quaternion(angle * 0.5f, 0f) * q;
        body.Transform.Rotation = Quaternion.Normalize(new Quaternion(q.X + spin.X, q.Y + spin.Y, q.Z + spin.Z, q.W + spin.W));
    }

    private static void Translate(Rigidbody body, Vector3 delta)
    {
        body.Transform.Position += delta;
        RefreshShapes(body);
    }

    private static void RefreshShapes(Rigidbody body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
            body.Colliders[i].RefreshShape();
    }
}
