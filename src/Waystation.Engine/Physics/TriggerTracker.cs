using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Physics;

/// <summary>
/// Finds, every fixed step, which trigger volumes overlap which moving colliders (those of a rigid
/// body or a character, on either side) and tells both sides once when an overlap begins and once
/// when it ends, also when one side was switched off or destroyed in between.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly ColliderRegistry colliders;
    private readonly EngineLog log;
    private readonly List<Collider> candidates = [];
    private readonly List<Behaviour> receivers = [];
    // Room for many overlaps from the start: a guest walking into a doorway's volumes must not
    // make the sets grow (and allocate) in the middle of play.
    private const int ExpectedPairs = 512;

    private readonly List<TriggerPair> events = new(ExpectedPairs);
    private List<TriggerPair> previous = new(ExpectedPairs);
    private List<TriggerPair> current = new(ExpectedPairs);
    private HashSet<long> previousKeys = new(ExpectedPairs);
    private HashSet<long> currentKeys = new(ExpectedPairs);

    public TriggerTracker(ColliderRegistry colliders, EngineLog log)
    {
        this.colliders = colliders;
        this.log = log;
    }

    /// <summary>Overlapping pairs as of the last step, for tests and tools.</summary>
    public int PairCount => previous.Count;

    public void Update()
    {
        current.Clear();
        currentKeys.Clear();
        var moving = colliders.Moving;
        for (var i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            if (!c.HasBody)
                continue;
            candidates.Clear();
            colliders.Gather(c.Shape.Bounds, candidates);
            for (var k = 0; k < candidates.Count; k++)
            {
                var o = candidates[k];
                if (o == c || !(c.IsTrigger || o.IsTrigger) || (o.Owner != null && o.Owner == c.Owner))
                    continue;
                var key = Key(c, o);
                if (currentKeys.Contains(key) || !Narrowphase.Overlaps(c.Shape, o.Shape))
                    continue;
                currentKeys.Add(key);
                current.Add(TriggerPair.Of(c, o, key));
            }
        }

        events.Clear();
        for (var i = 0; i < previous.Count; i++)
            if (!currentKeys.Contains(previous[i].Key))
                events.Add(previous[i] with { Entering = false });
        for (var i = 0; i < current.Count; i++)
            if (!previousKeys.Contains(current[i].Key))
                events.Add(current[i] with { Entering = true });
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);

        // Callbacks may switch colliders off, destroy objects or move things: the list above is already final.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Notify(e.Trigger, e.Other, e.Entering);
            Notify(e.Other, e.Trigger, e.Entering);
        }
        events.Clear();
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Behaviours on the collider's object, and on its body's object when that is another one, hear about <paramref name="other"/>.</summary>
    private void Notify(Collider side, Collider other, bool entering)
    {
        // A destroyed collider's object may live on (its other behaviours still hear); a destroyed object's do not.
        if (side.GameObject.IsDestroyed)
            return;
        receivers.Clear();
        receivers.AddRange(side.GameObject.Behaviours);
        var owner = side.Owner;
        if (owner != null && owner.GameObject != side.GameObject && !owner.GameObject.IsDestroyed)
            receivers.AddRange(owner.GameObject.Behaviours);
        for (var i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.IsActiveAndEnabled)
                continue;
            try
            {
                if (entering)
                    b.OnTriggerEnter(other);
                else
                    b.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                log.Error($"{(entering ? "OnTriggerEnter" : "OnTriggerExit")} of \"{b.GameObject.Name}\" ({b.GetType().Name}) failed: {ex}");
            }
        }
        receivers.Clear();
    }
}
