using System.Collections;

namespace KnockoutAlley.Runtime.Timing;

/// <summary>
/// A running resumable routine. Yield null to wait one tick, a <see cref="WaitForSeconds"/> or
/// <see cref="WaitForRealSeconds"/>, any <see cref="IRoutineWait"/> (a web request, a scene load, a
/// condition), another routine's enumerator to run it to its end, or a <see cref="Routine"/> to wait for it.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }
    bool IRoutineWait.KeepWaiting => !IsFinished;

    internal double ResumeAtGameTime { get; set; }
    internal double ResumeAtRealTime { get; set; }
    internal IRoutineWait? Wait { get; set; }
    internal long ResumeAtTick { get; set; }

    internal void Stop()
    {
        IsFinished = true;
        _stack.Clear();
        Wait = null;
    }

    /// <summary>Runs the routine until its next wait. Returns false when it has ended.</summary>
    internal bool Step(Clock clock)
    {
        while (_stack.Count > 0 && !IsFinished)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    ResumeAtTick = clock.TickCount + 1;
                    return true;
                case WaitForSeconds wait:
                    ResumeAtGameTime = clock.TimePrecise + wait.Seconds;
                    ResumeAtTick = clock.TickCount + 1;
                    return true;
                case WaitForRealSeconds wait:
                    ResumeAtRealTime = clock.RealTimePrecise + wait.Seconds;
                    ResumeAtTick = clock.TickCount + 1;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IRoutineWait wait:
                    Wait = wait;
                    ResumeAtTick = clock.TickCount + 1;
                    return true;
                default:
                    // Something it cannot wait on: a fault in the routine, reported once, then a one-tick wait.
                    ReportUnknownWait(top.Current);
                    ResumeAtTick = clock.TickCount + 1;
                    return true;
            }
        }
        IsFinished = true;
        return false;
    }

    private void ReportUnknownWait(object yielded)
    {
        var world = Owner.World;
        var kind = yielded.GetType();
        if (world.FirstMiss(Owner.GetType(), kind.FullName ?? kind.Name, "yield"))
            world.ReportMissingReceiver($"A routine of {Owner.GetType().Name} on '{Owner.SceneObject.Path}' yielded a {kind.Name}, which a routine cannot wait on; yield null, a wait, a routine or an IRoutineWait.");
    }

    internal bool IsDue(Clock clock)
    {
        if (clock.TickCount < ResumeAtTick) return false;
        if (clock.TimePrecise + Scheduler.Epsilon < ResumeAtGameTime) return false;
        if (clock.RealTimePrecise + Scheduler.Epsilon < ResumeAtRealTime) return false;
        if (Wait != null)
        {
            if (Wait.KeepWaiting) return false;
            Wait = null;
        }
        return true;
    }
}
