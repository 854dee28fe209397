using Waystation.Engine.Core;

namespace Waystation.Engine.Objects;

/// <summary>
/// A named object of the world with a tag, a layer, an active flag, a transform (parent and
/// children) and behaviours. Creating one registers it with the current kernel's world.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Behaviour> behaviours = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        World = Kernel.Current.World;
        Transform = new Transform(this);
        World.Register(this);
        if (parent != null)
            Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>0–31; ray casts and triggers filter by layer masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    internal ObjectWorld World { get; }

    internal bool KeptAcrossScenes { get; set; }

    internal List<Behaviour> Behaviours => behaviours;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent is active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
            return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a behaviour; on an active object it wakes at once (Awake, then OnEnable).</summary>
    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    public T AddComponent<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.GameObject != null)
            throw new InvalidOperationException("A behaviour belongs to one object only.");
        behaviour.Attach(this);
        behaviours.Add(behaviour);
        World.RegisterBehaviour(behaviour);
        if (ActiveInHierarchy)
            World.Activate(behaviour);
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is T match && !behaviours[i].IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var b in behaviours)
            if (b is T match && !b.IsDestroyed)
                found.Add(match);
        return found;
    }

    /// <summary>This object first, then its children depth-first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        // Indexed, as a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The same components into a list the caller keeps (cleared first), for a per-frame look-up that leaves no garbage.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        // Behaviours of this object switch first, then the children, as a parent's switch reaches down.
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (now)
                World.Activate(behaviours[i]);
            else
                World.Deactivate(behaviours[i]);
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var b in behaviours)
            if (b is T match && !b.IsDestroyed)
                found.Add(match);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(found, includeInactive);
    }
}
