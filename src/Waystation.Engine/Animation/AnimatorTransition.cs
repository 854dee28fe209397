namespace Waystation.Engine.Animation;

/// <summary>
/// A move from one state (or any state, when <see cref="From"/> is null) to another when the
/// condition holds; a transition keyed on a trigger consumes it.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, Func<Animator, bool>? Condition = null, string? Trigger = null);
