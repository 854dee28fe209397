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
    private readonly List<Behaviour> startQueue = [];
    private readonly List<Behaviour> startLater = [];
    private readonly List<EngineObject> destroyQueue = [];
    private bool destroyedSinceFlush;
    private readonly EngineLog log;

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

    internal void RegisterBehaviour(Behaviour behaviour) => behaviours.Add(behaviour);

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

    /// <summary>Start runs once, just before a behaviour's first Update; behaviours switched off wait in the queue.</summary>
    internal void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.IsDestroyed || IsGoingAway(b))
                continue;
            if (!b.IsActiveAndEnabled)
            {
                startLater.Add(b);
                continue;
            }
            b.Started = true;
            b.StartQueued = false;
            Call(b, static x => x.Start(), "Start");
        }
        startQueue.Clear();
        if (startLater.Count > 0)
        {
            startQueue.AddRange(startLater);
            startLater.Clear();
        }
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

    internal void RunFixedUpdate()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled && b.Started)
                Call(b, static x => x.FixedUpdate(), "FixedUpdate");
        }
    }

    internal void RunUpdate()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled && b.Started)
                Call(b, static x => x.Update(), "Update");
        }
    }

    internal void RunLateUpdate()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled && b.Started)
                Call(b, static x => x.LateUpdate(), "LateUpdate");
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
        // Most frames destroy nothing: the lists of every object and behaviour are walked only after one went.
        if (!destroyedSinceFlush)
            return;
        destroyedSinceFlush = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsDestroyed);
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
        destroyedSinceFlush = true;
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
        destroyedSinceFlush = true;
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
