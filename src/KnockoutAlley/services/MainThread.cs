using System.Collections;

namespace KnockoutAlley.Services;

/// <summary>
/// Runs calls queued from other threads (device plugin answers, downloads, ad networks) on the main thread,
/// in the order they were queued. Each list has its own lock and the two are never held together.
/// </summary>
public sealed class MainThread : Component
{
    // Filled by other threads' answers: a rollback must neither copy them mid-change nor take them back.
    [NotRolledBack] public static List<(Action<object?> Func, object? Parameter)>? calls;
    [NotRolledBack] public static List<Action>? functions;
    public static readonly object callsLock = new();
    public static readonly object functionsLock = new();

    private const float Interval = 0.01f;

    protected override void Start()
    {
        lock (callsLock) calls ??= new();
        lock (functionsLock) functions ??= new();
        StartRoutine(Executer());
    }

    public static void Call(Action func)
    {
        lock (functionsLock) (functions ??= new()).Add(func);
    }

    public static void Call(Action<object?> Func, object? Parameter)
    {
        lock (callsLock) (calls ??= new()).Add((Func, Parameter));
    }

    // Real time, not game time: a reward paid while the game is paused must still arrive, and resumes it.
    private IEnumerator Executer()
    {
        var wait = new WaitForRealSeconds(Interval);
        while (true)
        {
            while (TakeFirst(calls, callsLock, out var call)) Run(call.Func.Method.Name, () => call.Func(call.Parameter));
            while (TakeFirst(functions, functionsLock, out var function)) Run(function.Method.Name, function);
            yield return wait;
        }
    }

    /// <summary>
    /// One queued call. A call that throws is taken off the queue and logged; in a world that stops on
    /// faults the run stops, as for any callback, but in the window the queue carries on, since every later
    /// answer of every service comes through it.
    /// </summary>
    private void Run(string name, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (!World.Options.StopOnFault)
        {
            World.Log.Error($"A call queued for the main thread ({name}) failed; the queue goes on: {e}");
        }
    }

    private static bool TakeFirst<T>(List<T>? list, object gate, out T first)
    {
        lock (gate)
        {
            if (list is not { Count: > 0 })
            {
                first = default!;
                return false;
            }
            first = list[0];
            list.RemoveAt(0);
            return true;
        }
    }
}
