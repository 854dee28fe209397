using System.Collections;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Routines;

/// <summary>
/// A running timed routine (a C# iterator) owned by a behaviour. Yield null to wait a frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitForEndOfFrame"/>, another <see cref="Routine"/> or a nested iterator.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>Finished, or stopped before finishing.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    public void Stop()
    {
        IsDone = true;
        Frames.Clear();
        Condition = null;
        Awaited = null;
    }

    internal enum WaitKind
    {
        None,
        Frame,
        GameSeconds,
        RealSeconds,
        Condition,
        EndOfFrame,
        OtherRoutine,
    }
}
