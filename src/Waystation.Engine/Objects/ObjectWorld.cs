using Waystation.Engine.Diagnostics;
using Waystation.Engine.Routines;
using Waystation.Engine.Timing;

namespace Waystation.Engine.Objects;

/// <summary>
/// Every live object and behaviour of one kernel, and the lifecycle calls on them: waking, the
/// start queue, the per-frame passes, deferred destruction and scene unloading.
/// </summary>
public sealed class ObjectWorld
{
    private readonly List<GameObject> objects = [];
    private readonly List<Behaviour> behaviours = [];
    // Only the behaviours whose type has the callback, each list in creation order.
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    // Behaviours waiting for their Start: those parked while switched off stay at the front, in order.
    private readonly List<Behaviour> startQueue = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly EngineLog log;
    // A behaviour that has not started went live since the queue was last walked.
    private bool startsDue;
    // Objects or behaviours were destroyed since the lists were last swept.
    private bool destroyedSinceSweep;

    internal ObjectWorld(FrameTime time, EngineLog log)
    {
        this.log = log;
        Routines = new RoutineRunner(time, log);
    }

    public RoutineRunner Routines { get; }

    public IReadOnlyList<GameObject> Objects => objects;

    public int BehaviourCount => behaviours.Count;

    /// <summary>Root objects (no parent), in creation order.</summary>
    public IEnumerable<GameObject> Roots => objects.Where(o => o.Transform.Parent == null);

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && o.ActiveInHierarchy)
                return o;
        return null;
    }

    /// <summary>The first live behaviour of the type, active or not.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T match && !b.IsDestroyed)
                return match;
        return null;
    }

    internal void Register(GameObject gameObject) => objects.Add(gameObject);

    internal void RegisterBehaviour(Behaviour behaviour)
    {
        behaviours.Add(behaviour);
        var callbacks = BehaviourCallbacks.Of(behaviour.GetType());
        if ((callbacks & FrameCallbacks.FixedUpdate) != 0)
            fixedUpdaters.Add(behaviour);
        if ((callbacks & FrameCallbacks.Update) != 0)
            updaters.Add(behaviour);
        if ((callbacks & FrameCallbacks.LateUpdate) != 0)
            lateUpdaters.Add(behaviour);
    }

    internal void QueueDestroy(EngineObject target) => destroyQueue.Add(target);

    /// <summary>The object became active (or the behaviour enabled): Awake once, then OnEnable, and queue Start.</summary>
    internal void Activate(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Call(b, static x => x.Awake(), "Awake");
            // Awake may switch the object off or destroy it.
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
                return;
        }
        if (!b.Enabled || b.Live)
            return;
        b.Live = true;
        if (!b.Started)
            startsDue = true;
        Call(b, static x => x.OnEnable(), "OnEnable");
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            startQueue.Add(b);
        }
    }

    /// <summary>The object went inactive (or the behaviour was disabled): OnDisable; routines stop with the object.</summary>
    internal void Deactivate(Behaviour b, bool stopRoutines = true)
    {
        if (stopRoutines)
            Routines.StopAll(b);
        if (!b.Live)
            return;
        b.Live = false;
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>
    /// Start runs once, just before a behaviour's first Update; behaviours switched off wait in the
    /// queue. The queue is walked only when one that has not started went live: the closed panels
    /// of a big scene wait there for the whole game, and re-reading them twice a frame is wasted.
    /// </summary>
    internal void RunStarts()
    {
        if (!startsDue)
            return;
        startsDue = false;
        // Compacted in place: those still waiting keep their order at the front; a Start that
        // switches on another behaviour appends it, and it starts in this same walk.
        var kept = 0;
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.IsDestroyed)
                continue;
            if (!b.Live)
            {
                // Switched off: it waits (one about to be destroyed leaves the queue with it).
                startQueue[kept++] = b;
                continue;
            }
            if (IsGoingAway(b))
                continue;
            b.Started = true;
            b.StartQueued = false;
            Call(b, static x => x.Start(), "Start");
        }
        // A Start that quit the game has already emptied the queue.
        if (kept < startQueue.Count)
            startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    /// <summary>The behaviour or an object above it was destroyed this frame: it will never start.</summary>
    private static bool IsGoingAway(Behaviour b)
    {
        if (b.IsDestroyPending)
            return true;
        for (var t = b.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsDestroyPending)
                return true;
        return false;
    }

    internal void RunFixedUpdate() => RunPass(fixedUpdaters, static x => x.FixedUpdate(), "FixedUpdate");

    internal void RunUpdate() => RunPass(updaters, static x => x.Update(), "Update");

    internal void RunLateUpdate() => RunPass(lateUpdaters, static x => x.LateUpdate(), "LateUpdate");

    /// <summary>One callback on every started, active behaviour of the list; those made during the pass wait for the next.</summary>
    private void RunPass(List<Behaviour> list, Action<Behaviour> callback, string name)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.IsActiveAndEnabled && b.Started)
                Call(b, callback, name);
        }
    }

    /// <summary>Pause and quit notices reach every awake behaviour of an active object, like the host's own notices.</summary>
    internal void Broadcast(Action<Behaviour> notice, string name)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (!b.IsDestroyed && b.Awoken && b.GameObject.ActiveInHierarchy)
                Call(b, notice, name);
        }
    }

    /// <summary>Removes what was destroyed during the frame; OnDestroy may destroy more, which goes too.</summary>
    internal void FlushDestroyed()
    {
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject o:
                    DestroyNow(o);
                    break;
                case Behaviour b:
                    DestroyBehaviourNow(b, detach: true);
                    break;
            }
        }
        destroyQueue.Clear();
        // Sweeping every object and behaviour costs the whole world; most frames destroy nothing.
        if (!destroyedSinceSweep)
            return;
        destroyedSinceSweep = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsDestroyed);
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        startQueue.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>Destroys at once every root object not kept across scenes (a scene change).</summary>
    internal void UnloadScene()
    {
        foreach (var root in objects.Where(o => o.Transform.Parent == null && !o.KeptAcrossScenes && !o.IsDestroyed).ToList())
            DestroyNow(root);
        FlushDestroyed();
    }

    /// <summary>Destroys everything at once (the application quits).</summary>
    internal void DestroyAll()
    {
        foreach (var root in objects.Where(o => o.Transform.Parent == null && !o.IsDestroyed).ToList())
            DestroyNow(root);
        FlushDestroyed();
    }

    private void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed)
            return;
        // Children go first, as their behaviours may still reach the parent in OnDestroy.
        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            DestroyNow(children[i].GameObject);
        for (var i = o.Behaviours.Count - 1; i >= 0; i--)
            DestroyBehaviourNow(o.Behaviours[i], detach: false);
        o.IsDestroyed = true;
        destroyedSinceSweep = true;
        o.Transform.DetachFromParent();
    }

    private void DestroyBehaviourNow(Behaviour b, bool detach)
    {
        if (b.IsDestroyed)
            return;
        Deactivate(b);
        if (b.Awoken)
            Call(b, static x => x.OnDestroy(), "OnDestroy");
        b.IsDestroyed = true;
        destroyedSinceSweep = true;
        if (detach)
            b.GameObject.RemoveBehaviour(b);
    }

    /// <summary>A failing callback is logged and skipped, so one faulty behaviour cannot stop the frame (or a save on quit).</summary>
    private void Call(Behaviour b, Action<Behaviour> callback, string name)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            log.Error($"{name} of \"{b.GameObject.Name}\" ({b.GetType().Name}) failed: {e}");
        }
    }
}
