using System.Collections;

namespace KnockoutAlley.Runtime.Timing;

/// <summary>
/// Delayed calls by name and resumable routines. A call or wait of d seconds comes due on the first tick
/// whose game time has reached its start time plus d; due calls run in the order they were made.
/// </summary>
public sealed class Scheduler
{
    // Float sums of 1/60 drift a little; a due time this close counts as reached.
    internal const double Epsilon = 1e-5;

    private struct DelayedCall
    {
        public Component Target;
        public string Method;
        public double Due;
        public long Order;
    }

    private readonly Clock _clock;
    private readonly Log _log;
    // Room for a busy fight's delayed calls and routines from the start, so the first knock-outs do not
    // grow the lists in the middle of play.
    private const int ReadyCalls = 64, ReadyRoutines = 32;

    private readonly List<DelayedCall> _calls = new(ReadyCalls);
    private readonly List<DelayedCall> _dueCalls = new(ReadyCalls);
    private readonly List<Routine> _routines = new(ReadyRoutines);
    private readonly List<Routine> _routineSnapshot = new(ReadyRoutines);
    private long _nextOrder;

    internal Scheduler(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    public int PendingCallCount => _calls.Count;

    internal void Invoke(Component target, string method, float delay)
    {
        _calls.Add(new DelayedCall
        {
            Target = target,
            Method = method,
            Due = _clock.TimePrecise + Math.Max(0f, delay),
            Order = _nextOrder++,
        });
    }

    // Loops rather than RemoveAll with a lambda: every destroyed component comes here, and a capturing
    // lambda would allocate each time.
    internal void CancelInvoke(Component target, string method)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Target == target && _calls[i].Method == method) _calls.RemoveAt(i);
    }

    internal void CancelInvokesOf(Component target)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Target == target) _calls.RemoveAt(i);
    }

    internal bool IsInvoking(Component target, string method)
    {
        foreach (var call in _calls)
            if (call.Target == target && call.Method == method) return true;
        return false;
    }

    internal Routine StartRoutine(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            _log.Warning($"Routine not started: {owner} is not active.");
            routine.Stop();
            return routine;
        }
        // The first step runs at once, up to the routine's first wait.
        if (Step(routine)) _routines.Add(routine);
        return routine;
    }

    internal void StopRoutine(Routine? routine)
    {
        if (routine == null) return;
        routine.Stop();
        _routines.Remove(routine);
    }

    internal void StopRoutinesOf(Component owner)
    {
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i].Owner != owner) continue;
            _routines[i].Stop();
            _routines.RemoveAt(i);
        }
    }

    /// <summary>Runs every delayed call and routine step that is due this tick.</summary>
    internal void RunDue()
    {
        RunDueCalls();
        RunDueRoutines();
    }

    private void RunDueCalls()
    {
        _dueCalls.Clear();
        double now = _clock.TimePrecise + Epsilon;
        for (int i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].Due > now) continue;
            _dueCalls.Add(_calls[i]);
            _calls.RemoveAt(i--);
        }
        if (_dueCalls.Count > 1) _dueCalls.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in _dueCalls)
        {
            var target = call.Target;
            if (target.IsDestroyed) continue;
            bool heard;
            try
            {
                heard = MessageDispatch.Call(target, call.Method, null);
            }
            catch (Exception e) when (e is not ComponentFaultException)
            {
                target.World.Fault(target, $"Delayed call '{call.Method}'", e);
                continue;
            }
            if (!heard && target.World.FirstMiss(target.GetType(), "", call.Method))
                target.World.ReportMissingReceiver($"Invoke('{call.Method}') of {target.GetType().Name} on '{target.SceneObject.Path}' came due, and {target.GetType().Name} has no method to take it.");
        }
    }

    /// <summary>Runs a routine up to its next wait; a routine that throws ends, and is its owner's fault.</summary>
    private bool Step(Routine routine)
    {
        try
        {
            return routine.Step(_clock);
        }
        catch (Exception e) when (e is not ComponentFaultException)
        {
            routine.Stop();
            routine.Owner.World.Fault(routine.Owner, "A routine", e);
            return false;
        }
    }

    private void RunDueRoutines()
    {
        _routineSnapshot.Clear();
        _routineSnapshot.AddRange(_routines);
        foreach (var routine in _routineSnapshot)
        {
            if (routine.IsFinished || !routine.IsDue(_clock)) continue;
            if (!Step(routine)) _routines.Remove(routine);
        }
    }
}
