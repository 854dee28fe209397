using System.Numerics;
using Waystation.Engine.Core;

namespace Waystation.Engine.Physics;

/// <summary>
/// The physics of one kernel: its colliders, rigid bodies and characters, the queries game code
/// asks (ray casts, overlaps) and the fixed step that moves bodies and reports triggers. Hosts and
/// test fixtures call <see cref="Install"/> once per kernel; game code reaches it through the
/// static <see cref="Physics"/> front.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Layer 2 is left out of ray casts unless a mask asks for it (the player's own body, helper volumes).</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = ~0;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>: the mask ray casts use unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private readonly Kernel kernel;
    private readonly List<Rigidbody> bodies = [];
    private readonly HashSet<long> ignoredPairs = [];
    private readonly BodySolver solver;
    private readonly TriggerTracker triggers;
    private readonly WorldQueries queries;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    private PhysicsWorld(Kernel kernel)
    {
        this.kernel = kernel;
        Colliders = new ColliderRegistry(this);
        solver = new BodySolver(this);
        triggers = new TriggerTracker(Colliders, kernel.Log);
        queries = new WorldQueries(this);
        Mover = new CharacterMover(this);
    }

    /// <summary>Metres per second squared; "up" for characters and resting bodies is against it.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            Up = value.LengthSquared() > 1e-12f ? -Vector3.Normalize(value) : Vector3.UnitY;
        }
    }

    public int ColliderCount => Colliders.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Trigger overlaps found at the last fixed step.</summary>
    public int TriggerPairCount => triggers.PairCount;

    internal Vector3 Up { get; private set; } = Vector3.UnitY;

    internal ColliderRegistry Colliders { get; }

    internal CharacterMover Mover { get; }

    /// <summary>
    /// Adds a physics world to the kernel (or returns the one it has) and hooks its step into the
    /// kernel's fixed steps, after FixedUpdate. Colliders and bodies already enabled join it.
    /// </summary>
    public static PhysicsWorld Install(Kernel kernel)
    {
        var existing = kernel.Get<PhysicsWorld>();
        if (existing != null)
            return existing;
        var world = kernel.Add(new PhysicsWorld(kernel));
        kernel.AddFixedStepSystem(world.Step);
        foreach (var gameObject in kernel.World.Objects)
        {
            foreach (var behaviour in gameObject.Behaviours)
            {
                if (!behaviour.IsActiveAndEnabled)
                    continue;
                if (behaviour is Collider collider)
                    world.Colliders.Add(collider);
                else if (behaviour is Rigidbody body)
                    world.AddBody(body);
            }
        }
        return world;
    }

    /// <summary>One fixed step: pick up moved transforms, move awake bodies, then report trigger overlaps that began or ended.</summary>
    public void Step()
    {
        var dt = kernel.Time.FixedDeltaTime;
        Colliders.Sync(fixedStep: true);
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsSimulated)
                solver.Step(bodies[i], dt);
        triggers.Update();
    }

    /// <summary>Brings the world up to date with transforms moved since the last step (queries do this by themselves).</summary>
    public void SyncTransforms() => Colliders.Sync(fixedStep: false);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        queries.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        queries.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider the ray enters, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        queries.RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);

    /// <summary>Colliders overlapping a ball, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.Overlap(WorldShape.Sphere(center, radius), results, layerMask, hitTriggers);

    /// <summary>Colliders overlapping an oriented box given by centre, half extents and rotation.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.Overlap(WorldShape.Box(center, halfExtents, orientation), results, layerMask, hitTriggers);

    /// <summary>Colliders overlapping a capsule between two cap centres.</summary>
    public int OverlapCapsule(Vector3 start, Vector3 end, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        queries.Overlap(WorldShape.Capsule(start, end, radius), results, layerMask, hitTriggers);

    /// <summary>Stops (or restores) collisions between two particular colliders, for bodies and characters alike.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (ignore)
            ignoredPairs.Add(PairKey(a, b));
        else
            ignoredPairs.Remove(PairKey(a, b));
    }

    /// <summary>Whether two colliders pass through each other: an explicit pair, or a character's ignore list naming the other.</summary>
    public bool IsIgnored(Collider a, Collider b)
    {
        if (a is CharacterController ca && ca.IgnoredColliders.Contains(b))
            return true;
        if (b is CharacterController cb && cb.IgnoredColliders.Contains(a))
            return true;
        return ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a, b));
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.World != null)
            return;
        body.World = this;
        bodies.Add(body);
        Colliders.MarkBodiesStale();
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.World != this)
            return;
        bodies.Remove(body);
        body.World = null;
        for (var i = 0; i < body.Colliders.Count; i++)
            body.Colliders[i].Body = null;
        body.Colliders.Clear();
        Colliders.MarkBodiesStale();
    }

    /// <summary>Wakes sleeping bodies near something that moved or went away, so they do not hang in the air.</summary>
    internal void WakeBodiesNear(in Bounds changed)
    {
        var area = changed.Expanded(0.02f);
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsSleeping)
                continue;
            for (var c = 0; c < body.Colliders.Count; c++)
            {
                if (body.Colliders[c].Shape.Bounds.Intersects(area))
                {
                    body.WakeUp();
                    break;
                }
            }
        }
    }

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
