using Waystation.Engine.Objects;

namespace Waystation.Engine.Animation;

/// <summary>
/// The animation controller of an object: named states, boolean and integer parameters and
/// triggers, and transitions between states checked every frame. Game code plays states and sets
/// parameters (the hands' tool poses, a guest's walk, a door's swing); the host or an animated
/// behaviour reads <see cref="CurrentState"/> and <see cref="StateTime"/> to pose the model.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = [];

    public string CurrentState { get; private set; } = "Idle";

    /// <summary>Seconds of game time spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Raised with the new state's name whenever the state changes.</summary>
    public event Action<string>? StateChanged;

    public void AddTransition(AnimatorTransition transition) => transitions.Add(transition);

    /// <summary>Jumps to a state at once (the state need not be declared anywhere).</summary>
    public void Play(string state)
    {
        if (CurrentState == state)
        {
            StateTime = 0f;
            return;
        }
        CurrentState = state;
        StateTime = 0f;
        StateChanged?.Invoke(state);
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    protected internal override void Update()
    {
        StateTime += Core.Time.DeltaTime;
        foreach (var t in transitions)
        {
            if (t.From != null && t.From != CurrentState)
                continue;
            if (t.To == CurrentState && t.From == null)
                continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger))
                continue;
            if (t.Condition != null && !t.Condition(this))
                continue;
            if (t.Trigger != null)
                triggers.Remove(t.Trigger);
            Play(t.To);
            return;
        }
    }
}
