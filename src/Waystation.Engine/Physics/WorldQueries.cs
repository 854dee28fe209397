/*
 * Answers ray and overlap queries in two stages: the collider registry proposes candidates, then
 * the exact shape test confirms them after the layer and trigger filter. Each query syncs the
 * registry first, so that it sees current shapes. Ray queries hand the registry a struct visitor
 * that does the filtering and testing, while Overlap gathers into a scratch list shared between
 * calls, so one instance must not run two overlaps at once.
 */
using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>The ray and overlap queries of a <see cref="PhysicsWorld"/>, filtered by layer mask and trigger choice; none allocates once warm.</summary>
internal sealed class WorldQueries
{
    private readonly PhysicsWorld world;
    private readonly List<Collider> candidates = [];
    // Sorting through an IComparer makes a new delegate on every call; a kept Comparison does not.
    private static readonly Comparison<RaycastHit> ByDistance = CompareHits;

    public WorldQueries(PhysicsWorld world) => this.world = world;

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        // Written as a negated comparison so that a NaN distance is refused along with negative
        // ones.
        if (!ray.HasDirection || !(maxDistance >= 0f))
            return false;
        world.Colliders.Sync(fixedStep: false);
        var nearest = new NearestHit(ray, layerMask, hitTriggers);
        // Passed by ref because the visitor is a struct: the hit it records must land in this
        // local, not in a copy.
        world.Colliders.Raycast(ray, maxDistance, ref nearest);
        if (nearest.Collider == null)
            return false;
        hit = new RaycastHit(nearest.Collider, ray.GetPoint(nearest.Distance), nearest.Normal, nearest.Distance);
        return true;
    }

    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance, int layerMask, bool hitTriggers)
    {
        // Cleared before the early return, so a refused ray leaves no hits from an earlier query.
        results.Clear();
        if (!ray.HasDirection || !(maxDistance >= 0f))
            return 0;
        world.Colliders.Sync(fixedStep: false);
        var all = new AllHits(ray, layerMask, hitTriggers, results);
        world.Colliders.Raycast(ray, maxDistance, ref all);
        results.Sort(ByDistance);
        return results.Count;
    }

    public int Overlap(in WorldShape probe, List<Collider> results, int layerMask, bool hitTriggers)
    {
        results.Clear();
        world.Colliders.Sync(fixedStep: false);
        candidates.Clear();
        world.Colliders.Gather(probe.Bounds, candidates);
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (Accepts(c, layerMask, hitTriggers) && Narrowphase.Overlaps(probe, c.Shape))
                results.Add(c);
        }
        candidates.Clear();
        return results.Count;
    }

    /// <summary>
    /// Layer 3 tests bit value 8, so a mask of 12 accepts it and a mask of 4 does not. Masking with
    /// 31 wraps layer numbers outside 0 to 31 back into that range.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << (c.Layer & 31))) != 0 && (hitTriggers || !c.IsTrigger);

    private struct NearestHit(Ray ray, int layerMask, bool hitTriggers) : IColliderVisitor
    {
        public Collider? Collider;
        public float Distance;
        public Vector3 Normal;

        public void Visit(Collider collider, ref float maxDistance)
        {
            if (!Accepts(collider, layerMask, hitTriggers) || !ShapeRaycast.Cast(collider.Shape, ray, maxDistance, out var distance, out var normal))
                return;
            // Equal distances (two faces meeting) go to the collider registered first, so the answer never depends on tree order.
            if (Collider != null && distance == Distance && collider.Id > Collider.Id)
                return;
            Collider = collider;
            Distance = distance;
            Normal = normal;
            // Shrinks the search to the hit just found, so farther colliders fail the cast from
            // here on. One at the same distance still passes, which is what lets the id check
            // above settle ties.
            maxDistance = distance;
        }
    }

    private readonly struct AllHits(Ray ray, int layerMask, bool hitTriggers, List<RaycastHit> results) : IColliderVisitor
    {
        /// <summary>
        /// Leaves maxDistance alone, since shrinking it would lose the hits behind the first one.
        /// </summary>
        public void Visit(Collider collider, ref float maxDistance)
        {
            if (Accepts(collider, layerMask, hitTriggers) && ShapeRaycast.Cast(collider.Shape, ray, maxDistance, out var distance, out var normal))
                results.Add(new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
        }
    }

    /// <summary>
    /// List.Sort does not keep equal elements in order, so ids break ties. Hits at distance 2 with
    /// ids 7 and 4 and at distance 1 with id 9 come out as 9, 4, 7.
    /// </summary>
    private static int CompareHits(RaycastHit a, RaycastHit b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
    }
}
