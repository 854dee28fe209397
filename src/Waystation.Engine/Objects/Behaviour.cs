using System.Collections;
using Waystation.Engine.Physics;
using Waystation.Engine.Routines;

namespace Waystation.Engine.Objects;

/// <summary>
/// Game logic attached to a <see cref="GameObject"/>. The world calls the lifecycle in this order:
/// Awake (once, when the object is first active), OnEnable, Start (once, before its first Update),
/// then every frame FixedUpdate / Update / LateUpdate while active and enabled; OnDisable when
/// switched off, OnDestroy when removed; OnApplicationPause and OnApplicationQuit from the host.
/// </summary>
public abstract class Behaviour : EngineObject
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>OnEnable has run and OnDisable not since.</summary>
    internal bool Live { get; set; }

    /// <summary>Set when the world already holds this behaviour in its start queue.</summary>
    internal bool StartQueued { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (GameObject == null || !GameObject.ActiveInHierarchy)
                return;
            if (value)
                GameObject.World.Activate(this);
            else
                GameObject.World.Deactivate(this, stopRoutines: false);
        }
    }

    /// <summary>Active in the hierarchy and enabled: the per-frame callbacks run.</summary>
    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs the routine's first step now; it then goes on each frame until done, stopped, or the object is switched off or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    /// <summary>Calls the action after the given seconds of game time (stopped like a routine).</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartCoroutine(Delayed(action, delaySeconds));

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool pause) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>A trigger volume and a moving body began to overlap; <paramref name="other"/> is the collider on the other side.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>That overlap ended, or the other side was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    internal void Attach(GameObject owner) => GameObject = owner;

    private static IEnumerator Delayed(Action action, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }
}
