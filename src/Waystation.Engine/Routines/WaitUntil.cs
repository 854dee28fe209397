namespace Waystation.Engine.Routines;

/// <summary>Yielded by a routine to wait until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
