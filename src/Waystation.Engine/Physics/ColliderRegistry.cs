using Waystation.Engine.Objects;

namespace Waystation.Engine.Physics;

/// <summary>
/// Every registered collider of one world, split for the broadphase: colliders that stand still
/// live in a <see cref="ColliderTree"/>; colliders of bodies and characters, and still ones that
/// have just moved (a door swinging), are listed as moving and filed in a <see cref="MovingGrid"/>
/// that follows them as their shapes are rebuilt. A moved collider leaves the tree at once (the
/// tree passes over it from then on) and returns after standing still for a second, so the tree is
/// rebuilt only when colliders join the still scenery. The registry watches its colliders'
/// transforms, and each sync compares the change count of those that moved with the one their
/// shapes were built from, so a sync costs what moved, not the whole site.
/// </summary>
internal sealed class ColliderRegistry : ITransformWatcher
{
    /// <summary>Fixed steps a moved collider must stand still before it rejoins the tree.</summary>
    public const int StillStepsToSettle = 50;

    /// <summary>A synced version no transform has: the shape is rebuilt at the next sync.</summary>
    private const int Stale = int.MinValue;

    private static readonly Comparison<Collider> BySlot = static (a, b) => a.Slot.CompareTo(b.Slot);

    private readonly List<Collider> all = [];
    private readonly List<Collider> moving = [];
    private readonly List<Collider> settled = [];
    private readonly List<Transform> changed = [];
    private readonly List<Collider> outOfDate = [];
    private readonly ColliderTree tree = new();
    private readonly MovingGrid grid = new();
    private readonly PhysicsWorld world;
    private Transform[] frames = new Transform[64];
    private int[] versions = new int[64];
    private bool treeStale;
    private bool bodiesStale;

    public ColliderRegistry(PhysicsWorld world) => this.world = world;

    public int Count => all.Count;

    /// <summary>Colliders outside the tree: every body's and character's, and recently moved scenery; queries answer in this list's order.</summary>
    public List<Collider> Moving => moving;

    public void Add(Collider collider)
    {
        if (collider.World != null)
            return;
        collider.World = world;
        collider.Slot = all.Count;
        collider.Placement = ColliderPlacement.Unplaced;
        collider.StillSteps = 0;
        all.Add(collider);
        if (frames.Length < all.Count)
        {
            Array.Resize(ref frames, all.Count * 2);
            Array.Resize(ref versions, all.Count * 2);
        }
        frames[collider.Slot] = collider.Transform;
        versions[collider.Slot] = Stale;
        collider.Transform.Watcher = this;
        Changed(collider.Transform);
    }

    public void Remove(Collider collider)
    {
        if (collider.World != world)
            return;
        var slot = collider.Slot;
        var last = all.Count - 1;
        all[slot] = all[last];
        all[slot].Slot = slot;
        frames[slot] = frames[last];
        versions[slot] = versions[last];
        all.RemoveAt(last);
        frames[last] = null!;
        if (collider.Placement == ColliderPlacement.Moving)
            TakeOffMoving(collider);
        var shaped = collider.Placement != ColliderPlacement.Unplaced;
        collider.Body?.Colliders.Remove(collider);
        collider.Body = null;
        collider.Character = null;
        collider.World = null;
        collider.Slot = -1;
        collider.Placement = ColliderPlacement.Unplaced;
        // Whatever rested on it must fall now.
        if (shaped)
            world.WakeBodiesNear(collider.Shape.Bounds);
    }

    /// <summary>The shape was just rebuilt from the transform at this version (by a body's or character's own move).</summary>
    public void Synced(Collider collider, int version)
    {
        versions[collider.Slot] = version;
        if (collider.Placement == ColliderPlacement.Moving)
            grid.Moved(collider);
    }

    /// <summary>A size or offset changed: rebuild the shape at the next sync.</summary>
    public void MarkStale(Collider collider)
    {
        versions[collider.Slot] = Stale;
        Changed(collider.Transform);
    }

    /// <summary>A collider's transform (or a parent) moved: its shape is checked at the next sync.</summary>
    public void TransformChanged(Transform transform) => changed.Add(transform);

    /// <summary>A rigid body was switched on or off: every collider looks up what it moves with at the next sync.</summary>
    public void MarkBodiesStale() => bodiesStale = true;

    /// <summary>
    /// Brings every collider's world shape up to date with its transform. On a fixed step it also
    /// counts how long moved scenery has stood still, and returns it to the tree after a while.
    /// </summary>
    public void Sync(bool fixedStep)
    {
        if (bodiesStale)
        {
            bodiesStale = false;
            for (var i = 0; i < all.Count; i++)
                if (all[i].Placement != ColliderPlacement.Unplaced)
                    ResolveBody(all[i]);
        }
        RefreshChanged();
        if (fixedStep)
        {
            for (var i = moving.Count - 1; i >= 0; i--)
            {
                var c = moving[i];
                if (!c.HasBody && ++c.StillSteps >= StillStepsToSettle)
                {
                    TakeOffMoving(c);
                    PutInTree(c);
                }
            }
        }
        if (treeStale)
            RebuildTree();
    }

    /// <summary>Appends every collider whose bounds overlap <paramref name="box"/> (broadphase only).</summary>
    public void Gather(in Bounds box, List<Collider> into)
    {
        if (treeStale)
            RebuildTree();
        tree.Query(box, into);
        grid.Query(box, moving, into);
    }

    /// <summary>Offers the visitor every collider whose bounds the ray reaches.</summary>
    public void Raycast<TVisitor>(in Ray ray, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IColliderVisitor
    {
        if (treeStale)
            RebuildTree();
        tree.Raycast(ray, ref maxDistance, ref visitor);
        grid.Raycast(ray, maxDistance, moving, ref visitor);
    }

    /// <summary>
    /// Rebuilds the shapes of the colliders on transforms that changed since the last sync, in
    /// registration order, as a pass over every collider would; most steps only a few have moved.
    /// </summary>
    private void RefreshChanged()
    {
        for (var i = 0; i < changed.Count; i++)
        {
            var t = changed[i];
            t.WatcherTold = false;
            var behaviours = t.GameObject.Behaviours;
            for (var b = 0; b < behaviours.Count; b++)
                if (behaviours[b] is Collider c && c.World == world && frames[c.Slot].Version != versions[c.Slot])
                    outOfDate.Add(c);
        }
        changed.Clear();
        if (outOfDate.Count > 1)
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outOfDate).Sort(BySlot);
        for (var i = 0; i < outOfDate.Count; i++)
            Refresh(outOfDate[i]);
        outOfDate.Clear();
    }

    private void Changed(Transform t)
    {
        if (t.WatcherTold)
            return;
        t.WatcherTold = true;
        changed.Add(t);
    }

    private void Refresh(Collider c)
    {
        if (c.Placement == ColliderPlacement.Unplaced)
        {
            c.RefreshShape();
            ResolveBody(c);
            if (c.Placement == ColliderPlacement.Unplaced)
                PutInTree(c);
            return;
        }
        var before = c.Shape.Bounds;
        c.RefreshShape();
        // A change of transform may be a change of parent, and so of the body it moves with.
        ResolveBody(c);
        if (c.Shape.Bounds == before)
            return;
        c.StillSteps = 0;
        if (c.Placement == ColliderPlacement.Tree)
            PutOnMoving(c);
        world.WakeBodiesNear(before.Union(c.Shape.Bounds));
    }

    private void ResolveBody(Collider c)
    {
        var body = BodyLookup.Find(c, out var character);
        if (body != c.Body)
        {
            c.Body?.Colliders.Remove(c);
            body?.Colliders.Add(c);
            c.Body = body;
        }
        c.Character = character;
        if (c.HasBody && c.Placement != ColliderPlacement.Moving)
            PutOnMoving(c);
    }

    private void PutInTree(Collider c)
    {
        c.Placement = ColliderPlacement.Tree;
        treeStale = true;
    }

    private void PutOnMoving(Collider c)
    {
        c.Placement = ColliderPlacement.Moving;
        c.MovingSlot = moving.Count;
        moving.Add(c);
        grid.Add(c);
    }

    private void TakeOffMoving(Collider c)
    {
        grid.Remove(c);
        var last = moving[^1];
        moving[c.MovingSlot] = last;
        last.MovingSlot = c.MovingSlot;
        moving.RemoveAt(moving.Count - 1);
        c.MovingSlot = -1;
    }

    private void RebuildTree()
    {
        settled.Clear();
        for (var i = 0; i < all.Count; i++)
            if (all[i].Placement == ColliderPlacement.Tree)
                settled.Add(all[i]);
        tree.Build(settled);
        settled.Clear();
        treeStale = false;
    }
}
