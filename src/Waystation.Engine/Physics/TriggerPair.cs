namespace Waystation.Engine.Physics;

/// <summary>One trigger volume overlapping one other collider, keyed by both colliders' ids.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other, long Key, bool Entering)
{
    /// <summary>The pair of <paramref name="a"/> and <paramref name="b"/>, with the trigger first (the lower id when both are).</summary>
    public static TriggerPair Of(Collider a, Collider b, long key)
    {
        var aFirst = a.IsTrigger && (!b.IsTrigger || a.Id < b.Id);
        return aFirst ? new TriggerPair(a, b, key, false) : new TriggerPair(b, a, key, false);
    }
}
