/*
 * Runs iterator-based routines by polling. Start runs a body at once up to its first wait, and
 * Step later asks IsReady about each unfinished routine and hands the ready ones to Advance.
 * Advance moves the innermost iterator forward until Suspend turns a yielded value into a wait
 * stored on the routine itself. Stopping only marks a routine as done; it stays in the list until
 * the sweep that ends a Step.
 */
using System.Collections;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Engine.Timing;

namespace Waystation.Engine.Routines;

/// <summary>
/// Steps every routine of the world: once after Update and once more after drawing (for routines
/// waiting for the end of the frame). Routines stop when their object is switched off or destroyed.
/// </summary>
public sealed class RoutineRunner(FrameTime time, EngineLog log)
{
    private readonly List<Routine> running = [];

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            // Stopped routines stay listed until the next sweep, so they are skipped here.
            foreach (var r in running)
                if (!r.IsDone)
                    n++;
            return n;
        }
    }

    /// <summary>
    /// The body runs up to its first wait before this returns, so the caller may receive a routine
    /// that is already done. An inactive or destroyed owner yields a stopped routine, not null.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            log.Error($"Routine not started: \"{owner.GameObject.Name}\" is inactive");
            routine.Stop();
            return routine;
        }
        // Listed before its first advance, so a StopAll made from inside the body finds it.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner)
                routine.Stop();
    }

    /// <summary>The per-frame pass (endOfFrame false) or the pass after drawing (true).</summary>
    internal void Step(bool endOfFrame)
    {
        // Bodies may start routines during the pass, which appends to the list. Those have already
        // had their first advance in Start, so the count taken here leaves them for a later pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && IsReady(routine, endOfFrame))
                Advance(routine);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine routine, bool endOfFrame)
    {
        switch (routine.Waiting)
        {
            case Routine.WaitKind.EndOfFrame:
                return endOfFrame;
            case Routine.WaitKind.Frame:
                // Strictly greater: a routine that yields in frame 10 resumes in frame 11, even if
                // it started before this frame's pass.
                return !endOfFrame && time.FrameCount > routine.ResumeAfterFrame;
            case Routine.WaitKind.GameSeconds:
                return !endOfFrame && time.Time >= routine.ResumeAt;
            case Routine.WaitKind.RealSeconds:
                return !endOfFrame && time.UnscaledTime >= routine.ResumeAt;
            case Routine.WaitKind.Condition:
                return !endOfFrame && routine.Condition!();
            case Routine.WaitKind.OtherRoutine:
                // A stopped routine counts as done too, so its waiters go on.
                return !endOfFrame && routine.Awaited!.IsDone;
            default:
                return !endOfFrame;
        }
    }

    private void Advance(Routine routine)
    {
        routine.Waiting = Routine.WaitKind.None;
        try
        {
            while (!routine.IsDone)
            {
                var top = routine.Frames.Peek();
                if (!top.MoveNext())
                {
                    // A finished nested iterator hands control back to the one that yielded it
                    // within the same loop, costing no frame; the routine ends when the last is
                    // popped.
                    routine.Frames.Pop();
                    if (routine.Frames.Count == 0)
                        routine.Stop();
                    continue;
                }
                if (Suspend(routine, top.Current))
                    return;
            }
        }
        catch (Exception e)
        {
            // An exception at any nesting depth ends the whole routine, while the pass goes on
            // with the others.
            log.Error($"Routine of \"{routine.Owner.GameObject.Name}\" failed: {e}");
            routine.Stop();
        }
    }

    /// <summary>Sets what the routine waits for; false when it may go on at once.</summary>
    private bool Suspend(Routine routine, object? instruction)
    {
        switch (instruction)
        {
            case null:
                routine.Waiting = Routine.WaitKind.Frame;
                routine.ResumeAfterFrame = time.FrameCount;
                return true;
            case WaitForSeconds wait:
                routine.Waiting = Routine.WaitKind.GameSeconds;
                // At time 10 with 0.5 seconds, the routine resumes in the first per-frame pass at
                // or after 10.5.
                routine.ResumeAt = time.Time + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                routine.Waiting = Routine.WaitKind.RealSeconds;
                routine.ResumeAt = time.UnscaledTime + wait.Seconds;
                return true;
            case WaitUntil wait:
                // A condition that already holds costs no frame.
                if (wait.Condition())
                    return false;
                routine.Waiting = Routine.WaitKind.Condition;
                routine.Condition = wait.Condition;
                return true;
            case WaitForEndOfFrame:
                routine.Waiting = Routine.WaitKind.EndOfFrame;
                return true;
            case Routine other:
                if (other.IsDone)
                    return false;
                routine.Waiting = Routine.WaitKind.OtherRoutine;
                routine.Awaited = other;
                return true;
            case IEnumerator nested:
                // Advance's loop enters the nested iterator straight away, as it is now on top of
                // the stack.
                routine.Frames.Push(nested);
                return false;
            default:
                // Any other yielded value waits one frame, like null.
                routine.Waiting = Routine.WaitKind.Frame;
                routine.ResumeAfterFrame = time.FrameCount;
                return true;
        }
    }
}
